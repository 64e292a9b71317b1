namespace VoriDazi.Game.Content;

/// <summary>
/// A design-data asset that cannot be used: not valid JSON, or an entry that breaks the asset's
/// rules. The message names the file and the entry, so a broken table stops the game at start-up
/// with a line a designer can act on instead of playing on a silent default.
/// </summary>
public sealed class DataAssetException : Exception
{
    public DataAssetException(string path, string? entry, string reason, Exception? inner = null)
        : base(entry is null ? $"{DataAssets.FileOf(path)}: {reason}" : $"{DataAssets.FileOf(path)}, {entry}: {reason}", inner)
    {
        Path = path;
        Entry = entry;
        Reason = reason;
    }

    /// <summary>The asset's resource path ("Pets/Item/Datas/FoodCollection").</summary>
    public string Path { get; }

    /// <summary>The entry at fault ("entry 3", "levelData[2].rate"), or null when the whole file is.</summary>
    public string? Entry { get; }

    public string Reason { get; }
}
