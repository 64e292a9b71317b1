/*
 * Swaps the static Vibrator.Service for a recorder and checks that durations arrive unchanged and
 * in order; Dispose puts the previous service back for later tests.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests;

public sealed class VibratorTests : IDisposable
{
    private readonly IVibrationService _previous = Vibrator.Service;

    [Fact]
    public void Requests_go_to_the_platform_service()
    {
        var device = new RecordingVibrationService();
        Vibrator.Service = device;

        Vibrator.Vibrate(250);
        Vibrator.Vibrate(40);

        Assert.Equal([250L, 40L], device.requests);
    }

    public void Dispose() => Vibrator.Service = _previous;
}
