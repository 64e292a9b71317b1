using VoriDazi.Engine;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// Gives back the textures of the pictures only an unloaded scene showed. It watches the loaded
/// scenes after each frame; when one is gone it waits until the next scene has been up for a
/// moment (so pictures both scenes show are drawn again and stay), then releases every texture not
/// drawn since the unload, except those made ready ahead during the scene that left, which were
/// asked for on behalf of the coming one (the loading screen prepares the pet home's rooms).
/// </summary>
public sealed class SceneTextureRelease
{
    /// <summary>Frames the next scene is drawn before the sweep: past the scene change's fade-in start, about a second.</summary>
    public const int SettleFrames = 60;

    private readonly List<Scene> _seen = new();
    private long _previousUnload = -1;
    private long _unload = -1;
    private long _sweepAt = -1;

    /// <summary>Textures released so far.</summary>
    public int Released { get; private set; }

    public void AfterFrame(IReadOnlyList<Scene> loaded, RaylibVectorCanvas canvas)
    {
        var frame = canvas.FrameNumber;
        if (SceneLeft(loaded))
        {
            // A second change before the first settled: sweep from the earlier unload on.
            if (_sweepAt < 0)
            {
                _previousUnload = _unload;
                _unload = frame;
            }
            _sweepAt = frame + SettleFrames;
        }
        Remember(loaded);
        if (_sweepAt < 0 || frame < _sweepAt) return;
        _sweepAt = -1;
        var released = canvas.ReleaseSpriteTexturesUnusedSince(drawnSince: _unload, prewarmedSince: Math.Max(0, _previousUnload));
        Released += released;
        if (released > 0)
            Log.Info($"released {released} picture textures after a scene change ({canvas.TextureBytes / 1048576.0:0.0} MB kept)");
    }

    private bool SceneLeft(IReadOnlyList<Scene> loaded)
    {
        foreach (var scene in _seen)
        {
            var found = false;
            for (var i = 0; i < loaded.Count && !found; i++) found = ReferenceEquals(loaded[i], scene);
            if (!found) return true;
        }
        return false;
    }

    private void Remember(IReadOnlyList<Scene> loaded)
    {
        if (_seen.Count == loaded.Count)
        {
            var same = true;
            for (var i = 0; i < loaded.Count && same; i++) same = ReferenceEquals(_seen[i], loaded[i]);
            if (same) return;
        }
        _seen.Clear();
        for (var i = 0; i < loaded.Count; i++) _seen.Add(loaded[i]);
    }
}
