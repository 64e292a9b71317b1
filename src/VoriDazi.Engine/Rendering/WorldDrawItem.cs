using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>A world renderer found for this frame, with its object matrix and its place in hierarchy order.</summary>
internal readonly record struct WorldDrawItem(Renderer2D renderer, Matrix3x2 localToWorld, int order, int sequence);
