namespace VoriDazi.Desktop.Ads;

/// <summary>The full-screen ad on screen, as the debug snapshot reports it.</summary>
public sealed record AdOverlayReport(string format, string feature, int secondsLeft, bool rewardEarned, bool closable);
