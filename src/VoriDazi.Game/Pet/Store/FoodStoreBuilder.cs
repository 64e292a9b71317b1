using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Builds the food store popup (its card, the list of foods in rows of three, the coin offer and
/// the close button) and the pool of flying food pictures, which flies over every popup but the purse.
/// </summary>
public static class FoodStoreBuilder
{
    /// <summary>Under the out-of-coins popup (21) that a short purse opens over it; the purse (99, lifted to 100) stays on top.</summary>
    public const int StoreSortingOrder = 15;

    /// <summary>Flying food shows over the store and over the pet, never under a popup it came from.</summary>
    public const int PoolSortingOrder = 40;

    /// <summary>The card: taller than the stock card so four and a half rows show with the coin offer under them.</summary>
    private static readonly Vector2 CardSize = new(940, 1400);

    /// <summary>The list sits in the card's inset panel, above the coin offer.</summary>
    private static readonly Vector2 ListPosition = new(0, 80), ListSize = new(804, 880);

    /// <summary>The foods the store shows when it opens: its first five rows.</summary>
    private const int FirstViewFoods = FoodStorePopup.ItemsPerRow * 5;

    private static readonly Vector2 CoinOfferSize = new(ScreenButtonArt.PillWidth * 0.86f, ScreenButtonArt.PillHeight * 0.86f);

    private const float TileWidth = 252f, TileHeight = 176f, TileStep = 268f;
    private static readonly Vector2 TagSize = new(180, 60);

    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    private static readonly Sprite Tile = new("FoodStore/Tile", TileWidth, TileHeight, c =>
    {
        var r = new Rect(8, 12, TileWidth - 16, TileHeight - 20);
        ArtKit.ShadowRect(c, r, 30, 6, 0.16f);
        ArtKit.Panel(c, r, 30, Color.Hex("#FFFDF8"), Color.Hex("#FFE6CC"), Color.Hex("#D39A6E"), 5f, gloss: false);
        c.FillRoundedRect(new Rect(r.x + 24, r.yMax - 22, r.width - 48, 9), 4.5f, new Color(1, 1, 1, 0.8f));
    });

    private static Sprite Tag(string name, Color top, Color bottom, Color edge) => new("FoodStore/" + name, TagSize.X, TagSize.Y,
        c => ArtKit.Panel(c, new Rect(5, 5, TagSize.X - 10, TagSize.Y - 10), 25, top, bottom, edge, 4f));

    private static readonly Sprite CoinTag = Tag("CoinTag", Color.Hex("#FFF1B8"), Color.Hex("#FFC93C"), Color.Hex("#B87800"));
    private static readonly Sprite AdsTag = Tag("AdsTag", Color.Hex("#E5DBFF"), Color.Hex("#A68BFF"), Color.Hex("#4C37A8"));
    private static readonly Sprite FreeTag = Tag("FreeTag", Color.Hex("#D9F7D2"), Color.Hex("#5BD75B"), Color.Hex("#23803A"));

    public static void Build()
    {
        BuildPool();
        var (popup, panel, card) = ScreenKit.PopupShell<FoodStorePopup>("FoodStoreCanvas", StoreSortingOrder,
            Load(SpritePaths.PopupCard) ?? Tile, CardSize, "FOOD STORE", 72f, 760);

        var listObject = GameObject.CreateUI("scroller", card);
        listObject.rectTransform.Place(new Vector2(0.5f, 0.5f), ListPosition, ListSize, new Vector2(0.5f, 0.5f));
        // A clear picture so drags between the tiles reach the list.
        var catcher = listObject.AddComponent<Image>();
        catcher.color = new Color(1, 1, 1, 0);
        catcher.raycastTarget = true;
        var list = listObject.AddComponent<RecyclingScrollList>();
        list.paddingEnd = 10f;
        popup.scroller = list;
        popup.makeRow = () => Row(list.content!);

        popup.btnGetCoin = ScreenKit.Button(card, "btnGetCoin", Load(SpritePaths.ButtonBlue) ?? Tile, new Vector2(0.5f, 0f),
            new Vector2(0, 205), CoinOfferSize, "+50", ScreenButtonArt.BlueEdge, 72f);
        ScreenKit.Picture(popup.btnGetCoin.transform, "adSign", Load(SpritePaths.AdSign), new Vector2(0.5f, 0.5f),
            new Vector2(-150, 6), new Vector2(110, 96));
        ScreenKit.Picture(popup.btnGetCoin.transform, "coin", Load(SpritePaths.Coin), new Vector2(0.5f, 0.5f),
            new Vector2(170, 6), new Vector2(84, 84));
        popup.closeButton = ScreenKit.Button(card, "closeButton", Load(SpritePaths.Close) ?? Tile,
            new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(120, 120));
        panel.SetActive(false);
    }

    /// <summary>
    /// Asks the loading screen to make the store's card ready (the one large picture of the store),
    /// so its first opening does not wait for it. The small pieces come in the pet home's first
    /// frames (<see cref="BuildPool"/>), one a frame, so the loading screen stays light.
    /// </summary>
    public static void RequestWarmup(ScreenWarmup warmup)
    {
        if (Load(SpritePaths.PopupCard) is { } card) warmup.pictures.Add((card, CardSize));
    }

    /// <summary>The pool on its own canvas, which takes no touches; it asks for the foods' pictures to be made ready.</summary>
    private static void BuildPool()
    {
        var canvas = Canvas.Create("FoodPoolCanvas", PoolSortingOrder, hitTester: false);
        var holder = GameObject.CreateUI("foodPool", canvas.transform);
        holder.rectTransform.Stretch();
        holder.AddComponent<FoodPool>();
        // The store's tiles and tags, the foods of its first view and the tray's pieces, in the home's
        // first frames; the store asks for the rest when it opens, while the player looks at its top rows.
        var warmup = holder.AddComponent<ScreenWarmup>();
        foreach (var (sprite, size) in new[] { (Tile, new Vector2(TileWidth, TileHeight)), (CoinTag, TagSize), (AdsTag, TagSize), (FreeTag, TagSize) })
            warmup.pictures.Add((sprite, size));
        if (Load(SpritePaths.ButtonBlue) is { } button) warmup.pictures.Add((button, CoinOfferSize));
        for (var id = 0; id < FirstViewFoods; id++)
            if (Load(SpritePaths.Food(id)) is { } food) warmup.pictures.Add((food, FoodStorePopup.ShownSize(food)));
        KitchenTrayBuilder.RequestWarmup(warmup);
    }

    /// <summary>A row view: three tiles side by side, each a buy button with its food's picture and price tag.</summary>
    private static FoodItemHorizontal Row(RectTransform content)
    {
        var go = GameObject.CreateUI("Cell", content);
        var row = go.AddComponent<FoodItemHorizontal>();
        for (var i = 0; i < FoodStorePopup.ItemsPerRow; i++)
        {
            var x = (i - 1) * TileStep;
            var tile = ScreenKit.Button(go.transform, "foodItem", Tile, new Vector2(0.5f, 0.5f), new Vector2(x, 0),
                new Vector2(TileWidth, TileHeight));
            var item = tile.gameObject.AddComponent<FoodItem>();
            item.btnBuy = tile;
            tile.onClick.AddListener(item.Buy);
            item.icon = ScreenKit.Picture(tile.transform, "icon", null, new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(136, 136));
            item.icon.preserveAspect = true;
            var coin = ScreenKit.Picture(tile.transform, "coinView", CoinTag, new Vector2(0.5f, 0f), new Vector2(0, 34), TagSize);
            ScreenKit.Picture(coin.transform, "coin", Load(SpritePaths.Coin), new Vector2(0.5f, 0.5f), new Vector2(-50, 2), new Vector2(46, 46));
            item.txtPrice = ScreenKit.Text(coin.transform, "txtPrice", "0", new Vector2(0.5f, 0.5f), new Vector2(18, 3), new Vector2(96, 48),
                40f, Color.White, Color.Hex("#8A5A00"), 5f);
            item.coinView = coin.gameObject;
            var ads = ScreenKit.Picture(tile.transform, "adsView", AdsTag, new Vector2(0.5f, 0f), new Vector2(0, 34), TagSize);
            ScreenKit.Picture(ads.transform, "adSign", Load(SpritePaths.AdSign), new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(64, 48));
            item.adsView = ads.gameObject;
            var free = ScreenKit.Picture(tile.transform, "freeView", FreeTag, new Vector2(0.5f, 0f), new Vector2(0, 34), TagSize);
            ScreenKit.Text(free.transform, "txtFree", "FREE", new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(150, 48),
                38f, Color.White, Color.Hex("#23803A"), 5f);
            item.freeView = free.gameObject;
            foreach (var label in tile.GetComponentsInChildren<Label>()) label.raycastTarget = false;
            row.foodItems.Add(item);
        }
        return row;
    }
}
