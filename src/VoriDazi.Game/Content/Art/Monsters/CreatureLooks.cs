/*
 * Holds the fixed table of creature looks and finds one by level number or skin name. Get folds
 * the number into the table's range and reads by position, so 0 gives lv22 and 23 gives lv1, while
 * FromSkin asks a dictionary. Both hand out the same shared CreatureLook objects, so the geometry
 * and palette that a look caches on first use serve later callers too. Table has to be initialised
 * before the index and the skin names, which are made from it.
 */
using static VoriDazi.Game.Content.CreatureFeature;

namespace VoriDazi.Game.Content;

/// <summary>
/// The 22 looks of the arcade creature family, from a cute sprout (lv1) to a crowned horned
/// dragon-lord (lv22): every one a different colour, body and set of parts, more fearsome the
/// higher the number. Bosses wear lv11, lv13, lv15, lv16 and lv19.
/// </summary>
public static class CreatureLooks
{
    /// <summary>
    /// Must equal the number of rows in Table: Fold wraps by it and Get indexes with the result, so
    /// a larger value could run past the end and a smaller one would hide the last rows.
    /// CreatureLook.menace divides by 21, one less than this, so a 23rd look would get a menace
    /// above 1.
    /// </summary>
    public const int Count = 22;

    /// <summary>
    /// Rows must stay in number order without gaps, because Get takes row number − 1 and does not
    /// check the look's own number. The colours are body, belly, accent and eye, then an optional
    /// outline and wing. Without an outline the look mixes a dark one from its body colour; lv19
    /// passes null to keep that while still naming its wing colour. The number also sets menace, so
    /// renumbering a look changes its open-mouth teeth.
    /// </summary>
    private static readonly CreatureLook[] Table =
    {
        new(1, "Sprout", CreatureShape.Round, CreatureEyes.Cute, CreatureMouth.Smile, CreatureFeet.Stubby,
            Sprout | Blush, "#8EDB5A", "#E4F9C8", "#3FAE3A", "#6B4423"),
        new(2, "Droplet", CreatureShape.Drop, CreatureEyes.Cute, CreatureMouth.Round, CreatureFeet.None,
            Shine | Blush, "#5CC8F5", "#D4F2FF", "#FFFFFF", "#1E5FA8"),
        new(3, "Puff", CreatureShape.Round, CreatureEyes.Cute, CreatureMouth.Smile, CreatureFeet.Stubby,
            BearEars | Blush, "#FF9EC4", "#FFE3EE", "#FF6FA3", "#6B3FA0"),
        new(4, "Buzzy", CreatureShape.Round, CreatureEyes.Cute, CreatureMouth.Smile, CreatureFeet.Stubby,
            Antennae | BugWings | Stripes, "#FFD53D", "#FFD53D", "#4A3320", "#4A3320"),
        new(5, "Bun", CreatureShape.Tall, CreatureEyes.Cute, CreatureMouth.BuckTeeth, CreatureFeet.Stubby,
            BunnyEars | Blush, "#B9A2FF", "#EFE8FF", "#FF9CC7", "#4B2E83"),
        new(6, "Finn", CreatureShape.Wide, CreatureEyes.Cute, CreatureMouth.FangSmile, CreatureFeet.Stubby,
            DorsalFin | SideFins, "#22C3A6", "#C8F5EA", "#FF9F43", "#0E4D64"),
        new(7, "Flare", CreatureShape.Pear, CreatureEyes.Sly, CreatureMouth.FangSmile, CreatureFeet.Stubby,
            FlameCrest, "#FF8A3D", "#FFD9B0", "#FFD23F", "#7A2E00"),
        new(8, "Cyclo", CreatureShape.Round, CreatureEyes.Cyclops, CreatureMouth.Fangs, CreatureFeet.Stubby,
            NubHorns | Spots, "#D16BFF", "#F2D6FF", "#FFE8A3", "#2FB35A"),
        new(9, "Yeti", CreatureShape.Tall, CreatureEyes.Sly, CreatureMouth.Fangs, CreatureFeet.Claws,
            FurTufts | NubHorns, "#EEF1F8", "#D3DCEB", "#8FA3C7", "#3B6FD1", "#56668A"),
        new(10, "Spiker", CreatureShape.Round, CreatureEyes.Angry, CreatureMouth.Fangs, CreatureFeet.Claws,
            BackSpikes, "#4C7BF0", "#C9D8FF", "#FFD23F", "#D7263D"),
        new(11, "Imp", CreatureShape.Pear, CreatureEyes.Angry, CreatureMouth.Toothy, CreatureFeet.Claws,
            DevilHorns | Tail, "#E63946", "#FFC2B8", "#3A1A22", "#FFB000"),
        new(12, "Ram", CreatureShape.Blocky, CreatureEyes.Angry, CreatureMouth.Toothy, CreatureFeet.Claws,
            RamHorns, "#8B5E3C", "#E9D2B4", "#F3E2C0", "#C0392B"),
        new(13, "Croc", CreatureShape.Wide, CreatureEyes.Sly, CreatureMouth.Jagged, CreatureFeet.Claws,
            Snout | BackSpikes | Tail, "#2E8B57", "#C8E6A0", "#1C5C38", "#FFC400"),
        new(14, "Triclops", CreatureShape.Round, CreatureEyes.Three, CreatureMouth.Toothy, CreatureFeet.Claws,
            PointedEars | Spots, "#5B3FD6", "#C9BDFF", "#FF6FB5", "#FF9F1C"),
        new(15, "Golem", CreatureShape.Blocky, CreatureEyes.Glow, CreatureMouth.Toothy, CreatureFeet.Claws,
            Cracks | NubHorns | BackSpikes, "#7D7F86", "#A9ABB3", "#4A4C52", "#FFA51F", "#2E2F36"),
        new(16, "Vamp", CreatureShape.Tall, CreatureEyes.Glow, CreatureMouth.Fangs, CreatureFeet.Claws,
            BatWings | PointedEars, "#9B1D6A", "#E7A4CB", "#3B0A2A", "#FF2E2E"),
        new(17, "Venom", CreatureShape.Drop, CreatureEyes.Glow, CreatureMouth.Jagged, CreatureFeet.None,
            Drips | BackSpikes, "#FF2E93", "#FFB3D6", "#7A1FA0", "#B6FF3B"),
        new(18, "Abyss", CreatureShape.Wide, CreatureEyes.Glow, CreatureMouth.Jagged, CreatureFeet.None,
            AnglerLure | DorsalFin | SideFins, "#1E3A8A", "#4E6FC4", "#2A9DF4", "#5CFFF0", "#0A1433"),
        new(19, "Drake", CreatureShape.Pear, CreatureEyes.Glow, CreatureMouth.Jagged, CreatureFeet.Claws,
            CurvedHorns | BatWings | Tail, "#C9A227", "#F5E3A1", "#7A2E0E", "#FF4D1A", null, "#D9762B"),
        new(20, "Shade", CreatureShape.Ghost, CreatureEyes.Glow, CreatureMouth.Toothy, CreatureFeet.None,
            CurvedHorns | Wisps, "#241E33", "#3B3352", "#6E5A9E", "#7DF9FF", "#0B0812"),
        new(21, "Kraken", CreatureShape.Round, CreatureEyes.Glow, CreatureMouth.Fangs, CreatureFeet.None,
            Tentacles | HeadFins, "#0096C7", "#8FE3FF", "#FF6B6B", "#FFE14D", "#083A52"),
        new(22, "Doom", CreatureShape.Blocky, CreatureEyes.Glow, CreatureMouth.Jagged, CreatureFeet.Claws,
            Crown | CurvedHorns | BatWings | BackSpikes | Tail, "#7A0C1A", "#C2453A", "#FFC93C", "#FFE14D", "#2A0408", "#3E0710"),
    };

