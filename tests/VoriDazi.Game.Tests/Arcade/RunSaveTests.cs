/*
 * Drives the saving and continuing of a run through the booted game. A pause or a quit sent to the
 * engine writes the record, Restart and BootToHome bring the game up again on the same store, and
 * the Continue message opens the run behind ResumePopup. The damaged-record tests skip the saving
 * half: they put text straight under KeyUtils.GameplayData, which must happen before the boot so
 * that loading meets it. Scene objects do not outlive Restart, so what is compared across it is
 * copied to plain values first.
 */
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The run saved on background and quit, continued after a relaunch, and damaged records repaired or refused.</summary>
public sealed class RunSaveTests : RunSceneTest
{
    /// <summary>
    /// Looked up anew on each access, so after a Restart it gives the relaunched game's record and
    /// not an object kept from before.
    /// </summary>
    private PlayerDataSave Saved => DataPlayer.GetModule<GameplayData>()!.GetPlayerData();

    /// <summary>Relaunches the game on the same store and continues the saved run; returns once its scene is up behind the countdown.</summary>
    private Player Continue()
    {
        Restart();
        BootToHome(new GameOptions { headless = true, offline = true, adsMode = "unlock" });
        Assert.True(Saved.isHaveData);
        MessageSystem.TriggerEvent(MessageKey.GamePlay.Continue);
        // The scene alone is not enough: the checks that follow need the creature and the
        // countdown popup as well.
        Until(() => Player.instance is not null && Loaded("Gameplay") && Find<ResumePopup>().isShown);
        return Player.instance!;
    }

    [Fact]
    public void A_run_backgrounded_comes_back_with_its_level_monsters_boosters_buttons_and_shield_paused_behind_the_countdown()
    {
        var player = Play();
        // Level, experience, place and shield get values a fresh run would not have, so a field
        // lost in the save shows up as a wrong number.
        player.InitPlayer(4);
        player.UpdateCurrentExp(37);
        player.transform.position = new Vector2(1.5f, -3f);
        player.BoostShield(4.2f);
        var slow = Spawn(2, new Vector2(-5f, 1f));
        var fast = Spawn(3, new Vector2(5f, 2f));
        fast.UpdateSpeedMovement(2.5f, 2f);
        var booster = (Booster)GameServices.Current.run.boosterPool!.Drop(new BoosterRate(BoosterType.Chest, 0, 7), new Vector2(1f, 3f), 4)!;
        // The drop is listed by hand, because the director's list is where the restored booster is
        // looked for later.
        Director.boosters.Add(booster);
        Hud.ShowButtonBooster(BoosterType.Boom);
        // ToList matters here: a lazy query would read the monsters only when compared, after the
        // relaunch.
        var monsters = Director.monsterList.Select(m => (m.Level, m.transform.position, m.Direction)).ToList();
        var boosterAt = booster.transform.position;
        var total = Hud.CurrentExp;

        engine.SendPause(true);
        Assert.True(Saved.isHaveData);
        var player2 = Continue();

        // Play stands still behind the countdown, so the creature's place can be compared exactly.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal((4, 37, 3), (player2.Level, player2.CurrentExp, player2.Life));
        Assert.Equal(new Vector2(1.5f, -3f), player2.transform.position);
        Assert.True(player2.IsShieldOn);
        Assert.Equal(4.2f, player2.timeCountDownShield, 2);
        // The saved monsters come first, in their order (the director's first spawn of the scene follows them);
        // the restoring frame itself still moves them by one step.
        var back = Director.monsterList.Take(2).ToList();
        Assert.Equal(monsters.Select(m => (m.Level, m.Direction)), back.Select(m => (m.Level, m.Direction)));
        // The margin allows for one frame of walking: the fast monster covers 2.5 / 60, about
        // 0.042, and the slow one 1 / 60.
        Assert.All(back.Zip(monsters), p => Assert.True(Vector2.Distance(p.First.transform.position, p.Second.position) < 0.05f));
        var restoredFast = Director.monsterList[1];
        // Speed was set with 2.5 and 2 before the save; movement and animation both come back at
        // 2.5.
        Assert.Equal((2.5f, 2.5f), (restoredFast.Speed, restoredFast.skeletonAnimation!.state.timeScale));
        Assert.Equal(1f, Director.monsterList[0].Speed);
        var restored = Assert.Single(Director.boosters.OfType<Booster>());
        Assert.Equal((BoosterType.Chest, 7), (restored.BoosterType, restored.Value));
        // One unit higher, as every restore places it (less the restoring frame's sinking step).
        Assert.True(Vector2.Distance(boosterAt + new Vector2(0f, 1f), restored.transform.position) < 0.05f);
        Assert.True(Hud.boomButton!.gameObject.activeSelf);
        Assert.Equal(total, Hud.CurrentExp);
        Assert.Equal(GameplayUI.FormatExp(total), Hud.txtCurrentExp!.text);

        // The countdown has to run out although the time scale is 0; 4.1 seconds is just past its
        // end.
        Seconds(4.1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Find<ResumePopup>().isShown);
    }

