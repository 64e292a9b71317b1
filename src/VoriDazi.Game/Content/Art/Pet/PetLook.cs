namespace VoriDazi.Game.Content;

/// <summary>The colours and marking of one skin (the whole body look).</summary>
internal sealed class PetLook
{
    public PetLook(string body, string shade, string outline, string belly, string pattern, string earInner, PetPattern marking)
    {
        this.body = Color.Hex(body);
        this.shade = Color.Hex(shade);
        this.outline = Color.Hex(outline);
        this.belly = Color.Hex(belly);
        this.pattern = Color.Hex(pattern);
        this.earInner = Color.Hex(earInner);
        this.marking = marking;
    }

    public Color body { get; }

    /// <summary>The darker rim under the body's round bottom.</summary>
    public Color shade { get; }

    public Color outline { get; }
    public Color belly { get; }
    public Color pattern { get; }
    public Color earInner { get; }
    public PetPattern marking { get; }

    /// <summary>The looks of skins "0" … "6", in order.</summary>
    public static readonly PetLook[] All =
    {
        // 0: the classic apricot pet.
        new("#FFB36B", "#F08F45", "#B8612A", "#FFE6C7", "#F39A52", "#FF9AA8", PetPattern.None),
        // 1: mint with cream polka dots.
        new("#7FDCC0", "#55C3A4", "#2F8A71", "#D9FBEF", "#C9F7E7", "#FF9AB8", PetPattern.Dots),
        // 2: lavender tiger with purple stripes.
        new("#B7A2F7", "#957DE8", "#5E47B0", "#EEE8FF", "#7A60D6", "#FFA3C9", PetPattern.Stripes),
        // 3: bubblegum pink with hearts.
        new("#FF9EC7", "#F579AD", "#C2457C", "#FFE3F0", "#FF5C9D", "#FFFFFF", PetPattern.Hearts),
        // 4: sky blue with little white stars.
        new("#7CC6FF", "#56A8F0", "#2B6FB8", "#E0F2FF", "#FFFFFF", "#FFB0C8", PetPattern.Stars),
        // 5: night galaxy, deep violet with starry speckles.
        new("#5B4BC4", "#47389E", "#2A1F6B", "#8E7CF0", "#FFE680", "#FF8FD0", PetPattern.Galaxy),
        // 6: cow, white with chocolate patches.
        new("#FBF8F3", "#E3DCD2", "#6E5A4E", "#FFE0E6", "#5B4338", "#FFB3C1", PetPattern.Patches),
    };
}
