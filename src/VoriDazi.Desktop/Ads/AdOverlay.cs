using System.Numerics;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// One full-screen ad while it is up: which format, which house ad, when it opened, and the
/// player's taps on its buttons. A rewarded video earns its reward after it has played for
/// <see cref="SimulatedAdSettings.rewardedSeconds"/>; until then its small skip button closes it
/// without a reward, afterwards the close button closes it with one. An interstitial or app-open
/// ad shows a countdown and can be closed after <see cref="SimulatedAdSettings.closableAfterSeconds"/>.
/// Positions are frame space (origin at the frame centre, y-up, reference pixels).
/// </summary>
public sealed class AdOverlay
{
    /// <summary>The close button (top right); from a script's top-left coordinates: (990, 130).</summary>
    public static readonly Vector2 CloseCentre = new(450, 830);

    /// <summary>The skip button of a rewarded video (top left); from a script: (90, 130).</summary>
    public static readonly Vector2 SkipCentre = new(-450, 830);

    public const float ButtonRadius = 62f;

    private readonly SimulatedAdSettings _settings;
    private bool _wasDown;
    private bool _pressedClose;
    private bool _pressedSkip;

    public AdOverlay(AdOverlayKind kind, HouseAd ad, SimulatedAdSettings settings)
    {
        this.kind = kind;
        this.ad = ad;
        _settings = settings;
    }

    public AdOverlayKind kind { get; }
    public HouseAd ad { get; }

    /// <summary>The network's clock when the ad came up (seconds).</summary>
    public double openedAt { get; internal set; }

    /// <summary>The app-open ad object behind this overlay, when it is one.</summary>
    internal SimulatedAppOpenAd? appOpenAd { get; init; }

    public bool isClosed { get; private set; }

    /// <summary>Closed with the reward earned (rewarded videos only).</summary>
    public bool earnedReward { get; private set; }

    public double Elapsed(double now) => Math.Max(0, now - openedAt);

    public bool RewardEarned(double now) => kind == AdOverlayKind.Rewarded && Elapsed(now) >= _settings.rewardedSeconds;

    /// <summary>The close button works (the reward is earned, or the countdown of the other formats ran out).</summary>
    public bool CloseAvailable(double now) =>
        kind == AdOverlayKind.Rewarded ? RewardEarned(now) : Elapsed(now) >= _settings.closableAfterSeconds;

    /// <summary>The skip button shows (a rewarded video still playing).</summary>
    public bool SkipAvailable(double now) => kind == AdOverlayKind.Rewarded && !RewardEarned(now);

    /// <summary>Whole seconds left on the countdown (of the reward, or of the close button).</summary>
    public int SecondsLeft(double now)
    {
        var total = kind == AdOverlayKind.Rewarded ? _settings.rewardedSeconds : _settings.closableAfterSeconds;
        return (int)Math.Ceiling(Math.Max(0, total - Elapsed(now)) - 1e-9);
    }

    /// <summary>The share of the countdown already run (0..1).</summary>
    public float Progress(double now)
    {
        var total = kind == AdOverlayKind.Rewarded ? _settings.rewardedSeconds : _settings.closableAfterSeconds;
        return total <= 0 ? 1f : (float)Math.Clamp(Elapsed(now) / total, 0, 1);
    }

    /// <summary>
    /// Feeds the pointer (frame space) of this frame: a button closes the ad when it is pressed
    /// and released on it while it works. Returns true when this frame closed the ad.
    /// </summary>
    public bool HandlePointer(Vector2 framePoint, bool down, double now)
    {
        if (isClosed) return false;
        var pressed = down && !_wasDown;
        var released = !down && _wasDown;
        _wasDown = down;
        var onClose = Vector2.Distance(framePoint, CloseCentre) <= ButtonRadius * 1.2f;
        var onSkip = Vector2.Distance(framePoint, SkipCentre) <= ButtonRadius * 1.2f;
        if (pressed)
        {
            _pressedClose = onClose && CloseAvailable(now);
            _pressedSkip = onSkip && SkipAvailable(now);
        }
        if (!released) return false;
        var close = _pressedClose && onClose && CloseAvailable(now);
        var skip = _pressedSkip && onSkip && SkipAvailable(now);
        _pressedClose = _pressedSkip = false;
        if (!close && !skip) return false;
        Close(now);
        return true;
    }

    /// <summary>Closes the ad: a rewarded video earns its reward only when it has played to the end.</summary>
    public void Close(double now)
    {
        if (isClosed) return;
        earnedReward = RewardEarned(now);
        isClosed = true;
    }
}
