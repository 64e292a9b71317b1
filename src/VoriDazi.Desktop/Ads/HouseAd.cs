using VoriDazi.Engine;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// An ad for one of the game's own features: the texts of a native ad, its star rating (-1 for
/// none) and price, its accent colour, a square icon and a landscape main image.
/// </summary>
public sealed record HouseAd(
    string feature,
    string headline,
    string body,
    string callToAction,
    double rating,
    string price,
    Color accent,
    Sprite icon,
    Sprite mainImage);
