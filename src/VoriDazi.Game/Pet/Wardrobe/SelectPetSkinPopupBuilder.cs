using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Builds the wardrobe popup into the pet home: the pet on a round stage under a spotlight in the
/// upper half, the card with the five tabs and the list of items below it, the close button top
/// right and the show/hide button beside the card. The list shows three rows at a time.
/// </summary>
public static class SelectPetSkinPopupBuilder
{
    /// <summary>Above the pet home, under the out-of-coins popup (21) that a purchase may open over it.</summary>
    public const int SortingOrder = 19;

    // The card sits above the banner strip and takes the lower half; the pet stands on its stage above it.
    // The card art keeps its inset panel 138 px below its top and 82 above its bottom (of 1200): at
    // 1120 high the tabs and the three rows of the list fit inside that panel.
    private static readonly Vector2 CardSize = new(1040, 1120);
    private const float CardBottom = 178f;

    /// <summary>The stage pet's feet, from the top of the frame, and its height from feet to ears.</summary>
    private const float StageFeet = 558f, StagePetHeight = 380f;

    private const float TabsY = -217f;
    private const float ListTop = 291f;
    /// <summary>Three rows, and room for the lowest row's price tags, which hang 9 px below it.</summary>
    private static readonly Vector2 ListSize = new(1000, SelectPetSkinPopup.RowHeight * 3 + 10);

    /// <summary>A cell's art size; it is shown at <see cref="PetItem.RestScale"/> of it.</summary>
    public const float CellSize = 280f;

    private static readonly Vector2 SpotlightSize = new(640, 640);

    /// <summary>An item picture's size in its cell.</summary>
    public static readonly Vector2 IconSize = new(200, 200);

    /// <summary>Distance between the centres of neighbouring cells in a row.</summary>
    private const float CellPitch = 250f;

    /// <summary>The tabs' size and the distance between their centres: the five of them within the card's inset panel.</summary>
    private static readonly Vector2 TabSize = new(172, 116);
    private const float TabPitch = 180f;

