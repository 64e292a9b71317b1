using System.Globalization;

namespace VoriDazi.Game.Ads;

/// <summary>
/// "TimeToShowAds": when the last full-screen ad closed, as a local round-trip timestamp. Written
/// at launch and at every close of an interstitial or rewarded ad, deleted when an interstitial
/// starts. The time is the engine's wall clock, so tests and headless runs move it with frames.
/// </summary>
public static class AdTime
{
    public const string Key = "TimeToShowAds";

    /// <summary>What an absent key counts as.</summary>
    public static readonly DateTime Absent = new(1990, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static DateTime Now => GameEngine.Current.WallClock.Now;

    public static DateTime UtcNow => GameEngine.Current.WallClock.UtcNow;

    /// <summary>Stores the current local time.</summary>
    public static void WriteNow() => Prefs.SetString(Key, Now.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>Seconds since the stored time (since 1990 when absent). Throws when the text does not parse.</summary>
    public static double SecondsSinceLastAd()
    {
        var text = Prefs.GetString(Key, "");
        var last = string.IsNullOrEmpty(text)
            ? Absent
            : DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        return (Now - last.ToLocalTime()).TotalSeconds;
    }
}
