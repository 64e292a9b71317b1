namespace VoriDazi.Game.Screens;

/// <summary>
/// The back key (Esc on the desktop) does what a tap on the frontmost popup's close button would
/// do: it presses that button, and only while the button can be seen and tapped. A popup whose close
/// button is still waiting out its delay, or one without a close button, stays open, as it would
/// under the player's finger; with no popup open the key does nothing.
/// </summary>
public class BackKeyCloser : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Back)) return;
        FrontmostClose()?.onClick.Invoke();
    }

    /// <summary>The close button of a shown popup that a tap at its centre would reach, drawn last of all such buttons.</summary>
    public static Button? FrontmostClose()
    {
        var closes = new HashSet<GameObject>();
        foreach (var popup in GameObject.FindObjectsOfType<PopupBase>())
            if (popup.isShown && popup.closeButton is { } close && close.IsInteractable())
                closes.Add(close.gameObject);
        if (closes.Count == 0) return null;

        var ui = GameEngine.Current.Ui;
        Button? frontmost = null;
        foreach (var (target, centre) in ui.EnumerateHitTargets())
        {
            if (!closes.Contains(target)) continue;
            var hit = ui.Raycast(centre);
            if (hit is not null && (hit == target || hit.transform.IsChildOf(target.transform)))
                frontmost = target.GetComponent<Button>();
        }
        return frontmost;
    }
}
