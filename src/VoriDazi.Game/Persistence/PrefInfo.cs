namespace VoriDazi.Game.Persistence;

/// <summary>Counters and flags kept directly under their own preference keys (no JSON).</summary>
public static class PrefInfo
{
    private const string OpenCountKey = "OPEN_COUNT";
    private const string AdEnabledKey = "AdEnabled";

    /// <summary>How many times the app was opened (a stored negative count, from a damaged save, reads as 0).</summary>
    public static int GetOpenCount() => Math.Max(0, Prefs.GetInt(OpenCountKey, 0));

    /// <summary>Counts one more app opening; the count stops at int's top instead of wrapping negative.</summary>
    public static void CountGameOpen()
    {
        var stored = Prefs.GetInt(OpenCountKey, 0);
        if (stored < 0) Log.Warning($"The counter '{OpenCountKey}' held {stored}; counted on from 0");
        var count = GetOpenCount();
        Prefs.SetInt(OpenCountKey, count == int.MaxValue ? count : count + 1);
    }

    /// <summary>True only when the stored switch is 1 (the default).</summary>
    public static bool IsUsingAd() => Prefs.GetInt(AdEnabledKey, 1) == 1;

    public static void SetAd(bool active) => Prefs.SetInt(AdEnabledKey, active ? 1 : 0);
}
