using System.Numerics;
using BenchmarkDotNet.Attributes;
using VoriDazi.Desktop.Persistence;
using VoriDazi.Engine;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Bench;

/// <summary>
/// Saving a busy run when the app goes to the background: 60 monsters and 10 falling boosters,
/// the creature and the display's buttons, written as the game writes them (an empty run first,
/// then the whole run) through the desktop store, each write committed. Target: at most 5 ms.
/// <c>dotnet run -c Release --project bench/VoriDazi.Bench -- --filter '*RunSave*'</c>
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MaxColumn]
public class RunSaveBench
{
    private string _folder = "";
    private SqlitePreferenceStore _store = null!;
    private GameEngine _engine = null!;
    private GameplaySaveLoadMono _save = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "voridazi-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqlitePreferenceStore(_folder, Console.WriteLine);
        _engine = new GameEngine(_store, 7);
        GameApp.Install(_engine, new GameOptions { headless = true, offline = true, seed = 7 });
        foreach (var music in Enum.GetValues<MusicType>())
            _engine.Resources.Register(SoundLibrary.PathOf(music), AudioClip.Silent(music.ToString(), 3f));
        const float step = 1f / 60f;
        for (var i = 0; i < 60 * 20 && _engine.Scenes.IsLoaded("Loading") || i < 60 * 4; i++) _engine.Step(step);
        MessageSystem.TriggerEvent(MessageKey.GamePlay.NewGame);
        for (var i = 0; i < 60 * 10 && GameObject.FindObjectOfType<ChooseStartPopup>()?.isShown != true; i++) _engine.Step(step);
        var offer = GameObject.FindObjectOfType<ChooseStartPopup>() ?? throw new InvalidOperationException("the run did not start");
        offer.level = 1;
        offer.Hide();
        var director = GameplayController.instance!;
        director.enabled = false;
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -5f : 5f, -7f + i * 0.25f);
            var m = MonsterPool.instance!.GetMonsterPooling(director.monster!, i % 12, at, null)!;
            m.Init(i % 12, at, MonsterType.Monster, 0f);
            director.monsterList.Add(m);
            m.monsters = director.monsterList;
        }
        for (var i = 0; i < 10; i++)
        {
            var booster = GameServices.Current.run.boosterPool!.Drop(new BoosterRate((BoosterType)(i % 6), 0, 10), new Vector2(i - 5f, 6f), 0);
            if (booster is not null) director.boosters.Add(booster);
        }
        _save = GameObject.FindObjectOfType<GameplaySaveLoadMono>()!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _store.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void SaveRunWith60MonstersAnd10Boosters() => _save.Write();
}
