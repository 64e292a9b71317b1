using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using VoriDazi.Engine;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;

namespace VoriDazi.Bench;

/// <summary>
/// A ten-minute arcade run played headless by the automatic player: 36,000 frames of 1/60 s of the
/// whole game (director, creature, monsters, pools, contacts, display). Targets: at most 3 s of
/// wall time and nothing allocated per frame after the first 10 s. A death is revived after the
/// lose popup's 0.8 s, as a player who watches the ad would, and counted.
/// The figures of each seed (level, kills, deaths, allocation) come from
/// <c>dotnet run -c Release --project bench/VoriDazi.Bench -- arcade-run 1 2 3 4 5</c>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class ArcadeRunBench
{
    [Params(1, 2, 3)]
    public int Seed;

    [Benchmark]
    public ArcadeRunResult TenMinuteRun() => ArcadeRun.Play(Seed, 1f);
}

/// <summary>What one played run came to.</summary>
public sealed record ArcadeRunResult(int seed, float skill, double wallMs, int shownLevel, int kills, int deaths, float firstDeathSeconds,
    long bytesAfterTenSeconds, int framesAllocating)
{
    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"seed {seed} skill {skill:0.0}: {wallMs:0} ms for 36000 frames, shown level {shownLevel}, kills {kills}, deaths {deaths}" +
        $" (first at {(firstDeathSeconds < 0 ? "-" : firstDeathSeconds.ToString("0"))} s), {bytesAfterTenSeconds} bytes allocated after 10 s" +
        $" ({bytesAfterTenSeconds / 35400.0:0.0} per frame, in {framesAllocating} frames)");
}

public static class ArcadeRun
{
    private const float Step = 1f / 60f;
    private const int Frames = 36000;
    private const int WarmFrames = 600;

    /// <summary>Boots the game headless, starts a run and lets the automatic player have it for ten minutes.</summary>
    public static ArcadeRunResult Play(int seed, float skill)
    {
        using var engine = new GameEngine(new MemoryPreferenceStore(), seed);
        GameApp.Install(engine, new GameOptions { headless = true, offline = true, seed = seed });
        // The music track is a short silent clip: the run is measured, not the synthesiser.
        foreach (var music in Enum.GetValues<MusicType>())
            engine.Resources.Register(SoundLibrary.PathOf(music), AudioClip.Silent(music.ToString(), 3f));
        for (var i = 0; i < 60 * 20 && engine.Scenes.IsLoaded("Loading") || i < 60 * 4; i++) engine.Step(Step);
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        for (var i = 0; i < 60 * 10 && Player.instance is null; i++) engine.Step(Step);
        for (var i = 0; i < 120; i++) engine.Step(Step);
        // The player declines every offer: the start at level 1, each level-up and each coin gift.
        if (GameObject.FindObjectOfType<VoriDazi.Game.Outcome.ChooseStartPopup>() is { } offer)
        {
            offer.level = 1;
            offer.Hide();
        }
        MessageSystem.StartListening(MessageKey.Popup.ShowLevelUpPopup, () => GameObject.FindObjectOfType<LevelUpPopup>()?.Hide());
        MessageSystem.StartListening<int>(MessageKey.Popup.ShowGetCoinPopup, _ => GameObject.FindObjectOfType<VoriDazi.Game.Outcome.GetCoinPopup>()?.Hide());
        var pilot = new AutoPilot { skill = skill };
        var player = Player.instance ?? throw new InvalidOperationException("the run did not start");
        pilot.Engage();

        var deaths = 0;
        var firstDeath = -1f;
        var deadFrames = 0;
        long before = 0;
        var allocating = 0;
        var watch = Stopwatch.StartNew();
        for (var f = 0; f < Frames; f++)
        {
            if (f == WarmFrames) before = GC.GetAllocatedBytesForCurrentThread();
            var frameStart = f >= WarmFrames ? GC.GetAllocatedBytesForCurrentThread() : 0;
            engine.Step(Step);
            if (player.IsDead)
            {
                if (deadFrames++ == 0)
                {
                    deaths++;
                    if (firstDeath < 0) firstDeath = f * Step;
                }
                if (deadFrames > 48)
                {
                    deadFrames = 0;
                    player.PlayerRevive();
                    // As the lose popup's revive does: its panel goes and the run resumes.
                    GameObject.FindObjectOfType<VoriDazi.Game.Outcome.LosePopup>()?.parent?.SetActive(false);
                    GameManager.Instance?.UnPause();
                }
            }
            if (f >= WarmFrames && GC.GetAllocatedBytesForCurrentThread() != frameStart) allocating++;
        }
        var wall = watch.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        pilot.Disengage();
        return new ArcadeRunResult(seed, skill, wall, player.Level + 1, player.Kill, deaths, firstDeath, bytes, allocating);
    }

    /// <summary>Prints the figures of each seed, for a good player (skill 1) and a beginner (skill 0.5).</summary>
    public static void Report(IEnumerable<int> seeds)
    {
        foreach (var skill in new[] { 1f, 0.5f })
            foreach (var seed in seeds)
                Console.WriteLine(Play(seed, skill));
    }
}
