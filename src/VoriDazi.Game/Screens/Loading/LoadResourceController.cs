using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Loads the game's packaged assets by path and caches them, misses included, so a path that has
/// nothing is looked up only once. The generic loaders take a folder path and a file name; a file
/// name of a single space means the path is already complete, otherwise "/" and the name are
/// appended. Assets come from the current engine's resources; when another engine becomes current
/// (a new game in the same process) the caches start empty again.
/// </summary>
public static class LoadResourceController
{
    /// <summary>Path → the asset loaded for it, or null for a remembered miss.</summary>
    private static readonly Dictionary<string, object?> resourceCache = new(StringComparer.Ordinal);

    /// <summary>Folder path → the list of every asset loaded from it.</summary>
    private static readonly Dictionary<string, object> resourcesCache = new(StringComparer.Ordinal);

    private static readonly EngineBinding _binding = new();

    private static string FullPath(string path, string fileName) => fileName == " " ? path : path + "/" + fileName;

    private static void BindToCurrentEngine()
    {
        if (_binding.Rebind(GameEngine.Current)) ClearCaches();
    }

    private static void ClearCaches()
    {
        resourceCache.Clear();
        resourcesCache.Clear();
    }

    /// <summary>The asset at the path if it is a T; a miss is remembered, and a T asked for under a path cached with another type gets null.</summary>
    public static T? LoadFromResource<T>(string path, string fileName) where T : class
    {
        BindToCurrentEngine();
        var full = FullPath(path, fileName);
        if (!resourceCache.TryGetValue(full, out var asset))
        {
            asset = Resources.Load<object>(full);
            resourceCache[full] = asset;
        }
        return asset as T;
    }

    /// <summary>Every T under the folder, cached per folder (a folder cached for another type gives an empty list).</summary>
    public static List<T> LoadFromResources<T>(string path, string fileName) where T : class
    {
        BindToCurrentEngine();
        var full = FullPath(path, fileName);
        if (resourcesCache.TryGetValue(full, out var cached)) return cached as List<T> ?? new List<T>();
        var list = Resources.LoadAll<T>(full);
        resourcesCache[full] = list;
        return list;
    }

    /// <summary>Every T under the folder, loaded afresh and not cached.</summary>
    public static List<T> LoadFromResourcesWithNoCache<T>(string path, string fileName) where T : class =>
        Resources.LoadAll<T>(FullPath(path, fileName));

    // ---- typed loaders ----

    /// <summary>An effect template under "Effects/".</summary>
    public static T? GetEffect<T>(string nameEffect) where T : class =>
        LoadFromResource<T>(PathUtils.effect + nameEffect, " ");

    public static Sprite? GetAvatarPlayerIcon(int id) =>
        LoadFromResource<Sprite>(PathUtils.avatarPlayer + id, " ");

    /// <summary>The booster's icon; <see cref="BoosterType.None"/> has none and loads nothing.</summary>
    public static Sprite? GetIconBooster(BoosterType boosterType) =>
        boosterType == BoosterType.None ? null : LoadFromResource<Sprite>(PathUtils.iconBooster + boosterType, " ");

    /// <summary>The picture of a wardrobe item: "Pets/Item/Icon/{kind name}/{id}".</summary>
    public static Sprite? GetItemPetIcon(Enum petItemType, int id) =>
        LoadFromResource<Sprite>(string.Format("{0}/{1}/{2}", PathUtils.itemPetIcon, petItemType, id), " ");

    /// <summary>The cell background of a wardrobe item by how it is obtained: "Pets/Item/Background/{price type name}".</summary>
    public static Sprite? GetItemPetBackground(Enum itemType) =>
        LoadFromResource<Sprite>(string.Format("{0}/{1}", PathUtils.itemPetBackground, itemType), " ");

    public static Sprite? GetFoodIcon(int id) =>
        LoadFromResource<Sprite>(PathUtils.foodIcon + id, " ");

    /// <summary>The level tables asset.</summary>
    public static T? GetGameLevelDatas<T>() where T : class =>
        LoadFromResource<T>(PathUtils.gameLevelDatas, " ");

    /// <summary>The shipped ranking table asset.</summary>
    public static T? GetRankViewDatas<T>() where T : class =>
        LoadFromResource<T>(PathUtils.rankViewDatas, " ");

    /// <summary>A wardrobe catalogue, named after its kind with an s appended ("Pets/Item/Datas/Hats").</summary>
    public static T? GetPetItemCollection<T>(Enum petItemType) where T : class =>
        LoadFromResource<T>(string.Format("{0}/{1}s", PathUtils.itemPetDatas, petItemType), " ");

    /// <summary>The food catalogue asset.</summary>
    public static T? GetFoodCollection<T>() where T : class =>
        LoadFromResource<T>(PathUtils.foodCollection, " ");

    public static AudioClip? GetSoundUI(SoundUI soundUI) =>
        LoadFromResource<AudioClip>(string.Format(PathUtils.soundUIPath, soundUI.ToString().ToLowerInvariant()), " ");

    public static AudioClip? GetSoundGamePlay(SoundGamePlay soundGamePlay) =>
        LoadFromResource<AudioClip>(string.Format(PathUtils.soundGamePlayPath, soundGamePlay.ToString().ToLowerInvariant()), " ");

    public static AudioClip? GetMusic(MusicType musicType) =>
        LoadFromResource<AudioClip>(string.Format(PathUtils.musicPath, musicType.ToString().ToLowerInvariant()), " ");
}
