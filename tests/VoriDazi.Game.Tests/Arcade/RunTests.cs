/*
 * Plays the arcade run on a booted game, stepping it by frames of a sixtieth of a second. StartRun
 * boots, starts a new run, waits out the fade, declines the start offer and begins collecting
 * warnings. With quiet set it also stops the director and clears the field, after which a test
 * places monsters through Spawn or GeneralBoss and calls the rules directly. Tests of timers leave
 * the director on, or switch it back on, and set its countdowns by hand. Levels are stored from 0
 * but shown from 1, so level 4 reads as Lv 5.
 */
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The arcade run on the booted game: the director's timers and spawns, the creature's experience, hits and death, the monsters' rules.</summary>
public sealed class RunTests : BootedGameTest
{
    /// <summary>
    /// One entry per announcement, true for a boss and false for a wave, in the order they came;
    /// filled by the listener StartRun adds.
    /// </summary>
    private readonly List<bool> _warnings = new();

    /// <summary>
    /// Pass quiet to place monsters by hand, and declineLevelUps as false when the popups' own
    /// handling would disturb what is tested.
    /// </summary>
    private Player StartRun(GameOptions? options = null, bool quiet = false, bool declineLevelUps = true)
    {
        BootToHome(options);
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        // The fade must be gone as well, or the test would start while the scene is still being
        // revealed.
        Until(() => Player.instance is not null && Loaded("Gameplay") && !Find<CustomSceneManager>().fade!.gameObject.activeSelf);
        DeclineStartOffer();
        // These tests play on past every level-up offer, as a player declining them would.
        if (declineLevelUps)
        {
            MessageSystem.StartListening(MessageKey.Popup.ShowLevelUpPopup, () => Find<LevelUpPopup>().Hide());
            MessageSystem.StartListening<int>(MessageKey.Popup.ShowGetCoinPopup, _ => Find<VoriDazi.Game.Outcome.GetCoinPopup>().Hide());
        }
        MessageSystem.StartListening<bool, Action>(MessageKey.GameUI.ShowWarningPanel, (boss, _) => _warnings.Add(boss));
        // Quiet comes last, so monsters that appeared while the scene opened are cleared too.
        if (quiet) Quiet();
        return Player.instance!;
    }

    private static GameplayController Director => GameplayController.instance!;

    /// <summary>A new run waits behind its start offer; these tests start it at level 1.</summary>
    private static void DeclineStartOffer()
    {
        var offer = Find<VoriDazi.Game.Outcome.ChooseStartPopup>();
        // The offer counts levels as shown, so 1 here gives a creature whose stored level is 0.
        offer.level = 1;
        offer.Hide();
    }

    /// <summary>Stops the director and clears the field, so a test places what it needs.</summary>
    private void Quiet()
    {
        // The director stops first so that it adds nothing during the clearing. The loop runs over
        // a copy because dying monsters leave the list, and these deaths do not count as the
        // creature's kills.
        Director.enabled = false;
        foreach (var m in Director.monsterList.ToList()) m.Die(false, false);
        Frames(1);
    }

    /// <summary>
    /// Takes a monster from the pool, initialises it and, for the ordinary type only, enters it in
    /// the director's list and hands it that same list. Without the entry, the bomb and the
    /// level-up shrinking would not reach it.
    /// </summary>
    private Monster Spawn(int level, Vector2 at, MonsterType type = MonsterType.Monster)
    {
        var m = MonsterPool.instance!.GetMonsterPooling(Director.monster!, level, at, null)!;
        m.Init(level, at, type, 0f);
        if (type == MonsterType.Monster)
        {
            Director.monsterList.Add(m);
            m.monsters = Director.monsterList;
        }
        return m;
    }

