/*
 * Follows the loading screen from boot to the next scene and checks its timing, its moving parts
 * and the choice between pet home and arcade menu. Each test boots the game and then advances it
 * by frames, by seconds or until a condition holds. Scene changes are caught on the message bus
 * together with the unscaled time, which lets a test check the destination and the moment of the
 * handover. Tests that read the bar, walker or label wait two frames first, since the screen does
 * not exist earlier.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The loading screen: how long it runs, what moves on it, and where it hands over.</summary>
public sealed class LoadingScreenTests : BootedGameTest
{
    private readonly List<(SceneName scene, float at)> _changes = new();

    /// <summary>
    /// Called before Boot, so that no scene change during startup can be missed.
    /// </summary>
    private void RecordChanges() =>
        MessageSystem.StartListening<SceneName>(MessageKey.SceneManager.ChangeScene, s => _changes.Add((s, Time.unscaledTime)));

    [Fact]
    public void First_launch_opens_the_pet_home_and_starts_no_music()
    {
        RecordChanges();
        Boot();

        Until(() => Loaded("MenuPet"));

        Assert.Single(_changes);
        Assert.Equal(SceneName.MenuPet, _changes[0].scene);
        Assert.InRange(_changes[0].at, 2.15f, 2.7f);
        Assert.False(MusicManager.instance!.audioBG!.isPlaying);
        // Looks at the history of started sounds as well, because music that started and stopped
        // again would pass the check above.
        Assert.DoesNotContain(MusicType.M_BACKGROUND_HOMESCENE.ToString(), StartedSounds());
        Assert.True(GameManager.Instance!.isLoadingComplete);
        Assert.Equal(GameState.Pet, GameManager.Instance.state);
    }

    [Theory]
    [InlineData("stored")]
    [InlineData("command line")]
    public void With_the_switch_at_0_the_mini_game_menu_opens_with_the_home_music_looping_at_full_volume(string how)
    {
        RecordChanges();
        if (how == "stored")
        {
            prefs.SetInt(KeyUtils.RemoteVoriDazi, 0);
            Boot();
        }
        else
        {
            // Passes the switch through the options instead of the preferences; both ways must
            // lead to the same menu.
            Boot(new GameOptions { headless = true, offline = true, remoteValues = new Dictionary<string, string> { ["VoriDazi"] = "0" } });
        }

        Until(() => Loaded("Menu"));

        Assert.Equal(SceneName.Menu, Assert.Single(_changes).scene);
        var music = MusicManager.instance!;
        Assert.True(music.audioBG!.isPlaying);
        Assert.True(music.audioBG.loop);
        Assert.Equal(1f, music.audioBG.volume);
        Assert.Equal(MusicType.M_BACKGROUND_HOMESCENE, music.currentTrack);
        Assert.Contains(MusicType.M_BACKGROUND_HOMESCENE.ToString(), StartedSounds());
        // The fallback of 1 differs from the expected 0, so this passes only if the value is
        // really stored, also when it came from the options.
        Assert.Equal(0, prefs.GetInt(KeyUtils.RemoteVoriDazi, 1));
    }

    [Fact]
    public void While_the_bar_fills_the_renderer_is_asked_to_get_the_four_rooms_and_the_bed_ready()
    {
        Boot();
        Frames(2);
        var rooms = Enum.GetValues<MenuPetState>().Select(r => Resources.Load<Sprite>(SpritePaths.Room(r))!).ToList();
        var asked = new List<Sprite>();
        // Empties the queue of sprites to prepare. Only the rooms must be asked for at full canvas
        // size; other sprites may come with any size.
        while (engine.Warmup.TryTake(out var sprite, out var size))
        {
            asked.Add(sprite);
            if (rooms.Contains(sprite)) Assert.Equal(new System.Numerics.Vector2(1080, 1920), size);
        }
        Assert.All(rooms, room => Assert.Contains(room, asked));
        Assert.True(engine.Warmup.TryTakePaint(out var bed, out var scale));
        Assert.True(scale > 0f);
        var canvas = new PetCanvas { Record = true };
        // The queued job is a paint delegate without a name, so it is run on a recording canvas
        // and recognised by the sprites it draws.
        bed(canvas);
        Assert.Contains(canvas.Sprites, d => d.name.StartsWith("Pet/bed/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bar_fills_and_the_walker_reaches_its_mark_in_step_while_the_text_types_again_and_again()
    {
        Boot();
        Frames(2); // the loading scene loads at the end of the first frame and starts in the second
        var ui = Find<LoadingUI>();
        Assert.InRange(ui.duration, LoadingUI.MinDuration, LoadingUI.MaxDuration);
        var walkerStart = ui.loadingCharacter!.anchoredPosition.X;

        Seconds(ui.duration / 2f);
        // In-out quartic: half the time is half the way, for both.
        Assert.InRange(ui.progress!.fillAmount, 0.4f, 0.6f);
        // Turns the walker's position into a share of its path from 0 to 1, comparable with the
        // bar's fill.
        var walked = (ui.loadingCharacter.anchoredPosition.X - walkerStart) / (LoadingUI.CharacterEndX - walkerStart);
        Assert.Equal(ui.progress.fillAmount, walked, 2);

        // Now at three quarters of the time, where the in-out quartic gives 1 - 8 × 0.25^4, about
        // 0.97.
        Seconds(ui.duration / 4f);
        Assert.InRange(ui.progress.fillAmount, 0.9f, 1f);
        Assert.StartsWith("Loading", ui.txtLoading!.text);

        Seconds(ui.duration / 4f + 0.05f);
        Assert.Equal(1f, ui.progress.fillAmount);
        Assert.Equal(LoadingUI.CharacterEndX, ui.loadingCharacter.anchoredPosition.X, 1);
    }

    [Fact]
    public void Loading_dot_dot_dot_types_out_in_two_and_a_half_seconds_and_starts_over()
    {
        Boot();
        Frames(2); // the loading scene loads at the end of the first frame and starts in the second
        var label = Find<LoadingUI>().txtLoading!;
        // Ten characters in 2.5 s are about four a second: some 5 at 1.3 s, nearly 10 at 2.45 s,
        // and 0 or 1 at 2.62 s after starting over. The ranges leave room for the frames before
        // typing begins.
        Until(() => Time.unscaledTime >= 1.3f);
        Assert.InRange(label.text.Length, 4, 6);
        Assert.StartsWith(label.text, LoadingUI.LoadingText);
        Until(() => Time.unscaledTime >= 2.45f);
        Assert.InRange(label.text.Length, 9, 10);
        // The screen is still shown (it hands over after at least 2.15 s, then fades for 0.5 s).
        Until(() => Time.unscaledTime >= 2.62f);
        Assert.True(Loaded("Loading"));
        Assert.InRange(label.text.Length, 0, 2);
    }

    [Fact]
    public void Loading_sets_its_state_and_the_typing_stops_when_the_screen_goes()
    {
        Boot();
        Frames(2); // the loading scene loads at the end of the first frame and starts in the second
        Assert.Equal(GameState.Loading, GameManager.Instance!.state);
        // Fetched while the scene is loaded, because the check below needs the label after its
        // screen is gone.
        var label = Find<LoadingUI>().txtLoading!;
        Until(() => !Loaded("Loading"));
        // The typing repeats, so without being stopped it would go on writing to a label whose
        // scene is unloaded.
        Assert.False(Tweens.IsTweening(label));
    }
}
