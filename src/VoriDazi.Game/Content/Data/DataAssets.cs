using System.Reflection;
using System.Text.Json;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Content;

/// <summary>
/// The design-data assets: JSON files under Content/Data/ embedded in the game assembly under their
/// resource path (Content/Data/Gameplay/GameLevelDatas.json is "Gameplay/GameLevelDatas"). Each is
/// registered through a <see cref="DataAssetTable"/> with the type it reads into and a check of
/// its rules, and read once at start-up so a broken asset fails the launch instead of a later screen.
/// Files are read with the record JSON rules (public fields, enumerations as numbers), plus
/// comments and trailing commas, so designers can write their reasoning beside the numbers.
/// </summary>
public static class DataAssets
{
    private static readonly Assembly Assembly = typeof(DataAssets).Assembly;

    private static readonly JsonSerializerOptions Options = new(RecordJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The repository file of an asset, for messages.</summary>
    public static string FileOf(string path) => $"Content/Data/{path}.json";

    /// <summary>Every data asset embedded in the game, by resource path.</summary>
    public static IEnumerable<string> Paths =>
        Assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(n => n[Prefix.Length..^".json".Length]);

    private const string Prefix = "Data/";

    /// <summary>Reads and checks an asset; throws <see cref="DataAssetException"/> naming the file and entry.</summary>
    public static T Read<T>(string path, Action<T, DataAssetCheck> check) where T : class
    {
        using var stream = Assembly.GetManifestResourceStream(Prefix + path + ".json")
            ?? throw new DataAssetException(path, null, "no such data asset in the game");
        return Parse(path, stream, check);
    }

    /// <summary>Reads and checks an asset's text (tests feed broken copies through here).</summary>
    public static T Parse<T>(string path, string json, Action<T, DataAssetCheck> check) where T : class
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json));
        return Parse(path, stream, check);
    }

    private static T Parse<T>(string path, Stream stream, Action<T, DataAssetCheck> check) where T : class
    {
        T? asset;
        try
        {
            asset = JsonSerializer.Deserialize<T>(stream, Options);
        }
        catch (JsonException e)
        {
            throw new DataAssetException(path, e.Path, "not valid JSON for the asset: " + e.Message, e);
        }
        if (asset is null) throw new DataAssetException(path, null, "the file holds null");
        check(asset, new DataAssetCheck(path));
        return asset;
    }
}
