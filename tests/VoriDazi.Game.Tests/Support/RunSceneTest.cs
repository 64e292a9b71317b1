using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests;

/// <summary>
/// A booted game in a run: <see cref="OpenRun"/> starts a new run from the pet home and waits until
/// its start offer shows; <see cref="Play"/> declines the offer (level 1) and stops the director so
/// a test places what it needs. Ads default to "unlock" (rewards granted at once).
/// </summary>
public abstract class RunSceneTest : BootedGameTest
{
    protected static GameplayController Director => GameplayController.instance!;
    protected static GameplayUI Hud => GameplayUI.instance!;

    protected Player OpenRun(string ads = "unlock")
    {
        BootToHome(new GameOptions { headless = true, offline = true, adsMode = ads });
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        Until(() => Player.instance is not null && Loaded("Gameplay") && Find<ChooseStartPopup>().isShown &&
            !Find<CustomSceneManager>().fade!.gameObject.activeSelf);
        return Player.instance!;
    }

    /// <summary>A quiet run at level 1: the offer declined, the director stopped and the field empty.</summary>
    protected Player Play(string ads = "unlock")
    {
        var player = OpenRun(ads);
        var offer = Find<ChooseStartPopup>();
        offer.level = 1;
        offer.Hide();
        Director.enabled = false;
        foreach (var m in Director.monsterList.ToList()) m.Die(false, false);
        Frames(1);
        return player;
    }

    protected Monster Spawn(int level, Vector2 at)
    {
        var m = MonsterPool.instance!.GetMonsterPooling(Director.monster!, level, at, null)!;
        m.Init(level, at, MonsterType.Monster, 0f);
        Director.monsterList.Add(m);
        m.monsters = Director.monsterList;
        return m;
    }

    protected static int Coins => DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins();

    protected List<string> Notices => GameServices.Current.report.notices;
}
