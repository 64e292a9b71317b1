/*
 * Checks how the pet picks its animations and how slaps fill, drain and pay out its feeling gauge,
 * on an engine stepped by hand. Each test builds a PetMoodRig, runs one frame so that the first
 * choice is made, then sends bus messages or slaps and compares animation names or gauge values.
 * Tests that listen on the bus take their listeners off again at the end.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The pet's animation choices, dirty variants, slaps, the feeling gauge and its coin payout.</summary>
public sealed class PetMoodTests : GameTest
{
    private void StepSeconds(float seconds)
    {
        // The small margin keeps rounding errors in the running sum from adding one frame too
        // many.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) engine.Step(Frame);
    }

    /// <summary>
    /// Steps until the condition holds or the time is up, then returns whatever is playing, so a
    /// timeout shows the actual name in the caller's assertion.
    /// </summary>
    private static string? WaitFor(PetMoodRig pet, Func<string?, bool> done, GameEngine engine, float seconds = 10f)
    {
        for (var t = 0f; t < seconds && !done(pet.Current); t += Frame) engine.Step(Frame);
        return pet.Current;
    }

    /// <summary>
    /// Dirt outranks hunger and boredom, as the first row shows, but drowsiness outranks dirt and
    /// takes its suffix: clean 25 gives _dirty_2, 15 gives _dirty_1 and 5 plain _dirty. A sleeping
    /// pet shows only sleep, with the same suffixes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 20, false, "dirty")]
    [InlineData(100, 100, 5, 100, false, "dirty")]
    [InlineData(100, 100, 15, 100, false, "dirty_1")]
    [InlineData(100, 100, 25, 5, false, "want_sleep_dirty_2")]
    [InlineData(100, 100, 100, 5, false, "want_sleep")]
    [InlineData(100, 5, 100, 100, false, "hungry")]
    [InlineData(5, 100, 100, 100, false, "want_play_funny")]
    [InlineData(100, 100, 100, 100, false, "idle")]
    [InlineData(100, 100, 25, 100, true, "sleep_dirty_2")]
    [InlineData(0, 0, 100, 0, true, "sleep")]
    public void The_first_frame_shows_the_need_animation(int relax, int eat, int clean, int sleep, bool asleep, string expected)
    {
        var pet = new PetMoodRig(relax, eat, clean, sleep) { sleeping = asleep };
        Frames(1);
        Assert.True(pet.anim.isInit);
        Assert.Equal(expected, pet.Current);
    }

    [Fact]
    public void A_drowsy_dirty_pet_wants_sleep_now_but_the_queued_choice_sleeps()
    {
        var pet = new PetMoodRig(clean: 25, sleep: 5);
        Frames(1);
        Assert.Equal("want_sleep_dirty_2", pet.Current);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimByPetStats);
        Assert.Equal("want_sleep_dirty_2", pet.Current); // queued behind the cycle under way
        Assert.Equal("sleep_dirty_2", WaitFor(pet, c => c != "want_sleep_dirty_2", engine));
    }

    [Fact]
    public void Asking_for_the_animation_already_playing_does_not_restart_it()
    {
        var pet = new PetMoodRig();
        Frames(1);
        // The track entry is kept because a restart would play the same name under a new entry;
        // only the identity check can tell the two apart.
        var entry = pet.view.state.GetCurrent(0);
        StepSeconds(0.5f);
        pet.anim.PlayAnimation("idle", true);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimMixDirty, "idle", true);
        Assert.Same(entry, pet.view.state.GetCurrent(0));
        Assert.False(pet.anim.isCanUpdateOnCompleted);
    }

    /// <summary>
    /// The third row shows that idle is played as it is, even by a dirty pet, before the pet goes
    /// back to its dirty state.
    /// </summary>
    [Theory]
    [InlineData(25, "excited", "excited_dirty_2", "dirty_2")]
    [InlineData(5, "excited", "excited_dirty", "dirty")]
    [InlineData(25, "idle", "idle", "dirty_2")]
    [InlineData(100, "happy1", "happy1", "idle")]
    public void An_action_plays_its_dirty_variant_once_then_the_pet_returns_to_its_state(int clean, string action, string played, string after)
    {
        var pet = new PetMoodRig(clean: clean);
        Frames(1);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationDirtyHaveSwitchNewAnimation, action, true);
        Assert.Equal(played, pet.Current);
        // The flag is waited for as well as the name, so the pet has really finished its action
        // and has no return still pending.
        Assert.Equal(after, WaitFor(pet, c => c == after && !pet.anim.isCanUpdateOnCompleted, engine));
    }

    [Fact]
    public void A_tearful_pet_is_not_interrupted_by_need_changes_but_a_dirty_tearful_one_is()
    {
        var pet = new PetMoodRig();
        Frames(1);
        pet.view.state.SetAnimation(0, "tearful", true);
        // Hunger at 5 would normally win at once, so an unchanged name means that the request was
        // held off.
        pet.stats.SetPower(MenuPetState.Kitchen, 5);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
        Assert.Equal("tearful", pet.Current);

        // Only the plain tearful name is protected; with a dirty suffix, the same request goes
        // through.
        pet.view.state.SetAnimation(0, "tearful_dirty_2", true);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
        Assert.Equal("hungry", pet.Current);
    }

    [Fact]
    public void Play_anim_dirties_every_name_but_idle_and_two_animations_chain_then_return()
    {
        var pet = new PetMoodRig(clean: 15);
        Frames(1);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnim, "sleep", true);
        Assert.Equal("sleep_dirty_1", pet.Current);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnim, "idle", true);
        Assert.Equal("idle", pet.Current);

        // Both names in the chain get the suffix for clean 15, and afterwards the pet falls back
        // to its own state.
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimationHaveDelayTwoAnimation, "eat", "happy2", 1.6f);
        Assert.Equal("eat_dirty_1", pet.Current);
        Assert.Equal("happy2_dirty_1", WaitFor(pet, c => c != "eat_dirty_1", engine));
        Assert.Equal("dirty_1", WaitFor(pet, c => c == "dirty_1", engine));
    }

    [Fact]
    public void A_slap_past_half_makes_the_pet_cry_when_the_slap_ends_and_empties_back_to_calm()
    {
        var pet = new PetMoodRig();
        Frames(1);
        // Starting at 45, a single slap reaches 60 and crosses the halfway mark where crying
        // begins.
        pet.feeling.statsPower = 45;
        pet.face.Slap();
        Assert.Equal(60, pet.feeling.StatsPower);
        Assert.Equal("slap", pet.Current);
        Assert.Equal("cry", WaitFor(pet, c => c != "slap", engine));
        Assert.Equal(PetFeelingType.Crying, pet.feeling.FeelingType);

        var byStats = 0;
        Action count = () => byStats++;
        MessageSystem.StartListening(MessageKey.Pet.PlayAnimByPetStats, count);
        // Taking 100 from 60 stops at 0. Reaching calm must ask for a new animation exactly once,
        // which the counter checks.
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePetFeeling, -100);
        Assert.Equal(0, pet.feeling.StatsPower);
        Assert.Equal(PetFeelingType.Normal, pet.feeling.FeelingType);
        Assert.Equal(1, byStats);
        MessageSystem.StopListening(MessageKey.Pet.PlayAnimByPetStats, count);
    }

    [Fact]
    public void Crying_lasts_until_the_first_cycle_ending_five_real_seconds_later_then_turns_tearful()
    {
        var pet = new PetMoodRig();
        Frames(1);
        pet.feeling.statsPower = 45;
        pet.face.Slap();
        WaitFor(pet, c => c == "cry", engine);
        Time.timeScale = 0.5f; // the return timer counts real time
        // At half speed these 4.5 real seconds are only 2.25 of game time, and the pet is still
        // crying. The change comes at the end of a cry cycle, so the wait below allows more than
        // the missing half second.
        StepSeconds(4.5f);
        Assert.Equal("cry", pet.Current);
        Assert.Equal("tearful", WaitFor(pet, c => c != "cry", engine, 6f));
        Time.timeScale = 1f;
    }

    [Fact]
    public void Taps_less_than_the_lockout_apart_count_once()
    {
        var pet = new PetMoodRig();
        Frames(1);
        pet.face.Slap();
        StepSeconds(0.2f);
        // Ignored, as only 0.2 seconds have passed. It doesn't restart the lockout either: the
        // next slap comes 0.15 seconds after this one, 0.35 after the first, and counts.
        pet.face.Slap();
        Assert.Equal(15, pet.feeling.StatsPower);
        StepSeconds(0.15f);
        pet.face.Slap();
        Assert.Equal(30, pet.feeling.StatsPower);
    }

    [Fact]
    public void A_full_gauge_turns_touches_off_pays_ten_coins_when_the_coins_land_and_opens_the_popup()
    {
        var pet = new PetMoodRig();
        Frames(1);
        var log = new List<string>();
        Action<bool> ray = on => log.Add("ray:" + on);
        Action<int, int> bar = (a, b) => log.Add($"bar:{a}->{b}");
        Action popup = () => log.Add("popup");
        MessageSystem.StartListening(MessageKey.GameConsole.EnableRayCastCanvas, ray);
        MessageSystem.StartListening(MessageKey.GameUI.UpdateCoinBarView, bar);
        MessageSystem.StartListening(MessageKey.Popup.ShowPetDontWantToPlay, popup);
        Action? land = null;
        var images = 0;
        // Stands in for the coin flight and keeps its callback, so the test itself decides when
        // the coins land.
        pet.feeling.startCoinEffect = (_, n, done) => { images = n; land = done; };
        var purse = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        var coins = purse.GetCoins();

        // 90 + 15 would be 105; the gauge stops at 100, and that sets off the payout.
        pet.feeling.statsPower = 90;
        pet.face.Slap();
        Assert.Equal(100, pet.feeling.StatsPower);
        Assert.Equal(new[] { "ray:False" }, log);
        // Three coin images fly for a payment of ten, so the number of images says nothing about
        // the amount.
        Assert.Equal(3, images);
        Assert.Equal(coins, purse.GetCoins());

        land!();
        Assert.Equal(coins + 10, purse.GetCoins());
        // The order matters: touches stay off until the coins are paid and the popup is open, so
        // nothing can be tapped in between.
        Assert.Equal(new[] { "ray:False", $"bar:{coins}->{coins + 10}", "popup", "ray:True" }, log);
        MessageSystem.StopListening(MessageKey.GameConsole.EnableRayCastCanvas, ray);
        MessageSystem.StopListening(MessageKey.GameUI.UpdateCoinBarView, bar);
        MessageSystem.StopListening(MessageKey.Popup.ShowPetDontWantToPlay, popup);
    }

    [Fact]
    public void The_gauge_drains_by_its_range_each_period_only_while_above_zero()
    {
        var pet = new PetMoodRig();
        pet.feeling.startPowerChange = 2;
        pet.feeling.endPowerChange = 2;
        pet.feeling.timeDelayReducePower = 1f;
        Frames(1);
        pet.face.Slap();
        StepSeconds(3.05f);
        // Three periods at 2 each take the slap's 15 down to 9.
        Assert.Equal(9, pet.feeling.StatsPower);
        StepSeconds(10f);
        // Ten more periods would take off 20, but the drain stops at 0.
        Assert.Equal(0, pet.feeling.StatsPower);
    }

    [Fact]
    public void A_switched_off_pet_ignores_the_bus_and_chooses_again_when_switched_on()
    {
        var pet = new PetMoodRig();
        Frames(1);
        pet.view.gameObject.SetActive(false);
        pet.stats.SetPower(MenuPetState.Kitchen, 0);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnim, "excited", false);
        Assert.Equal("idle", pet.Current);
        pet.view.gameObject.SetActive(true);
        // No frame runs after switching on, so the choice is made at once and picks up the hunger
        // set while the pet was off.
        Assert.Equal("hungry", pet.Current);
    }
}
