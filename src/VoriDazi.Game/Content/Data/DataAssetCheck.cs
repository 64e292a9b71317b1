namespace VoriDazi.Game.Content;

/// <summary>The rule checker handed to an asset's check: each failed rule throws, naming the asset's file and the entry.</summary>
public readonly struct DataAssetCheck(string path)
{
    public string Path => path;

    /// <summary>Fails the asset unless <paramref name="rule"/> holds for <paramref name="entry"/>.</summary>
    public void That(bool rule, string entry, string reason)
    {
        if (!rule) throw new DataAssetException(path, entry, reason);
    }

    public DataAssetException Fail(string entry, string reason) => new(path, entry, reason);
}
