/*
 * Exercises the care buttons on bare UI objects, without the full pet screen. `Button` stores a
 * need, builds the view and fills in its fields; `Init` then applies the catch-up for the seconds
 * away, and engine frames drive decay, the tag and sleep. Each change must reach both the button's
 * `statsPower` and the shared `PetStatsData`, so several tests check the two together. Messages
 * stand for the rest of the game raising a need or showing the tags.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The care buttons: decay while open, the catch-up for time away, clamping, the tag cycle, the bottles' shake and sleep gains.</summary>
public sealed class CareButtonTests : GameTest
{
    private PetStatsData Stats => DataPlayer.GetModule<PetStatsData>()!;

    /// <summary>
    /// Builds a button whose need loses between `from` and `to` points every `period` seconds. The
    /// need is stored first because `Init` takes its starting value from the stats. Equal ends make
    /// the loss exact, and 0 to 0 switches decay off for tests about something else.
    /// </summary>
    private T Button<T>(MenuPetState room, int need, int from = 1, int to = 1, float period = 1f) where T : PetBottomButtonView, new()
    {
        Stats.SetPower(room, need);
        var go = GameObject.CreateUI(room + "Room");
        var b = go.AddComponent<T>();
        b.menuPetState = room;
        b.startPowerChange = from;
        b.endPowerChange = to;
        b.timeDelayReducePower = period;
        b.stats = GameObject.CreateUI("stats", go.transform);
        b.txtStats = b.stats.AddComponent<Label>();
        b.fillPower = GameObject.CreateUI("fill", go.transform).AddComponent<Image>();
        return b;
    }

    /// <summary>
    /// Steps whole frames until the time is covered. The small tolerance keeps float rounding in
    /// the sum from adding one frame too many.
    /// </summary>
    private void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) engine.Step(Frame);
    }

    /// <summary>
    /// Both conditions are needed: 3599 s is one second short, and a full day does not count on the
    /// first open. At 3600 s with one point per second the loss far exceeds 80, so the need stops
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(3599, 2, 80)]
    [InlineData(86400, 1, 80)]
    [InlineData(3600, 2, 0)]
    [InlineData(50, 5, 80)]
    public void The_catch_up_needs_an_hour_away_and_a_second_open(int seconds, int opens, int expected)
    {
        for (var i = 0; i < opens; i++) PrefInfo.CountGameOpen();
        var b = Button<EatBottomButton>(MenuPetState.Kitchen, 80);
        b.Init(Stats, seconds);
        Assert.Equal(expected, b.statsPower);
        Assert.Equal(expected, Stats.GetPower(MenuPetState.Kitchen));
        Assert.Equal($"{expected}%", b.txtStats!.text);
        Assert.Equal(expected * 0.01f, b.fillPower!.fillAmount, 4);
    }

    [Fact]
    public void The_catch_up_takes_one_step_per_period_and_stops_at_zero()
    {
        PrefInfo.CountGameOpen();
        PrefInfo.CountGameOpen();
        var slow = Button<CleanBottomButton>(MenuPetState.WashRoom, 90, 2, 2, period: 1800f);
        // 10900 s / 1800 s is 6 whole periods, so 90 - 6 * 2 = 78; the remaining 100 s cost
        // nothing.
        slow.Init(Stats, 3 * 3600 + 100); // six steps of 2
        Assert.Equal(78, slow.statsPower);

        var empty = Button<RelaxBottomButton>(MenuPetState.Home, 0, 5, 5);
        var anim = 0;
        Action count = () => anim++;
        // Counts the animation requests, which would reveal a catch-up step even though the need
        // stays at 0.
        MessageSystem.StartListening(MessageKey.Pet.PlayNewAnimationWithPetState, count);
        empty.Init(Stats, 100000);
        Assert.Equal(0, anim); // a need at 0 takes no step at all
        // Removes the handler so that it does not stay registered after this test.
        MessageSystem.StopListening(MessageKey.Pet.PlayNewAnimationWithPetState, count);
    }

    [Fact]
    public void The_need_decays_each_period_with_clamping_and_rests_at_zero_until_raised()
    {
        var b = Button<EatBottomButton>(MenuPetState.Kitchen, 5, 3, 3);
        b.Init(Stats, 0);
        Frames(1);
        // Slightly more than one period, so the step has surely happened: 5 - 3 = 2, and the next
        // one stops at 0 instead of -1.
        StepSeconds(1.02f);
        Assert.Equal(2, b.statsPower);
        StepSeconds(1f);
        Assert.Equal(0, b.statsPower);
        Assert.Equal(0, Stats.GetPower(MenuPetState.Kitchen));
        StepSeconds(5f);
        Assert.Equal(0, b.statsPower);
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, MenuPetState.Kitchen, 10);
        Assert.Equal(10, b.statsPower);
        // Raising the need starts decay again with a full period, giving 10 - 3 = 7 and not a
        // backlog of the five idle seconds.
        StepSeconds(1.02f);
        Assert.Equal(7, b.statsPower);
    }

    [Fact]
    public void Update_power_reaches_only_its_room_clamps_at_100_and_turns_the_gauge_green()
    {
        var green = new Sprite("green", 1, 1, _ => { }, true);
        var orange = new Sprite("orange", 1, 1, _ => { }, true);
        var wash = Button<CleanBottomButton>(MenuPetState.WashRoom, 40, 0, 0);
        var eat = Button<EatBottomButton>(MenuPetState.Kitchen, 40, 0, 0);
        wash.fillGreen = green;
        wash.fillOrange = orange;
        wash.Init(Stats, 0);
        eat.Init(Stats, 0);
        Frames(1);
        Assert.Same(orange, wash.fillPower!.sprite);
        // 40 + 100 would be 140; the need stops at 100, and the Kitchen button ignores a message
        // for another room.
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdatePowerPet, MenuPetState.WashRoom, 100);
        Assert.Equal(100, wash.statsPower);
        Assert.Equal(40, eat.statsPower);
        Assert.Equal("100%", wash.txtStats!.text);
        Assert.Same(green, wash.fillPower.sprite);
        Assert.Equal(100, Stats.GetPower(MenuPetState.WashRoom));
    }

    [Fact]
    public void The_tag_shows_ten_seconds_hides_sixty_and_comes_back_and_any_change_shows_it_again()
    {
        // No loss and a long period, because a changing need would show the tag again and disturb
        // the cycle.
        var b = Button<EatBottomButton>(MenuPetState.Kitchen, 50, 0, 0, period: 1000f);
        b.Init(Stats, 0);
        Frames(1);
        Assert.True(b.stats!.activeSelf);
        StepSeconds(10.1f);
        Assert.False(b.stats.activeSelf);
        // 69.9 s after the start the tag is still hidden; the next 0.2 s pass the 70 s mark (10
        // shown + 60 hidden).
        StepSeconds(59.8f);
        Assert.False(b.stats.activeSelf);
        StepSeconds(0.2f);
        Assert.True(b.stats.activeSelf);
        StepSeconds(10.1f);
        Assert.False(b.stats.activeSelf);
        // The tag was hidden just before, so only the message can have brought it back this early.
        MessageSystem.TriggerEvent(MessageKey.Pet.ShowStatsPet, true);
        Assert.True(b.stats.activeSelf);
    }

    [Fact]
    public void The_energy_bottle_shakes_below_fifty_and_stops_when_every_need_is_back()
    {
        // All needs start exactly at 50, the lowest value that does not shake the bottle, so this
        // one button decides the outcome.
        foreach (var room in Enum.GetValues<MenuPetState>()) Stats.SetPower(room, 50);
        var b = Button<EatBottomButton>(MenuPetState.Kitchen, 50, 0, 0);
        var bottle = GameObject.CreateUI("btnEnegryBottle").AddComponent<UIAnimationVibrate>();
        b.enegryBottleAnimation = bottle;
        b.Init(Stats, 0);
        Frames(1);
        Assert.False(bottle.isPlaying);
        // `SetPower` on the button takes a change, not a new value: 50 - 1 = 49 starts the shake
        // and + 1 ends it.
        b.SetPower(-1);
        Assert.True(bottle.isPlaying);
        b.SetPower(+1);
        Assert.False(bottle.isPlaying);
    }

    [Fact]
    public void A_sleeping_pet_gains_sleep_never_above_100_and_wakes_when_another_room_shows()
    {
        var bed = Button<SleepBottomButton>(MenuPetState.BedRoom, 95, 1, 1);
        bed.Init(Stats, 0);
        Frames(1);
        bed.OnClickLightSwitch();
        Assert.True(bed.IsSleeping);
        // Long enough to gain the missing 5 points and then run on against the limit of 100.
        StepSeconds(10f);
        Assert.Equal(100, bed.statsPower);
        Assert.Equal(100, Stats.GetPower(MenuPetState.BedRoom));
        bed.OnShowNewRoom();
        Assert.False(bed.IsSleeping);
        StepSeconds(1.05f);
        // Awake again, the need decays as usual: one period, one point.
        Assert.Equal(99, bed.statsPower);
    }

    [Fact]
    public void Power_change_draws_include_both_ends()
    {
        var seen = new HashSet<int>();
        // With three possible values, 200 draws make it practically certain that each one turns
        // up.
        for (var i = 0; i < 200; i++) seen.Add(PetBottomButtonView.GetPowerChange(1, 3));
        Assert.Equal(new[] { 1, 2, 3 }, seen.OrderBy(x => x));
    }
}
