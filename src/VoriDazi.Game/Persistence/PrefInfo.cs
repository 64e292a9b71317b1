namespace VoriDazi.Game.Persistence;

/// <summary>Counters and flags kept directly under their own preference keys (no JSON).</summary>
public static class PrefInfo
{
    private const string OpenCountKey = "OPEN_COUNT";
    private const string AdEnabledKey = "AdEnabled";

    /// <summary>How many times the app was opened.</summary>
    public static int GetOpenCount() => Prefs.GetInt(OpenCountKey, 0);

    /// <summary>Counts one more app opening.</summary>
    public static void CountGameOpen() => Prefs.SetInt(OpenCountKey, GetOpenCount() + 1);

    /// <summary>True only when the stored switch is 1 (the default).</summary>
    public static bool IsUsingAd() => Prefs.GetInt(AdEnabledKey, 1) == 1;

    public static void SetAd(bool active) => Prefs.SetInt(AdEnabledKey, active ? 1 : 0);
}
