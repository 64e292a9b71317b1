using VoriDazi.Game.App;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The notice strip at the bottom of the screen, fed by "Popup.ShowBottomNotifyPopup": the strip
/// opens sideways in 0.25 s, holds 0.75 s and closes in 0.25 s, on real time, so a notice lasts
/// 1.25 s also while game time is frozen. A request that comes while a notice shows is dropped,
/// not queued. Every notice shown is recorded for the debug snapshot. Should the scene change stop
/// the strip's animation half-way, the strip closes at once and takes the next notice.
/// </summary>
public sealed class BottomNotifyPopup : Component
{
    public const float OpenSeconds = 0.25f;
    public const float HoldSeconds = 0.75f;
    public const float CloseSeconds = 0.25f;

    /// <summary>The strip's root object.</summary>
    public GameObject? parent;

    /// <summary>Not used by the strip.</summary>
    public GameObject? root;

    /// <summary>The strip whose horizontal scale opens and closes it (0 hidden, 1 shown).</summary>
    public Transform? panel;

    public Label? description;

    public bool isShowing;

    private Sequence? _sequence;

    protected override void Awake() =>
        MessageSystem.StartListening<string>(MessageKey.Popup.ShowBottomNotifyPopup, Show);

    protected override void OnDisable() =>
        MessageSystem.StopListening<string>(MessageKey.Popup.ShowBottomNotifyPopup, Show);

    public void Show(string description)
    {
        if (panel is null || isShowing) return;
        if (this.description is not null) this.description.text = description;
        isShowing = true;
        parent?.SetActive(true);
        GameServices.Current.report.notices.Add(description);
        Run(Tweens.Sequence()
            .Append(panel.DOScaleX(1f, OpenSeconds))
            .AppendInterval(HoldSeconds)
            .AppendCallback(Hide));
    }

    private void Hide()
    {
        if (panel is null) return;
        Run(Tweens.Sequence()
            .Append(panel.DOScaleX(0f, CloseSeconds))
            .AppendCallback(() =>
            {
                parent?.SetActive(false);
                isShowing = false;
            }));
    }

    private void Run(Sequence sequence)
    {
        _sequence = sequence;
        sequence.SetUpdate(true).OnKill(() =>
        {
            if (!sequence.IsComplete && ReferenceEquals(_sequence, sequence)) CloseAtOnce();
        });
    }

    private void CloseAtOnce()
    {
        if (panel is not null) panel.localScale = panel.localScale with { X = 0f };
        parent?.SetActive(false);
        isShowing = false;
    }
}
