using VoriDazi.Game.Arcade;
using VoriDazi.Game.Ranking;

namespace VoriDazi.Game.Content;

/// <summary>Registers every asset of the game (pictures, rigs, sounds, data) under its resource path.</summary>
public static class ContentLibrary
{
    public static void Register(ResourceRegistry registry)
    {
        // Clips are made on first use or ahead on a worker thread once the game is up (GameApp).
        SoundLibrary.Register(registry, prepareInBackground: false);
        SpriteArt.Register(registry);
        MonsterRigArt.Register(registry);
        PetRigArt.Register(registry);

        // Design data: each feature adds its tables and catalogues; all are read and checked here,
        // so a broken asset stops the launch with the file and entry named.
        var data = new DataAssetTable(registry);
        data.Add<GameLevelDatas>(GameLevelDatas.Path, GameLevelDatas.Check);
        data.Add<BoosterPacks>(BoosterPacks.Path, BoosterPacks.Check);
        data.Add<Pet.FoodCollection>(Pet.FoodCollection.ResourcePath, Pet.FoodCollection.Check);
        data.Add<RankViewDatas>(RankViewDatas.ResourcePath, RankViewDatas.Check);
        data.Add<Pet.ReminderList>(Pet.ReminderList.Path, Pet.ReminderList.Check);
        foreach (var kind in Enum.GetValues<Pet.PetItemType>()) data.Add(Pet.PetItemCollection.PathOf(kind), Pet.PetItemCollection.CheckAs(kind));
        data.CheckAll();
    }
}
