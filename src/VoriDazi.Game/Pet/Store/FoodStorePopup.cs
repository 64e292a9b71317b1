using System.Numerics;
using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The food store: the catalogue in rows of three on a recycling list, each food bought with coins,
/// for a rewarded ad or free; a bought food jumps out of its tile and becomes the one the Kitchen
/// tray shows. The store also pays 50 coins for a rewarded ad. One tap takes one price: a food's
/// tile ignores taps while its bought picture is still jumping, and the coin offer ignores taps
/// while its coins fly.
/// </summary>
public sealed class FoodStorePopup : PopupBase, IRecyclingListDataSource
{
    public const int ItemsPerRow = 3;
    public const float RowHeight = 190f;
    public const int CoinOfferReward = 50;
    public const int CoinOfferFlyingCoins = 10;

    /// <summary>The buy effect: a one-second hop, half a unit down and up to half a unit aside, fading to 0.3 in its last 0.35 s.</summary>
    public const float JumpSeconds = 1f, JumpHeight = 1f, JumpDrop = 0.5f, JumpSpread = 0.5f;
    public const float FadeDelay = 0.65f, FadeSeconds = 0.35f, FadeTo = 0.3f;

    public FoodCollection? foodCollection;
    public RecyclingScrollList? scroller;
    public Button? btnGetCoin;
    public PlayerSaveLoadData? playerData;
    public FoodInventoryData? foodInventoryData;

    /// <summary>Makes a new empty row view when the list has none to reuse (set by the builder).</summary>
    public Func<FoodItemHorizontal>? makeRow;

    /// <summary>True while the coin offer's coins fly; taps on it are ignored meanwhile.</summary>
    public bool isGetCoin;

    /// <summary>Foods whose bought picture is still jumping out of their tile.</summary>
    public readonly HashSet<int> buying = new();

    private readonly Action onShow;
    private bool listening;
    private int rowCount;

    public FoodStorePopup() => onShow = Show;

