using System.Numerics;
using VoriDazi.Desktop.Ads;
using VoriDazi.Desktop.Persistence;
using VoriDazi.Desktop.Tests.Persistence;
using VoriDazi.Engine;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;

namespace VoriDazi.Desktop.Tests.Ads;

/// <summary>
/// The whole game in this process as <c>--headless</c> runs it, on a fresh data folder, with the
/// desktop's ad network, analytics log and attribution stand-in; frames run as the headless loop
/// runs them (game frames, or only the ad while one is up). Nothing is sent anywhere: the
/// connectivity probe is held to the loopback address and the ads are told a network is there.
/// </summary>
internal sealed class AdSession : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TempFolder _folder = new();

    public AdSession(string adsMode = "production", int seed = 7, Action<string>? prepareFolder = null, params string[] extraArgs)
    {
        Environment.SetEnvironmentVariable("VORIDAZI_LOOPBACK_ONLY", "1");
        prepareFolder?.Invoke(_folder.Path);
        Assert.True(DataFolderLock.TryAcquire(_folder.Path, out var folderLock));
        var options = CommandLine.Parse(["--headless", "--ads", adsMode, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", _folder.Path, .. extraArgs]);
        Session = new GameSession(options, _folder.Path, folderLock!);
        Session.InstallGame();
        MediationAdsManager.Instance!.network = new ReachableNetwork();
        CloudServicesManager.Instance!.network = new ReachableNetwork();
    }

    public GameSession Session { get; }
    public GameEngine Engine => Session.Engine;
    public DesktopAds Ads => Session.Ads!;
    public SimulatedAdNetwork Network => Ads.Network;
    public MasterControl Master => MasterControl.Instance!;
    public string DataDir => _folder.Path;

    /// <summary>One frame of the headless loop.</summary>
    public void Step()
    {
        if (!Session.Backgrounded) Session.HeadlessFrame();
        else Session.BackgroundFrame();
    }

    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the condition holds (at most the given seconds); true when it did.</summary>
    public bool Until(Func<bool> condition, float maxSeconds = 10f)
    {
        for (var i = 0; i < (int)(maxSeconds / Frame); i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A tap at a point given as a script gives it (reference pixels from the frame's top-left).</summary>
    public void Tap(float x, float y)
    {
        var screen = new Vector2(x, RectTransform.RootRect.height - y);
        Engine.Input.SetPointer(screen, true);
        Step();
        Engine.Input.SetPointer(screen, false);
        Step();
    }

    public void TapClose() => Tap(990, 130);

    public void TapSkip() => Tap(90, 130);

    public void Dispose()
    {
        Session.Dispose();
        _folder.Dispose();
    }
}
