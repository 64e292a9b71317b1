using VoriDazi.Engine;
namespace VoriDazi.Desktop;

/// <summary>Runs the game in its window: input, update, draw, end of frame.</summary>
public static class WindowLoop
{
    public static void Run(GameSession session, ScriptRunner? runner)
    {
        throw new NotSupportedException("the window is not wired yet");
    }
}
