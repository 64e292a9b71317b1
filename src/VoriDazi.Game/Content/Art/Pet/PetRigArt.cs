namespace VoriDazi.Game.Content;

/// <summary>Registers the pet's and the bed's rigs with the resource registry.</summary>
public static class PetRigArt
{
    public static void Register(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(PetRig.ResourcePath, () => PetRig.Data);
        registry.Register(BedRig.ResourcePath, () => BedRig.Data);
    }
}
