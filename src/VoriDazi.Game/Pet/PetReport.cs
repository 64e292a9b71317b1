namespace VoriDazi.Game.Pet;

/// <summary>What the automation dump tells about the pet home.</summary>
public sealed record PetReport(
    int relax, int eat, int clean, int sleep, string room, string? animation, bool sleeping, int feeling, string feelingType);
