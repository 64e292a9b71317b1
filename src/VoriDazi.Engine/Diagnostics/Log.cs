/*
 * Sends each message to the current engine's log sink, or to standard error while no engine is
 * current, so logging also works without one.
 */
namespace VoriDazi.Engine;

/// <summary>Diagnostic lines to the platform log; they carry no behaviour.</summary>
public static class Log
{
    private static EngineLog? Sink => GameEngine.HasCurrent ? GameEngine.Current.LogSink : null;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        // Read once, so the null check and the call use the same object.
        var sink = Sink;
        if (sink is not null) sink.Write(level, message);
        else Console.Error.WriteLine(message);
    }
}
