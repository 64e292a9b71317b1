namespace VoriDazi.Engine.Tests;

/// <summary>A graphic whose drawing always fails.</summary>
public sealed class ThrowingGraphic : Graphic
{
    public override void Draw(IVectorCanvas canvas) => throw new InvalidOperationException("drawing failed");
}