    [Fact]
    public void Play_from_the_pet_home_opens_a_run_at_level_zero_with_three_lives_and_the_arcade_music()
    {
        BootToHome();
        Tap(Find<MenuPetUI>().relaxRoom!.btnPlay!.gameObject);
        Until(() => Player.instance is not null && Find<VoriDazi.Game.Outcome.ChooseStartPopup>().isShown);
        DeclineStartOffer();
        GameManager.Instance!.state = GameState.Gameplay;
        // The report is read only once a first monster exists, which shows that spawning has begun
        // while life, kills and experience are still at their starting values.
        Until(() => RunReport.Snapshot() is { } r && r.monsters > 0);
        var report = RunReport.Snapshot()!;
        Assert.Equal((0, 0, 3, 0, 0, false), (report.level, report.currentExp, report.life, report.lifeBackup, report.kills, report.dead));
        Assert.Equal("Lv 1", Player.instance!.txtLevel!.shownText);
        Assert.Equal(1f, Player.instance.fill!.fillAmount, 3);
        Assert.Equal("M_BACKGROUND_GAMEPLAY", GameServices.Current.report.music!.Invoke() is VoriDazi.Game.Audio.MusicReport m ? m.track : null);
        Assert.Equal(GameState.Gameplay, GameManager.Instance!.state);
    }

