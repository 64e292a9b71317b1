using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// A change of the coin purse that the player sees: the purse changes and is saved at once, then
/// the coin bar counts from the old balance to the new one. Callers check the balance before a
/// spend; this only applies the change.
/// </summary>
public static class CoinPurse
{
    /// <summary>Adds <paramref name="change"/> (negative to spend) and tells the coin bar; nothing happens without a purse.</summary>
    public static void Change(PlayerSaveLoadData? purse, int change)
    {
        if (purse is null) return;
        var before = purse.GetCoins();
        purse.UpdateCoin(change);
        MessageSystem.TriggerEvent(MessageKey.GameUI.UpdateCoinBarView, before, purse.GetCoins());
    }
}
