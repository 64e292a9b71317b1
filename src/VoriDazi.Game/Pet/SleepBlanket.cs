using System.Numerics;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The blanket pulled over the pet while it sleeps in the bed room: it follows the light switch
/// (the bed room's <see cref="SleepBottomButton.IsSleeping"/>), sliding up over the pet when the
/// light goes off and fading away when the pet wakes, however it woke.
/// </summary>
public class SleepBlanket : Component
{
    public SleepBottomButton? bedRoom;
    public Image? blanket;

    /// <summary>How far below its resting place the blanket starts when it is pulled up (reference pixels).</summary>
    public float slide = 70f;

    private bool _shown;
    private Vector2 _rest;
    private Tween? _move, _fade;

    public bool IsShown => _shown;

    protected override void Awake()
    {
        if (blanket?.transform is RectTransform rt) _rest = rt.anchoredPosition;
        blanket?.gameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var asleep = bedRoom is not null && bedRoom.IsSleeping;
        if (asleep == _shown || blanket?.transform is not RectTransform rt) return;
        _shown = asleep;
        _move?.Kill();
        _fade?.Kill();
        if (asleep)
        {
            blanket.gameObject.SetActive(true);
            rt.anchoredPosition = _rest - new Vector2(0, slide);
            blanket.color = blanket.color.WithAlpha(0f);
            _move = rt.DOAnchorPos(_rest, 0.45f).SetEase(Ease.OutBack);
            _fade = blanket.DOFade(1f, 0.2f);
        }
        else
        {
            rt.anchoredPosition = _rest;
            _fade = blanket.DOFade(0f, 0.25f).OnComplete(() => blanket.gameObject.SetActive(false));
        }
    }
}