    /// <summary>The icon each tab shows: a crown, a bow tie, sunglasses, the pet's face, a heart jumper.</summary>
    private static readonly (PetItemType kind, int icon)[] Tabs =
        [(PetItemType.Hat, 2), (PetItemType.Acc, 1), (PetItemType.Glass, 4), (PetItemType.Skin, 0), (PetItemType.Clothes, 3)];

    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    public static SelectPetSkinPopup Build()
    {
        var (popup, panel, card) = ScreenKit.PopupShell<SelectPetSkinPopup>("SelectPetSkinCanvas", SortingOrder,
            Load(SpritePaths.PopupCard) ?? Stage, CardSize, "WARDROBE", 70f, 700);
        card.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, CardBottom + CardSize.Y / 2), CardSize, new Vector2(0.5f, 0.5f));

        // Touches never reach the room while the wardrobe is open, also with its panels hidden.
        var blocker = ScreenKit.FullPicture(panel.transform, "touchBlocker", null, new Color(1, 1, 1, 0), takesTouches: true);
        blocker.transform.SetAsFirstSibling();

        var stage = BuildStage(panel.transform, popup);
        stage.transform.SetSiblingIndex(1);
        popup.viewsStore.Add(stage);
        popup.viewsStore.Add(card.gameObject);

        // The tabs, one kind each, in a group that keeps one on; the hats are on when the popup opens.
        var tabsRow = GameObject.CreateUI("tabs", card);
        tabsRow.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, TabsY), new Vector2(TabPitch * 5, 130), new Vector2(0.5f, 0.5f));
        var group = tabsRow.AddComponent<ToggleGroup>();
        var on = Load(SpritePaths.TabOn);
        var off = Load(SpritePaths.TabOff);
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (kind, icon) = Tabs[i];
            var tab = ScreenKit.Picture(tabsRow.transform, "tab" + kind, off, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * TabPitch, 0),
                TabSize, takesTouches: true);
            var toggle = tab.gameObject.AddComponent<Toggle>();
            toggle.targetGraphic = tab;
            var skinToggle = tab.gameObject.AddComponent<SkinToggle>();
            skinToggle.itemType = kind;
            skinToggle.toggle = toggle;
            skinToggle.background = tab;
            skinToggle.select = on;
            skinToggle.unSelect = off;
            ScreenKit.Picture(tab.transform, "icon", LoadResourceController.GetItemPetIcon(kind, icon), new Vector2(0.5f, 0.5f),
                new Vector2(0, 4), new Vector2(98, 98));
            toggle.group = group;
            if (kind == PetItemType.Hat)
            {
                toggle.SetIsOnWithoutNotify(true);
                skinToggle.ShowState(true);
                popup.hatStore = skinToggle;
            }
        }

        var listObject = GameObject.CreateUI("list", card);
        listObject.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -ListTop - ListSize.Y / 2), ListSize, new Vector2(0.5f, 0.5f));
        var dragArea = listObject.AddComponent<Image>();
        dragArea.color = new Color(1, 1, 1, 0);
        dragArea.raycastTarget = true;
        popup.list = listObject.AddComponent<RecyclingScrollList>();
        popup.rowTemplate = new Template("WardrobeRow", BuildRow);

        popup.closeButton = ScreenKit.Button(panel.transform, "closeButton", Load(SpritePaths.Close) ?? Stage, new Vector2(1f, 1f),
            new Vector2(-110, -104), new Vector2(120, 124));
        popup.showView = Load(SpritePaths.ShowView);
        popup.hideView = Load(SpritePaths.HideView);
        // The show/hide button rests on the card's top right corner, under the room's shop button (its
        // lower edge 1412 px from the bottom), which stays in view while the panels are hidden.
        popup.btnShowOrHide = ScreenKit.Button(panel.transform, "btnShowOrHide", popup.showView ?? Stage, new Vector2(1f, 0f),
            new Vector2(-104, CardBottom + CardSize.Y + 38), new Vector2(150, 150));
        popup.btnShowOrHideImage = popup.btnShowOrHide.targetGraphic as Image;
        panel.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The other tabs' pictures, asked for when the wardrobe first opens, to be made one a frame while
    /// the hats are looked at. (The loading screen's spare frames are spoken for by the rooms and the ranking.)
    /// </summary>
    public static void RequestTabWarmup(SelectPetSkinPopup popup)
    {
        var warmup = GameEngine.Current.Warmup;
        foreach (var kind in new[] { PetItemType.Acc, PetItemType.Glass, PetItemType.Skin, PetItemType.Clothes })
            if (popup.Collection(kind) is { } catalogue)
                for (var id = 0; id < catalogue.Count; id++) warmup.Request(catalogue.Icon(id), IconSize);
    }

    /// <summary>The dim veil over the room, the spotlight and the round stage with the pet, dressed and cheering with the wardrobe.</summary>
    private static GameObject BuildStage(Transform parent, SelectPetSkinPopup popup)
    {
        var stage = GameObject.CreateUI("stage", parent);
        stage.rectTransform.Stretch();
        ScreenKit.FullPicture(stage.transform, "veil", null, new Color(0.12f, 0.05f, 0.18f, 0.66f));
        var top = new Vector2(0.5f, 1f);
        var rays = ScreenKit.Picture(stage.transform, "spotlight", Load(SpritePaths.Rays), top, new Vector2(0, -StageFeet + StagePetHeight * 0.55f),
            SpotlightSize);
        rays.color = new Color(1, 1, 1, 0.8f);
        popup.spotlight = rays.transform;
        ScreenKit.Picture(stage.transform, "stageFloor", Stage, top, new Vector2(0, -StageFeet - 6), new Vector2(Stage.width, Stage.height));
        if (ScreenKit.PetRig() is { } data)
        {
            var pet = ScreenKit.Rig(stage.transform, "petStage", data, top, new Vector2(0, -StageFeet), new Vector2(520, StagePetHeight + 40),
                LoadingSceneBuilder.FitHeight(data, StagePetHeight), CharacterStateName.idle);
            pet.gameObject.AddComponent<CharacterLoadView>();
            pet.gameObject.AddComponent<WardrobePetView>().rig = pet;
        }
        return stage;
    }

    /// <summary>One row of four cells, built for the list's pool.</summary>
    private static GameObject BuildRow(Transform? parent)
    {
        var go = GameObject.CreateUI("row", parent);
        var row = go.AddComponent<PetSkinItemHorizontal>();
        for (var i = 0; i < PetSkinItemHorizontal.CellsPerRow; i++)
            row.petItems[i] = BuildCell(go.transform, i);
        return go;
    }

    private static PetItem BuildCell(Transform row, int index)
    {
        var cellSize = new Vector2(CellSize, CellSize);
        var back = ScreenKit.Picture(row, "item" + index, PetItemCollection.Background(PetItemStatsType.Free), new Vector2(0.5f, 0.5f),
            new Vector2((index - 1.5f) * CellPitch, 0), cellSize, takesTouches: true);
        back.transform.localScale = new Vector2(PetItem.RestScale, PetItem.RestScale);
        var item = back.gameObject.AddComponent<PetItem>();
        item.background = back;
        item.backgroundUsing = Load(SpritePaths.ItemUsing);
        item.btnSelect = back.gameObject.AddComponent<Button>();
        item.btnSelect.targetGraphic = back;
        item.btnSelect.tintTransition = false;
        back.gameObject.AddComponent<PressSquash>();
        item.icon = ScreenKit.Picture(back.transform, "icon", null, new Vector2(0.5f, 0.5f), new Vector2(0, 12), IconSize);
        item.highlight = ScreenKit.Picture(back.transform, "highlight", Load(SpritePaths.ItemHighlight), new Vector2(0.5f, 0.5f),
            Vector2.Zero, cellSize).gameObject;

        // The price tag hangs on the cell's lower edge: coins on orange, or the ad sign on blue.
        var tagSize = new Vector2(210, 84);
        var tag = ScreenKit.Picture(back.transform, "btnBuy", null, new Vector2(0.5f, 0f), new Vector2(0, 18), tagSize, takesTouches: true);
        tag.color = new Color(1, 1, 1, 0);
        item.btnBuy = tag.gameObject.AddComponent<Button>();
        item.btnBuy.targetGraphic = tag;
        item.btnBuy.tintTransition = false;
        var coinFace = ScreenKit.Picture(tag.transform, "coinView", Load(SpritePaths.ButtonOrange), new Vector2(0.5f, 0.5f), Vector2.Zero, tagSize);
        ScreenKit.Picture(coinFace.transform, "coin", Load(SpritePaths.Coin), new Vector2(0.5f, 0.5f), new Vector2(-58, 4), new Vector2(62, 62));
        item.txtPrice[0] = PriceLabel(coinFace.transform, "txtPrice", new Vector2(26, 4), ButtonArt.OrangeEdge);
        var adFace = ScreenKit.Picture(tag.transform, "adView", Load(SpritePaths.ButtonBlue), new Vector2(0.5f, 0.5f), Vector2.Zero, tagSize);
        ScreenKit.Picture(adFace.transform, "adSign", Load(SpritePaths.AdSign), new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(76, 58));
        // More than one ad: the count rides on the tag's right end.
        var count = GameObject.CreateUI("viewPriceAds", adFace.transform);
        count.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(72, 4), new Vector2(70, 60), new Vector2(0.5f, 0.5f));
        item.viewPriceAds = count;
        item.txtPrice[1] = PriceLabel(count.transform, "txtAdsCount", Vector2.Zero, ButtonArt.BlueEdge);
        item.buyViews[0] = coinFace.gameObject;
        item.buyViews[1] = adFace.gameObject;
        return item;
    }

    private static Label PriceLabel(Transform parent, string name, Vector2 at, Color outline)
    {
        var label = ScreenKit.Text(parent, name, "0", new Vector2(0.5f, 0.5f), at, new Vector2(110, 64), 46f, Color.White, outline, 5f);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>The round stage the pet stands on: a lilac disc with a rim and a soft shine.</summary>
    private static readonly Sprite Stage = new("Wardrobe/Stage", 560, 150, c =>
    {
        ArtKit.ShadowEllipse(c, new Vector2(280, 96), 262, 44, 0.25f);
        c.FillEllipse(new Vector2(280, 86), 262, 56, Color.Hex("#6B4FB8"));
        c.FillEllipse(new Vector2(280, 80), 256, 50, Color.Hex("#9C82E8"));
        c.FillEllipse(new Vector2(280, 66), 250, 44, Color.Hex("#5B3FA6"));
        c.FillEllipse(new Vector2(280, 62), 244, 38, Color.Hex("#E9DEFF"));
        c.FillEllipse(new Vector2(250, 52), 150, 16, new Color(1, 1, 1, 0.5f));
    });
}
