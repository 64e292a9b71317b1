using System.Globalization;
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The tray's box: the shown food's picture, name and count, and the start of a drag. A drag takes
/// a flying copy of the picture that follows the finger; let go over the pet's mouth it is eaten
/// (or drunk), unless the pet is too sleepy, too dirty or full. The copy always goes back to the pool.
/// </summary>
public sealed class FoodBox : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The mouth, from the pet's feet in world units (all bounds included): 0.5 either side, 1.9 to 2.7 up.</summary>
    public const float MouthHalfWidth = 0.5f, MouthBottom = 1.9f, MouthTop = 2.7f;

    /// <summary>How long the happy cheer waits after a meal that fills the pet: until the eat or drink cycle ends.</summary>
    public const float HappyDelayFood = 1.6f, HappyDelayDrink = 1.33f;

    public const string NeedSleepNotice = "PET NEED SLEEP!";
    public const string NeedCleanNotice = "PET NEED CLEAN!";
    public const string NotHungryNotice = "Your pet not hungry!";

    /// <summary>The box picture's opacity while its food is being dragged away.</summary>
    public const float LiftedAlpha = 0.45f;

    public FoodEffect? foodEffect;
    public bool isBeginDrag;
    public Image? foodIcon;
    public RectTransform? foodIconRect;
    public Label? txtFoodName;
    public Label? txtFoodValue;
    public PetStatsData? petStatsData;

    private FoodSelect? _foodSelect;
    private FoodData? dragged;

    /// <summary>Where the picture was last put, as given (reading it back through the canvas' transforms could round off a bound).</summary>
    private Vector2 dropPoint;

    public FoodSelect? foodSelect
    {
        get => _foodSelect;
        set => _foodSelect = value;
    }

    protected override void Awake() => petStatsData ??= DataPlayer.GetModule<PetStatsData>();

    protected override void OnDisable() => CancelDrag();

    public void SetupIconView(Sprite? picture)
    {
        if (foodIcon is null) return;
        foodIcon.sprite = picture;
        if (picture is not null) foodIcon.SetNativeSize();
    }

    public void SetupViewNotHaveFood()
    {
        txtFoodName?.gameObject.SetActive(false);
        txtFoodValue?.transform.parent?.gameObject.SetActive(false);
    }

    public void ShowFoodView(string name, int count)
    {
        if (txtFoodName is not null)
        {
            txtFoodName.text = name;
            txtFoodName.gameObject.SetActive(true);
        }
        if (txtFoodValue is not null)
        {
            txtFoodValue.text = "x" + count.ToString(CultureInfo.InvariantCulture);
            txtFoodValue.transform.parent?.gameObject.SetActive(true);
        }
    }

    /// <summary>Whether a food at <paramref name="food"/> is over the mouth of a pet standing at <paramref name="pet"/> (world units, bounds included).</summary>
    public static bool IsOverMouth(Vector2 pet, Vector2 food) =>
        food.X >= pet.X - MouthHalfWidth && food.X <= pet.X + MouthHalfWidth &&
        food.Y >= pet.Y + MouthBottom && food.Y <= pet.Y + MouthTop;

    private static void Notice(string text) => MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, text);

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag();

    public void OnDrag(PointerEventData eventData) => DragTo(PointerWorld(eventData.position));

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    /// <summary>A screen point in world units, through the scene's main camera.</summary>
    private static Vector2 PointerWorld(Vector2 screen) =>
        Camera.main is { } camera ? camera.ScreenToWorldPoint(screen) : DragAndDropSystem.ScreenToWorld(screen);

    /// <summary>Picks up the shown food, unless there is none or the pet is too sleepy or too dirty to eat (with a notice).</summary>
    public void BeginDrag()
    {
        var line = foodSelect?.CurrentFood;
        if (line is null) return;
        var pet = petStatsData;
        if (pet is not null && pet.IsDrowsy())
        {
            Notice(NeedSleepNotice);
            return;
        }
        if (pet is not null && pet.IsDirty10())
        {
            Notice(NeedCleanNotice);
            return;
        }
        isBeginDrag = true;
        dragged = line;
        var from = FoodPool.instance?.WorldOf(foodIcon?.transform ?? transform) ?? transform.position;
        dropPoint = from;
        foodEffect = FoodPool.GetFoodEffect(0, from, null);
        foodEffect?.SetPicture(foodSelect?.FoodCollection?.GetIconFood(line.id));
        if (foodIcon is not null) foodIcon.color = foodIcon.color.WithAlpha(LiftedAlpha);
    }

    /// <summary>Moves the dragged food to a world point.</summary>
    public void DragTo(Vector2 world)
    {
        if (!isBeginDrag || foodEffect is null) return;
        dropPoint = world;
        foodEffect.transform.position = world;
    }

    /// <summary>Lets the food go: over the mouth it is fed (or refused when the pet is full); anywhere else nothing is used.</summary>
    public void EndDrag()
    {
        if (!isBeginDrag) return;
        isBeginDrag = false;
        var effect = foodEffect;
        var line = dragged;
        foodEffect = null;
        dragged = null;
        RestoreIcon();
        try
        {
            if (effect is null || line is null || DragAndDropSystem.PetPosition is not { } pet) return;
            if (IsOverMouth(pet, dropPoint)) Feed(line);
        }
        finally
        {
            FoodPool.ReturnPool(effect, 0f);
        }
    }

    private void CancelDrag()
    {
        if (!isBeginDrag) return;
        isBeginDrag = false;
        FoodPool.ReturnPool(foodEffect, 0f);
        foodEffect = null;
        dragged = null;
        RestoreIcon();
    }

    private void RestoreIcon()
    {
        if (foodIcon is not null) foodIcon.color = foodIcon.color.WithAlpha(1f);
    }

    private void Feed(FoodData line)
    {
        var pet = petStatsData;
        var inventory = foodSelect?.FoodInventoryData;
        var catalogue = foodSelect?.FoodCollection;
        if ((pet?.GetPower(MenuPetState.Kitchen) ?? 0) >= 100)
        {
            Notice(NotHungryNotice);
            return;
        }
        var id = line.id;
        inventory?.RemoveFoodValue(id, 1);
        var type = catalogue?.GetFoodType(id) ?? FoodType.Food;
        var sound = SoundManager.instance;
        if (id == FoodCollection.EnergyDrinkId)
        {
            sound?.OnPlaySoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_DRINK_ENEGRY, 1f, true);
            foreach (var room in (ReadOnlySpan<MenuPetState>)[MenuPetState.Home, MenuPetState.Kitchen, MenuPetState.WashRoom, MenuPetState.BedRoom])
                MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, room, 100);
        }
        else
        {
            sound?.OnPlaySoundGamePlay(type == FoodType.Drink ? SoundGamePlay.SFX_GAMEPLAY_DRINK : SoundGamePlay.SFX_GAMEPLAY_NHAI, 1f, true);
            MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, MenuPetState.Kitchen, catalogue?.GetPowerUpValue(id) ?? 0);
        }
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdateViewFoodBox);
        var anim = type == FoodType.Drink ? CharacterStateName.drink : CharacterStateName.eat;
        if (id == FoodCollection.SpicyFoodId)
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimHaveSwitchNewAnim, CharacterStateName.hot_spicy, true);
        else if ((pet?.GetPower(MenuPetState.Kitchen) ?? 0) >= 100)
        {
            var delay = type == FoodType.Drink ? HappyDelayDrink : HappyDelayFood;
            sound?.OnPlaySoundHaveDelay(SoundGamePlay.SFX_GAMEPLAY_HAPPY, 1f, false, delay);
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationHaveDelayTwoAnimation, anim, CharacterStateName.happy2, delay);
        }
        else MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimHaveSwitchNewAnim, anim, true);
    }
}
