namespace VoriDazi.Game.Platform;

/// <summary>An error the mediation SDK reports: its code and description.</summary>
public sealed record MediationError(int code, string description);