    [Fact]
    public void The_first_monster_comes_at_once_then_every_0_6_s_specials_from_5_s_every_3_s_and_boosters_from_5_s_every_10_s()
    {
        StartRun().PlayerTakeItem(BoosterType.ShieldBooster, 1000); // standing still, it must not die meanwhile
        var d = Director;
        // The timers count down to zero. The first monster came at zero and put this one back to
        // the full period, so it now lies between the two.
        Assert.InRange(d.timeSpawnMonster, 0f, GameplayController.OrdinaryPeriod); // the first fired at the start
        // Setting the three timers by hand fixes their phase: an ordinary monster is due now, a
        // special one and a booster in 5 seconds.
        d.timeSpawnMonster = 0f;
        d.timeSpawnSpecialMonster = 5f;
        d.timeCountDownSpawnBooster = 5f;
        var before = d.monsterList.ToList();
        var dropped = d.droppedBoosters;
        Frames(1);
        // Comparing with the earlier list counts only new arrivals, even if an older monster has
        // left in the meantime.
        Assert.Single(d.monsterList.Except(before)); // fires this frame, not also decreased
        Assert.Equal(GameplayController.OrdinaryPeriod, d.timeSpawnMonster, 3);

        float specialAt = -1, boosterAt = -1;
        // Sixteen seconds take in the boosters at about 5 and 15 seconds but end well before a
        // third at 25.
        for (var f = 1; f <= 60 * 16; f++)
        {
            Frames(1);
            // A special monster is recognised by its speed, and only the first sighting is kept.
            if (specialAt < 0 && d.monsterList.Exists(m => m.Speed == GameplayController.SpecialSpeed)) specialAt = f / 60f;
            if (boosterAt < 0 && d.droppedBoosters > dropped) boosterAt = f / 60f;
        }
        Assert.InRange(specialAt, 5f, 5.1f);
        Assert.InRange(boosterAt, 5f, 5.1f);
        Assert.Equal(dropped + 2, d.droppedBoosters); // at about 5 s and 15 s
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(10, 7, 13)]
    public void Special_monsters_stay_in_their_level_range(int level, int min, int max)
    {
        // Comparing sets checks both sides: no level outside the range, and no level inside it
        // missing after 500 draws. At level 10 the range reaches three either way, 7 to 13; at
        // levels 0 to 2 it runs from 0 to the level itself.
        var seen = Enumerable.Range(0, 500).Select(_ => GameplayController.SpecialLevel(level)).ToHashSet();
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    /// <summary>
    /// With 90 of 100 and a sum of 20 the bar would overflow, so the grant is the 10 missing plus a
    /// tenth of 200, which is 30. A sum of 11 overflows as well and is raised to the same 30, while
    /// 5 and 10 do not and are granted as they are.
    /// </summary>
    [Theory]
    [InlineData(90, 100, 200, 20, 30)]
    [InlineData(90, 100, 200, 5, 5)]
    [InlineData(90, 100, 200, 11, 30)]
    [InlineData(90, 100, 200, 10, 10)] // exactly full is not over
    public void The_bomb_grants_the_sum_or_just_enough_to_stand_a_tenth_into_the_next_level(int cur, int need, int next, int sum, int granted) =>
        Assert.Equal(granted, GameplayController.BombExp(cur, need, next, sum));

    [Fact]
    public void The_bomb_kills_every_listed_monster_with_one_combo_message_and_spares_the_boss()
    {
        var player = StartRun(quiet: true);
        player.InitPlayer(3);
        var combos = new List<int>();
        MessageSystem.StartListening<int>(MessageKey.ProgressBooster.ShowOrUpdateComboProgress, combos.Add);
        for (var i = 0; i < 4; i++) Spawn(2, new Vector2(-5f, 6f - i));
        // The boss is kept in bossList, apart from the ordinary monsters, and must still be there
        // after the bomb.
        var boss = Director.GeneralBoss(8)!;
        player.PlayerTakeItem(BoosterType.Boom, 0);
        Assert.Empty(Director.monsterList);
        Assert.Equal(4, player.Kill);
        // A single message carries the full count of 4, rather than one message per monster.
        Assert.Equal([4], combos);
        // Four monsters of level 2 give 15 each; the 60 fits in the bar of level 3, so it is
        // granted in full.
        Assert.Equal(4 * 15, player.CurrentExp);
        Assert.False(boss.isDead);
        Assert.Single(Director.bossList);
    }

    [Theory]
    [InlineData(2, 0, 46)]
    [InlineData(6, 0, 494)]
    public void The_wave_is_announced_once_at_a_quarter_of_the_bar_and_a_half_from_level_six(int level, int remote, int at)
    {
        var player = StartRun(quiet: true);
        // The preference picks the experience curve, so it is set before InitPlayer brings in the
        // level's need.
        Prefs.SetInt(KeyUtils.RemoteLevelChange, remote);
        player.InitPlayer(level);
        player.UpdateCurrentExp(at - 1);
        Assert.Empty(_warnings);
        // One short of the mark nothing is announced, the next point announces, and the one after
        // stays silent because the level's wave is already marked as spawned.
        player.UpdateCurrentExp(1);
        Assert.Equal([false], _warnings);
        player.UpdateCurrentExp(1);
        Assert.Single(_warnings);
        Assert.True(player.IsSpawnWaveOnLevel);
    }

    [Fact]
    public void On_the_gentler_curve_level_three_has_no_wave()
    {
        var player = StartRun(quiet: true);
        Prefs.SetInt(KeyUtils.RemoteLevelChange, 1);
        player.InitPlayer(3);
        // One point short of the next level lies past both the quarter and the half mark, so a
        // wave on this level would have shown itself.
        player.UpdateCurrentExp(player.ExpNeedToUpLevel - 1);
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// A fifth of 2015 is 403, and two fifths of 5805 are 2322. In both cases the boss threshold is
    /// one above the stored level.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 2015, 403)]
    [InlineData(16, 17, 5805, 2322)] // a boss threshold reached at level 16 asks two fifths
    public void A_boss_is_announced_at_a_fifth_of_the_bar_from_level_nine_then_every_five_levels(int level, int spawnAt, int need, int at)
    {
        var player = StartRun(quiet: true);
        player.levelSpawnBoss = spawnAt;
        // The level's wave is marked as done beforehand; otherwise its own warning would be
        // collected before the boss's.
        player.isSpawnWaveOnLevel = true;
        player.InitPlayer(level);
        Assert.Equal(need, player.ExpNeedToUpLevel);
        player.UpdateCurrentExp(at - 1);
        Assert.Empty(_warnings);
        player.UpdateCurrentExp(1);
        Assert.Equal([true], _warnings);
        // Announcing moves the threshold on by five, from 10 to 15 or from 17 to 22, so the same
        // boss is not called again.
        Assert.Equal(spawnAt + 5, player.LevelSpawnBoss);
    }

    [Fact]
    public void A_warning_shows_for_two_seconds_of_play_then_its_wave_comes_in_three_rows_of_six_eight_and_six()
    {
        var player = StartRun(quiet: true);
        player.InitPlayer(2);
        var ui = GameplayUI.instance!;
        // 46 is the quarter mark of level 2, just enough to announce the wave.
        player.UpdateCurrentExp(46);
        Assert.True(ui.warningPanel!.activeSelf);
        Assert.Equal(GameplayUI.WaveTitle, ui.title!.text);
        Assert.True(ui.waveWarning!.activeSelf || !ui.bossWarning!.activeSelf);

        GameManager.Instance!.Pause();
        // 180 frames are three seconds, longer than the warning lasts, so a countdown that ignored
        // the pause would have released the wave.
        Frames(180);
        Assert.Empty(Director.monsterList); // paused: the two seconds do not pass
        GameManager.Instance.UnPause();
        // 1.95 seconds stop just short of the two; the six frames after it lead to 2.05 and past
        // the end.
        Seconds(1.95f);
        Assert.Empty(Director.monsterList);
        Frames(6);
        Assert.False(ui.warningPanel.activeSelf);
        Assert.Equal(6, Director.monsterList.Count);
        // Ordinary spawning is held back from the first row to the last. It is then released with
        // its timer at 0, so the next monster is due at once.
        Assert.True(Director.isCantSpawnMonster);
        // Rows follow half a second apart, and the totals run 6, 14, 20. The director is stopped,
        // so no ordinary monster is mixed into the count.
        Seconds(0.5f);
        Assert.Equal(14, Director.monsterList.Count);
        Seconds(0.5f);
        Assert.Equal(20, Director.monsterList.Count);
        Assert.False(Director.isCantSpawnMonster);
        Assert.Equal(0f, Director.timeSpawnMonster);
    }

    [Fact]
    public void Four_monsters_and_one_more_take_level_zero_to_level_one_with_four_carried_over_and_one_level_per_gain()
    {
        var player = StartRun(quiet: true);
        Assert.Equal(21, player.ExpNeedToUpLevel);
        var updates = new List<(int, int, int)>();
        MessageSystem.StartListening<int, int, int>(MessageKey.Player.PlayerUpdateExp, (a, b, c) => updates.Add((a, b, c)));
        // A level 0 monster gives 5, so five give 25 against a need of 21: one level up, with 4
        // left over.
        for (var i = 0; i < 5; i++) player.UpdateCurrentExp(GameConstant.GetExp(0));
        Assert.Equal((1, 4, 83), (player.Level, player.CurrentExp, player.ExpNeedToUpLevel));
        // The last message holds the 5 just gained, the old level's need of 21 and the new level's
        // 83.
        Assert.Equal((5, 21, 83), updates[^1]);
        Assert.Equal("Lv 2", player.txtLevel!.shownText);

        player.UpdateCurrentExp(1000);
        Assert.Equal(2, player.Level); // one level per call; the surplus waits
        Assert.Equal(4 + 1000 - 83, player.CurrentExp);
    }

    [Fact]
    public void Hits_within_half_a_second_cost_one_life_a_spare_life_takes_a_hit_and_the_last_life_is_death()
    {
        var player = StartRun(quiet: true);
        // Three hits in the same instant: the first takes a life and opens half a second in which
        // the other two do nothing.
        player.PlayerTakeDamage();
        player.PlayerTakeDamage();
        player.PlayerTakeDamage();
        Assert.Equal(2, player.Life);
        Assert.Equal(2f / 3f, player.fill!.fillAmount, 3);
        Seconds(0.55f);

        // The first booster refills the lost life to 3; with the lives full, the second becomes
        // the spare, which the next hit uses up before any life.
        player.PlayerTakeItem(BoosterType.LifeBooster, 0);
        player.PlayerTakeItem(BoosterType.LifeBooster, 0);
        Assert.Equal((3, 1), (player.Life, player.LifeBackup));
        Assert.True(player.lifeBackupIcon!.activeSelf);
        player.PlayerTakeDamage();
        Assert.Equal((3, 0), (player.Life, player.LifeBackup));
        Assert.False(player.lifeBackupIcon.activeSelf);

        var lost = new List<string>();
        MessageSystem.StartListening(MessageKey.Popup.ShowLosePopup, () => lost.Add("lose"));
        for (var i = 0; i < 3; i++)
        {
            // The wait outlasts the half second of protection, so each of the three hits costs a
            // life.
            Seconds(0.55f);
            player.PlayerTakeDamage();
        }
        Assert.True(player.IsDead);
        // The saved run is emptied at the death itself, before the lose popup shows.
        Assert.Contains("\"isHaveData\":false", prefs.GetString(KeyUtils.GameplayData));
        // The popup comes between 0.7 and 0.9 seconds after the death.
        Seconds(0.7f);
        Assert.Empty(lost);
        Seconds(0.2f);
        Assert.Equal(["lose"], lost);
    }

    [Fact]
    public void Nothing_spawns_or_moves_while_the_creature_is_dead_and_a_revive_brings_a_life_and_a_shield()
    {
        var player = StartRun();
        // Two seconds with the director on give it monsters to freeze, so the comparison below has
        // something to compare.
        Seconds(2f);
        player.PlayerDie();
        var d = Director;
        var (count, timer) = (d.monsterList.Count, d.timeSpawnSpecialMonster);
        // Positions are copied now; a lazy query would compare the monsters with themselves.
        var places = d.monsterList.Select(m => m.transform.position).ToList();
        Seconds(5f);
        Assert.Equal(count, d.monsterList.Count);
        Assert.Equal(timer, d.timeSpawnSpecialMonster);
        Assert.Equal(places, d.monsterList.Select(m => m.transform.position));

        // PlayerDie was called with three lives untouched, so the revive has none to refill. Its
        // shield lasts about five seconds.
        player.PlayerRevive();
        GameManager.Instance!.UnPause(); // as the lose popup's revive does
        Assert.False(player.IsDead);
        Assert.Equal((3, 1), (player.Life, player.LifeBackup)); // all three were left: a spare instead
        Assert.True(player.IsShieldOn);
        Seconds(5.1f);
        Assert.False(player.IsShieldOn);
    }

    /// <summary>
    /// An equal level is enough to eat. A monster one level higher hurts, unless the creature is in
    /// its max-level form.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Contacts => new()
    {
        // monster level, player level, max-level form, eaten
        { 5, 5, false, true },
        { 5, 4, false, false },
        { 5, 4, true, true },
        { 0, 7, false, true },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_monster_not_above_the_creature_is_eaten_and_a_bigger_one_hurts(int monster, int level, bool max, bool eaten)
    {
        var player = StartRun(quiet: true);
        player.InitPlayer(level);
        player.isMaxLevel = max;
        var m = Spawn(monster, new Vector2(-5f, 3f));
        // The contact is called directly, so where the two stand does not matter.
        m.DetectCollision(player);
        Assert.Equal(eaten, m.isDead);
        Assert.Equal(eaten ? 1 : 0, player.Kill);
        // A bigger monster takes one of the three lives and gives no experience.
        Assert.Equal(eaten ? 3 : 2, player.Life);
        Assert.Equal(eaten ? GameConstant.GetExp(monster) : 0, player.CurrentExp);
    }

    [Fact]
    public void A_boss_kills_an_unshielded_creature_whatever_its_lives_and_only_bumps_a_shield()
    {
        var player = StartRun(quiet: true);
        var boss = Director.GeneralBoss(5)!;
        Assert.Equal(GameplayController.BossSpeed, boss.Speed);
        Assert.Equal("", boss.txtLevel!.text);
        player.PlayerTakeItem(BoosterType.ShieldBooster, 10);
        boss.DetectCollision(player);
        Assert.False(player.IsDead);
        Assert.Equal(3, player.Life);
        // The first touch met a 10 second shield and cost nothing. Once it has run out, the same
        // touch kills at once, with all three lives still left.
        Seconds(10.1f);
        boss.DetectCollision(player);
        Assert.True(player.IsDead);
    }

    [Fact]
    public void A_monster_from_the_right_edge_starts_a_unit_outside_walks_left_and_leaves_past_the_far_margin()
    {
        StartRun(quiet: true);
        var w = CameraController.instance!.CameraWidth;
        // Asked for exactly at the edge, the monster is moved one unit further out so that it
        // walks into view.
        var m = Spawn(0, new Vector2(w / 2f, 0f));
        Assert.Equal(w / 2f + 1f, m.transform.position.X, 3);
        Assert.Equal(-1f, m.Direction);
        Director.enabled = true;
        // The director has to run for the monster to walk, but its timers are put far ahead so
        // that it spawns nothing meanwhile.
        Director.timeSpawnMonster = Director.timeSpawnSpecialMonster = Director.timeCountDownSpawnBooster = 1000f;
        var seconds = Until(() => m.isDead, 30f);
        // The way leads from half the width plus 1 to the margin beyond the other edge. At one
        // unit a second, its length equals the seconds taken, compared to the nearest whole one.
        Assert.Equal(w + 1f + Monster.LeaveMargin, seconds, 0);
        Assert.Equal(0, Player.instance!.Kill);
        Assert.DoesNotContain(m, Director.monsterList);
    }

    [Fact]
    public void A_level_up_whitens_the_labels_it_reaches_and_shrinks_every_listed_monster()
    {
        var player = StartRun(quiet: true);
        player.InitPlayer(3);
        // One level above the creature: red label and a tenth larger. The level-up makes the two
        // equal, which turns the label white and the size back to 1.
        var m = Spawn(4, new Vector2(-5f, 2f));
        Assert.Equal("<color=red>Lv 5</color>", m.txtLevel!.text);
        Assert.Equal(1.1f, m.transform.localScale.X, 3);
        player.UpdateCurrentExp(player.ExpNeedToUpLevel);
        Frames(1);
        Assert.Equal("<color=white>Lv 5</color>", m.txtLevel.text);
        Assert.Equal(1f, m.transform.localScale.X, 3);
    }

    /// <summary>
    /// Level 12 gives 18, and the next boss skin is 19. Level 3 gives 9, and the next is 11; level
    /// 25 wears the look of level 3 and so ends at 11 too.
    /// </summary>
    [Theory]
    [InlineData(12, 19)]
    [InlineData(3, 11)]
    [InlineData(25, 11)] // level 25 is the fourth look again
    public void A_boss_wears_the_first_boss_skin_above_its_look_plus_six(int level, int skin) =>
        Assert.Equal(skin, Monster.BossSkin(level));

    [Fact]
    public void Past_the_last_boss_skin_a_random_one_of_the_five_is_worn()
    {
        StartRun(quiet: true);
        // Look 14 plus 6 is 20, beyond the last boss skin, so the choice is random; 200 draws are
        // enough to meet all five.
        var skins = Enumerable.Range(0, 200).Select(_ => Monster.BossSkin(14)).ToHashSet();
        Assert.Equal(GameConstant.skinBossIndex, skins.Order());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void While_the_pet_mode_is_on_the_pet_gains_fifteen_to_twenty_home_power_every_thirty_seconds(int remote, bool gains)
    {
        var player = StartRun();
        Assert.True(Director.isDuraDozMode); // the pet mode is the default
        Director.isDuraDozMode = remote == 1;
        // The creature stands still for thirty seconds with monsters about, so a long shield keeps
        // it alive.
        player.PlayerTakeItem(BoosterType.ShieldBooster, 1000);
        var pet = DataPlayer.GetModule<PetStatsData>()!;
        // From 90, a gain of 15 to 20 would pass 100, where the power is capped; the result is 100
        // whatever was drawn.
        pet.SetPower(MenuPetState.Home, 90);
        // Starting the countdown at a full 30 lets the test look just before it ends, at 29.9
        // seconds, and just after, at 30.1.
        Director.timeCountDownBoostRelaxPower = 30f;
        Seconds(29.9f);
        Assert.Equal(90, pet.GetPower(MenuPetState.Home));
        Seconds(0.2f);
        Assert.Equal(gains ? 100 : 90, pet.GetPower(MenuPetState.Home));
    }

    /// <summary>The screen point (reference pixels, bottom-left origin) over a world point of the run's camera.</summary>
    private static Vector2 ScreenOf(Vector2 world)
    {
        // The view's two opposite corners give its place and size in the world, and the point is
        // scaled by its share of them. A point in the middle of the view lands at half the width
        // and half the height.
        var view = Camera.main!;
        var corner = view.ViewportToWorldPoint(Vector2.Zero);
        var size = view.ViewportToWorldPoint(Vector2.One) - corner;
        var rect = RectTransform.RootRect;
        return new Vector2((world.X - corner.X) / size.X * rect.width, (world.Y - corner.Y) / size.Y * rect.height);
    }

    [Fact]
    public void The_creature_moves_by_the_fingers_displacement_wherever_it_presses_faces_its_way_and_stays_in_view()
    {
        var player = StartRun(quiet: true);
        var body = player.control.bodyView!;
        var start = player.transform.position;
        var from = new Vector2(-3f, 4f); // nowhere near the creature
        // The first press only sets where the finger started; the creature does not jump to it.
        engine.Input.SetPointer(ScreenOf(from), true);
        Frames(1);
        Assert.Equal("run", player.skeletonAnimation!.state.CurrentAnimationName());
        engine.Input.SetPointer(ScreenOf(from + new Vector2(1f, -0.5f)), true);
        Frames(1);
        var moved = player.transform.position - start;
        // The creature travels the finger's displacement times the control's speed, on both axes.
        Assert.Equal(1f * player.control.speed, moved.X, 2);
        Assert.Equal(-0.5f * player.control.speed, moved.Y, 2);
        Assert.Equal(-1f, body.localScale.X); // moving right mirrors the left-facing art

        // Thirty units is far more than the view holds, so the creature is stopped at the left and
        // top edges, half its collider's size inside them.
        engine.Input.SetPointer(ScreenOf(from + new Vector2(-30f, 30f)), true);
        Frames(1);
        Assert.Equal(1f, body.localScale.X);
        var view = CameraController.instance!;
        var half = player.control.capsuleCollider2D!.size / 2f;
        Assert.Equal(-view.CameraWidth / 2f + half.X, player.transform.position.X, 2);
        Assert.Equal(view.CameraHeight / 2f - half.Y, player.transform.position.Y, 2);
        engine.Input.SetPointer(ScreenOf(from), false);
        Frames(1);
        Assert.Equal("idle", player.skeletonAnimation.state.CurrentAnimationName());
    }

    [Fact]
    public void Keys_or_a_stick_steer_at_a_steady_speed_but_nothing_moves_under_a_popup_or_after_death()
    {
        var player = StartRun(quiet: true);
        var start = player.transform.position;
        engine.Input.SetSteer(new Vector2(1f, 1f)); // a diagonal is no faster
        Seconds(0.5f);
        var moved = player.transform.position - start;
        // The input (1, 1) is about 1.41 long, yet half a second covers only half the steering
        // speed: direction counts, not length.
        Assert.InRange(moved.Length(), PlayerState_Control.DefaultSteerSpeed * 0.5f - 0.01f, PlayerState_Control.DefaultSteerSpeed * 0.5f + 0.01f);
        Assert.Equal(moved.X, moved.Y, 2);
        Assert.Equal("run", player.skeletonAnimation!.state.CurrentAnimationName());

        GameServices.Current.run.setPlayerMovement!(false); // a popup opened
        var here = player.transform.position;
        // The stick is still pushed, so only the switched-off movement holds the creature in
        // place.
        Seconds(0.3f);
        Assert.Equal(here, player.transform.position);
        // Movement is allowed again before the death, so that the death alone has to stop it.
        GameServices.Current.run.setPlayerMovement!(true);
        player.PlayerDie();
        Seconds(0.3f);
        Assert.Equal(here, player.transform.position);
        engine.Input.SetSteer(Vector2.Zero);
    }

    [Fact]
    public void The_max_level_form_shows_LV_MAX_eats_bigger_monsters_and_gives_the_level_label_back_after_ten_seconds()
    {
        var player = StartRun(quiet: true);
        player.PlayerTakeItem(BoosterType.MaxLevelBooster, 0);
        Frames(2);
        Assert.True(player.IsMaxLevel);
        Assert.Equal(LevelText.MaxLevel, player.txtLevel!.shownText);
        var big = Spawn(6, new Vector2(-5f, 3f));
        big.DetectCollision(player);
        Assert.True(big.isDead);
        // Eating the level 6 monster already brought level 1, so this gain makes the level 2
        // checked at the end.
        player.UpdateCurrentExp(player.ExpNeedToUpLevel); // a level gained during the form
        Assert.Equal(LevelText.MaxLevel, player.txtLevel.shownText);
        // The form ends after ten seconds, and the label then shows the level reached meanwhile,
        // not the one from before.
        Seconds(10f);
        Assert.False(player.IsMaxLevel);
        Assert.Equal(LevelText.Plain(player.Level), player.txtLevel.shownText);
        Assert.Equal(2, player.Level);
    }

    [Fact]
    public void Every_fifth_natural_level_up_asks_for_a_coin_stage_and_jumps_do_not_count()
    {
        var player = StartRun(quiet: true, declineLevelUps: false); // a declined offer would ask itself

        // The jump to level 4 must not count, so the fifth level gained by experience after it is
        // the first to ask.
        player.InitPlayer(4); // a jump
        for (var i = 0; i < 4; i++)
        {
            player.UpdateCurrentExp(player.ExpNeedToUpLevel);
            Assert.False(player.ShowLevelBonus());
        }
        player.UpdateCurrentExp(player.ExpNeedToUpLevel);
        Assert.True(player.ShowLevelBonus());
        // Asking uses the answer up: the coin stage is offered once, and a second question gets
        // no.
        Assert.False(player.ShowLevelBonus());
    }

    [Fact]
    public void A_boss_walks_in_quietly_roars_with_a_lunge_after_1_8_s_and_bursts_out_its_flash_a_second_later()
    {
        StartRun(quiet: true);
        var boss = Director.GeneralBoss(5)!;
        var rig = boss.skeletonAnimation!;
        // The checks stand at 1.7, 1.9, 3.0 and 3.3 seconds after the spawn: still walking in
        // silence, roaring with the lunge, walking again with the flash begun, and the flash at
        // its full size of 1.5.
        Seconds(1.7f);
        Assert.Equal("run", rig.state.CurrentAnimationName());
        Assert.DoesNotContain("SFX_GAMEPLAY_BOSS", StartedSounds());
        Seconds(0.2f);
        Assert.Equal("attack", rig.state.CurrentAnimationName());
        Assert.Contains("SFX_GAMEPLAY_BOSS", StartedSounds());
        Assert.False(boss.auraEffect!.activeSelf);
        Seconds(1.1f);
        Assert.Equal("run", rig.state.CurrentAnimationName());
        Assert.True(boss.bossEffect!.activeSelf);
        Seconds(0.3f);
        Assert.Equal(1.5f, boss.bossEffect.transform.localScale.X, 2);
    }

    [Fact]
    public void The_automatic_player_eats_levels_up_meets_a_wave_and_in_the_end_dies()
    {
        var player = StartRun();
        // With no skill the pilot can be counted on to die within the time allowed. It is shared
        // between tests, so the finally block disengages it and restores the skill even when a
        // check fails.
        AutoPilot.Shared.skill = 0f;
        AutoPilot.Shared.Engage();
        try
        {
            Until(() => player.Level >= 3, 120f);
            Assert.True(player.Kill >= 10);
            // False stands for a wave, so one was announced on the way up to level 3.
            Assert.Contains(false, _warnings);
            Until(() => player.IsDead, 600f);
        }
        finally
        {
            AutoPilot.Shared.Disengage();
            AutoPilot.Shared.skill = 1f;
        }
        var report = RunReport.Snapshot()!;
        Assert.True(report.dead);
        Assert.Equal(0, report.life);
        Assert.True(report.kills > 20);
    }
}
