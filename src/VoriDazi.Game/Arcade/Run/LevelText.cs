namespace VoriDazi.Game.Arcade;

/// <summary>
/// The level labels of a run ("Lv 7", and a monster's red or white form), made once per level and
/// kept, so a level-up or a spawn does not build a new string each time.
/// </summary>
public static class LevelText
{
    public const string MaxLevel = "LV MAX";

    private static string?[] _plain = new string?[128];
    private static string?[] _red = new string?[128];
    private static string?[] _white = new string?[128];

    /// <summary>"Lv " and the shown level of the 0-based level.</summary>
    public static string Plain(int level) => Get(ref _plain, level, "Lv {0}");

    /// <summary>A monster's label when it outranks the player.</summary>
    public static string Red(int level) => Get(ref _red, level, "<color=red>Lv {0}</color>");

    /// <summary>A monster's label when the player may eat it.</summary>
    public static string White(int level) => Get(ref _white, level, "<color=white>Lv {0}</color>");

    private static string Get(ref string?[] cache, int level, string format)
    {
        if (level < 0) return string.Format(format, level + 1);
        if (level >= cache.Length) Array.Resize(ref cache, Math.Max(cache.Length * 2, level + 1));
        return cache[level] ??= string.Format(System.Globalization.CultureInfo.InvariantCulture, format, level + 1);
    }

    /// <summary>The creature skin "lv" followed by the number (the 22 looks' names are shared, others made).</summary>
    public static string Skin(int number) =>
        number >= 1 && number <= Content.CreatureLooks.SkinNames.Count ? Content.CreatureLooks.SkinNames[number - 1] : "lv" + number;
}
