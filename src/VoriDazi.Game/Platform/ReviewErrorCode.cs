namespace VoriDazi.Game.Platform;

/// <summary>What the in-app review service answers to a request or a launch; logged by name when not <see cref="NoError"/>.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    PlayStoreNotFound = 1,
    NetworkError = 2,
    ReviewFlowUnavailable = 3,
}
