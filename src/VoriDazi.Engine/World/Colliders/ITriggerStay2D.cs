namespace VoriDazi.Engine;

/// <summary>Told every frame after the first while a contact lasts.</summary>
public interface ITriggerStay2D
{
    void OnTriggerStay2D(Collider2D other);
}
