namespace VoriDazi.Game;

/// <summary>How the game was started: the settings the platform passes in from the command line.</summary>
public sealed class GameOptions
{
    /// <summary>No network traffic at all: the connectivity probe answers false at once.</summary>
    public bool offline { get; init; }

    /// <summary>Remote-configuration values given on the command line, as if fetched.</summary>
    public IReadOnlyDictionary<string, string> remoteValues { get; init; } = new Dictionary<string, string>();

    /// <summary>"production", "unlock" or "nofill".</summary>
    public string adsMode { get; init; } = "production";

    /// <summary>Seed of every random draw, when given.</summary>
    public int? seed { get; init; }

    /// <summary>True when there is no window (tests, headless runs).</summary>
    public bool headless { get; init; }
}
