namespace VoriDazi.Engine;

/// <summary>Where particles start and which way they leave.</summary>
public enum EmissionShape
{
    /// <summary>From the emitter's position, within the spread around the direction.</summary>
    Point,

    /// <summary>From anywhere in a disc of the shape radius (or on its rim), straight outwards.</summary>
    Circle,

    /// <summary>From a segment across the direction, as wide as twice the shape radius, within the spread.</summary>
    Cone,

    /// <summary>From anywhere in a box of the box size centred on the emitter, within the spread around the direction.</summary>
    Box,
}
