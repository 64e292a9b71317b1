/*
 * Shows one inventory line in the tray, where currentIdFood is a position in the inventory and not
 * a food id. Awake loads the inventory and catalogue, draws the view and hands itself to the
 * FoodBox, which reads CurrentFood when a drag starts. After feeding, the box sends
 * UpdateViewFoodBox, and the tray rereads the stored position and redraws. Browsing stores each
 * new position, so that reread stays on the food last shown.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The Kitchen's food tray: one food of the inventory at a time with its name and count, arrows to
/// browse (each hidden at its end), and the box the food is dragged from. With nothing held it
/// shows a picture that opens the store when tapped.
/// </summary>
public sealed class FoodSelect : Component
{
    public FoodInventoryData? foodInventoryData;
    public int currentIdFood;
    /// <summary>
    /// Keeps OnEnable from drawing before Awake has loaded the inventory and catalogue.
    /// </summary>
    public bool isInit;
    public FoodCollection? foodCollection;
    public Button? btnLeft;
    public Button? btnRight;
    public FoodBox? foodBox;
    public Sprite? moreIcon;
    public Button? btnFoodBox;

    private readonly Action onUpdateView;
    private bool listening;

    public FoodSelect() => onUpdateView = UpdateViewFoodBox;

    public FoodInventoryData? FoodInventoryData => foodInventoryData;

    public int CurrentIdFood => currentIdFood;

    public FoodCollection? FoodCollection => foodCollection;

    protected override void Awake()
    {
        foodInventoryData ??= DataPlayer.GetModule<FoodInventoryData>();
        foodCollection ??= FoodCollection.Load();
        SetupView();
        btnLeft?.onClick.AddListener(OnClickPrevious);
        btnRight?.onClick.AddListener(OnClickNext);
        btnFoodBox?.onClick.AddListener(OnClickFoodBox);
        if (foodBox is not null) foodBox.foodSelect = this;
        isInit = true;
    }

    protected override void OnEnable()
    {
        // The flag pairs each registration with one removal, so a repeated enable can't register
        // the handler twice.
        if (!listening)
        {
            listening = true;
            MessageSystem.StartListening(MessageKey.Pet.UpdateViewFoodBox, onUpdateView);
        }
        if (isInit) SetupView();
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Pet.UpdateViewFoodBox, onUpdateView);
    }

    /// <summary>
    /// Used as the number of lines, so the last position is Held - 1. A missing inventory counts as
    /// empty.
    /// </summary>
    private int Held => foodInventoryData?.GetTotalFoodInInventory() ?? 0;

    public void SetupView()
    {
        if (Held > 0)
        {
            currentIdFood = ShownPosition();
            ShowFoodBox();
        }
        else ShowEmpty();
    }

    /// <summary>The stored shown position, kept inside the inventory.</summary>
    private int ShownPosition() => Math.Clamp(foodInventoryData?.GetLastFoodIndex() ?? 0, 0, Math.Max(0, Held - 1));

    /// <summary>The line shown now, or null with nothing held.</summary>
    public FoodData? CurrentFood => Held > 0 ? foodInventoryData?.GetFoodData(currentIdFood) : null;

    public void ShowFoodBox()
    {
        var line = CurrentFood;
        if (line is null)
        {
            ShowEmpty();
            return;
        }
        foodBox?.SetupIconView(foodCollection?.GetIconFood(line.id));
        foodBox?.ShowFoodView(foodCollection?.GetFoodName(line.id) ?? "", line.value);
        // With three lines, position 0 hides the left arrow, position 2 the right one, and
        // position 1 shows both. A single line hides both.
        btnLeft?.gameObject.SetActive(currentIdFood > 0);
        btnRight?.gameObject.SetActive(currentIdFood < Held - 1);
    }

    private void ShowEmpty()
    {
        foodBox?.SetupIconView(moreIcon);
        foodBox?.SetupViewNotHaveFood();
        btnLeft?.gameObject.SetActive(false);
        btnRight?.gameObject.SetActive(false);
    }

    public void UpdateViewFoodBox()
    {
        // The inventory may have shrunk since the position was stored: a stored 2 with two lines
        // left becomes 1. With nothing held it becomes 0 and ShowFoodBox falls back to the empty
        // view.
        currentIdFood = ShownPosition();
        ShowFoodBox();
    }

    private static void ButtonSound() => SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);

    public void OnClickFoodBox()
    {
        ButtonSound();
        // With food held the tap only makes its sound, since the box then serves for dragging.
        if (Held == 0) MessageSystem.TriggerEvent(MessageKey.Popup.ShowFoodStorePopup);
    }

    public void OnClickNext() => Browse(+1);

    public void OnClickPrevious() => Browse(-1);

    private void Browse(int step)
    {
        ButtonSound();
        // With nothing held the upper bound below would be -1, and Math.Clamp throws when the
        // maximum is under the minimum.
        if (Held == 0) return;
        currentIdFood = Math.Clamp(currentIdFood + step, 0, Held - 1);
        foodInventoryData?.SetLastFoodIndex(currentIdFood);
        ShowFoodBox();
    }
}
