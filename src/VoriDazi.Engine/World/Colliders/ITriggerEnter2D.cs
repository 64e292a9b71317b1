namespace VoriDazi.Engine;

/// <summary>Told once when a collider of this object starts overlapping another (at least one of them a trigger).</summary>
public interface ITriggerEnter2D
{
    void OnTriggerEnter2D(Collider2D other);
}
