using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The wardrobe: five tabs (hats, accessories, glasses, skins, clothes) over a list of the kind's
/// items in rows of four, the pet on a stage above them wearing what is worn, and a button that
/// hides the panels so the dressed pet can be admired in its room. Every opening shows the hats;
/// the list is rebuilt only when another kind was shown, and its cells pop in.
/// </summary>
public sealed class SelectPetSkinPopup : PopupBase, IRecyclingListDataSource
{
    /// <summary>Height of one row of four cells.</summary>
    public const float RowHeight = 245f;

    public SkinToggle? hatStore;
    public RecyclingScrollList? list;
    /// <summary>Builds one row view (four cells).</summary>
    public Template? rowTemplate;
    public PetItemCollection? hatCollection, accCollection, glassCollection, clothesCollection, skinCollection;

    /// <summary>What the show/hide button hides: the stage and the store panels.</summary>
    public readonly List<GameObject> viewsStore = new();

    /// <summary>The light behind the stage pet, turning slowly while the popup is open.</summary>
    public Transform? spotlight;

    public Button? btnShowOrHide;
    public Image? btnShowOrHideImage;
    public Sprite? hideView;
    public Sprite? showView;
    public bool isShow = true;
    public PetSkinStoreData? petSkinStoreData;
    public int rowCount;
    public PetItemCollection? currentCollection;

    /// <summary>Every row view made so far, in use or waiting to be reused.</summary>
    private readonly List<PetSkinItemHorizontal> rows = new();

    private bool popNewRows;
    private Tween? spotlightTurn;
    private readonly Action onShow;
    private readonly Action<PetItemType> onLoad;
    private bool listening;

    public SelectPetSkinPopup()
    {
        onShow = Show;
        onLoad = LoadSkinItem;
        dimBackdrop = false;
    }

    protected override void Awake()
    {
        base.Awake();
        petSkinStoreData ??= DataPlayer.GetModule<PetSkinStoreData>();
        hatCollection ??= PetSkinStoreData.Catalogue(PetItemType.Hat);
        accCollection ??= PetSkinStoreData.Catalogue(PetItemType.Acc);
        glassCollection ??= PetSkinStoreData.Catalogue(PetItemType.Glass);
        skinCollection ??= PetSkinStoreData.Catalogue(PetItemType.Skin);
        clothesCollection ??= PetSkinStoreData.Catalogue(PetItemType.Clothes);
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowSelectPetSkinPopup, onShow);
        MessageSystem.StartListening(MessageKey.Pet.ShowPetSkinItemDisplay, onLoad);
        closeButton?.onClick.AddListener(Hide);
        btnShowOrHide?.onClick.AddListener(OnClickShowOrHide);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowSelectPetSkinPopup, onShow);
        MessageSystem.StopListening(MessageKey.Pet.ShowPetSkinItemDisplay, onLoad);
    }

    protected override void OnDestroy() => OnDisable();

    public override void Show()
    {
        base.Show();
        MessageSystem.TriggerEvent(MessageKey.GameUI.SetIndexSortingCanvas, 100);
        isShow = true;
        ApplyPanelView();
        if (spotlightTurn is not { IsActive: true }) spotlightTurn = EffectRotation(spotlight);
        if (hatStore?.toggle is { } hats) hats.isOn = true;
        LoadSkinItem(PetItemType.Hat);
        WarmOtherTabs();
    }

    private bool warmedTabs;

    /// <summary>The other tabs' pictures are made one a frame while the first tab is looked at.</summary>
    private void WarmOtherTabs()
    {
        if (warmedTabs) return;
        warmedTabs = true;
        SelectPetSkinPopupBuilder.RequestTabWarmup(this);
    }

    public override void Hide()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        MessageSystem.TriggerEvent(MessageKey.GameUI.SetIndexSortingCanvas, 99);
        base.Hide();
    }

    public PetItemCollection? Collection(PetItemType kind) => kind switch
    {
        PetItemType.Acc => accCollection,
        PetItemType.Glass => glassCollection,
        PetItemType.Skin => skinCollection,
        PetItemType.Clothes => clothesCollection,
        _ => hatCollection,
    };

    /// <summary>Shows a kind's items, unless that kind is shown already: every row pops in, the list is rebuilt and starts at its top.</summary>
    public void LoadSkinItem(PetItemType kind)
    {
        var collection = Collection(kind);
        if (collection is null || ReferenceEquals(collection, currentCollection)) return;
        currentCollection = collection;
        foreach (var row in rows) row.PopIn();
        rowCount = (collection.Count + PetSkinItemHorizontal.CellsPerRow - 1) / PetSkinItemHorizontal.CellsPerRow;
        if (list is null) return;
        list.dataSource = this;
        // Rows made for this list (the first opening makes them all) pop in with the rest.
        popNewRows = true;
        list.ReloadData();
        list.JumpToIndex(0);
        popNewRows = false;
    }

    /// <summary>Hides the stage and the panels so the pet shows off its outfit in the room, or brings them back.</summary>
    public void OnClickShowOrHide()
    {
        isShow = !isShow;
        if (!isShow)
        {
            SoundManager.instance?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_CLOTHES, 0.75f, false);
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, CharacterStateName.happy2, true);
        }
        else SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        ApplyPanelView();
    }

    private void ApplyPanelView()
    {
        if (btnShowOrHideImage is not null)
        {
            btnShowOrHideImage.sprite = isShow ? showView : hideView;
            btnShowOrHideImage.SetNativeSize();
        }
        foreach (var view in viewsStore) view.SetActive(isShow);
    }

    public int GetCellCount(RecyclingScrollList scroller) => rowCount;

    public float GetCellSize(RecyclingScrollList scroller, int index) => RowHeight;

    public RecyclingListCell GetCellView(RecyclingScrollList scroller, int index)
    {
        var row = scroller.DequeueReusableCell<PetSkinItemHorizontal>() ?? NewRow();
        row.gameObject.name = "Cell " + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (currentCollection is { } catalogue && petSkinStoreData is { } store)
            row.Init(index * PetSkinItemHorizontal.CellsPerRow, catalogue.petItemType, store, catalogue);
        return row;
    }

    private PetSkinItemHorizontal NewRow()
    {
        var row = rowTemplate?.Instantiate<PetSkinItemHorizontal>(list?.content)
            ?? GameObject.CreateUI("row", list?.content).AddComponent<PetSkinItemHorizontal>();
        rows.Add(row);
        if (popNewRows) row.PopIn();
        return row;
    }
}
