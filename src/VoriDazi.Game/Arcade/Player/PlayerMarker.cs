using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The ring under the player's creature that tells it from the monsters of its own look: a soft
/// golden glow on the ground with a brighter rim, gently pulsing.
/// </summary>
public sealed class PlayerMarker : Renderer2D
{
    private static readonly Color Glow = Color.Hex("#FFE38A");
    private static readonly Color Rim = Color.Hex("#FFC93C");

    public float radius = 0.72f;

    public override void Draw(IVectorCanvas canvas)
    {
        var pulse = 1f + 0.05f * MathF.Sin(Time.time * 4f);
        var c = new Vector2(0f, -0.5f);
        canvas.FillEllipse(c, radius * pulse, radius * 0.3f * pulse, Glow.WithAlpha(0.35f));
        canvas.StrokeEllipse(c, radius * pulse, radius * 0.3f * pulse, 0.05f, Rim.WithAlpha(0.85f));
    }
}
