using System.Collections;

namespace VoriDazi.Game;

/// <summary>
/// Base of every modal popup. The component stays active for the life of its scene, listening on
/// the bus for its show and hide keys, while its visual root <see cref="parent"/> is switched on
/// and off. The root's first child is normally a dimmed full-screen backdrop that takes the
/// touches meant for what lies behind. Subclasses register their <see cref="Show"/> (and
/// <see cref="Hide"/>) in their creation step, stop listening in their disable step, and call the
/// base versions of the steps they override.
/// </summary>
public abstract class PopupBase : Component
{
    /// <summary>Seconds of real time before the close button comes back.</summary>
    public const float NoThanksDelay = 2f;

    /// <summary>Seconds of real time one turn of <see cref="EffectRotation"/> takes.</summary>
    public const float EffectTurnSeconds = 2f;

    /// <summary>
    /// Tells the run's player character whether it may take movement input (false while a popup is
    /// open). The player sets it while an arcade run is loaded and clears it when the run goes.
    /// </summary>
    public static Action<bool>? setPlayerMovement;

    /// <summary>The popup's visual root, inactive while the popup is closed.</summary>
    public GameObject? parent;

    /// <summary>A second root for subclasses; the base does not use it.</summary>
    public GameObject? root;

    /// <summary>The close or no-thanks button.</summary>
    public Button? closeButton;

    /// <summary>True while <see cref="parent"/> is shown.</summary>
    public bool isShown => parent is not null && parent.activeInHierarchy;

    protected override void OnEnable() { }

    protected override void Awake() { }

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
        setPlayerMovement?.Invoke(false);
    }

    /// <summary>Closes the popup; a player character in a run may move again (even if another popup is still open).</summary>
    public virtual void Hide()
    {
        parent?.SetActive(false);
        setPlayerMovement?.Invoke(true);
    }
}
