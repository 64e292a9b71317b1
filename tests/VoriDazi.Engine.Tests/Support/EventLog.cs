namespace VoriDazi.Engine.Tests;

/// <summary>An ordered record of what happened, shared by the probe components of a test.</summary>
public sealed class EventLog
{
    public readonly List<string> Entries = new();

    public void Add(string entry) => Entries.Add(entry);

    public void Clear() => Entries.Clear();

    public override string ToString() => string.Join(", ", Entries);
}
