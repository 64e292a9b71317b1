/*
 * Checks how the saved run travels between the data module in memory and its JSON text in the
 * preferences. The module is fetched through DataPlayer, which loads the stored text or puts an
 * empty run in its place; edits then stay in memory until Save writes them. Restart stands for the
 * next launch, so what is read after it has to come from the stored text. Tests that plant their
 * own text must do so before the first GetModule call.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Arcade;

public sealed class GameplayDataTests : GameTest
{
    /// <summary>
    /// Compared character by character with the stored text, so field order, default values and
    /// null handling all count. Adding, renaming or reordering a saved field changes this string.
    /// </summary>
    private const string EmptyRun =
        "{\"playerData\":{\"isHaveData\":false,\"characterData\":null,\"life\":0,\"lifeBackup\":0,\"currentExp\":0," +
        "\"bestHit\":0,\"enemyKill\":0,\"isShieldOn\":false,\"isMaxLevelOn\":false,\"timeLvMaxCountDown\":0," +
        "\"timeShieldCountDown\":0,\"isSpawnWaveOnLevel\":false,\"isSpawnBossOnLevel\":false,\"levelSpawnBoss\":0}," +
        "\"monsterDatas\":[],\"boosterDatas\":[]," +
        "\"buttonBoosterData\":{\"totalExp\":0,\"activeBoosterBoom\":false,\"activeBoosterLife\":false," +
        "\"activeBoosterLevelMax\":false,\"activeBoosterShield\":false,\"activeBoosterExp\":false,\"activeBoosterChest\":false}}";

    [Fact]
    public void A_first_launch_stores_an_empty_run()
    {
        var data = DataPlayer.GetModule<GameplayData>()!;

        Assert.False(data.GetPlayerData().isHaveData);
        Assert.Null(data.GetPlayerData().characterData);
        Assert.Empty(data.GetListMonsterData());
        Assert.Empty(data.GetListBoosterData());
        // Nothing has called Save here: loading without a stored run writes the empty one by
        // itself.
        Assert.Equal(EmptyRun, prefs.GetString(KeyUtils.GameplayData));
    }

    /// <summary>
    /// Fills the live run object in place and does not save it; callers decide when to call Save.
    /// Values differ from the defaults so that a field lost on the way shows up.
    /// </summary>
    private static void FillRun(GameplayData data)
    {
        var run = data.GameplayDataSave();
        run.playerData = new PlayerDataSave
        {
            isHaveData = true,
            characterData = new CharacterData { level = 4, positionX = 1.5f, positionY = -2.25f },
            life = 2,
            lifeBackup = 1,
            currentExp = 37,
            enemyKill = 12,
            isShieldOn = true,
            timeShieldCountDown = 4.2f,
            levelSpawnBoss = 3,
        };
        run.monsterDatas.Add(new MonsterDataSave
        {
            characterData = new CharacterData { level = 2, positionX = -3f, positionY = 1f, direction = -1f },
            monsterType = MonsterType.Monster,
            speedMovement = 2.5f,
        });
        run.boosterDatas.Add(new BoosterDataSave { boosterType = BoosterType.Magnet, value = 5, positionX = 0.5f, positionY = 6f });
        run.buttonBoosterData.totalExp = 210;
        run.buttonBoosterData.activeBoosterChest = true;
    }

    [Fact]
    public void A_saved_run_is_read_back_by_the_next_launch()
    {
        FillRun(DataPlayer.GetModule<GameplayData>()!);
        // Fetching the module again yields the run just filled, otherwise this Save would write an
        // empty one.
        DataPlayer.GetModule<GameplayData>()!.Save();
        // Enums are stored as numbers, Monster as 0 and Magnet as 7, so renumbering their members
        // would change the meaning of runs already saved.
        Assert.Contains("\"monsterType\":0,\"speedMovement\":2.5", prefs.GetString(KeyUtils.GameplayData));
        Assert.Contains("\"boosterType\":7,\"value\":5", prefs.GetString(KeyUtils.GameplayData));

        // Without the restart the asserts below could pass on the objects still in memory and
        // prove nothing about the stored text.
        Restart();
        var data = DataPlayer.GetModule<GameplayData>()!;

        var player = data.GetPlayerData();
        Assert.True(player.isHaveData);
        Assert.Equal((4, 1.5f, -2.25f), (player.characterData!.level, player.characterData.positionX, player.characterData.positionY));
        Assert.Equal((2, 1, 37, 12, 3), (player.life, player.lifeBackup, player.currentExp, player.enemyKill, player.levelSpawnBoss));
        Assert.Equal(4.2f, player.timeShieldCountDown);
        var monster = Assert.Single(data.GetListMonsterData());
        Assert.Equal((2, -1f, 2.5f), (monster.characterData!.level, monster.characterData.direction, monster.speedMovement));
        var booster = Assert.Single(data.GetListBoosterData());
        Assert.Equal((BoosterType.Magnet, 5, 6f), (booster.boosterType, booster.value, booster.positionY));
        Assert.Equal(210, data.GetButtonBoosterData().totalExp);
        Assert.True(data.GetButtonBoosterData().activeBoosterChest);
    }

    [Fact]
    public void Resetting_empties_the_run_in_memory_only()
    {
        var data = DataPlayer.GetModule<GameplayData>()!;
        FillRun(data);
        data.Save();
        // Kept to show that the reset leaves the stored run untouched until the next Save.
        var saved = prefs.GetString(KeyUtils.GameplayData);

        data.ResetGameplayData();

        Assert.False(data.GetPlayerData().isHaveData);
        Assert.Empty(data.GetListMonsterData());
        Assert.Equal(0, data.GetButtonBoosterData().totalExp);
        Assert.Equal(saved, prefs.GetString(KeyUtils.GameplayData));
        // Saving after the reset must give exactly the first-launch text, so no filled monster,
        // booster or button value may linger.
        data.Save();
        Assert.Equal(EmptyRun, prefs.GetString(KeyUtils.GameplayData));
    }

    [Fact]
    public void An_unreadable_run_is_replaced_by_an_empty_one_with_a_warning()
    {
        // A word where life needs a number makes the whole text fail to parse, so the entire run
        // is given up, not just that field.
        prefs.SetString(KeyUtils.GameplayData, "{\"playerData\":{\"life\":\"three\"}}");

        var data = DataPlayer.GetModule<GameplayData>()!;

        Assert.False(data.GetPlayerData().isHaveData);
        // The replacement is stored during loading, so the next launch finds readable text and
        // does not warn again.
        Assert.Equal(EmptyRun, prefs.GetString(KeyUtils.GameplayData));
        Assert.Equal(1, LogCount("KeyUtils.GameplayData"));
    }

    [Fact]
    public void Parts_stored_as_null_or_missing_read_as_empty_parts()
    {
        // Covers a null object, a null list, an absent list (boosterDatas) and a partly filled
        // object. Unlike the unreadable text above, this parses, so the gaps are filled one by one
        // and the stored totalExp of 9 survives.
        prefs.SetString(KeyUtils.GameplayData, "{\"playerData\":null,\"monsterDatas\":null,\"buttonBoosterData\":{\"totalExp\":9}}");

        var data = DataPlayer.GetModule<GameplayData>()!;

        Assert.False(data.GetPlayerData().isHaveData);
        Assert.Empty(data.GetListMonsterData());
        Assert.Empty(data.GetListBoosterData());
        Assert.Equal(9, data.GetButtonBoosterData().totalExp);
    }
}
