namespace VoriDazi.Game.Platform;

/// <summary>
/// A loaded native ad of the mobile ads SDK: its parts, and the registration of the game's UI
/// objects as those parts (the SDK then treats taps on them as taps on the ad). Its events come
/// on the main thread.
/// </summary>
public interface INativeAd
{
    Sprite? GetIconTexture();

    /// <summary>The ad-choices logo.</summary>
    Sprite? GetAdChoicesLogoTexture();

    string GetHeadlineText();

    string GetBodyText();

    /// <summary>The star rating from 0 to 5, or -1 when the ad has none.</summary>
    double GetStarRating();

    string GetPrice();

    string GetCallToActionText();

    /// <summary>The ad's images (may be null or empty).</summary>
    IReadOnlyList<Sprite>? GetTextureList();

    bool RegisterIconImageGameObject(GameObject obj);
    bool RegisterAdChoicesLogoGameObject(GameObject obj);
    bool RegisterHeadlineTextGameObject(GameObject obj);
    bool RegisterBodyTextGameObject(GameObject obj);
    bool RegisterPriceGameObject(GameObject obj);
    bool RegisterCallToActionGameObject(GameObject obj);

    /// <summary>Registers the objects that show the ad's image.</summary>
    int RegisterImageGameObjects(IReadOnlyList<GameObject> objects);

    event Action<AdValue>? Paid;
}
