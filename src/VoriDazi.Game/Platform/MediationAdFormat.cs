namespace VoriDazi.Game.Platform;

/// <summary>The ad formats the mediation SDK is initialised for.</summary>
public enum MediationAdFormat
{
    RewardedVideo = 0,
    Interstitial = 1,
    Banner = 2,
}