    [Fact]
    public void A_dead_run_leaves_nothing_to_continue_and_a_new_run_empties_the_record()
    {
        var player = Play();
        player.PlayerDie();
        // The pause comes after the death on purpose: saving on background must not write a
        // continuable run again.
        engine.SendPause(true);
        Assert.False(Saved.isHaveData);

        Restart();
        BootToHome();
        Assert.False(Saved.isHaveData);
    }

    [Fact]
    public void Quitting_during_the_level_up_offer_saves_the_new_level()
    {
        var player = Play();
        // Exactly the needed experience raises level 0 to 1 and opens the offer. The quit arrives
        // while it is unanswered, so the new level has to count before any choice is made.
        player.UpdateCurrentExp(player.ExpNeedToUpLevel);
        Until(() => Find<LevelUpPopup>().isShown, 1f);
        engine.SendQuit();
        Assert.Equal(1, Saved.characterData!.level);
    }

    /// <summary>
    /// The first record has negative level, life, experience and total. The second holds three
    /// monsters that cannot be kept (level 99999, no character data, type 7) and a booster of type
    /// 42, which must go too.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        // a stored text, and what the log line names
        { """{"playerData":{"isHaveData":true,"characterData":{"level":-3,"positionX":1,"positionY":2},"life":-2,"lifeBackup":5,"currentExp":-40},"monsterDatas":[],"boosterDatas":[],"buttonBoosterData":{"totalExp":-5}}""", "life -2" },
        { """{"playerData":{"isHaveData":true,"characterData":{"level":2,"positionX":1,"positionY":2},"life":2},"monsterDatas":[{"characterData":{"level":99999,"positionX":0,"positionY":0,"direction":1},"monsterType":0,"speedMovement":1},{"characterData":null,"monsterType":0},{"characterData":{"level":1,"positionX":0,"positionY":0,"direction":1},"monsterType":7,"speedMovement":1}],"boosterDatas":[{"boosterType":42,"value":1,"positionX":0,"positionY":0}]}""", "3 monster(s) dropped" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_run_is_repaired_with_one_log_line_and_continues_sanely(string stored, string logged)
    {
        prefs.SetString(KeyUtils.GameplayData, stored);
        BootToHome(new GameOptions { headless = true, offline = true, adsMode = "unlock" });
        // Both counts are 1: the whole record gets a single repair line, however many values were
        // wrong, and the expected detail is logged once.
        Assert.Equal(1, LogCount("was repaired"));
        Assert.Equal(1, LogCount(logged));
        MessageSystem.TriggerEvent(MessageKey.GamePlay.Continue);
        Until(() => Player.instance is not null && Loaded("Gameplay") && Find<ResumePopup>().isShown);
        var player = Player.instance!;
        Assert.InRange(player.Life, 1, 3);
        Assert.InRange(player.Level, 0, RunSaveCheck.MaxLevel);
        // The bar stays at least one short of full, since a full bar would be a level-up still
        // owed.
        Assert.InRange(player.CurrentExp, 0, player.ExpNeedToUpLevel - 1);
        Assert.Empty(Director.boosters);
        Assert.All(Director.monsterList, m => Assert.InRange(m.Level, 0, RunSaveCheck.MaxLevel));
        Assert.True(Hud.CurrentExp >= 0);
        // Playing on past the countdown shows that the repaired life really carries the run and
        // does not end it at once.
        Seconds(4.1f);
        Assert.False(player.IsDead);
    }

    [Fact]
    public void A_saved_run_that_is_not_json_offers_no_continue()
    {
        // The text breaks off in the middle of a value, so it cannot be parsed; the boot must
        // still succeed and treat the record as empty.
        prefs.SetString(KeyUtils.GameplayData, "{\"playerData\":{\"isHaveData\":tr");
        BootToHome();
        Assert.False(Saved.isHaveData);
        // With no run to continue, the play button must not bring up the choice between continuing
        // and starting over.
        Tap(Find<VoriDazi.Game.Pet.MenuPetUI>().relaxRoom!.btnPlay!.gameObject);
        Assert.False(Find<SelectGameProgressPopup>().isShown);
    }
}
