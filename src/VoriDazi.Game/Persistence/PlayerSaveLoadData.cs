namespace VoriDazi.Game.Persistence;

/// <summary>The data module of the coin purse, under "KeyUtils.PlayerData".</summary>
public sealed class PlayerSaveLoadData
{
    private PlayerData playerData;

    public PlayerSaveLoadData()
    {
        playerData = Load();
        // No spending takes the purse below 0; a stored negative balance is a damaged save.
        var changes = new List<string>();
        playerData.coins = RecordStore.Clamp(playerData.coins, 0, int.MaxValue, nameof(playerData.coins), changes);
        RecordStore.SaveClamped(KeyUtils.PlayerData, playerData, changes, "0..2147483647");
    }

    private static PlayerData Load() => RecordStore.Load(KeyUtils.PlayerData, () => new PlayerData(), writeBack: true);

    private void Save() => RecordStore.Save(KeyUtils.PlayerData, playerData);

    public int GetCoins() => playerData.coins;

    /// <summary>
    /// Adds the value (negative to spend) and saves at once. Callers check the balance first; nothing
    /// is clamped, except that the sum stops at the ends of int instead of wrapping round.
    /// </summary>
    public void UpdateCoin(int value)
    {
        playerData.coins = (int)Math.Clamp((long)playerData.coins + value, int.MinValue, int.MaxValue);
        Save();
    }
}
