/*
 * Treats two vectors as equal when neither axis differs by more than the tolerance.
 */
using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>Compares vectors within a tolerance.</summary>
public sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => MathF.Abs(x.X - y.X) <= tolerance && MathF.Abs(x.Y - y.Y) <= tolerance;

    /// <summary>
    /// Constant, because vectors that compare equal must share a hash.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
