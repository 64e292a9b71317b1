/*
 * Serves a house ad's content through the getters and records, by name, each part the slot
 * registers. Registration only adds to that list; the objects themselves are not kept. Registering
 * images also triggers the single payment, which is raised through the network's scheduler.
 */
using VoriDazi.Engine;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// A native ad of the simulated network: a house ad's texts and pictures. Registering the
/// slot's main image counts as the impression, which pays once (on the main thread).
/// </summary>
public sealed class SimulatedNativeAd : INativeAd
{
    private readonly SimulatedAdNetwork _network;
    private readonly AdValue _value;
    private readonly List<string> _registered = new();
    private bool _paid;

    internal SimulatedNativeAd(SimulatedAdNetwork network, HouseAd ad, AdValue value)
    {
        _network = network;
        houseAd = ad;
        _value = value;
    }

    public HouseAd houseAd { get; }

    /// <summary>The parts the slot registered, in order.</summary>
    public IReadOnlyList<string> registered => _registered;

    public Sprite? GetIconTexture() => houseAd.icon;

    public Sprite? GetAdChoicesLogoTexture() => HouseAdArt.AdChoicesLogo;

    public string GetHeadlineText() => houseAd.headline;

    public string GetBodyText() => houseAd.body;

    public double GetStarRating() => houseAd.rating;

    public string GetPrice() => houseAd.price;

    public string GetCallToActionText() => houseAd.callToAction;

    /// <summary>
    /// A new one-element list on each call, since a house ad has one main picture.
    /// </summary>
    public IReadOnlyList<Sprite>? GetTextureList() => [houseAd.mainImage];

    public bool RegisterIconImageGameObject(GameObject obj) => Register("icon", obj);

    public bool RegisterAdChoicesLogoGameObject(GameObject obj) => Register("adChoices", obj);

    public bool RegisterHeadlineTextGameObject(GameObject obj) => Register("headline", obj);

    public bool RegisterBodyTextGameObject(GameObject obj) => Register("body", obj);

    public bool RegisterPriceGameObject(GameObject obj) => Register("price", obj);

    public bool RegisterCallToActionGameObject(GameObject obj) => Register("callToAction", obj);

    /// <summary>
    /// Two objects add "image" twice, pay once and return 2. An empty list returns 0 and leaves the
    /// payment open for a later call.
    /// </summary>
    public int RegisterImageGameObjects(IReadOnlyList<GameObject> objects)
    {
        // A null entry throws here, before the payment step, though the entries ahead of it stay
        // recorded.
        foreach (var o in objects) Register("image", o);
        if (objects.Count > 0 && !_paid)
        {
            // Marked when the payment is scheduled, not when it is raised, so registering again
            // before the callback runs cannot pay twice.
            _paid = true;
            _network.Schedule(0, () => Paid?.Invoke(_value));
        }
        return objects.Count;
    }

    private bool Register(string part, GameObject obj)
    {
        // Checked before the part is added, so a null object leaves no entry for itself.
        ArgumentNullException.ThrowIfNull(obj);
        _registered.Add(part);
        return true;
    }

    public event Action<AdValue>? Paid;
}
