/*
 * Subscribes to a rig state's events on construction and appends each as text to one list, so a
 * test can compare order and timing with plain string arrays.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>Records a rig state's events as "start:name", "complete:name@trackTime" and "end:name".</summary>
public sealed class RigEventRecorder
{
    public readonly List<string> Entries = new();

    public RigEventRecorder(RigState state)
    {
        state.Start += e => Entries.Add($"start:{e.animationName}");
        state.Complete += e => Entries.Add($"complete:{e.animationName}@{e.trackTime:0.###}");
        state.End += e => Entries.Add($"end:{e.animationName}");
    }

    public int Count(string prefix) => Entries.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    public void Clear() => Entries.Clear();

    public override string ToString() => string.Join(", ", Entries);
}
