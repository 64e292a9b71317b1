namespace VoriDazi.Desktop;

/// <summary>The options the executable was started with.</summary>
public sealed class CommandLineOptions
{
    public string? dataDir { get; set; }
    public bool headless { get; set; }
    public string? script { get; set; }
    public int? seed { get; set; }
    public bool offline { get; set; }
    public Dictionary<string, string> remote { get; } = new(StringComparer.Ordinal);
    public string ads { get; set; } = "production";
    public int windowWidth { get; set; } = 540;
    public int windowHeight { get; set; } = 960;
    public bool fullscreen { get; set; }

    /// <summary>--window was given (the stored window size is then not used).</summary>
    public bool windowSizeGiven { get; set; }
    public bool help { get; set; }

    /// <summary>Frames a second at most (0: uncapped); null: the monitor's refresh with vsync where offered, else 60.</summary>
    public int? fps { get; set; }

    /// <summary>Write frame figures to the log every few seconds.</summary>
    public bool stats { get; set; }

    /// <summary>Where to write the gallery sheets (null: play the game).</summary>
    public string? gallery { get; set; }

    /// <summary>Write every sound clip and music track as WAV files into this folder, then exit.</summary>
    public string? exportSounds { get; set; }
}
