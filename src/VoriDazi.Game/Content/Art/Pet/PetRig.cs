using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The pet, the star of the pet screen: a round, chubby creature drawn by code. Its rig data lists
/// every animation the pet plays (the base names, the dirty variants of each and the three dirt
/// level names), the skins "0" … "6" and the wardrobe slots with their attachments. The pet stands
/// with its feet at the origin, about <see cref="Height"/> units tall, its mouth at
/// <see cref="MouthPoint"/>.
/// <para>
/// Dirt is part of the animation name: "X_dirty_2" / "dirty_2" is a little dirty, "X_dirty_1" /
/// "dirty_1" dirtier, "X_dirty" / "dirty" filthy; each level shows more mud, flies and stink lines.
/// </para>
/// </summary>
public static class PetRig
{
    public const string ResourcePath = "Rigs/Pet";

    /// <summary>Height of the pet from its feet to the tips of its ears.</summary>
    public const float Height = 3.2f;

    public const string HatSlot = "hat";
    public const string GlassSlot = "glass";
    public const string AccSlot = "acc";
    public const string ClothesSlot = "clothes";

    /// <summary>Front part of clothes 10 (the hero suit); its attachment has the slot's name.</summary>
    public const string Clothes10Slot = "clothes10";

    /// <summary>Back part of clothes 10 (the cape); its attachment has the slot's name.</summary>
    public const string Clothes10BackSlot = "clothes10_2";

    // Draw-order indices of the slots, as declared below.
    internal const int Clothes10BackIndex = 0, ClothesIndex = 1, Clothes10Index = 2, AccIndex = 3, GlassIndex = 4, HatIndex = 5;

    /// <summary>The mouth's middle in the rest pose, relative to the feet: food is fed here.</summary>
    public static Vector2 MouthPoint => PetBody.Mouth;

    /// <summary>The base animation names with their cycle lengths in seconds.</summary>
    private static readonly (string name, float seconds, PetMove move)[] Base =
    {
        ("idle", 2.0f, PetMove.Idle),
        ("cry", 1.2f, PetMove.Cry),
        ("dirty", 2.0f, PetMove.Dirty),
        ("eat", 1.6f, PetMove.Eat),                 // the feeding hands over to "happy2" 1.6 s after a bite
        ("excited", 1.2f, PetMove.Excited),
        ("excited2", 1.2f, PetMove.Excited2),
        ("happy1", 1.4f, PetMove.Happy1),
        ("happy2", 1.2f, PetMove.Happy2),
        ("hot_spicy", 1.6f, PetMove.HotSpicy),
        ("hungry", 1.6f, PetMove.Hungry),
        ("slap", 0.8f, PetMove.Slap),
        ("sleep", 3.0f, PetMove.Sleep),
        ("want_play_funny", 1.2f, PetMove.WantPlayFunny),
        ("want_sleep", 2.4f, PetMove.WantSleep),
        ("drink", 1.33f, PetMove.Drink),            // … and 1.33 s after a sip
        ("tearful", 2.0f, PetMove.Tearful),
    };

    /// <summary>
    /// The three dirt grades, filthiest first (the order of the game's dirt checks): the suffix of
    /// the dirty variants, the grade's own animation for a pet with nothing else to show, and how
    /// much dirt the painter draws (3 filthy, 2 more, 1 a little). The thresholds that choose a
    /// grade are the needs model's (<c>PetStatsData.DirtGrade</c>).
    /// </summary>
    public static readonly IReadOnlyList<(string suffix, string levelName, int dirt)> DirtGrades = new[]
    {
        ("_dirty", "dirty", 3),
        ("_dirty_1", "dirty_1", 2),
        ("_dirty_2", "dirty_2", 1),
    };

    /// <summary>Suffixes of the dirty variants, filthiest first.</summary>
    public static readonly IReadOnlyList<string> DirtySuffixes = Array.ConvertAll(DirtGrades.ToArray(), g => g.suffix);

    /// <summary>The animations of a dirty pet with nothing else to show, one per dirt grade ("dirty" is the dirtiest).</summary>
    public static readonly IReadOnlyList<string> DirtLevelNames = Array.ConvertAll(DirtGrades.ToArray(), g => g.levelName);

