/*
 * Shows the coin balance without owning it: CoinPurse.Change alters the purse first, then sends
 * the old and new balance, which this view animates. A second message moves the canvas in the
 * sorting order. Both are heard only between OnEnable and OnDisable.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>The coin counter of the pet screens: counts up or down to the new balance in half a second, and can be lifted above popups.</summary>
public sealed class CoinBarView : Component
{
    public const float CountSeconds = 0.5f;

    public Canvas? canvas;
    public Label? txtCoin;

    /// <summary>
    /// The same delegate goes to StartListening and StopListening, so what OnDisable removes is
    /// what OnEnable added.
    /// </summary>
    private readonly Action<int, int> onUpdate;
    private readonly Action<int> onSorting;
    private Tween? counting;

    public CoinBarView()
    {
        onUpdate = UpdateCoinBar;
        onSorting = SetIndexSorting;
    }

    protected override void OnEnable()
    {
        MessageSystem.StartListening(MessageKey.GameUI.UpdateCoinBarView, onUpdate);
        MessageSystem.StartListening(MessageKey.GameUI.SetIndexSortingCanvas, onSorting);
    }

    protected override void OnDisable()
    {
        MessageSystem.StopListening(MessageKey.GameUI.UpdateCoinBarView, onUpdate);
        MessageSystem.StopListening(MessageKey.GameUI.SetIndexSortingCanvas, onSorting);
    }

    public void UpdateCoinBar(int oldValue, int newValue)
    {
        if (txtCoin is null) return;
        // Stops a count still running, so two tweens never write the label together. The new one
        // starts at oldValue, wherever the label had got to.
        counting?.Kill();
        // SetUpdate(true) runs the count on unscaled time, so it also finishes while the game is
        // paused.
        counting = txtCoin.DOCounter(oldValue, newValue, CountSeconds, MenuUI.FormatCoins).SetUpdate(true);
    }

    public void SetIndexSorting(int index)
    {
        if (canvas is not null) canvas.sortingOrder = index;
    }
}
