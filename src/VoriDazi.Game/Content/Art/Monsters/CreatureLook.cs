namespace VoriDazi.Game.Content;

/// <summary>
/// One look of the arcade creature family (skin "lv1" … "lv22"): its palette, body shape, eyes,
/// mouth, feet and extra parts. The creature rig draws it; the avatar icons use the same table
/// so that the portrait matches the creature on the field.
/// </summary>
public sealed class CreatureLook
{
    private CreatureGeometry? _geometry;
    private Color[]? _palette;

    internal CreatureLook(int number, string name, CreatureShape shape, CreatureEyes eyes, CreatureMouth mouth, CreatureFeet feet,
        CreatureFeature features, string body, string belly, string accent, string eye, string? outline = null, string? wing = null)
    {
        this.number = number;
        this.name = name;
        this.shape = shape;
        this.eyes = eyes;
        this.mouth = mouth;
        this.feet = feet;
        this.features = features;
        this.body = Color.Hex(body);
        this.belly = Color.Hex(belly);
        this.accent = Color.Hex(accent);
        this.eye = Color.Hex(eye);
        this.outline = outline is not null ? Color.Hex(outline) : Color.Lerp(this.body.Darker(0.58f), Color.Hex("#2A1633"), 0.35f);
        this.wing = wing is not null ? Color.Hex(wing) : this.accent;
        skinName = "lv" + number;
        avatarPath = "Icons/Player/lv_" + number;
    }

    /// <summary>1 to 22.</summary>
    public int number { get; }

    /// <summary>The rig skin: "lv" followed by <see cref="number"/>.</summary>
    public string skinName { get; }

    /// <summary>The resource path of the matching avatar icon: "Icons/Player/lv_" followed by <see cref="number"/>.</summary>
    public string avatarPath { get; }

    /// <summary>A nickname, for galleries and logs.</summary>
    public string name { get; }

    public CreatureShape shape { get; }
    public CreatureEyes eyes { get; }
    public CreatureMouth mouth { get; }
    public CreatureFeet feet { get; }
    public CreatureFeature features { get; }

    /// <summary>Main body colour (what tells the looks apart at a glance).</summary>
    public Color body { get; }

    /// <summary>Tummy patch.</summary>
    public Color belly { get; }

    /// <summary>Horns, spikes, fins, stripes, spots.</summary>
    public Color accent { get; }

    /// <summary>Iris colour, or the glow of glowing eyes (and of lures and lava).</summary>
    public Color eye { get; }

    /// <summary>Wings (the accent colour unless the look says otherwise).</summary>
    public Color wing { get; }

    /// <summary>The dark outline around every part.</summary>
    public Color outline { get; }

    /// <summary>How fearsome the look is, from 0 (lv1) to 1 (lv22): horns and spikes grow with it.</summary>
    public float menace => (number - 1) / 21f;

    public bool Has(CreatureFeature feature) => (features & feature) != 0;

    /// <summary>The parts worked out once, on first use.</summary>
    internal CreatureGeometry geometry => _geometry ??= new CreatureGeometry(this);

    /// <summary>Colours by <see cref="CreatureTone"/>.</summary>
    internal Color[] palette => _palette ??= MakePalette();

    private Color[] MakePalette()
    {
        var p = new Color[15];
        p[(int)CreatureTone.Body] = body;
        p[(int)CreatureTone.Shade] = Color.Lerp(body.Darker(0.2f), outline, 0.12f);
        p[(int)CreatureTone.Belly] = belly;
        p[(int)CreatureTone.Accent] = accent;
        p[(int)CreatureTone.AccentShade] = accent.Darker(0.28f);
        p[(int)CreatureTone.Outline] = outline;
        p[(int)CreatureTone.Eye] = eye;
        p[(int)CreatureTone.Dark] = Color.Hex("#2B1730");
        p[(int)CreatureTone.White] = Color.White;
        p[(int)CreatureTone.Blush] = Color.Hex("#FF6F91").WithAlpha(0.45f);
        p[(int)CreatureTone.Glow] = eye.WithAlpha(0.5f);
        p[(int)CreatureTone.Highlight] = Color.White.WithAlpha(0.5f);
        p[(int)CreatureTone.Membrane] = Color.Hex("#E8F7FF").WithAlpha(0.62f);
        p[(int)CreatureTone.Wing] = wing;
        p[(int)CreatureTone.WingShade] = Color.Lerp(wing.Darker(0.3f), outline, 0.2f);
        return p;
    }

    public override string ToString() => $"{skinName} {name}";
}
