namespace VoriDazi.Game.Platform;

/// <summary>The analytics SDK's answer to its platform dependency check.</summary>
public enum AnalyticsDependencyStatus
{
    /// <summary>Everything the SDK needs is present: it may log.</summary>
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}
