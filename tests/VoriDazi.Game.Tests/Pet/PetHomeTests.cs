/*
 * Drives the pet home end to end on a booted game. Home must run first in a test that needs the
 * game: it boots and makes sure the MenuPet scene is up, and WashRoom, SlapUntilRefusal and
 * SoapThePet then lead on to states that several tests start from. The tests act through taps,
 * drags, bus messages or direct calls, let time pass with Seconds, Frames or Until, and then read
 * the report, the views, the purse and the started sounds. SetPower on a room button adds a
 * change, so a gauge is brought to a wanted value by passing the difference from its statsPower.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Content;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The pet home on a booted game: first-run look, room changes and their refusal, the energy bottle and the dump.</summary>
public sealed class PetHomeTests : BootedGameTest
{
    /// <summary>
    /// Boots with ads unlocked, so the bottle tests get their reward without dealing with an ad.
    /// When the boot ends in another scene, the pet home is asked for over the bus.
    /// </summary>
    private MenuPetUI Home()
    {
        BootToHome(new GameOptions { adsMode = "unlock" });
        if (CurrentScene != "MenuPet")
        {
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, SceneName.MenuPet);
            // Waits for the view and the scene name together, then gives the scene one more second
            // to settle before a test taps anything.
            Until(() => MenuPetUI.instance is not null && CurrentScene == "MenuPet");
            Seconds(1f);
        }
        return MenuPetUI.instance!;
    }

    private PetStatsData Stats => DataPlayer.GetModule<PetStatsData>()!;

    /// <summary>
    /// The report is asked for on each access, so read it again after an action instead of relying
    /// on an earlier result.
    /// </summary>
    private PetReport Report => (PetReport)GameServices.Current.report.pet!.Invoke()!;

    [Fact]
    public void A_new_player_finds_a_dirty_hungry_bored_pet_at_home_with_every_gauge_shown()
    {
        var home = Home();
        var r = Report;
        Assert.Equal("Home", r.room);
        Assert.Equal("dirty", r.animation);
        // The order is relax, eat, clean, sleep: sleep alone starts above zero, which is why the
        // bed room label below reads 20%.
        Assert.Equal((0, 0, 0, 20), (r.relax, r.eat, r.clean, r.sleep));
        Assert.False(r.sleeping);
        Assert.Equal("20%", home.bedRoom!.txtStats!.text);
        Assert.True(home.relaxRoom!.highlight!.activeSelf);
        Assert.False(home.kitchenRoom!.highlight!.activeSelf);
        Assert.True(home.relaxRoom.btnPlay!.gameObject.activeSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: at 9 the kitchen tap is refused and the pet
    /// stays in the bed room, at 10 it goes through.
    /// </summary>
    [Theory]
    [InlineData(9, "BedRoom")]
    [InlineData(10, "Kitchen")]
    public void Leaving_the_bed_room_is_refused_while_sleep_is_nine_or_less(int sleep, string room)
    {
        var home = Home();
        Tap(home.bedRoom!.button!.gameObject);
        Assert.Equal("BedRoom", Report.room);
        // SetPower takes a change, not a value: with the gauge at 20 and 9 wanted, it gets 9 - 20
        // = -11.
        home.bedRoom.SetPower(sleep - home.bedRoom.statsPower);
        // Emptied here so that the notice check below sees only what the kitchen tap raises.
        GameServices.Current.report.notices.Clear();
        Tap(home.kitchenRoom!.button!.gameObject);
        Assert.Equal(room, Report.room);
        Assert.Equal(sleep < 10 ? new[] { "PET NEED SLEEP!" } : Array.Empty<string>(), GameServices.Current.report.notices);
        Assert.Equal(room == "Kitchen", home.kitchenRoom.highlight!.activeSelf);
        // Holds for both rows, since the play button belongs to the home room and the pet is in
        // the bed room or the kitchen by now.
        Assert.False(home.relaxRoom!.btnPlay!.gameObject.activeSelf);
    }

    [Fact]
    public void The_bed_room_is_always_allowed_and_the_current_room_tap_does_nothing()
    {
        var home = Home();
        // Sleep at 3 is under the limit of 10, so entering the bed room below shows that the limit
        // guards leaving it, not going in.
        home.bedRoom!.SetPower(3 - home.bedRoom.statsPower);
        // Counted before the tap: the pet is already in the home room, so a tap on that room's
        // button must not even start the click sound.
        var sounds = StartedSounds().Count(n => n == "SFX_UI_BUTTON");
        Tap(home.relaxRoom!.button!.gameObject);
        Assert.Equal(sounds, StartedSounds().Count(n => n == "SFX_UI_BUTTON"));
        Tap(home.bedRoom.button!.gameObject);
        Assert.Equal("BedRoom", Report.room);
        // Index 3 is the bed room, in the order home, kitchen, wash room, bed room that
        // MenuPetState also follows.
        Assert.Same(home.backgroundsView[3] ?? home.background!.sprite, home.background!.sprite);
    }

    [Fact]
    public void Showing_another_room_wakes_a_sleeping_pet()
    {
        var home = Home();
        Tap(home.bedRoom!.button!.gameObject);
        home.bedRoom.OnClickLightSwitch();
        Seconds(0.1f);
        Assert.True(Report.sleeping);
        // Only the start of the name is compared, because a dirty pet sleeps under a name with a
        // dirty suffix.
        Assert.StartsWith("sleep", Report.animation);
        Tap(home.relaxRoom!.button!.gameObject);
        Assert.False(Report.sleeping);
    }

    [Fact]
    public void The_energy_bottle_refills_every_need_after_the_ad_and_the_pet_cheers()
    {
        var home = Home();
        Assert.True(home.enegryBottleAnimation!.isPlaying);
        Tap(home.btnEnegryBottle!.gameObject);
        // Leaves a moment for the ad's reward to arrive before the gauges are read.
        Seconds(0.2f);
        var r = Report;
        Assert.Equal((100, 100, 100, 100), (r.relax, r.eat, r.clean, r.sleep));
        // Either cheer is accepted. Neither name has a dirty suffix, because the refill has
        // already brought clean to 100.
        Assert.Contains(r.animation, new[] { "excited", "excited2" });
        Assert.False(home.enegryBottleAnimation.isPlaying);
        Assert.Contains("SFX_GAMEPLAY_DRINK_ENEGRY", StartedSounds());
        Assert.Equal("100%", home.washRoom!.txtStats!.text);
        Assert.Contains("SFX_GAMEPLAY_HAPPY", StartedSounds());
    }

    [Fact]
    public void Leaving_the_home_stores_the_closing_time()
    {
        var home = Home();
        Assert.NotNull(home.timeData);
        var before = prefs.GetString(KeyUtils.TimeData);
        // More than a second passes, so the stored text would differ even if it held whole seconds
        // only.
        Seconds(1.5f);
        // Starting a new game is the way out of the home here; the closing time is compared once
        // the Gameplay scene has loaded.
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        Until(() => Loaded("Gameplay"));
        Assert.NotEqual(before, prefs.GetString(KeyUtils.TimeData));
    }

    /// <summary>
    /// Fills the feeling gauge by slapping and returns the popup that opens. A slap adds 15, so six
    /// reach 90 at most and the seventh takes the gauge to its cap of 100. The caller must already
    /// be in the home.
    /// </summary>
    private PetDontWantToPlayPopup SlapUntilRefusal()
    {
        var face = Find<CharacterFace>();
        for (var i = 0; i < 7; i++)
        {
            face.Slap();
            // Longer than the lockout between slaps; taps 0.2 seconds apart would count only once.
            Seconds(0.35f);
        }
        var popup = Find<PetDontWantToPlayPopup>();
        // The popup opens only after the reward coins have landed, so it can't be checked right
        // after the last slap.
        Until(() => popup.isShown, 3f);
        return popup;
    }

    [Fact]
    public void Seven_slaps_pay_ten_coins_and_the_pet_refuses_to_play_with_the_game_paused()
    {
        var home = Home();
        // Skin and hat are changed before the popup opens, so the checks below show that the
        // portrait takes over the pet's present look rather than a default one.
        home.Character!.state.SetSkin("3");
        home.Character.state.SetAttachment("hat", "hat/2");
        var popup = SlapUntilRefusal();
        var portrait = Named("petPortrait").GetComponent<RigGraphic>()!;
        // A new player's pet has clean at 0, hence the dirty form of the tearful animation.
        Assert.Equal("tearful_dirty", portrait.state.CurrentAnimationName());
        Assert.Equal("3", portrait.state.skinName);
        Assert.Equal("hat/2", portrait.state.GetAttachment("hat"));
        var time = portrait.state.time;
        Seconds(0.5f);
        Assert.True(portrait.state.time > time, "the portrait plays on real time while the game is paused");
        Assert.True(popup.isShown);
        // The ten coins are in the purse by the time the popup is up, although the coin label
        // still needs real time to count up to them.
        Assert.Equal(10, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(100, Report.feeling);
        Seconds(0.6f); // the purse counts up in real time while the game is paused
        Assert.Equal("10", MenuPetUI.instance!.coinText!.text);
        // The coin bar's canvas sorts at 100 while the popup is open and drops to 99 once Reward
        // has run.
        Assert.Equal(100, Find<CoinBarView>().canvas!.sortingOrder);
        popup.Reward();
        Assert.Equal(99, Find<CoinBarView>().canvas!.sortingOrder);
    }

    [Fact]
    public void While_the_slap_coins_fly_the_screen_ignores_touches_and_takes_them_again_once_the_popup_opens()
    {
        Home();
        var face = Find<CharacterFace>();
        // Six slaps bring the gauge to 90 at most, one short of the refusal.
        for (var i = 0; i < 6; i++)
        {
            face.Slap();
            Seconds(0.35f);
        }
        face.Slap(); // the gauge is full: the coins start flying
        Frames(2);
        var popup = Find<PetDontWantToPlayPopup>();
        Assert.False(popup.isShown);

        // Both taps fall while the coins are in flight. Had either got through, the room would
        // have changed or the pet would have been slapped again.
        Tap(Named("kitchenRoom.button"));
        Tap(Named("face"));
        Assert.Equal(MenuPetState.Home, MenuPetUI.instance!.menuState);
        // The purse is still empty, because the payment is made when the coins land and not when
        // the gauge fills.
        Assert.Equal(0, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());

        Until(() => popup.isShown, 3f);
        Assert.Equal(10, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());
        // The skip button being among the hit targets shows that touches are taken again once the
        // popup is open.
        Assert.Contains(engine.Ui.EnumerateHitTargets(), t => t.Item1.name == "btnSkipByCoin");
    }

    [Fact]
    public void The_feeling_gauge_shows_over_the_head_only_while_it_holds_something()
    {
        Home();
        var view = Find<FeelingGaugeView>();
        // The alpha is read half a second after a change, which leaves time for the gauge to fade
        // in or out.
        Seconds(0.5f);
        Assert.Equal(0f, view.group!.alpha);

        Find<CharacterFace>().Slap();
        Seconds(0.5f);
        Assert.Equal(1f, view.group.alpha);
        // One slap adds 15 of 100, so the fill is 0.15.
        Assert.Equal(0.15f, view.fill!.fillAmount, 3);

        Seconds(20f); // the gauge drains by its range each period
        Assert.Equal(0, Report.feeling);
        Assert.Equal(0f, view.group.alpha);
    }

    [Fact]
    public void The_pet_stands_so_that_its_mouth_lies_well_inside_the_feeding_band()
    {
        var home = Home();
        var pet = home.Character!;
        var feet = pet.transform.position;
        // Rig units to reference pixels (the rig's scale) to world units (192 px each).
        var mouth = feet + PetRig.MouthPoint * (pet.pixelsPerUnit / DragAndDropSystem.PixelsPerUnit);
        // Measured from the feet, so the check holds wherever the pet stands. A change to the rig,
        // its scale or MouthPoint that moves the mouth out of these bounds fails here.
        Assert.InRange(mouth.X - feet.X, -0.4f, 0.4f);
        Assert.InRange(mouth.Y - feet.Y, 2.0f, 2.6f);
    }

    /// <summary>
    /// A skip costs 100 coins. With exactly 100 the purse ends at 0 and the popup closes; with 99
    /// nothing is taken and the popup stays.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void The_coin_skip_needs_a_hundred_coins(int extra, bool closes, int purseAfter)
    {
        Home();
        var popup = SlapUntilRefusal();
        var purse = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        // UpdateCoin adds a change too. The slaps have already paid 10 coins, so reaching 100
        // takes 100 - 10 = 90.
        purse.UpdateCoin(extra - purse.GetCoins());
        GameServices.Current.report.notices.Clear();
        popup.OnClickSkipByCoin();
        Assert.Equal(purseAfter, purse.GetCoins());
        Assert.Equal(!closes, popup.isShown);
        // Paying also calms the pet and lets time run again; a refused skip leaves the feeling at
        // 100 and the game paused.
        Assert.Equal(closes ? 0 : 100, Report.feeling);
        Assert.Equal(closes ? Array.Empty<string>() : new[] { "NOT ENOUGH COIN!" }, GameServices.Current.report.notices);
        Assert.Equal(closes ? 1f : 0f, Time.timeScale);
    }

    [Fact]
    public void Left_alone_the_popup_closes_after_sixty_real_seconds_while_paused()
    {
        Home();
        var popup = SlapUntilRefusal();
        // The countdown has already dropped from 60 by the time the popup is found open.
        Assert.Equal("59", popup.txtTimeValue!.text);
        // 58.5 seconds is short of the sixty and the further 1.6 makes 60.1, just past it. The
        // time scale is 0 throughout, so the popup has to count real time.
        Seconds(58.5f);
        Assert.True(popup.isShown);
        Seconds(1.6f);
        Assert.False(popup.isShown);
        Assert.Equal(0, Report.feeling);
        Assert.Equal("Normal", Report.feelingType);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// One row asks for a few coins, the other for more than the pool holds. Flights are capped at
    /// maxCoins, so the landing callback runs at most that many times while the completion callback
    /// still runs once.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void Coin_flights_land_on_the_purse_and_complete_once_even_beyond_the_pool(int amount)
    {
        Home();
        var flights = CoinsManager.instance!;
        var landed = 0;
        var completed = 0;
        flights.AddCoins(System.Numerics.Vector2.Zero, amount, () => landed++, () => completed++);
        // Completion must wait for the flight and not fire inside the AddCoins call.
        Assert.Equal(0, completed);
        Seconds(1.5f);
        Assert.Equal(Math.Min(amount, flights.maxCoins), landed);
        Assert.Equal(1, completed);
        // A full queue afterwards means that the coins have gone back to the pool for the next
        // flight.
        Assert.Equal(flights.maxCoins, flights.coinsQueue.Count);
        Assert.Contains("SFX_UI_COINCOLLECT", StartedSounds());
    }

    [Fact]
    public void A_second_get_coins_tap_while_the_coins_fly_does_nothing_and_the_purse_grows_by_fifty()
    {
        Home();
        var purse = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        var before = purse.GetCoins();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowOutOfCoinPopup);
        var popup = Find<OutOfCoinPopup>();
        Assert.True(popup.isShown);
        popup.OnClickGetCoin();
        // isDoAction goes up while the first reward is under way, so waiting for it makes sure the
        // second tap falls inside the flight.
        Until(() => popup.isDoAction, 2f);
        popup.OnClickGetCoin();
        Until(() => !popup.isShown, 3f);
        // Extra time in which a second payment would show up; the purse must have grown by 50, not
        // 100.
        Seconds(2f);
        Assert.Equal(before + 50, purse.GetCoins());
        Assert.False(popup.isDoAction);
    }

    [Fact]
    public void Play_on_the_empty_purse_popup_starts_a_new_run_without_a_saved_one()
    {
        Home();
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowOutOfCoinPopup);
        var log = new List<string>();
        Action newGame = () => log.Add("new");
        Action choose = () => log.Add("choose");
        // The test listens in on both messages to see which one the play button sends, without
        // having to follow a scene change.
        MessageSystem.StartListening(MessageKey.GamePlay.NewGame, newGame);
        MessageSystem.StartListening(MessageKey.Popup.ShowSelectGameProgressPopup, choose);
        var popup = Find<OutOfCoinPopup>();
        popup.OnClickPlay();
        // From here on there is a saved run, so the same button asks which run to play instead of
        // starting a new one.
        DataPlayer.GetModule<GameplayData>()!.GetPlayerData().isHaveData = true;
        popup.OnClickPlay();
        Assert.Equal(new[] { "new", "choose" }, log);
        // The same delegate instances are handed back so that the bus drops these listeners and
        // they hear nothing after the test.
        MessageSystem.StopListening(MessageKey.GamePlay.NewGame, newGame);
        MessageSystem.StopListening(MessageKey.Popup.ShowSelectGameProgressPopup, choose);
    }

    /// <summary>
    /// Waking at full sleep earns a cheer, while at 60 the pet just goes back to its most pressing
    /// need, which is being dirty.
    /// </summary>
    [Theory]
    [InlineData(100, "excited")]
    [InlineData(60, "dirty")]
    public void The_light_off_darkens_the_room_and_sleeps_and_back_on_a_rested_pet_cheers(int sleep, string after)
    {
        var home = Home();
        Tap(home.bedRoom!.button!.gameObject);
        home.bedRoom.SetPower(sleep - home.bedRoom.statsPower);
        Tap(home.bedRoom.btnSleep!.gameObject);
        Assert.True(Report.sleeping);
        Assert.True(home.bedRoom.darkPanel!.activeSelf);
        // Sleeping doesn't hide the dirt: clean is still 0, so the dirty form of sleep plays.
        Assert.Equal("sleep_dirty", Report.animation);
        // Counted while the pet sleeps, so that only a cheer caused by waking it makes a
        // difference.
        var happy = StartedSounds().Count(n => n == "SFX_GAMEPLAY_HAPPY");
        Tap(home.bedRoom.btnSleep.gameObject);
        Assert.False(Report.sleeping);
        Assert.False(home.bedRoom.darkPanel.activeSelf);
        // Only the start is compared, since an unwashed pet's cheer may carry a dirty suffix.
        Assert.StartsWith(after, Report.animation);
        Assert.Equal(sleep == 100 ? happy + 1 : happy, StartedSounds().Count(n => n == "SFX_GAMEPLAY_HAPPY"));
    }

    [Fact]
    public void The_blanket_covers_the_pet_while_it_sleeps_and_goes_when_another_room_wakes_it()
    {
        var home = Home();
        var blanket = Find<SleepBlanket>();
        Tap(home.bedRoom!.button!.gameObject);
        Assert.False(blanket.blanket!.gameObject.activeSelf);

        Tap(home.bedRoom.btnSleep!.gameObject);
        // The blanket fades in, so full opacity is checked only after a pause; the same goes for
        // its disappearance further down.
        Seconds(0.6f);
        Assert.True(blanket.blanket.gameObject.activeInHierarchy);
        Assert.Equal(1f, blanket.blanket.color.a, 3);

        Tap(home.kitchenRoom!.button!.gameObject);
        Seconds(0.5f);
        Assert.False(Report.sleeping);
        Assert.False(blanket.blanket.gameObject.activeSelf);
    }

    /// <summary>
    /// The room argument picks the gauge that changes; the pet itself stays in the home room in all
    /// five rows. The 20 row ends at 40 + 20 = 60 and stays silent even though the wash room can
    /// cheer.
    /// </summary>
    [Theory]
    [InlineData(MenuPetState.Home, 40, 100, true)]
    [InlineData(MenuPetState.WashRoom, 40, 100, true)]
    [InlineData(MenuPetState.WashRoom, 40, 20, false)]
    [InlineData(MenuPetState.Kitchen, 40, 100, false)]
    [InlineData(MenuPetState.BedRoom, 40, 100, false)]
    public void A_need_filled_to_a_hundred_cheers_from_its_button_only_at_home_and_in_the_wash_room(MenuPetState room, int start,
        int change, bool happy)
    {
        var home = Home();
        // The array follows the numeric order of MenuPetState, so a reordered enum would pick the
        // wrong button.
        var button = new PetBottomButtonView[] { home.relaxRoom!, home.kitchenRoom!, home.washRoom!, home.bedRoom! }[(int)room];
        button.SetPower(start - button.statsPower);
        var before = StartedSounds().Count(n => n == "SFX_GAMEPLAY_HAPPY");

        MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, room, change);

        // The gauge stops at 100: 40 + 100 gives 100, not 140.
        Assert.Equal(Math.Min(100, start + change), button.statsPower);
        Assert.Equal(happy ? before + 1 : before, StartedSounds().Count(n => n == "SFX_GAMEPLAY_HAPPY"));
    }

    [Fact]
    public void The_sleep_bottle_fills_sleep_after_the_ad()
    {
        var home = Home();
        Tap(home.bedRoom!.button!.gameObject);
        Assert.True(home.sleepBottleAnimation!.isPlaying);
        Tap(home.bedRoom.btnSleepBottle!.gameObject);
        Seconds(0.2f);
        Assert.Equal(100, Report.sleep);
        // Eat stays at 0, which sets this bottle apart from the energy bottle that fills all four
        // needs.
        Assert.Equal(0, Report.eat);
        Assert.False(home.sleepBottleAnimation.isPlaying);
        Assert.Contains("SFX_GAMEPLAY_DRINK_BOTTLE", StartedSounds());
    }

    /// <summary>
    /// Throws when no pet position is known, so call it only once the home is up.
    /// </summary>
    private static System.Numerics.Vector2 PetAt() => DragAndDropSystem.PetPosition!.Value;

    private MenuPetUI WashRoom()
    {
        var home = Home();
        Tap(home.washRoom!.button!.gameObject);
        Assert.Equal("WashRoom", Report.room);
        return home;
    }

    /// <summary>
    /// The limit is strict: 49 still gains fifty and becomes 99, while 50 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(40, 90)]
    [InlineData(49, 99)]
    [InlineData(50, 50)]
    public void Soap_let_go_away_from_the_pet_still_adds_fifty_below_fifty(int clean, int expected)
    {
        var home = WashRoom();
        home.washRoom!.SetPower(clean - home.washRoom.statsPower);
        var soap = Find<Soap>();
        var rest = soap.transform.position;
        // A point near the screen's edge, far from the pet, so the gain can't come from rubbing.
        var drag = new PointerEventData { position = new System.Numerics.Vector2(20, 1900) };
        soap.OnBeginDrag(drag);
        soap.OnDrag(drag);
        Assert.False(soap.isPlayEffect);
        // Screen pixels become world units around the centre (540, 960) at 192 pixels a unit,
        // which puts the pointer at about (-2.71, 4.90).
        var expectedWorld = new System.Numerics.Vector2((20 - 540) / 192f, (1900 - 960) / 192f);
        Assert.True(System.Numerics.Vector2.Distance(expectedWorld, soap.transform.position) < 1e-3f);
        soap.OnEndDrag(drag);
        Assert.Equal(expected, Report.clean);
        // Once let go, the soap goes back to where it lay before the drag.
        Assert.True(System.Numerics.Vector2.Distance(rest, soap.transform.position) < 1e-3f);
    }

    /// <summary>
    /// The sideways edges, 1.5 and 0.5 units left of the pet, still count as inside, but the height
    /// must be more than 2.5. Each outside row breaks just one of these limits.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 2.6f, true)]
    [InlineData(-0.5f, 2.6f, true)]
    [InlineData(-1.0f, 2.5f, false)]
    [InlineData(-1.6f, 3f, false)]
    [InlineData(-0.4f, 3f, false)]
    public void The_rinse_area_lies_left_of_the_pet_strictly_above_its_head(float dx, float dy, bool inside)
    {
        var pet = new System.Numerics.Vector2(0.3f, -2f);
        Assert.Equal(inside, Shower.InRinseArea(pet + new System.Numerics.Vector2(dx, dy), pet));
    }

    [Fact]
    public void Soap_then_a_rinse_while_foam_remains_cleans_fully_cheers_and_pays_a_coin()
    {
        WashRoom();
        var soap = Find<Soap>();
        var shower = Find<Shower>();
        soap.BeginDrag();
        // Two units above the pet's feet is on its body, where the soap foams.
        soap.DragTo(PetAt() + new System.Numerics.Vector2(0, 2));
        Assert.True(soap.isPlayEffect);
        Seconds(0.5f);
        soap.EndDrag();
        Assert.Equal(50, Report.clean);

        shower.BeginDrag();
        // One unit left and three up lies within the rinse area, so the shower may now add to
        // clean.
        shower.DragTo(PetAt() + new System.Numerics.Vector2(-1f, 3f));
        Assert.True(shower.canUpdatePower);
        shower.EndDrag();
        // The soap gave the first 50 when it was let go, and the rinse gives the other 50.
        Assert.Equal(100, Report.clean);
        Assert.Equal("happy1", Report.animation);
        Assert.Contains("SFX_GAMEPLAY_HAPPY", StartedSounds());
        // The coin has to fly to the purse before it is counted.
        Seconds(1.5f);
        Assert.Equal(1, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());
        Assert.False(shower.canUpdatePower);
    }

    [Fact]
    public void The_soap_beckons_a_dirty_pet_the_shower_beckons_while_foam_is_on_and_neither_once_clean()
    {
        WashRoom();
        var soap = Find<Soap>();
        var shower = Find<Shower>();
        var soapHint = soap.GetComponent<ToolHint>()!;
        var showerHint = shower.GetComponent<ToolHint>()!;
        Seconds(0.2f);
        Assert.True(soapHint.IsHinting);
        Assert.False(showerHint.IsHinting);
        Assert.NotEqual(1f, soap.transform.localScale.X);

        // Picking the soap up must stop its beckoning and put its scale and rotation back, or it
        // would be dragged about in a skewed pose.
        soap.OnBeginDrag(new PointerEventData());
        Frames(1);
        Assert.False(soapHint.IsHinting);
        Assert.Equal(1f, soap.transform.localScale.X);
        Assert.Equal(0f, soap.transform.localRotation);
        soap.DragTo(PetAt() + new System.Numerics.Vector2(0, 2));
        Seconds(0.5f);
        soap.OnEndDrag(new PointerEventData());
        Frames(1);
        Assert.False(soapHint.IsHinting);
        // Clean is at 50 with foam on, so the turn passes from the soap to the shower.
        Assert.True(showerHint.IsHinting);

        shower.BeginDrag();
        shower.DragTo(PetAt() + new System.Numerics.Vector2(-1f, 3f));
        shower.EndDrag();
        Seconds(6f); // the foam washes off
        Assert.Equal(100, Report.clean);
        Assert.False(soapHint.IsHinting);
        Assert.False(showerHint.IsHinting);
        Assert.Equal(1f, shower.transform.localScale.X);
    }

    /// <summary>
    /// Leaves the pet foamy with 50 added to clean, ready for a rinse. It needs the wash room to be
    /// open.
    /// </summary>
    private void SoapThePet()
    {
        var soap = Find<Soap>();
        soap.BeginDrag();
        soap.DragTo(PetAt() + new System.Numerics.Vector2(0, 2));
        Seconds(0.5f);
        soap.EndDrag();
    }

    [Theory]
    [InlineData(true, 0f, 1.5f, true)]   // on the body, where a new player tries first
    [InlineData(true, 1.2f, 3.5f, true)] // above the head on the wrong side
    [InlineData(true, -1f, 3f, false)]   // already where the rinse counts
    [InlineData(false, 0f, 1.5f, false)] // no foam: nothing to rinse, the soap beckons instead
    public void A_shower_held_over_a_soaped_pet_away_from_the_rinse_area_shows_where_to_hold_it(bool soaped, float dx, float dy, bool shown)
    {
        WashRoom();
        if (soaped) SoapThePet();
        var shower = Find<Shower>();
        var hint = Find<RinseHint>();
        // The hint follows the shower frame by frame, so a frame has to run before each check.
        Frames(1);
        Assert.False(hint.IsShowing);

        shower.OnBeginDrag(new PointerEventData());
        shower.DragTo(PetAt() + new System.Numerics.Vector2(dx, dy));
        Frames(1);
        Assert.Equal(shown, hint.IsShowing);
        shower.OnEndDrag(new PointerEventData());
        Frames(1);
        // Letting the shower go hides the hint, whichever row ran.
        Assert.False(hint.IsShowing);
    }

    [Fact]
    public void Following_the_rinse_spot_rinses_the_pet_and_the_spot_stays_away_for_the_rest_of_that_rinse()
    {
        WashRoom();
        SoapThePet();
        var shower = Find<Shower>();
        var hint = Find<RinseHint>();
        shower.OnBeginDrag(new PointerEventData());
        shower.DragTo(PetAt() + new System.Numerics.Vector2(0f, 1.5f));
        Frames(1);
        Assert.True(hint.IsShowing);
        Assert.False(shower.canUpdatePower);

        // The shower is moved to the very spot the hint shows, which ties that spot to the rinse
        // area: if the two drift apart, canUpdatePower stays false.
        shower.DragTo(hint.spot!.transform.position);
        Frames(1);
        Assert.True(shower.canUpdatePower);
        Assert.False(hint.IsShowing);
        // Back on the body, where the hint had shown before. It stays hidden now, because this
        // drag has already reached the rinse area.
        shower.DragTo(PetAt() + new System.Numerics.Vector2(0f, 1.5f));
        Frames(1);
        Assert.False(hint.IsShowing);

        shower.OnEndDrag(new PointerEventData());
        Assert.Equal(100, Report.clean);
    }

    [Fact]
    public void A_rinse_without_foam_only_runs_water()
    {
        WashRoom();
        var shower = Find<Shower>();
        shower.BeginDrag();
        // The same place that rinses a soaped pet; without foam, clean must stay at 0.
        shower.DragTo(PetAt() + new System.Numerics.Vector2(-1f, 3f));
        shower.EndDrag();
        Assert.Equal(0, Report.clean);
    }
}
