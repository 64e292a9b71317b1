namespace VoriDazi.Desktop;

/// <summary>Runs the game without a window at a fixed step of 1/60 s, as fast as it can.</summary>
public static class HeadlessLoop
{
    public static void Run(GameSession session, ScriptRunner? runner)
    {
        while (!session.QuitRequested)
        {
            if (runner is not null)
            {
                runner.BeforeFrame();
                if (runner.Finished) break;
            }
            if (!session.Backgrounded) session.HeadlessFrame();
            else session.BackgroundFrame();
        }
    }
}
