/*
 * Connects the paths from SpritePaths to the painters that draw them, so that one call to Register
 * makes the pictures loadable by path. Add wraps path, size and painter in a factory, and the
 * Sprite is built only when the registry runs it. The counts and name tables in SpritePaths drive
 * the loops, so extending a catalogue there also requires a painter that can handle the new id or
 * name. The kill effect is a factory too, and it loads its two sprites through the same registry.
 */
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Content;

/// <summary>
/// Registers every static picture of the game (and the kill-puff effect template) under its
/// resource path. Pictures are made on first load.
/// </summary>
public static class SpriteArt
{
    public static void Register(ResourceRegistry registry)
    {
        // A null registry throws here, before any path has been registered.
        ArgumentNullException.ThrowIfNull(registry);
        UiArt.Register(registry);
        for (var i = 0; i < SpritePaths.FoodCount; i++)
        {
            // The painter runs later, and a for loop shares one variable among all its passes.
            // Without this copy every food would be painted with the final value, 36.
            var id = i;
            Add(registry, SpritePaths.Food(id), FoodArt.Size, FoodArt.Size, c => FoodArt.Paint(c, id));
        }
        for (var k = 0; k < SpritePaths.ItemKinds.Length; k++)
        {
            // ItemKinds and ItemCounts are read with the same k, so their orders must match: k 1
            // gives "Acc" with 11 items, ids 0 to 10.
            var kind = SpritePaths.ItemKinds[k];
            for (var i = 0; i < SpritePaths.ItemCounts[k]; i++)
            {
                var id = i;
                Add(registry, SpritePaths.Item(kind, id), ItemArt.Size, ItemArt.Size, c => ItemArt.Paint(c, kind, id));
            }
        }
        // A foreach variable is new on each pass, so the lambda can capture it without a copy.
        foreach (var type in SpritePaths.Boosters)
            Add(registry, SpritePaths.Booster(type), BoosterArt.Size, BoosterArt.Size, c => BoosterArt.Paint(c, type));
        // Levels count from 1 and include AvatarCount, unlike the ids above, which start at 0.
        for (var i = 1; i <= SpritePaths.AvatarCount; i++)
        {
            var level = i;
            Add(registry, SpritePaths.Avatar(level), AvatarArt.Size, AvatarArt.Size, c => AvatarArt.Paint(c, level));
        }
        foreach (var country in SpritePaths.Countries)
            Add(registry, SpritePaths.Flag(country), FlagArt.Width, FlagArt.Height, c => FlagArt.Paint(c, country));
        Add(registry, SpritePaths.RankTop1, RankPanelArt.Width, RankPanelArt.Height, RankPanelArt.Top1);
        Add(registry, SpritePaths.RankTop2, RankPanelArt.Width, RankPanelArt.Height, RankPanelArt.Top2);
        Add(registry, SpritePaths.RankTop3, RankPanelArt.Width, RankPanelArt.Height, RankPanelArt.Top3);
        Add(registry, SpritePaths.RankYou, RankPanelArt.Width, RankPanelArt.Height, RankPanelArt.You);
        Add(registry, SpritePaths.RankDefault, RankPanelArt.Width, RankPanelArt.Height, RankPanelArt.Default);

        Add(registry, SpritePaths.Puff, 128, 128, EffectArt.Puff);
        Add(registry, SpritePaths.FoamBubble, 96, 96, EffectArt.FoamBubble);
        Add(registry, SpritePaths.WaterJet, 120, 360, EffectArt.WaterJet);
        Add(registry, SpritePaths.WaterDrop, 48, 64, EffectArt.WaterDrop);
        Add(registry, SpritePaths.ShieldBubble, 320, 320, EffectArt.ShieldBubble);
        Add(registry, SpritePaths.Sparkle, 64, 64, EffectArt.Sparkle);
        Add(registry, SpritePaths.HeartSprite, 64, 64, EffectArt.Heart);
        Add(registry, SpritePaths.Star, 64, 64, EffectArt.Star);
        for (var i = 0; i < SpritePaths.ConfettiCount; i++)
        {
            var index = i;
            Add(registry, SpritePaths.Confetti(index), 48, 28, c => EffectArt.Confetti(c, index));
        }
        // Rooms are listed by hand. SpritePaths.Room builds a path for any MenuPetState, so a new
        // state needs its own line here to get a picture.
        Add(registry, SpritePaths.Room(MenuPetState.Home), RoomKit.W, RoomKit.H, HomeRoomArt.Paint);
        Add(registry, SpritePaths.Room(MenuPetState.Kitchen), RoomKit.W, RoomKit.H, KitchenRoomArt.Paint);
        Add(registry, SpritePaths.Room(MenuPetState.WashRoom), RoomKit.W, RoomKit.H, WashRoomArt.Paint);
        Add(registry, SpritePaths.Room(MenuPetState.BedRoom), RoomKit.W, RoomKit.H, BedRoomArt.Paint);

        // The template takes its sprites from the registry, so it shares the cached pictures.
        registry.Register(SpritePaths.KillEffect, () => KillEffectTemplate.Create(
            () => registry.Load<Sprite>(SpritePaths.Puff), () => registry.Load<Sprite>(SpritePaths.Star)));
    }

    /// <summary>Registers a static sprite made on first load.</summary>
    internal static void Add(ResourceRegistry registry, string path, float width, float height, Action<IVectorCanvas> painter) =>
        registry.Register(path, () => new Sprite(path, width, height, painter));
}
