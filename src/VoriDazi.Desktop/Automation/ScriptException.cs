namespace VoriDazi.Desktop;

/// <summary>A script line that is malformed or a command that failed; carries the line number.</summary>
public sealed class ScriptException(int line, string reason) : Exception($"line {line}: {reason}")
{
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