    /// <summary>
    /// Has to stand below Table, since static initialisers run from top to bottom: above it,
    /// MakeIndex would loop over a null array and the class would fail on first use.
    /// </summary>
    private static readonly Dictionary<string, CreatureLook> BySkin = MakeIndex();

    /// <summary>Every look, lv1 first.</summary>
    public static IReadOnlyList<CreatureLook> All => Table;

    /// <summary>The skin names "lv1" … "lv22" in order.</summary>
    public static IReadOnlyList<string> SkinNames { get; } = Array.ConvertAll(Table, l => l.skinName);

    /// <summary>
    /// The look of a shown level number (1-based). Numbers past 22 start over (23 wears lv1), as
    /// the run does; numbers below 1 fold the same way.
    /// </summary>
    public static CreatureLook Get(int number) => Table[Fold(number) - 1];

    /// <summary>A level number folded into 1 … 22.</summary>
    public static int Fold(int number) => ((number - 1) % Count + Count) % Count + 1;

    /// <summary>The look of a skin name, or null for a name that is not "lv1" … "lv22".</summary>
    public static CreatureLook? FromSkin(string? skinName) =>
        skinName is not null && BySkin.TryGetValue(skinName, out var look) ? look : null;

    private static Dictionary<string, CreatureLook> MakeIndex()
    {
        // Ordinal comparison makes the lookup exact, so "LV1" is not found.
        var d = new Dictionary<string, CreatureLook>(StringComparer.Ordinal);
        // Add throws on a repeated key, so two rows with the same number stop the class from
        // initialising instead of one silently replacing the other.
        foreach (var l in Table) d.Add(l.skinName, l);
        return d;
    }
}
