/*
 * Lists the picture paths the tests expect, by family, and builds registries filled with the
 * sprite art to check them against. NamedPaths turns the families into theory cases, while
 * RegisteredSprites goes the other way and lists what the registry really holds. Keeping the two
 * sources apart lets a path missing from the art show up as a failure.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Content;

/// <summary>Every picture path the game's screens name, grouped by family, and a registry holding the sprite art.</summary>
public static class SpriteCatalog
{
    /// <summary>
    /// Read together with ItemCounts by index, so both arrays must keep the same order and length.
    /// </summary>
    public static readonly string[] ItemKinds = ["Hat", "Acc", "Glass", "Skin", "Clothes"];
    /// <summary>
    /// Counts include entry 0, so 19 hats give the icons 0 to 18.
    /// </summary>
    public static readonly int[] ItemCounts = [19, 11, 13, 7, 11];

    /// <summary>
    /// Each code becomes the end of a flag path as it stands, so its spelling has to match the
    /// registered path.
    /// </summary>
    public static readonly string[] Countries =
    [
        "VN", "EN", "USA", "LUXEMBOURG", "GERMANY", "COTE", "KOREA", "ITALY", "TURKIYE", "FRANCE", "CANADA",
        "BRASIL", "CHINA", "JAPAN", "PHILIPPINES", "NGA", "ANDO", "MEXICO", "THAILAN", "MALAYSIA", "GREENLAND",
    ];

    /// <summary>Family name → its paths, written out literally (not from the art's own tables).</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Families = BuildFamilies();

    /// <summary>
    /// Called from the initialiser of Families. Static fields are set from top to bottom, so
    /// ItemKinds, ItemCounts and Countries must stay declared above it or they would still be null
    /// here. Boosters and rooms come from their enums, so a new enum member at once demands a
    /// picture.
    /// </summary>
    private static Dictionary<string, string[]> BuildFamilies()
    {
        var f = new Dictionary<string, string[]>
        {
            ["food"] = Enumerable.Range(0, 36).Select(i => $"Pets/Item/Icon/Food/food_{i}").ToArray(),
            ["background"] = ["Pets/Item/Background/None", "Pets/Item/Background/Free", "Pets/Item/Background/Coin", "Pets/Item/Background/Ads"],
            ["booster"] = Enum.GetValues<BoosterType>().Where(b => b != BoosterType.None).Select(b => "Icons/Booster/" + b).ToArray(),
            ["avatar"] = Enumerable.Range(1, 22).Select(i => $"Icons/Player/lv_{i}").ToArray(),
            ["flag"] = Countries.Select(c => "Icons/Flag/" + c).ToArray(),
            ["rank"] = ["UI/Rank/Top1", "UI/Rank/Top2", "UI/Rank/Top3", "UI/Rank/You", "UI/Rank/Default"],
            ["room"] = Enum.GetValues<MenuPetState>().Select(r => "Pets/Room/" + r).ToArray(),
            ["button"] = ["UI/Button/Green", "UI/Button/Orange", "UI/Button/Blue", "UI/Button/Pink", "UI/Button/Close", "UI/Button/NoThanks"],
            ["care"] = ["UI/Care/Food", "UI/Care/Shower", "UI/Care/Sleep", "UI/Care/Play"],
            ["light"] = ["UI/Care/LightOn", "UI/Care/LightOff"],
            ["bottle"] = ["UI/EnergyBottle", "UI/SleepBottle"],
            ["tool"] = ["UI/Tools/Soap", "UI/Tools/ShowerHead", "UI/Tools/RinseSpot"],
            ["bed"] = ["UI/Bed/Blanket"],
            ["gauge"] = ["UI/Gauge/RingTrack", "UI/Gauge/RingGreen", "UI/Gauge/RingOrange", "UI/Gauge/BarTrack", "UI/Gauge/BarGreen", "UI/Gauge/BarOrange"],
            ["popup"] = ["UI/Coin", "UI/AdSign", "UI/Popup/Card", "UI/Popup/RibbonPink", "UI/Popup/RibbonBlue", "UI/Popup/RibbonGold"],
            ["effect"] = ["Sprites/Effect/Puff", "Sprites/Effect/FoamBubble", "Sprites/Effect/WaterJet", "Sprites/Effect/ShieldBubble",
                .. Enumerable.Range(0, 6).Select(i => $"Sprites/Effect/Confetti_{i}")],
        };
        // These keys are the kind names with their capital, such as "Hat", unlike the lower-case
        // families above.
        for (var k = 0; k < ItemKinds.Length; k++)
            f[ItemKinds[k]] = Enumerable.Range(0, ItemCounts[k]).Select(i => $"Pets/Item/Icon/{ItemKinds[k]}/{i}").ToArray();
        return f;
    }

    /// <summary>
    /// Flattens the families anew on each enumeration.
    /// </summary>
    public static IEnumerable<string> AllNamedPaths => Families.Values.SelectMany(p => p);

    public static TheoryData<string> NamedPaths()
    {
        var data = new TheoryData<string>();
        foreach (var p in AllNamedPaths) data.Add(p);
        return data;
    }

    /// <summary>Every sprite the art registers, named or not.</summary>
    public static TheoryData<string> RegisteredSprites()
    {
        var data = new TheoryData<string>();
        var registry = Registry();
        // Paths that do not load as a Sprite are left out, so the registry may hold other kinds of
        // resource too.
        foreach (var p in registry.Paths)
            if (registry.Load<Sprite>(p) is not null) data.Add(p);
        return data;
    }

    /// <summary>
    /// Builds a new registry on each call, so callers share no registrations; keep the result if it
    /// is needed often.
    /// </summary>
    public static ResourceRegistry Registry()
    {
        var registry = new ResourceRegistry();
        SpriteArt.Register(registry);
        return registry;
    }
}
