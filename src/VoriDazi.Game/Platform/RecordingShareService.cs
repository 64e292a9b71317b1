namespace VoriDazi.Game.Platform;

/// <summary>A share sheet that only records what it was asked to share (headless runs, tests): no file is written.</summary>
public sealed class RecordingShareService : IShareService
{
    public readonly List<(string fileName, string subject, string text)> shared = new();

    public IPlatformTask<string?> ShareScreen(string fileName, string subject, string text)
    {
        shared.Add((fileName, subject, text));
        return PlatformTask<string?>.Done(null);
    }
}
