namespace VoriDazi.Engine;

/// <summary>The orthographic camera of the world (placeholder until the world layer lands).</summary>
public class Camera : Component
{
    /// <summary>Half of the visible height in world units.</summary>
    public float orthographicSize = 5f;
}
