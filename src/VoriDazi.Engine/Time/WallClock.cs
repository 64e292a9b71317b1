namespace VoriDazi.Engine;

/// <summary>
/// The date and time the game sees (needs that fall while the app is closed, ad timers). On the
/// desktop in a window it follows the real clock; headless and in tests it starts at the real time
/// and then moves only with the simulated frames, so a run of a minute of game time is a minute
/// of clock time however fast it went. <see cref="Advance"/> moves it forward without frames
/// (time spent in the background).
/// </summary>
public sealed class WallClock
{
    private readonly EngineClock _frames;
    private readonly DateTimeOffset _start;
    private TimeSpan _offset;

    internal WallClock(EngineClock frames)
    {
        _frames = frames;
        _start = DateTimeOffset.Now;
    }

    /// <summary>True: follows the machine's clock. False: start time + simulated unscaled time + advances.</summary>
    public bool followsRealClock { get; set; }

    public DateTimeOffset NowOffset =>
        (followsRealClock ? DateTimeOffset.Now : _start + TimeSpan.FromSeconds(_frames.unscaledTime)) + _offset;

    /// <summary>Local time now.</summary>
    public DateTime Now => NowOffset.LocalDateTime;

    public DateTime UtcNow => NowOffset.UtcDateTime;

    /// <summary>Moves the clock forward (or back) without running frames.</summary>
    public void Advance(TimeSpan by) => _offset += by;
}
