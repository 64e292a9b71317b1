namespace VoriDazi.Game.Content;

/// <summary>Registers every asset of the game (pictures, rigs, sounds, data) under its resource path.</summary>
public static class ContentLibrary
{
    public static void Register(ResourceRegistry registry)
    {
        SoundLibrary.Register(registry);
        SpriteArt.Register(registry);
        MonsterRigArt.Register(registry);
        PetRigArt.Register(registry);
    }
}
