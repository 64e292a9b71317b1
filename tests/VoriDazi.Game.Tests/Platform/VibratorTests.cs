/*
 * Checks that Vibrator.Vibrate hands its requests, in order, to whichever service
 * GameServices.Current.vibration holds.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Platform;

public sealed class VibratorTests : GameTest
{
    [Fact]
    public void Requests_go_to_the_platform_service()
    {
        var device = new RecordingVibrationService();
        GameServices.Current.vibration = device;

        Vibrator.Vibrate(250);
        Vibrator.Vibrate(40);

        Assert.Equal([250L, 40L], device.requests);
    }

    [Fact]
    public void Without_a_platform_service_requests_are_only_recorded()
    {
        Vibrator.Vibrate(60);

        // No device is set here, so the type check shows that a recording service stands in by
        // default.
        Assert.Equal([60L], Assert.IsType<RecordingVibrationService>(GameServices.Current.vibration).requests);
    }
}
