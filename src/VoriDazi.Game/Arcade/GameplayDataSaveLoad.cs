namespace VoriDazi.Game.Arcade;

/// <summary>
/// A saved arcade run, stored as JSON under "KeyUtils.GameplayData". A new one is an empty run:
/// a new player record, no monsters, no boosters and no offered buttons.
/// </summary>
public sealed class GameplayDataSaveLoad
{
    public PlayerDataSave playerData = new();
    public List<MonsterDataSave> monsterDatas = new();
    public List<BoosterDataSave> boosterDatas = new();
    public ButtonBoosterDataSave buttonBoosterData = new();
}
