/*
 * Supplies the parts of a native ad from fields a test can change, and records by name which parts
 * the slot registered. Registration has no other effect, and payment is reported only through
 * RaisePaid.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>A native ad with set parts; it remembers what the slot registered.</summary>
public sealed class FakeNativeAd : INativeAd
{
    public string headline = "Headline";
    public string body = "Body";
    public double rating = 4.5;
    public string price = "FREE";
    public string callToAction = "INSTALL";
    public Sprite icon = new("icon", 10, 10, _ => { });
    /// <summary>
    /// May be set to null to play an ad without a main image list.
    /// </summary>
    public List<Sprite>? textures = [new Sprite("main", 20, 10, _ => { })];
    public readonly List<string> registered = new();

    public Sprite? GetIconTexture() => icon;
    /// <summary>
    /// No logo is ever supplied, although registering one is still accepted and recorded as
    /// "adChoices".
    /// </summary>
    public Sprite? GetAdChoicesLogoTexture() => null;
    public string GetHeadlineText() => headline;
    public string GetBodyText() => body;
    public double GetStarRating() => rating;
    public string GetPrice() => price;
    public string GetCallToActionText() => callToAction;
    public IReadOnlyList<Sprite>? GetTextureList() => textures;

    public bool RegisterIconImageGameObject(GameObject obj) => Add("icon");
    public bool RegisterAdChoicesLogoGameObject(GameObject obj) => Add("adChoices");
    public bool RegisterHeadlineTextGameObject(GameObject obj) => Add("headline");
    public bool RegisterBodyTextGameObject(GameObject obj) => Add("body");
    public bool RegisterPriceGameObject(GameObject obj) => Add("price");
    public bool RegisterCallToActionGameObject(GameObject obj) => Add("callToAction");

    /// <summary>
    /// Records one "image" entry however many objects are passed, and returns their number as if
    /// each had been accepted.
    /// </summary>
    public int RegisterImageGameObjects(IReadOnlyList<GameObject> objects)
    {
        Add("image");
        return objects.Count;
    }

    /// <summary>
    /// Reports success every time, so a refused registration cannot be played. Repeated parts are
    /// kept, which lets a test spot a double registration.
    /// </summary>
    private bool Add(string part)
    {
        registered.Add(part);
        return true;
    }

    public void RaisePaid(AdValue value) => Paid?.Invoke(value);

    public event Action<AdValue>? Paid;
}
