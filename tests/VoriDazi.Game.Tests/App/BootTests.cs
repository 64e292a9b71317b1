/*
 * Starts the complete game through the base class and checks the state it settles in: scenes,
 * saved records, manager objects and platform services. Each test boots, lets a fixed stretch of
 * time run, then reads the debug report, the preference store or the fakes it handed in through
 * GameOptions. Those options must go in at boot, and the waits matter because loading and the
 * connection check take place over later frames.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.App;

/// <summary>What a fresh install looks like a few seconds after start, as the debug snapshot reports it.</summary>
public sealed class BootTests : BootedGameTest
{
    [Fact]
    public void Four_seconds_after_a_first_start_the_pet_home_is_up_with_the_fresh_records()
    {
        Boot();
        // Four seconds must cover the loading scene too: the scene list below holds Boot and
        // MenuPet and no longer Loading.
        Seconds(4f);

        Assert.Equal("MenuPet", CurrentScene);
        Assert.Equal("Pet", GameServices.Current.report.gameState!());
        Assert.Equal(["Boot", "MenuPet"], engine.Scenes.loadedScenes.Select(s => s.name));
        Assert.Equal("{\"0\":0}", prefs.GetString(KeyUtils.PlayerData));
        Assert.Equal("{\"0\":true,\"1\":true,\"2\":true}", prefs.GetString(KeyUtils.SettingData));
        Assert.Empty(GameServices.Current.report.popups!());
        Assert.Equal(0, GameServices.Current.report.coins!());
        // The report hands music over untyped, so the exact type is checked before its field is
        // read.
        var music = Assert.IsType<MusicReport>(GameServices.Current.report.music!());
        Assert.False(music.playing);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void The_boot_scene_holds_one_of_each_manager_for_the_whole_run()
    {
        Boot();
        Frames(2);
        var boot = engine.Scenes.bootScene!;

        Assert.NotNull(GameObject.FindObjectOfType<GameManager>());
        Assert.Same(GameObject.FindObjectOfType<GameManager>(), GameManager.Instance);
        Assert.Same(GameObject.FindObjectOfType<CustomSceneManager>(), CustomSceneManager.Instance);
        Assert.NotNull(MasterControl.Instance);
        Assert.NotNull(SoundManager.instance);
        Assert.NotNull(MusicManager.instance);
        Assert.Equal(BootSceneBuilder.FadeSortingOrder, Find<CustomSceneManager>().fade!.canvas!.sortingOrder);
        Assert.Contains(boot.GetRootGameObjects(), g => g.name == "GameManager");
        Assert.False(Input.multiTouchEnabled);
    }

    [Fact]
    public void The_vibration_service_and_network_given_by_the_platform_are_used()
    {
        var vibration = new RecordingVibrationService();
        var net = new FakeNetwork { isReachable = false };
        Boot(new GameOptions { headless = true, network = net, vibration = vibration });
        // The wait gives the connection check time to run. The fake answers as unreachable, so the
        // flag must be false, yet the ping to the first default host must still be on record.
        Seconds(2.2f);
        Vibrator.Vibrate(250);

        Assert.Equal([250L], vibration.requests);
        Assert.False(MasterControl.Instance!.isInternetAvailable);
        Assert.Equal(NetworkSettings.Default.pingHosts[0], net.pinged.FirstOrDefault());
    }

    [Fact]
    public void Offline_the_given_network_is_never_touched()
    {
        var net = new FakeNetwork();
        Boot(new GameOptions { headless = true, offline = true, network = net });
        Seconds(8f);

        Assert.Empty(net.pinged);
        Assert.Empty(net.requested);
        Assert.False(MasterControl.Instance!.isInternetAvailable);
    }
}
