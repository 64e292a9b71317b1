using System.Numerics;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Nudges a resting tool now and then (a quick swell and wiggle) while it is the thing to use
/// next, so a new player finds out that the soap and the shower can be picked up. Quiet while the
/// tool is dragged or not wanted; on game time, so a pausing popup stills it.
/// </summary>
public class ToolHint : Component
{
    public DragAndDropSystem? tool;

    /// <summary>Whether the tool is the next thing to use (scene data).</summary>
    public Func<bool>? isWanted;

    /// <summary>Seconds from one nudge to the next.</summary>
    public float interval = 2.4f;

    /// <summary>How long one nudge lasts.</summary>
    public float nudge = 0.6f;

    /// <summary>How much bigger the tool grows at the top of a nudge (0.14 = 14 %).</summary>
    public const float Swell = 0.14f;

    private float _time;
    private bool _moved;

    /// <summary>True while the tool is being nudged or waiting for its next nudge.</summary>
    public bool IsHinting { get; private set; }

    protected override void OnDisable() => Rest();

    protected override void Update()
    {
        IsHinting = tool is not null && !tool.isBeginDrag && isWanted?.Invoke() == true;
        if (!IsHinting)
        {
            Rest();
            return;
        }
        _time += Time.deltaTime;
        var t = _time % interval;
        if (t >= nudge)
        {
            if (_moved) Pose(0f);
            return;
        }
        Pose(t / nudge);
    }

    private void Rest()
    {
        _time = 0f;
        if (_moved) Pose(0f);
    }

    private void Pose(float k)
    {
        var swell = MathF.Sin(k * MathF.PI);
        transform.localScale = Vector2.One * (1f + Swell * swell);
        transform.localRotation = 12f * MathF.Sin(k * MathF.PI * 3f) * (1f - k);
        _moved = k > 0f;
    }
}
