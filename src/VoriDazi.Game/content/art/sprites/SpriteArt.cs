/*
 * Ties resource paths to painter callbacks. Register first passes the registry to UiArt, which
 * calls back into Add, then walks the counts and lists in SpritePaths and finishes with the rank
 * panels. Add wraps path, size and painter in a factory, so registering builds no Sprite by
 * itself.
 */
using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>
/// Registers every static picture of the game (and the kill-puff effect template) under its
/// resource path. Pictures are made on first load.
/// </summary>
public static class SpriteArt
{
    public static void Register(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        UiArt.Register(registry);
        for (var i = 0; i < SpritePaths.FoodCount; i++)
        {
            // A for variable is shared by its iterations, so the delayed painter needs this copy;
            // capturing i would paint with the final count.
            var id = i;
            Add(registry, SpritePaths.Food(id), FoodArt.Size, FoodArt.Size, c => FoodArt.Paint(c, id));
        }
        // ItemKinds and ItemCounts are read with the same index k, so the two must keep the same
        // order and ItemCounts needs an entry per kind.
        for (var k = 0; k < SpritePaths.ItemKinds.Length; k++)
        {
            var kind = SpritePaths.ItemKinds[k];
            for (var i = 0; i < SpritePaths.ItemCounts[k]; i++)
            {
                var id = i;
                Add(registry, SpritePaths.Item(kind, id), ItemArt.Size, ItemArt.Size, c => ItemArt.Paint(c, kind, id));
            }
        }
        foreach (var type in SpritePaths.Boosters)
            Add(registry, SpritePaths.Booster(type), BoosterArt.Size, BoosterArt.Size, c => BoosterArt.Paint(c, type));
        // Avatar levels run from 1 to AvatarCount inclusive, unlike the zero-based food and item
        // ids.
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
    }

    /// <summary>Registers a static sprite made on first load.</summary>
    internal static void Add(ResourceRegistry registry, string path, float width, float height, Action<IVectorCanvas> painter) =>
        registry.Register(path, () => new Sprite(path, width, height, painter));
}
