using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The data module of the saved arcade run, under "KeyUtils.GameplayData". Creating it loads the
/// record; an absent, empty or unreadable text gives an empty run, stored at once. The record is
/// reset (in memory) and stored by the owner when a run starts or the player dies, and filled and
/// stored when the app goes to the background during a living run.
/// </summary>
public sealed class GameplayData
{
    public GameplayDataSaveLoad gameplayData;

    public GameplayData()
    {
        gameplayData = Load();
    }

    private static GameplayDataSaveLoad Load()
    {
        var record = RecordStore.Load(KeyUtils.GameplayData, () => new GameplayDataSaveLoad(), writeBack: true);
        // A text written as null for a member keeps the readers safe with an empty part instead.
        // Null parts, out-of-range values and entries no run has are repaired before anyone reads the run.
        if (RunSaveCheck.Sanitize(record)) RecordStore.Save(KeyUtils.GameplayData, record);
        return record;
    }

    /// <summary>Stores the whole record.</summary>
    public void Save() => RecordStore.Save(KeyUtils.GameplayData, gameplayData);

    /// <summary>Empties the run in memory: a new player record, no monsters, no boosters, no buttons. The caller stores it.</summary>
    public void ResetGameplayData()
    {
        gameplayData.playerData = new PlayerDataSave();
        gameplayData.monsterDatas = new List<MonsterDataSave>();
        gameplayData.boosterDatas = new List<BoosterDataSave>();
        gameplayData.buttonBoosterData = new ButtonBoosterDataSave();
    }

    public GameplayDataSaveLoad GameplayDataSave() => gameplayData;

    public PlayerDataSave GetPlayerData() => gameplayData.playerData;

    public ButtonBoosterDataSave GetButtonBoosterData() => gameplayData.buttonBoosterData;

    public List<MonsterDataSave> GetListMonsterData() => gameplayData.monsterDatas;

    public List<BoosterDataSave> GetListBoosterData() => gameplayData.boosterDatas;
}
