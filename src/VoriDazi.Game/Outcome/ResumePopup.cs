using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// The countdown before a continued run moves again: shown with the run paused, it reads 3, 2, 1,
/// 0, a real second each (the starting 4 is replaced in the same frame), then resumes the run and
/// closes. The count lives on the long-lived utility host, so it runs on real time while the game
/// is frozen, and it is never reset: the popup counts down once per run scene.
/// </summary>
public sealed class ResumePopup : RunPopup
{
    public float timeCountDown = 4f;
    public Label? txtCountDown;

    private static readonly WaitForSecondsRealtime OneSecond = new(1f);

    protected override void Awake()
    {
        base.Awake();
        Listen(MessageKey.Popup.ShowResumePopup, Show);
    }

    public override void Show()
    {
        base.Show();
        PauseGame();
        UtilityManager.Instance?.StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        Sound(SoundUI.SFX_UI_TIME_COUNTDOWN, ButtonVolume);
        ShowCount();
        while (timeCountDown > 0f)
        {
            if (txtCountDown is not null)
            {
                var t = txtCountDown.transform;
                Tweens.Sequence().Append(t.DOScale(0.75f, 0.25f)).Append(t.DOScale(1f, 0.25f)).SetUpdate(true);
            }
            timeCountDown -= 1f;
            ShowCount();
            yield return OneSecond;
        }
        if (!EngineObject.IsAlive(this)) yield break;
        ResumeGame();
        Hide();
    }

    private void ShowCount()
    {
        if (txtCountDown is not null) txtCountDown.text = MathF.Round(timeCountDown).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
