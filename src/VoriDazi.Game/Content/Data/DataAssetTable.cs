namespace VoriDazi.Game.Content;

/// <summary>
/// The data assets of one start-up: each is added with its type and check and registered in the
/// resource registry under its path; <see cref="CheckAll"/> then reads every one, so a broken or
/// unregistered asset throws <see cref="DataAssetException"/> before the first screen (the
/// registry itself would only log a failed load and hand out null).
/// </summary>
public sealed class DataAssetTable(ResourceRegistry registry)
{
    private readonly List<(string path, Func<object> read)> _assets = [];

    /// <summary>Adds an asset: the first load reads and checks it, later loads share the result.</summary>
    public void Add<T>(string path, Action<T, DataAssetCheck> check) where T : class
    {
        T? loaded = null;
        Func<object> read = () => loaded ??= DataAssets.Read(path, check);
        _assets.Add((path, read));
        registry.Register(path, read);
    }

    /// <summary>Reads every added asset and fails on one embedded in the game that nothing added.</summary>
    public void CheckAll()
    {
        foreach (var path in DataAssets.Paths)
            if (!_assets.Exists(a => a.path == path))
                throw new DataAssetException(path, null, "embedded but never added with a type and a check");
        foreach (var (_, read) in _assets) read();
    }
}
