using System.Collections.Concurrent;
using System.Diagnostics;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Content;

/// <summary>
/// Every sound of the game, synthesised by code. Each value of <c>SoundUI</c>, <c>SoundGamePlay</c>,
/// <c>SoundClickItem</c> and <c>MusicType</c> except NONE has a recipe; clips are made on first use and
/// kept, and can all be made up front in parallel (<see cref="SynthesizeAll"/>) or in the background
/// (<see cref="PrepareInBackground"/>).
/// </summary>
public static class SoundLibrary
{
    public const string UiFolder = "Audio/SoundUI";
    public const string GamePlayFolder = "Audio/SoundGamePlay";
    public const string ClickItemFolder = "Audio/SoundClickItem";
    public const string MusicFolder = "Audio/Music";

    private static readonly SoundEntry[] Entries = BuildEntries();
    private static readonly Dictionary<string, int> IndexByPath = BuildIndex();
    private static readonly Lazy<AudioClip>[] Cache = Entries.Select(e => new Lazy<AudioClip>(e.Synthesize, LazyThreadSafetyMode.ExecutionAndPublication)).ToArray();
    private static readonly object BackgroundLock = new();
    private static Task? _background;

    /// <summary>Every clip: kind, value name and resource path, in table order (UI, gameplay, click items, music).</summary>
    public static IReadOnlyList<SoundEntry> AllClips() => Entries;

    public static string PathOf(SoundUI sound) => UiFolder + "/" + sound.ToString().ToLowerInvariant();

    public static string PathOf(SoundGamePlay sound) => GamePlayFolder + "/" + sound.ToString().ToLowerInvariant();

    public static string PathOf(SoundClickItem sound) => ClickItemFolder + "/" + sound.ToString().ToLowerInvariant();

    public static string PathOf(MusicType music) => MusicFolder + "/" + music.ToString().ToLowerInvariant();

    /// <summary>The entry at a resource path, or null.</summary>
    public static SoundEntry? Find(string path) => IndexByPath.TryGetValue(path, out var i) ? Entries[i] : null;

    /// <summary>The clip of an entry, synthesised on first call and kept (thread-safe; a second caller waits for the first).</summary>
    public static AudioClip Get(SoundEntry entry) => Cache[IndexOf(entry)].Value;

    /// <summary>True once the entry's clip has been made and kept.</summary>
    public static bool IsReady(SoundEntry entry) => Cache[IndexOf(entry)].IsValueCreated;

    /// <summary>
    /// Registers every clip under its resource path as a factory: the clip is synthesised the first
    /// time it is loaded (or taken from the shared cache when already made). With
    /// <paramref name="prepareInBackground"/> (the default) every clip also starts being made on
    /// worker threads at once, so by the time the game asks for a sound it is normally ready and
    /// loading it costs the frame nothing.
    /// </summary>
    public static void Register(ResourceRegistry registry, bool prepareInBackground = true)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var i = 0; i < Entries.Length; i++)
        {
            var lazy = Cache[i];
            registry.Register(Entries[i].Path, () => lazy.Value);
        }
        if (prepareInBackground) PrepareInBackground();
    }

    /// <summary>
    /// Synthesises every clip at once, spread over the cores (longest first, so the music tracks
    /// start early). With <paramref name="useCache"/> the clips are kept and ones already made are
    /// reused; without it every clip is made afresh and nothing is kept (for measuring).
    /// </summary>
    public static IReadOnlyList<SynthesizedSound> SynthesizeAll(bool useCache = true, int maxThreads = -1) =>
        Synthesize(Enumerable.Range(0, Entries.Length), useCache, maxThreads);

    private static SynthesizedSound[] Synthesize(IEnumerable<int> indices, bool useCache, int maxThreads)
    {
        var order = indices.OrderByDescending(i => CostRank(Entries[i])).ToArray();
        var results = new SynthesizedSound[order.Length];
        var slot = new Dictionary<int, int>();
        for (var k = 0; k < order.Length; k++) slot[order[k]] = k;
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxThreads };
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), options, i =>
        {
            var start = Stopwatch.GetTimestamp();
            var clip = useCache ? Cache[i].Value : Entries[i].Synthesize();
            results[slot[i]] = new SynthesizedSound(Entries[i], clip, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        // The batch is made: its working buffers can go.
        SynthesisBuffers.Release();
        Array.Sort(results, (a, b) => Array.IndexOf(Entries, a.Entry).CompareTo(Array.IndexOf(Entries, b.Entry)));
        return results;
    }

    /// <summary>
    /// Starts making every clip on worker threads and returns at once; loads that come before a clip
    /// is ready wait for just that clip. Calling it again returns the same task.
    /// </summary>
    /// <summary>
    /// The start-up preparation runs one clip at a time: it still ends well within the loading
    /// screen, and it keeps the memory of the synthesis buffers to one clip's worth instead of one
    /// per core.
    /// </summary>
    private const int BackgroundThreads = 1;

    public static Task PrepareInBackground()
    {
        lock (BackgroundLock)
        {
            return _background ??= Task.Run(() => Synthesize(
                Enumerable.Range(0, Entries.Length).Where(i => !IsMadeOnDemand(Entries[i])), useCache: true, BackgroundThreads));
        }
    }

    /// <summary>
    /// The second music track is played by nothing at start (the home tune is the one track the
    /// game plays), so it is made when first loaded instead of taking its share of start-up memory.
    /// </summary>
    public static bool IsMadeOnDemand(SoundEntry e) =>
        e.Kind == SoundKind.Music && e.ValueName == nameof(MusicType.M_BACKGROUND_GAMEPLAY);

    private static int CostRank(SoundEntry e) => e.Kind == SoundKind.Music ? 2 : e.IsLoop ? 1 : 0;

    private static int IndexOf(SoundEntry entry)
    {
        var i = Array.IndexOf(Entries, entry);
        if (i < 0) throw new ArgumentException($"{entry} is not one of the library's clips", nameof(entry));
        return i;
    }

    private static SoundEntry[] BuildEntries()
    {
        var list = new List<SoundEntry>();
        foreach (var v in Enum.GetValues<SoundUI>())
            if (v != SoundUI.NONE)
                list.Add(new SoundEntry(SoundKind.UI, v.ToString(), (int)v, UiFolder, 1, false, () => UiSoundRecipes.Render(v)));
        foreach (var v in Enum.GetValues<SoundGamePlay>())
            if (v != SoundGamePlay.NONE)
                list.Add(new SoundEntry(SoundKind.GamePlay, v.ToString(), (int)v, GamePlayFolder, 1, GamePlaySoundRecipes.IsLoop(v),
                    () => GamePlaySoundRecipes.Render(v)));
        foreach (var v in Enum.GetValues<SoundClickItem>())
            if (v != SoundClickItem.NONE)
                list.Add(new SoundEntry(SoundKind.ClickItem, v.ToString(), (int)v, ClickItemFolder, 1, false, () => ClickItemSoundRecipes.Render(v)));
        foreach (var v in Enum.GetValues<MusicType>())
            if (v.ToString() != "NONE")
                list.Add(new SoundEntry(SoundKind.Music, v.ToString(), (int)v, MusicFolder, 2, true, () => MusicRecipes.Render(v)));
        return list.ToArray();
    }

    private static Dictionary<string, int> BuildIndex()
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < Entries.Length; i++) index[Entries[i].Path] = i;
        return index;
    }
}
