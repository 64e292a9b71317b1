using System.Numerics;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Asks the renderer, when its screen starts, to get pictures of the next screens ready (the pet
/// home's rooms, under the loading screen), so switching rooms later never waits for a picture.
/// </summary>
public sealed class ScreenWarmup : Component
{
    /// <summary>The pictures and the size each is shown at (reference pixels).</summary>
    public readonly List<(Sprite sprite, Vector2 size)> pictures = new();

    /// <summary>Painters that draw every frame (rigs), to be run once out of sight at the scale they are shown (reference pixels per unit).</summary>
    public readonly List<(Action<IVectorCanvas> painter, float scale)> painters = new();

    /// <summary>Adds every picture under <paramref name="root"/>, shown or not yet, at the size its image is laid out.</summary>
    public ScreenWarmup AddPicturesOf(GameObject root)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.sprite is { } sprite) pictures.Add((sprite, image.rectTransform.rect.size));
        return this;
    }

    protected override void Start()
    {
        var warmup = GameEngine.Current.Warmup;
        foreach (var (sprite, size) in pictures) warmup.Request(sprite, size);
        foreach (var (painter, scale) in painters) warmup.RequestPaint(painter, scale);
    }
}
