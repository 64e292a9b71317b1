namespace VoriDazi.Engine;

/// <summary>What a pointer hit test found: the topmost graphic under the point, its object and its root canvas.</summary>
public readonly record struct RaycastResult(Graphic? graphic, Canvas? canvas)
{
    public GameObject? gameObject => graphic?.gameObject;

    public bool isValid => graphic is not null;
}
