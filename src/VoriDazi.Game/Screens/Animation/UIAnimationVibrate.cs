using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The attention wobble of a care button while a need is low (or, for the sleep bottle, while the
/// sleep need is below 50): every loop a 2-s rest, then six swings and back to straight.
/// </summary>
public sealed class UIAnimationVibrate : UIAnimationBase
{
    public bool isSleepBottle;
    public float rotationTo = 12f;
    public float duration = 0.08f;
    public Ease ease = Ease.InOutSine;
    public Sequence? sequence;
    public bool isPlaying;
    public bool isInit;
    public PetStatsData? petStatsData;

    protected override void Awake()
    {
        petStatsData = DataPlayer.GetModule<PetStatsData>();
        if (WatchHolds()) PlayAction();
        isInit = true;
    }

    protected override void OnEnable()
    {
        if (isInit && WatchHolds()) PlayAction();
    }

    private bool WatchHolds() => petStatsData?.IsBottleCalling(isSleepBottle) ?? false;

    /// <summary>Shakes while the needs call for this bottle, else stops straight (after each change of a need).</summary>
    public void FollowNeeds(PetStatsData needs)
    {
        if (needs.IsBottleCalling(isSleepBottle)) PlayAction();
        else StopAction(true);
    }

    public void PlayAction()
    {
        if (isPlaying) return;
        isPlaying = true;
        var t = transform;
        var s = Tweens.Sequence().SetTarget(t);
        s.AppendInterval(2f);
        s.AppendCallback(() => t.localRotation = 0);
        s.Append(t.DOLocalRotate(rotationTo, duration).SetEase(ease));
        for (var i = 0; i < 5; i++)
        {
            var angle = i % 2 == 0 ? -rotationTo : rotationTo;
            s.Append(t.DOLocalRotate(angle, 2 * duration).SetEase(ease));
        }
        s.Append(t.DOLocalRotate(0, duration).SetEase(ease));
        s.SetLoops(-1, LoopType.Restart);
        sequence = s;
    }

    public void StopAction(bool isReturnRotate)
    {
        if (sequence is null) return;
        if (isReturnRotate) transform.localRotation = 0;
        isPlaying = false;
        sequence.Kill();
        sequence = null;
    }

    protected override void OnDisable()
    {
        if (sequence is null) return;
        isPlaying = false;
        sequence.Kill();
        sequence = null;
    }
}
