/*
 * Checks how the time away is measured: the wall clock's now minus the stored `lastTimeOnline`, in
 * whole seconds. `SetTimeOff` moves that stored moment to now, and a first start stores now as
 * well. The tests drive the engine's wall clock, so no real waiting is involved.
 */
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Persistence;

public sealed class TimeDataTests : GameTest
{
    /// <summary>
    /// Call this before the module is first requested, as it loads the record then. A negative
    /// `ago` stores a moment in the future.
    /// </summary>
    private void StoreLastTimeOnline(TimeSpan ago) =>
        prefs.SetString(KeyUtils.TimeData, RecordJson.Serialize(new TimeDataSave { lastTimeOnline = engine.WallClock.Now - ago }));

    [Fact]
    public void The_first_start_counts_as_just_left_and_is_stored()
    {
        var time = DataPlayer.GetModule<TimeData>()!;

        Assert.Equal(0, time.GetSecondsOffline());
        var stored = RecordJson.Deserialize<TimeDataSave>(prefs.GetString(KeyUtils.TimeData), out _)!;
        Assert.Equal(engine.WallClock.Now, stored.lastTimeOnline);
    }

    /// <summary>
    /// 3 d 2 h 5 min 7.9 s gives 259200 + 7200 + 300 + 7 = 266707, with the fraction dropped.
    /// Dropping goes towards zero, so -1.5 s gives -1. Long absences stop at 100,000,000, but
    /// negative ones are passed on.
    /// </summary>
    public static TheoryData<TimeSpan, int> Absences => new()
    {
        { new TimeSpan(3, 2, 5, 7) + TimeSpan.FromMilliseconds(900), 266707 },
        { TimeSpan.FromDays(5 * 365), 100_000_000 },
        { TimeSpan.FromDays(100 * 365), 100_000_000 },
        { TimeSpan.FromSeconds(100_000_000), 100_000_000 },
        { TimeSpan.FromSeconds(99_999_999.5), 99_999_999 },
        { -TimeSpan.FromMinutes(10), -600 },
        { -TimeSpan.FromSeconds(0.9), 0 },
        { -TimeSpan.FromSeconds(1.5), -1 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Seconds_offline_are_whole_and_capped_but_not_floored(TimeSpan ago, int expected)
    {
        StoreLastTimeOnline(ago);
        Assert.Equal(expected, DataPlayer.GetModule<TimeData>()!.GetSecondsOffline());
    }

    [Fact]
    public void Leaving_the_screen_restarts_the_count_and_survives_a_relaunch()
    {
        StoreLastTimeOnline(TimeSpan.FromHours(5));
        var time = DataPlayer.GetModule<TimeData>()!;
        time.SetTimeOff();
        engine.WallClock.Advance(TimeSpan.FromSeconds(90));
        Frames(30); // half a second of frames
        // Half a second more would not change the result, because fractions are dropped.
        Assert.Equal(90, time.GetSecondsOffline());

        // Taken before the restart, so the expected value allows for any time the restart adds to
        // the clock.
        var left = RecordJson.Deserialize<TimeDataSave>(prefs.GetString(KeyUtils.TimeData), out _)!.lastTimeOnline;
        Restart();
        Assert.Equal(
            (int)(engine.WallClock.Now - left).TotalSeconds,
            DataPlayer.GetModule<TimeData>()!.GetSecondsOffline());
    }
}
