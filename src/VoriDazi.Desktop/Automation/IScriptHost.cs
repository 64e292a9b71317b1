using VoriDazi.Engine;

namespace VoriDazi.Desktop;

/// <summary>What the automation runner needs from the program that runs the game.</summary>
public interface IScriptHost
{
    GameEngine Engine { get; }

    /// <summary>True when a window draws the frames (screenshots are possible).</summary>
    bool HasWindow { get; }

    /// <summary>While true the host runs no engine frames (the app is in the background).</summary>
    bool Backgrounded { get; set; }

    /// <summary>Saves a PNG of the next finished frame; the runner waits one frame for it.</summary>
    void RequestScreenshot(string path);

    FrameTimes FrameTimes { get; }
}
