using System.Globalization;

namespace VoriDazi.Game.Ads;

/// <summary>How a native ad's texts are put into a slot.</summary>
public static class NativeAdText
{
    /// <summary>Body texts of this many characters or more are cut to them and followed by "...".</summary>
    public const int BodyLimit = 75;

    /// <summary>The body text as the slot shows it.</summary>
    public static string Body(string? body)
    {
        body ??= "";
        return body.Length >= BodyLimit ? body[..BodyLimit] + "..." : body;
    }

    /// <summary>The star rating, four spaces and the price; empty when the ad has no rating (-1, within 0.1).</summary>
    public static string RatingAndPrice(double rating, string? price)
    {
        if (Math.Abs(rating + 1d) < 0.1d) return "";
        return rating.ToString(CultureInfo.InvariantCulture) + "    " + (price ?? "");
    }
}
