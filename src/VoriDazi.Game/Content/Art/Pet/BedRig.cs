namespace VoriDazi.Game.Content;

/// <summary>
/// The bed of the BedRoom, drawn by code, standing on the origin, about 4.7 units wide and 3.5
/// tall. It has two one-shot animations that hold their last frame: <see cref="Sleep"/> when the
/// light goes off and <see cref="BeforeSleep"/> when it comes back on.
/// </summary>
public static class BedRig
{
    public const string ResourcePath = "Rigs/Bed";

    /// <summary>Lights out: the blanket fluffs up, the moon and the stars light.</summary>
    public const string Sleep = "sleep_bed";

    /// <summary>Lights on (and the bed's look in the daytime): the blanket settles, the pillow plumps.</summary>
    public const string BeforeSleep = "sleep_bed_beforesleep";

    public static readonly IReadOnlyList<string> AnimationNames = new[] { Sleep, BeforeSleep };

    private static RigData? _data;

    public static RigData Data => _data ??= RigData.Create("bed")
        .Animation(Sleep, 1.2f)
        .Animation(BeforeSleep, 1.0f)
        .Mix(0.12f)
        .Bounds(new Rect(-2.4f, 0f, 4.8f, 3.5f))
        .Painter(new BedPainter())
        .Build();
}
