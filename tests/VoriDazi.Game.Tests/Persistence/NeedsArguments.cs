namespace VoriDazi.Game.Tests.Persistence;

/// <summary>A module type the registry cannot make: its first constructor takes a parameter.</summary>
public sealed class NeedsArguments
{
    public NeedsArguments(int value) => this.value = value;

    public NeedsArguments() : this(0) { }

    public int value { get; }
}
