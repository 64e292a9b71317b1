/*
 * Checks how LoadResourceController turns names, numbers and enum values into resource paths and
 * what it remembers between requests. Tests register small objects in the engine under literal
 * paths, ask the controller for them and compare references, so a copy or a wrong path fails.
 * Where caching matters, the engine's lookup counter or a resource registered late shows whether
 * the engine was asked again. The order of registering and asking is therefore part of these
 * tests.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

public sealed class LoadResourceControllerTests : GameTest
{
    /// <summary>
    /// The item loaders accept enums from outside the game and use the member name as a path part,
    /// so these names must match the registered paths.
    /// </summary>
    private enum ItemKind { Hat, Glass }

    private enum PriceKind { None, Free, Coin }

    private static Sprite NewSprite(string name) => new(name, 8, 8, _ => { });

    /// <summary>
    /// Returns the very instance it registered, which lets the tests use Assert.Same.
    /// </summary>
    private Sprite Register(string path)
    {
        var sprite = NewSprite(path);
        engine.Resources.Register(path, sprite);
        return sprite;
    }

    [Fact]
    public void A_single_space_file_name_means_the_path_is_complete()
    {
        var whole = Register("Icons/Player/lv_3");

        // A single space marks the first argument as the whole path; any proper name is joined to
        // it with a slash, so both calls reach the same sprite.
        Assert.Same(whole, LoadResourceController.LoadFromResource<Sprite>("Icons/Player/lv_3", " "));
        Assert.Same(whole, LoadResourceController.LoadFromResource<Sprite>("Icons/Player", "lv_3"));
        Assert.Null(LoadResourceController.LoadFromResource<Sprite>("Icons/Player/lv_3", ""));
    }

    [Fact]
    public void A_miss_is_remembered()
    {
        Assert.Null(LoadResourceController.GetFoodIcon(4));
        var lookups = engine.Resources.LookupCount;
        // Registered only after the first request failed. The icon stays null and the counter does
        // not move, so a resource must exist before it is first asked for.
        Register("Pets/Item/Icon/Food/food_4");

        Assert.Null(LoadResourceController.GetFoodIcon(4));
        Assert.Equal(lookups, engine.Resources.LookupCount);
    }

    [Fact]
    public void A_path_asked_for_as_another_type_gives_nothing()
    {
        var sprite = Register("Effects/boom");

        Assert.Null(LoadResourceController.LoadFromResource<AudioClip>("Effects/boom", " "));
        // The failed request for an AudioClip must not spoil the path for later requests with a
        // fitting type, and object fits as well.
        Assert.Same(sprite, LoadResourceController.GetEffect<Sprite>("boom"));
        Assert.Same(sprite, LoadResourceController.GetEffect<object>("boom"));
    }

    [Fact]
    public void The_none_booster_has_no_icon_and_loads_nothing()
    {
        // Registered on purpose, so that null for the none booster can only come from the
        // controller's own check and not from a missing file.
        Register("Icons/Booster/None");
        var magnet = Register("Icons/Booster/Magnet");
        var lookups = engine.Resources.LookupCount;

        Assert.Null(LoadResourceController.GetIconBooster(BoosterType.None));
        Assert.Equal(lookups, engine.Resources.LookupCount);
        Assert.Same(magnet, LoadResourceController.GetIconBooster(BoosterType.Magnet));
    }

    [Fact]
    public void Typed_loaders_build_their_paths_from_names_and_numbers()
    {
        var hat = Register("Pets/Item/Icon/Hat/3");
        var coin = Register("Pets/Item/Background/Coin");
        var food = Register("Pets/Item/Icon/Food/food_12");
        var avatar = Register("Icons/Player/lv_7");
        var glasses = new object();
        // The triple s is intended: the path is the enum name Glass followed by a plural s.
        engine.Resources.Register("Pets/Item/Datas/Glasss", glasses);
        var levels = new object();
        engine.Resources.Register("Gameplay/GameLevelDatas", levels);
        var ranks = new object();
        engine.Resources.Register("Rank/RankDatas", ranks);
        var foods = new object();
        engine.Resources.Register("Pets/Item/Datas/FoodCollection", foods);

        Assert.Same(hat, LoadResourceController.GetItemPetIcon(ItemKind.Hat, 3));
        Assert.Same(coin, LoadResourceController.GetItemPetBackground(PriceKind.Coin));
        Assert.Same(food, LoadResourceController.GetFoodIcon(12));
        Assert.Same(avatar, LoadResourceController.GetAvatarPlayerIcon(7));
        Assert.Same(glasses, LoadResourceController.GetPetItemCollection<object>(ItemKind.Glass));
        Assert.Same(levels, LoadResourceController.GetGameLevelDatas<object>());
        Assert.Same(ranks, LoadResourceController.GetRankViewDatas<object>());
        Assert.Same(foods, LoadResourceController.GetFoodCollection<object>());
    }

    [Fact]
    public void Audio_clips_are_found_under_the_lower_case_names()
    {
        var button = AudioClip.Silent("button", 0.1f);
        var eat = AudioClip.Silent("eat", 0.1f);
        var music = AudioClip.Silent("music", 0.1f);
        engine.Resources.Register("Audio/SoundUI/sfx_ui_button", button);
        engine.Resources.Register("Audio/SoundGamePlay/sfx_gameplay_eat", eat);
        engine.Resources.Register("Audio/Music/m_background_gameplay", music);

        // The enum name is lower-cased to get the file name, so SFX_UI_BUTTON becomes
        // sfx_ui_button.
        Assert.Same(button, LoadResourceController.GetSoundUI(SoundUI.SFX_UI_BUTTON));
        Assert.Same(eat, LoadResourceController.GetSoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_EAT));
        Assert.Same(music, LoadResourceController.GetMusic(MusicType.M_BACKGROUND_GAMEPLAY));
        Assert.Null(LoadResourceController.GetMusic(MusicType.M_BACKGROUND_HOMESCENE));
    }

    [Fact]
    public void Folder_loads_are_cached_unless_asked_not_to_be()
    {
        var one = Register("Icons/Booster/Life");
        var first = LoadResourceController.LoadFromResources<Sprite>("Icons", "Booster");
        // Added after the folder was cached, so it tells a cached answer from a fresh one.
        var two = Register("Icons/Booster/Shield");

        // The same folder written in one piece gives the same cached object, so the two spellings
        // share one entry.
        Assert.Same(first, LoadResourceController.LoadFromResources<Sprite>("Icons/Booster", " "));
        Assert.Equal([one], first);
        Assert.Equal([one, two], LoadResourceController.LoadFromResourcesWithNoCache<Sprite>("Icons/Booster", " "));
        // The sprites cached for this folder must not be handed to a request for another type.
        Assert.Empty(LoadResourceController.LoadFromResources<AudioClip>("Icons/Booster", " "));
    }

    [Fact]
    public void A_new_engine_starts_with_empty_caches()
    {
        // Leaves a remembered miss behind. If the cache outlived Restart, the sprite registered
        // below would never be found.
        Assert.Null(LoadResourceController.GetFoodIcon(1));
        Restart();
        var food = Register("Pets/Item/Icon/Food/food_1");

        Assert.Same(food, LoadResourceController.GetFoodIcon(1));
    }
}
