namespace VoriDazi.Game;

/// <summary>Registers the arcade rigs under the resource paths the game loads them by.</summary>
public static class MonsterRigArt
{
    public const string CreaturePath = "Rigs/Creature";

    public static void Register(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(CreaturePath, () => CreatureRig.Data);
    }
}
