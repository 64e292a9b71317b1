namespace VoriDazi.Engine;

/// <summary>A contact between two colliders, identified by their registration ids (a re-enabled collider has a new one).</summary>
internal struct ContactPair
{
    public Collider2D a;
    public Collider2D b;
    public int idA;
    public int idB;
    public int stamp;

    public readonly bool IsCurrent => a.registered && b.registered && a.contactId == idA && b.contactId == idB;
}
