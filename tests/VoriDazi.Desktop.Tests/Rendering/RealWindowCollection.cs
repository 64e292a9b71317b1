namespace VoriDazi.Desktop.Tests.Rendering;

/// <summary>Tests that open a real window share this collection, so no two windows are ever open at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}
