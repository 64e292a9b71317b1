using System.Collections;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Base of every modal popup. The component stays active for the life of its scene, listening on
/// the bus for its show and hide keys, while its visual root <see cref="parent"/> is switched on
/// and off. Unless told otherwise, the root's first child is a dimmed backdrop over the whole
/// screen that takes the touches meant for what lies behind. Subclasses register their <see cref="Show"/> (and
/// <see cref="Hide"/>) in their creation step, stop listening in their disable step, and call the
/// base versions of the steps they override.
/// </summary>
public abstract class PopupBase : Component
{
    /// <summary>Seconds of real time before the close button comes back.</summary>
    public const float NoThanksDelay = 2f;

    /// <summary>Seconds of real time one turn of <see cref="EffectRotation"/> takes.</summary>
    public const float EffectTurnSeconds = 2f;

    /// <summary>The popup's visual root, inactive while the popup is closed.</summary>
    public GameObject? parent;

    /// <summary>A second root for subclasses; the base does not use it.</summary>
    public GameObject? root;

    /// <summary>The close or no-thanks button.</summary>
    public Button? closeButton;

    /// <summary>True while <see cref="parent"/> is shown.</summary>
    public bool isShown => parent is not null && parent.activeInHierarchy;

    /// <summary>Whether the popup lays a dimmed backdrop over everything behind it (taking its touches).</summary>
    public bool dimBackdrop = true;

    /// <summary>The backdrop's colour: a dusky veil.</summary>
    public Color backdropColor = new(0.12f, 0.05f, 0.18f, 0.66f);

    /// <summary>The backdrop under the popup's content (made at creation when missing).</summary>
    public Image? backdrop;

    protected override void OnEnable() { }

    protected override void Awake()
    {
        if (dimBackdrop && backdrop is null && parent is not null) backdrop = CreateBackdrop(parent.transform, backdropColor);
    }

    /// <summary>
    /// A veil far larger than the frame, centred on the popup's root and drawn first under it, so
    /// it covers the whole screen wherever the root sits and catches every touch meant for what lies behind.
    /// </summary>
    public static Image CreateBackdrop(Transform root, Color color)
    {
        var go = GameObject.CreateUI("backdrop", root);
        go.rectTransform.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(RectTransform.RootRect.width * 4f, RectTransform.RootRect.height * 4f));
        go.transform.SetAsFirstSibling();
        var image = go.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = true;
        return image;
    }

    protected override void Start() { }

    protected override void OnDisable() { }

    /// <summary>Hides the close button at once and brings it back after two real seconds, also while game time is frozen.</summary>
    public virtual void DelayToShowNoThanksButton()
    {
        if (closeButton is null) return;
        closeButton.gameObject.SetActive(false);
        if (isActiveAndEnabled) StartRoutine(ShowCloseButtonLater(closeButton));
    }

    private static IEnumerator ShowCloseButtonLater(Button button)
    {
        yield return new WaitForSecondsRealtime(NoThanksDelay);
        if (EngineObject.IsAlive(button)) button.gameObject.SetActive(true);
    }

    /// <summary>Spins the effect around its depth axis without end: a turn every two seconds, steady, on real time.</summary>
    public virtual Tween? EffectRotation(Transform? effect)
    {
        if (effect is null) return null;
        return effect.DOLocalRotate(-360f, EffectTurnSeconds, RotateMode.LocalAxisAdd)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .SetUpdate(true);
    }

    /// <summary>Opens the popup; a player character in a run stops taking movement input.</summary>
    public virtual void Show()
    {
        parent?.SetActive(true);
        GameServices.Current.run.setPlayerMovement?.Invoke(false);
    }

    /// <summary>Closes the popup; a player character in a run may move again (even if another popup is still open).</summary>
    public virtual void Hide()
    {
        parent?.SetActive(false);
        GameServices.Current.run.setPlayerMovement?.Invoke(true);
    }
}