    /// <summary>The sixteen base animation names.</summary>
    public static readonly IReadOnlyList<string> BaseAnimations = Array.ConvertAll(Base, b => b.name);

    /// <summary>Base names that have dirty variants: every one but "idle" (never dirtied) and "dirty" (the level names).</summary>
    public static readonly IReadOnlyList<string> DirtiedAnimations =
        Array.FindAll(Array.ConvertAll(Base, b => b.name), n => n is not "idle" and not "dirty");

    public static readonly IReadOnlyList<string> Skins = new[] { "0", "1", "2", "3", "4", "5", "6" };

    public static readonly IReadOnlyList<string> HatAttachments = Numbered("hat/", PetHats.Count);
    public static readonly IReadOnlyList<string> GlassAttachments = Numbered("glass/", PetGlasses.Count);
    public static readonly IReadOnlyList<string> AccAttachments = Numbered("dct/", PetAccessories.Count);
    public static readonly IReadOnlyList<string> ClothesAttachments = Numbered("clothes/", PetClothes.Count);

    /// <summary>Every animation name, in declaration order.</summary>
    public static readonly IReadOnlyList<string> AnimationNames = MakeNames();

    private static RigData? _data;

    /// <summary>The pet's rig (built on first use).</summary>
    public static RigData Data => _data ??= Build();

    /// <summary>
    /// The dirt level an animation name shows: 0 clean, 1 a little ("_dirty_2"), 2 more ("_dirty_1"),
    /// 3 filthy ("_dirty"); and its base name.
    /// </summary>
    public static int DirtLevelOf(string animationName) => Parse(animationName).dirt;

    internal static (string baseName, int dirt) Parse(string name)
    {
        foreach (var (suffix, levelName, dirt) in DirtGrades)
        {
            if (name == levelName) return ("dirty", dirt);
            if (name.EndsWith(suffix, StringComparison.Ordinal)) return (name[..^suffix.Length], dirt);
        }
        return (name, 0);
    }

    /// <summary>Every animation name with the motion and dirt level it shows.</summary>
    internal static Dictionary<string, (PetMove move, int dirt)> MoveTable()
    {
        var moves = new Dictionary<string, PetMove>(StringComparer.Ordinal);
        foreach (var b in Base) moves[b.name] = b.move;
        var table = new Dictionary<string, (PetMove, int)>(StringComparer.Ordinal);
        foreach (var name in AnimationNames)
        {
            var (baseName, dirt) = Parse(name);
            table[name] = (moves[baseName], dirt);
        }
        return table;
    }

    private static string[] Numbered(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return names;
    }

    private static List<string> MakeNames()
    {
        var names = new List<string>();
        foreach (var b in Base) names.Add(b.name);
        foreach (var level in DirtLevelNames)
            if (level != "dirty") names.Add(level);
        foreach (var n in DirtiedAnimations)
            foreach (var suffix in DirtySuffixes) names.Add(n + suffix);
        return names;
    }

    private static RigData Build()
    {
        var b = RigData.Create("pet");
        var seconds = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var a in Base) seconds[a.name] = a.seconds;
        foreach (var name in AnimationNames) b.Animation(name, seconds[Parse(name).baseName]);
        b.Skins(Skins);
        b.Slot(Clothes10BackSlot, null, Clothes10BackSlot);
        b.Slot(ClothesSlot, null, ClothesAttachments);
        b.Slot(Clothes10Slot, null, Clothes10Slot);
        b.Slot(AccSlot, null, AccAttachments);
        b.Slot(GlassSlot, null, GlassAttachments);
        b.Slot(HatSlot, null, HatAttachments);
        b.Mix(0.15f);
        foreach (var name in AnimationNames)
        {
            var into = Parse(name).baseName;
            if (into == "sleep") continue;
            // Dozing off and waking up take a little longer.
            foreach (var suffix in SleepNames) b.Mix(name, suffix, 0.35f);
        }
        b.Bounds(new Rect(-1.6f, 0f, 3.2f, Height));
        b.Painter(new PetPainter());
        return b.Build();
    }

    private static readonly string[] SleepNames = { "sleep", "sleep_dirty", "sleep_dirty_1", "sleep_dirty_2" };
}
