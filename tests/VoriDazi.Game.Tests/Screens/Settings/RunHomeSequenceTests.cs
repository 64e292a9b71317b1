/*
 * Checks the order of the Home button's steps and the run record left in the preferences.
 * Sequence() saves a record that holds a run, then wires the steps to delegates that append to one
 * shared list, so a single comparison covers both order and omissions. Some entries also note what
 * is stored at that moment. The last test keeps the built-in steps and checks their effect on
 * time, tweens and the scene request.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Screens;

/// <summary>The run's Home button: its steps in order, and what it leaves in the run record for a living or a dead creature.</summary>
public sealed class RunHomeSequenceTests : GameTest
{
    private readonly List<string> steps = new();

    private sealed class Run(List<string> steps, bool dead) : IRunCapture
    {
        public bool isPlayerDead => dead;

        public void CaptureRun(GameplayData record)
        {
            // True needs both the record in memory and the stored text to be without a run, so the
            // reset must have been saved before the capture starts.
            steps.Add($"capture(stored empty: {record.GetPlayerData().isHaveData == false && !Stored().Contains("\"isHaveData\":true")})");
            // Only the record in memory is changed here; the later "stored run: True" shows that
            // the sequence saves it before going home.
            record.GetPlayerData().isHaveData = true;
            record.GetPlayerData().characterData = new CharacterData { level = 7 };
        }
    }

    private static string Stored() => Prefs.GetString(KeyUtils.GameplayData);

    private RunHomeSequence Sequence(bool inRun, IRunCapture? capture)
    {
        // A run saved earlier, so an empty record afterwards shows the reset.
        var record = DataPlayer.GetModule<GameplayData>()!;
        record.GetPlayerData().isHaveData = true;
        record.Save();
        return new RunHomeSequence
        {
            showInterstitial = () => steps.Add("interstitial"),
            isRunLoaded = () => inRun,
            capture = capture,
            unPause = () => steps.Add("unpause"),
            killTweens = () => steps.Add("kill tweens"),
            changeScene = scene => steps.Add($"home {scene} (stored run: {Stored().Contains("\"isHaveData\":true")})"),
        };
    }

    [Fact]
    public void A_living_run_is_stored_empty_then_captured_before_time_resumes_tweens_stop_and_the_pet_home_opens()
    {
        Sequence(inRun: true, new Run(steps, dead: false)).Run();

        Assert.Equal(["interstitial", "capture(stored empty: True)", "unpause", "kill tweens", "home MenuPet (stored run: True)"], steps);
        Assert.Contains("\"level\":7", Stored());
    }

    [Fact]
    public void A_dead_creature_leaves_an_empty_run_so_the_menu_offers_no_continue()
    {
        Sequence(inRun: true, new Run(steps, dead: true)).Run();

        // With a dead player the capture is skipped, so the emptied record is what stays stored.
        Assert.Equal(["interstitial", "unpause", "kill tweens", "home MenuPet (stored run: False)"], steps);
        Assert.False(new GameplayData().GetPlayerData().isHaveData);
    }

    [Theory]
    [InlineData(1, SceneName.MenuPet)]
    [InlineData(0, SceneName.Menu)]
    [InlineData(2, SceneName.Menu)]
    public void Outside_the_runs_scene_nothing_is_stored_and_the_remote_switch_picks_home(int remote, SceneName home)
    {
        Prefs.SetInt(KeyUtils.RemoteVoriDazi, remote);
        Sequence(inRun: false, new Run(steps, dead: false)).Run();

        // The stored run is the one Sequence() saved: outside the run's scene it is neither
        // emptied nor captured, even though a capture is supplied. Of the values tried, only 1
        // leads to the pet home.
        Assert.Equal(["interstitial", "unpause", "kill tweens", $"home {home} (stored run: True)"], steps);
    }

    [Fact]
    public void The_real_steps_resume_time_and_stop_tweens_without_completing_them()
    {
        var moved = 0f;
        Tweens.To(() => moved, v => moved = v, 1f, 5f);
        Time.timeScale = 0f;
        SceneName? asked = null;
        MessageSystem.StartListening<SceneName>(MessageKey.SceneManager.ChangeScene, s => asked = s);
        using (engine.BeginBuild()) new GameObject("GameManager").AddComponent<GameManager>();

        new RunHomeSequence { isRunLoaded = () => false }.Run();

        Assert.Equal(1f, Time.timeScale);
        // KillAll returns how many tweens it stopped, so 0 means the sequence had already removed
        // the five-second one.
        Assert.Equal(0, Tweens.KillAll());
        // Completing the tween would have set this to its end value, 1.
        Assert.Equal(0f, moved);
        Assert.Equal(SceneName.MenuPet, asked);
    }
}
