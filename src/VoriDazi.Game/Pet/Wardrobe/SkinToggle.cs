using VoriDazi.Game.App;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Pet;

/// <summary>
/// A wardrobe tab. Every change of its toggle clicks, swaps its picture (raised while on) and
/// tells the popup its kind; of two tabs changing, the one switched off reports first and is
/// ignored, as its kind is still the one shown.
/// </summary>
public sealed class SkinToggle : Component
{
    public PetItemType itemType;
    public Toggle? toggle;
    public Image? background;
    public Sprite? select;
    public Sprite? unSelect;

    protected override void Awake() => toggle?.onValueChanged.AddListener(OnValueChanged);

    public void OnValueChanged(bool isOn)
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        ShowState(isOn);
        MessageSystem.TriggerEvent(MessageKey.Pet.ShowPetSkinItemDisplay, itemType);
    }

    /// <summary>The tab's picture for its state, at the picture's own size.</summary>
    public void ShowState(bool isOn)
    {
        if (background is null) return;
        background.sprite = isOn ? select : unSelect;
        background.SetNativeSize();
    }
}
