/*
 * Checks that sprite paths resolve, and that the typed loaders build the same paths from ids and
 * enumeration values. Most tests read a registry filled by SpriteCatalog, while the loader test
 * first registers the art in the engine's own resources, inherited through GameTest. The remaining
 * tests guard sizes: rooms fill the frame, and the sprites of a family share one size unless the
 * family is exempt.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Content;

/// <summary>Every picture a screen asks for is registered under its path and loads as a static sprite.</summary>
public class SpriteRegistrationTests : GameTest
{
    /// <summary>
    /// An instance field, so each test case gets a fresh registry and the sameness check below does
    /// not depend on loads made by other cases.
    /// </summary>
    private readonly ResourceRegistry _registry = SpriteCatalog.Registry();

    [Theory]
    [MemberData(nameof(SpriteCatalog.NamedPaths), MemberType = typeof(SpriteCatalog))]
    public void EveryNamedPathLoadsAsAStaticSprite(string path)
    {
        Assert.True(_registry.IsRegistered(path), $"{path} is not registered");
        var sprite = _registry.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal(path, sprite.name);
        Assert.True(sprite.width > 0 && sprite.height > 0);
        Assert.True(sprite.isStatic);
        // A second load must return the same object, so callers can compare and share sprites by
        // reference.
        Assert.Same(sprite, _registry.Load<Sprite>(path));
    }

    [Fact]
    public void TheTypedLoadersFindTheArt()
    {
        // Has to come first: the static loaders below are expected to find the art in the engine's
        // resources.
        SpriteArt.Register(engine.Resources);
        for (var id = 0; id < 36; id++) Assert.NotNull(LoadResourceController.GetFoodIcon(id));
        // Food ids run from 0 to 35, so 36 is the first one past the end and yields null, not an
        // exception.
        Assert.Null(LoadResourceController.GetFoodIcon(36));
        for (var level = 1; level <= 22; level++) Assert.NotNull(LoadResourceController.GetAvatarPlayerIcon(level));
        // Levels past 22 start over: (23 - 1) % 22 + 1 gives 1, and (44 - 1) % 22 + 1 gives 22.
        // The second case guards the edge where a plain 44 % 22 would give 0.
        Assert.Same(LoadResourceController.GetAvatarPlayerIcon(1), GameConstant.GetAvatarPlayer(23));
        Assert.Same(LoadResourceController.GetAvatarPlayerIcon(22), GameConstant.GetAvatarPlayer(44));
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var icon = LoadResourceController.GetIconBooster(type);
            if (type == BoosterType.None) Assert.Null(icon);
            else Assert.Equal("Icons/Booster/" + type, icon?.name);
        }
        // The enumeration name becomes a folder in the path, so renaming a member of the private
        // enums below changes which picture is looked up.
        foreach (var kind in Enum.GetValues<ItemKind>())
            Assert.Equal($"Pets/Item/Icon/{kind}/1", LoadResourceController.GetItemPetIcon(kind, 1)?.name);
        Assert.Null(LoadResourceController.GetItemPetIcon(ItemKind.Hat, 19));
        foreach (var price in Enum.GetValues<PriceKind>())
            Assert.NotNull(LoadResourceController.GetItemPetBackground(price));
        Assert.IsType<Template>(LoadResourceController.GetEffect<Template>("KillEffect"));
    }

    [Fact]
    public void NoneHasNoBoosterIconAndEveryOtherBoosterHasOne()
    {
        Assert.False(_registry.IsRegistered("Icons/Booster/None"));
        var icons = _registry.Paths.Where(p => p.StartsWith("Icons/Booster/", StringComparison.Ordinal)).ToList();
        // One less than the enumeration for None. Counting registered paths also catches a stray
        // icon that belongs to no booster, which a lookup by value would miss.
        Assert.Equal(Enum.GetValues<BoosterType>().Length - 1, icons.Count);
    }

    [Fact]
    public void RoomsFillTheWholeFrame()
    {
        foreach (var room in Enum.GetValues<MenuPetState>())
        {
            var sprite = _registry.Load<Sprite>("Pets/Room/" + room)!;
            Assert.Equal((1080f, 1920f), (sprite.width, sprite.height));
        }
    }

    [Fact]
    public void EachFamilyHasOneSizeSoCellsLineUp()
    {
        foreach (var (family, paths) in SpriteCatalog.Families)
        {
            // These families may mix sizes; a new family is held to a single size unless its name
            // is added here.
            if (family is "button" or "gauge" or "popup" or "effect" or "rank" or "tool") continue;
            // Width and height are compared as a pair, so 100×120 and 120×100 count as two sizes.
            // A family without paths gives zero sizes and fails too.
            var sizes = paths.Select(p => _registry.Load<Sprite>(p)!).Select(s => (s.width, s.height)).Distinct().ToList();
            Assert.True(sizes.Count == 1, $"{family} sprites come in {sizes.Count} sizes");
        }
    }

    /// <summary>The wardrobe kinds as the resource paths name them.</summary>
    private enum ItemKind { Hat, Acc, Glass, Skin, Clothes }

    /// <summary>How a wardrobe item is had, as the background paths name it.</summary>
    private enum PriceKind { None, Free, Coin, Ads }
}
