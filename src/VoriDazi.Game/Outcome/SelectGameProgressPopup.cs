using VoriDazi.Game.App;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// New run or the saved one: opened by "Popup.ShowSelectGameProgressPopup" (the pet home's PLAY
/// and the out-of-coins popup while a run is saved, the refusal popup always). It does not look
/// for a saved run itself; the game manager loads the run scene for either choice. Opening runs a
/// full garbage collection, as the low-memory notice does, before the run's scene is built.
/// </summary>
public sealed class SelectGameProgressPopup : RunPopup
{
    public Button? btnNewGame;
    public Button? btnContinue;

    protected override void Awake()
    {
        base.Awake();
        Listen(MessageKey.Popup.ShowSelectGameProgressPopup, Show);
        btnNewGame?.onClick.AddListener(OnClickNewGame);
        btnContinue?.onClick.AddListener(OnClickContinue);
        closeButton?.onClick.AddListener(OnClickClose);
    }

    public override void Show()
    {
        base.Show();
        GC.Collect();
    }

    public void OnClickNewGame()
    {
        ButtonSound();
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
    }

    public void OnClickContinue()
    {
        ButtonSound();
        MessageSystem.TriggerEvent(MessageKey.GamePlay.Continue);
    }

    public void OnClickClose()
    {
        ButtonSound();
        Hide();
    }
}
