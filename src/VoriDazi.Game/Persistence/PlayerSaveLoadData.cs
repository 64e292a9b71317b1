namespace VoriDazi.Game.Persistence;

/// <summary>The data module of the coin purse, under "KeyUtils.PlayerData".</summary>
public sealed class PlayerSaveLoadData
{
    private PlayerData playerData;

    public PlayerSaveLoadData()
    {
        playerData = Load();
    }

    private static PlayerData Load() => RecordStore.Load(KeyUtils.PlayerData, () => new PlayerData(), writeBack: true);

    private void Save() => RecordStore.Save(KeyUtils.PlayerData, playerData);

    public int GetCoins() => playerData.coins;

    /// <summary>Adds the value (negative to spend) and saves at once. Callers check the balance first; nothing is clamped.</summary>
    public void UpdateCoin(int value)
    {
        playerData.coins += value;
        Save();
    }
}
