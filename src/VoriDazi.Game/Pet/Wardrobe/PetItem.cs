using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// One wardrobe cell: the item's picture on a background telling how it is had (green while
/// worn, with the highlight), and a price tag until it is bought: coins, or the ad sign. Tapping
/// a worn item does nothing; a bought or free one is worn at once; a priced one is bought (coins
/// leave the purse, or a rewarded ad is watched) and then worn.
/// </summary>
public sealed class PetItem : Component
{
    /// <summary>The cells rest a little smaller than their art so neighbours keep a gap; they pop in to this scale.</summary>
    public const float RestScale = 0.8f;

    public const float PopInSeconds = 0.25f;

    public int id;
    public PetItemType itemType;
    public PetItemStatsType type;
    public Image? background;
    public GameObject? highlight;
    public Sprite? backgroundUsing;
    public Image? icon;
    public Button? btnSelect;
    public Button? btnBuy;

    /// <summary>The price tag's two faces: [0] coins, [1] the ad sign.</summary>
    public readonly GameObject?[] buyViews = new GameObject?[2];

    /// <summary>The number of ads on the ad face, shown only when more than one is asked.</summary>
    public GameObject? viewPriceAds;

    /// <summary>[0] the coin price, [1] the ad count.</summary>
    public readonly Label?[] txtPrice = new Label?[2];

    public PetSkinStoreSubData? dataOnStore;
    public PetSkinStoreData? petSkinStoreData;
    public PetItemCollection? petItemCollection;
    public int price;

    private readonly Action onHighlight;
    private Tween? popIn;

    public PetItem() => onHighlight = Refresh;

    protected override void Awake()
    {
        btnSelect?.onClick.AddListener(OnClickSelect);
        btnBuy?.onClick.AddListener(OnClickBuy);
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Pet.UpdateHighlightItem, onHighlight);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Pet.UpdateHighlightItem, onHighlight);

    /// <summary>Scale 0 at once, then up to the resting scale with a soft ease, on real time.</summary>
    public void PopIn()
    {
        popIn?.Kill();
        transform.localScale = System.Numerics.Vector2.Zero;
        popIn = transform.DOScale(RestScale, PopInSeconds).SetEase(Ease.InOutSine).SetUpdate(true);
    }

    /// <summary>Shows a stored line with its catalogue entry.</summary>
    public void Show(PetSkinStoreSubData line, PetItemCollection catalogue, PetSkinStoreData store)
    {
        dataOnStore = line;
        petItemCollection = catalogue;
        petSkinStoreData = store;
        itemType = line.itemType;
        id = line.id;
        type = line.type;
        price = catalogue.Get(id)?.price ?? 0;
        UpdateHighlight();
        if (icon is not null)
        {
            var picture = catalogue.Icon(id);
            icon.sprite = picture;
            icon.gameObject.SetActive(picture is not null);
        }
        UpdateBuyView();
    }

    /// <summary>The stored line now (the store replaces lines when it synchronises).</summary>
    private PetSkinStoreSubData? Line => petSkinStoreData?.GetPetSkinSubStoreData(itemType, id) ?? dataOnStore;

    private bool IsWorn => Line?.isUsing == true;

    private bool IsBought => Line?.isBought == true;

    private bool IsPaid => type is PetItemStatsType.Coin or PetItemStatsType.Ads;

    /// <summary>The price tag while a paid item is not bought: the coin face with its price, or the ad face (with the count above one ad).</summary>
    public void UpdateBuyView()
    {
        btnBuy?.gameObject.SetActive(false);
        if (!IsPaid || IsBought) return;
        btnBuy?.gameObject.SetActive(true);
        buyViews[0]?.SetActive(type == PetItemStatsType.Coin);
        buyViews[1]?.SetActive(type == PetItemStatsType.Ads);
        viewPriceAds?.SetActive(price > 1);
        var text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (txtPrice[0] is { } coins) coins.text = text;
        if (txtPrice[1] is { } ads) ads.text = "x" + text;
    }

    /// <summary>The worn look (green background and the highlight) while the item is worn.</summary>
    public void UpdateHighlight()
    {
        var worn = IsWorn;
        if (background is not null)
            background.sprite = type != PetItemStatsType.None && worn && backgroundUsing is not null
                ? backgroundUsing
                : PetItemCollection.Background(type);
        highlight?.SetActive(worn);
    }

    /// <summary>The look after any wardrobe change: worn or not, and the price tag while not bought.</summary>
    public void Refresh()
    {
        UpdateHighlight();
        UpdateBuyView();
    }

    /// <summary>A tap on the cell: buy what is not bought yet; wear what is.</summary>
    public void OnClickSelect()
    {
        if (IsWorn) return;
        if (IsPaid)
        {
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
            if (!IsBought)
            {
                Buy();
                return;
            }
        }
        SoundManager.instance?.PlayClickItemSound(0.75f);
        Wear(itemType, id);
    }

    /// <summary>The price tag's own tap: only the purchase (which wears what it buys); a bought item is left as it is.</summary>
    public void OnClickBuy()
    {
        if (IsWorn || !IsPaid || IsBought) return;
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        Buy();
    }

    /// <summary>
    /// Coins are taken at once and the item is bought in the same step, so a second tap finds it
    /// bought (and worn) and pays nothing. The ad's reward may come after this cell was reused for
    /// another item, so it names the item it pays for, and pays once.
    /// </summary>
    private void Buy()
    {
        var store = petSkinStoreData;
        var kind = itemType;
        var item = id;
        if (type == PetItemStatsType.Coin)
        {
            var purse = DataPlayer.GetModule<PlayerSaveLoadData>();
            var before = purse?.GetCoins() ?? 0;
            if (purse is null || before < price)
            {
                MessageSystem.TriggerEvent(MessageKey.Popup.ShowOutOfCoinPopup);
                return;
            }
            CoinPurse.Change(purse, -price);
            Reward(store, kind, item);
            return;
        }
        CloudServicesManager.LogEvent("Ads_reward_skin");
        MasterControl.Instance?.ShowRewardedAd(rewarded =>
        {
            if (rewarded && store?.GetItemIsBought(kind, item) == false) Reward(store, kind, item);
        });
    }

    /// <summary>The item is bought and worn; every cell shown updates its look and price tag.</summary>
    private static void Reward(PetSkinStoreData? store, PetItemType kind, int item)
    {
        store?.BoughtItem(kind, item);
        WearItem(store, kind, item);
    }

    private void Wear(PetItemType kind, int item) => WearItem(petSkinStoreData, kind, item);

    /// <summary>The pet cheers, the item is worn instead of the kind's last one, the pets put it on and every cell updates its highlight.</summary>
    public static void WearItem(PetSkinStoreData? store, PetItemType kind, int item)
    {
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, CharacterStateName.excited, true);
        if (store is null) return;
        store.SetGetItemIsUsing(kind, item);
        MessageSystem.TriggerEvent(LoadMessage(kind), store.GetItemIdUsing(kind));
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdateHighlightItem);
    }

    /// <summary>The message that puts a kind's worn item on the pets.</summary>
    public static string LoadMessage(PetItemType kind) => kind switch
    {
        PetItemType.Acc => MessageKey.Pet.LoadAccCharacter,
        PetItemType.Glass => MessageKey.Pet.LoadGlassCharacter,
        PetItemType.Skin => MessageKey.Pet.LoadSkinCharacter,
        PetItemType.Clothes => MessageKey.Pet.LoadClothesCharacter,
        _ => MessageKey.Pet.LoadHatCharacter,
    };
}
