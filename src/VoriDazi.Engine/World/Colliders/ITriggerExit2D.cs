namespace VoriDazi.Engine;

/// <summary>Told once when two overlapping colliders separate (not when one is disabled or destroyed).</summary>
public interface ITriggerExit2D
{
    void OnTriggerExit2D(Collider2D other);
}
