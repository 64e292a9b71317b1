using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>Puts a local transform in front of the canvas's until disposed (see <see cref="ArtKit.Rotate"/>).</summary>
public readonly ref struct TransformScope
{
    private readonly IVectorCanvas _canvas;
    private readonly Matrix3x2 _saved;

    public TransformScope(IVectorCanvas canvas, Matrix3x2 local)
    {
        _canvas = canvas;
        _saved = canvas.Transform;
        canvas.Transform = local * _saved;
    }

    public void Dispose() => _canvas.Transform = _saved;
}
