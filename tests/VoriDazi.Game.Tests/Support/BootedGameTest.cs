using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests;

/// <summary>
/// The whole game installed on the test engine as the desktop installs it (headless, offline
/// unless a network is given), with frames, seconds, taps and scene queries. The music track is
/// replaced by a short silent clip of the same name so tests need not synthesise it.
/// </summary>
public abstract class BootedGameTest : GameTest
{
    protected void Boot(GameOptions? options = null)
    {
        GameApp.Install(engine, options ?? new GameOptions { headless = true, offline = true });
        foreach (var music in Enum.GetValues<MusicType>())
            engine.Resources.Register(SoundLibrary.PathOf(music), AudioClip.Silent(music.ToString(), 3f));
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Runs frames until the condition holds (at most the given seconds); returns the seconds it took.</summary>
    protected float Until(Func<bool> condition, float maxSeconds = 20f)
    {
        var frames = 0;
        while (!condition())
        {
            if (frames * Frame > maxSeconds) throw new TimeoutException($"not reached within {maxSeconds} s");
            engine.Step(Frame);
            frames++;
        }
        return frames * Frame;
    }

    protected static T Find<T>() where T : class =>
        GameObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} loaded");

    protected static GameObject Named(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"no object named {name}");

    protected string? CurrentScene => GameServices.Current.report.currentScene?.Invoke();

    protected bool Loaded(string scene) => engine.Scenes.IsLoaded(scene);

    /// <summary>Boots and waits until the first scene after the loading screen has faded in and takes touches.</summary>
    protected void BootToHome(GameOptions? options = null)
    {
        Boot(options);
        Until(() => CurrentScene is "MenuPet" or "Menu");
        var fade = Find<CustomSceneManager>().fade!;
        Until(() => !fade.gameObject.activeSelf);
    }

    /// <summary>Presses and releases the pointer on the centre of an interface object (one frame each).</summary>
    protected void Tap(GameObject target)
    {
        var centre = ScreenCentre(target);
        engine.Input.SetPointer(centre, true);
        engine.Step(Frame);
        engine.Input.SetPointer(centre, false);
        engine.Step(Frame);
    }

    protected static Vector2 ScreenCentre(GameObject target)
    {
        var rt = target.rectTransform;
        var canvas = target.GetComponentInParent<Canvas>()!.rootCanvas;
        var world = rt.TransformPoint(rt.rect.center);
        return canvas.WorldToScreenPoint(world);
    }

    /// <summary>The clip names the mixer started, oldest first.</summary>
    protected List<string> StartedSounds() => engine.Audio.StartedSounds.Select(s => s.Name).ToList();
}