    protected override void Awake()
    {
        base.Awake();
        foodCollection ??= FoodCollection.Load();
        playerData ??= DataPlayer.GetModule<PlayerSaveLoadData>();
        foodInventoryData ??= DataPlayer.GetModule<FoodInventoryData>();
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowFoodStorePopup, onShow);
        closeButton?.onClick.AddListener(Hide);
        btnGetCoin?.onClick.AddListener(OnClickGetCoin);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowFoodStorePopup, onShow);
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>The largest a food's picture is shown: its own size (on the tray and in flight).</summary>
    public static Vector2 ShownSize(Sprite food) => new(food.width, food.height);

    /// <summary>Rows of three, the last one rounded up.</summary>
    public static int RowsFor(int foods) => (foods + ItemsPerRow - 1) / ItemsPerRow;

    public override void Show()
    {
        base.Show();
        MessageSystem.TriggerEvent(MessageKey.GameUI.SetIndexSortingCanvas, 100);
        rowCount = RowsFor(foodCollection?.Count ?? 0);
        // The foods further down get ready one a frame while the top rows are looked at.
        if (foodCollection is not null)
            foreach (var food in foodCollection.foodItemDisplays)
                if (food.icon is { } icon) GameEngine.Current.Warmup.Request(icon, ShownSize(icon));
        if (scroller is null) return;
        scroller.dataSource = this;
        scroller.ReloadData();
        scroller.JumpToIndex(0);
    }

    public override void Hide()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        MessageSystem.TriggerEvent(MessageKey.GameUI.SetIndexSortingCanvas, 99);
        base.Hide();
    }

    public int GetCellCount(RecyclingScrollList list) => rowCount;

    public float GetCellSize(RecyclingScrollList list, int index) => RowHeight;

    public RecyclingListCell GetCellView(RecyclingScrollList list, int index)
    {
        var row = list.DequeueReusableCell<FoodItemHorizontal>() ?? NewRow(list);
        row.gameObject.name = "Cell " + index;
        if (foodCollection is not null) row.Init(index * ItemsPerRow, foodCollection);
        return row;
    }

    private FoodItemHorizontal NewRow(RecyclingScrollList list)
    {
        var row = makeRow?.Invoke() ?? GameObject.CreateUI("row", list.content).AddComponent<FoodItemHorizontal>();
        foreach (var item in row.foodItems) item.onBuy = OnClickBuy;
        return row;
    }

    private static bool Alive(FoodItem item) => EngineObject.IsAlive(item) && item.gameObject.activeInHierarchy;

    /// <summary>A tap on a food: coins are taken (or an ad watched) and one unit is granted, once per tap.</summary>
    public void OnClickBuy(FoodItem item)
    {
        if (buying.Contains(item.id)) return;
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, false);
        switch (item.foodUnit)
        {
            case FoodUnit.Ads:
                CloudServicesManager.LogEvent("Ads_reward_market");
                var id = item.id;
                MasterControl.Instance?.ShowRewardedAd(rewarded =>
                {
                    if (rewarded && !buying.Contains(id)) Grant(id, Alive(item) && item.id == id ? item : null);
                });
                break;
            case FoodUnit.Coin:
                if (playerData is null) return;
                if (playerData.GetCoins() < item.price)
                {
                    MessageSystem.TriggerEvent(MessageKey.Popup.ShowOutOfCoinPopup);
                    return;
                }
                SoundManager.instance?.OnPlaySoundUIHaveDelay(SoundUI.SFX_UI_BUYCOMPLETE, 0.75f, 0.5f);
                CoinPurse.Change(playerData, -item.price);
                Grant(item.id, item);
                break;
            default:
                // A free food is handed over like a bought one.
                Grant(item.id, item);
                break;
        }
    }

    private void Grant(int id, FoodItem? from)
    {
        foodInventoryData?.AddFood(id, 1);
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdateViewFoodBox);
        PlayBuyEffect(id, from);
    }

    /// <summary>The bought food hops out of its tile, fading as it lands, and goes back to the pool.</summary>
    private void PlayBuyEffect(int id, FoodItem? from)
    {
        var pool = FoodPool.instance;
        if (pool is null) return;
        // The icon sits on the store's canvas; the flight is measured in the pool's world units.
        var start = pool.WorldOf(from?.icon?.transform ?? transform);
        var effect = FoodPool.GetFoodEffect(0, start, null);
        if (effect is null) return;
        effect.SetPicture(foodCollection?.GetIconFood(id));
        buying.Add(id);
        var end = new Vector2(start.X + EngineRandom.Range(-JumpSpread, JumpSpread), start.Y - JumpDrop);
        effect.transform.DOJump(end, JumpHeight, 1, JumpSeconds).SetUpdate(true).OnComplete(() =>
        {
            buying.Remove(id);
            FoodPool.ReturnPool(effect, 0f);
        }).OnKill(() => buying.Remove(id));
        effect.image?.DOFade(FadeTo, FadeSeconds).SetDelay(FadeDelay).SetUpdate(true);
    }

    /// <summary>The coin offer: 50 coins for a rewarded ad, credited when the flying coins land.</summary>
    public void OnClickGetCoin()
    {
        if (isGetCoin) return;
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 1f, false);
        CloudServicesManager.LogEvent("Ads_reward_market_coin");
        MasterControl.Instance?.ShowRewardedAd(rewarded =>
        {
            if (!rewarded || isGetCoin) return;
            isGetCoin = true;
            var from = btnGetCoin?.transform.position ?? transform.position;
            if (CoinsManager.instance is { } flights) flights.AddCoins(from, CoinOfferFlyingCoins, null, CreditCoinOffer);
            else CreditCoinOffer();
        });
    }

    private void CreditCoinOffer()
    {
        isGetCoin = false;
        CoinPurse.Change(playerData, CoinOfferReward);
    }
}
