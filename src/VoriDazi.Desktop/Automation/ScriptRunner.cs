using System.Globalization;
using System.Numerics;
using System.Text.Json;
using VoriDazi.Engine;

namespace VoriDazi.Desktop;

/// <summary>
/// Plays an automation script against the running game, one host frame at a time: the host calls
/// <see cref="BeforeFrame"/> before each frame, and the runner carries out commands until one of
/// them needs frames to pass. Coordinates are UI reference pixels from the frame's top-left corner.
/// </summary>
public sealed class ScriptRunner
{
    private readonly List<ScriptCommand> _commands;
    private readonly IScriptHost _host;
    private readonly IEnumerator<object?> _steps;
    private int _leading;

    public ScriptRunner(List<ScriptCommand> commands, IScriptHost host)
    {
        _commands = commands;
        _host = host;
        _steps = Steps().GetEnumerator();
    }

    /// <summary>The script has run to its end (or quit, or failed).</summary>
    public bool Finished { get; private set; }

    public ScriptException? Failure { get; private set; }

    private GameEngine Engine => _host.Engine;

    /// <summary>
    /// Carries out the set-pref lines at the very top of the script, before the game starts, so
    /// that they are in the store when the game first reads it.
    /// </summary>
    public void RunLeadingPrefs(IPreferenceStore store)
    {
        while (_leading < _commands.Count && _commands[_leading].name == "set-pref")
        {
            SetPref(store, _commands[_leading]);
            _leading++;
        }
    }

    /// <summary>Runs commands until one waits for frames; marks the runner finished at the end.</summary>
    public void BeforeFrame()
    {
        if (Finished) return;
        try
        {
            if (!_steps.MoveNext()) Finished = true;
        }
        catch (ScriptException e)
        {
            Failure = e;
            Finished = true;
        }
    }

    private IEnumerable<object?> Steps()
    {
        var blocks = ScriptParser.Blocks(_commands);
        // The deadline of each repeat block being run: its timeout on the game's real-time clock, and the wall-clock guard.
        var deadlines = new Dictionary<int, (double end, System.Diagnostics.Stopwatch stall)>();
        for (var i = _leading; i < _commands.Count; i++)
        {
            var c = _commands[i];
            switch (c.name)
            {
                case "repeat-until":
                {
                    if (!deadlines.TryGetValue(i, out var deadline))
                        deadlines[i] = deadline = (Engine.Clock.unscaledTime + c.numbers[0], System.Diagnostics.Stopwatch.StartNew());
                    using var dump = JsonDocument.Parse(DumpWriter.Build(_host));
                    if (c.condition!.Holds(dump.RootElement))
                    {
                        deadlines.Remove(i);
                        i = blocks[i];
                        break;
                    }
                    if (Engine.Clock.unscaledTime >= deadline.end || deadline.stall.Elapsed.TotalSeconds > StallFactor * c.numbers[0] + StallSlack)
                        throw NotMet(c, dump.RootElement);
                    break;
                }
                case "if":
                {
                    using var dump = JsonDocument.Parse(DumpWriter.Build(_host));
                    // Not met: on after the block's end-if.
                    if (!c.condition!.Holds(dump.RootElement)) i = blocks[i];
                    break;
                }
                case "end-if":
                    break;
                case "end-repeat":
                    // A frame passes at each turn, so a block of instant commands cannot spin without the game moving on.
                    i = blocks[i] - 1;
                    yield return null;
                    break;
                case "wait":
                    foreach (var f in Wait(c.numbers[0])) yield return f;
                    break;
                case "frames":
                    for (var n = 0; n < (int)c.numbers[0]; n++) yield return null;
                    break;
                case "autoplay":
                    foreach (var f in Autoplay(c.numbers[0])) yield return f;
                    break;
                case "wait-until":
                    foreach (var f in Until(c, steer: false)) yield return f;
                    break;
                case "autoplay-until":
                    foreach (var f in Until(c, steer: true)) yield return f;
                    break;
                case "autoplay-mode":
                    VoriDazi.Game.Arcade.AutoPilot.Shared.losing = c.text == "lose";
                    break;
                case "press":
                    SetPointer(c.numbers[0], c.numbers[1], true);
                    yield return null;
                    break;
                case "move":
                    SetPointer(c.numbers[0], c.numbers[1], Engine.Input.pointerHeld);
                    yield return null;
                    break;
                case "release":
                    SetPointer(c.numbers[0], c.numbers[1], false);
                    yield return null;
                    break;
                case "tap":
                    foreach (var f in Tap(c.numbers[0], c.numbers[1])) yield return f;
                    break;
                case "drag":
                    foreach (var f in Drag(c.numbers)) yield return f;
                    break;
                case "wheel":
                    // N notches rolled down (towards the player): a list under the point moves towards its end
                    SetPointer(c.numbers[0], c.numbers[1], Engine.Input.pointerHeld);
                    Engine.Input.AddScroll(new Vector2(0f, -c.numbers[2]));
                    yield return null;
                    break;
                case "tap-text":
                {
                    var p = FindByText(c);
                    foreach (var f in Tap(p.X, p.Y)) yield return f;
                    break;
                }
                case "tap-name":
                {
                    var p = FindByName(c);
                    foreach (var f in Tap(p.X, p.Y)) yield return f;
                    break;
                }
                case "key":
                    Engine.Input.PressKey(ScriptParser.ParseKey(c.text!));
                    yield return null;
                    break;
                case "background":
                    if (!_host.Backgrounded)
                    {
                        Engine.SendFocus(false);
                        Engine.SendPause(true);
                        _host.Backgrounded = true;
                    }
                    break;
                case "foreground":
                    if (_host.Backgrounded)
                    {
                        _host.Backgrounded = false;
                        Engine.SendPause(false);
                        Engine.SendFocus(true);
                    }
                    yield return null;
                    break;
                case "set-pref":
                    SetPref(Engine.Prefs, c);
                    break;
                case "screenshot":
                    if (!_host.HasWindow)
                        throw new ScriptException(c.line, "screenshot needs a window (run without --headless)");
                    try
                    {
                        _host.RequestScreenshot(ResolvePath(c.text!));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        throw new ScriptException(c.line, $"cannot write {ScriptParser.Quote(c.text!)}: {e.Message}");
                    }
                    yield return null;
                    break;
                case "dump":
                    try
                    {
                        DumpWriter.Write(ResolvePath(c.text!), _host);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        throw new ScriptException(c.line, $"cannot write {ScriptParser.Quote(c.text!)}: {e.Message}");
                    }
                    break;
                case "clear-frame-times":
                    _host.FrameTimes.Clear();
                    break;
                case "expect-scene":
                    if (!Engine.Scenes.IsLoaded(c.text!))
                    {
                        var loaded = string.Join(", ", Engine.Scenes.loadedScenes.Select(s => s.name));
                        throw new ScriptException(c.line, $"scene '{ScriptParser.Quote(c.text!)}' is not loaded (loaded: {loaded})");
                    }
                    break;
                case "quit":
                    yield break;
            }
        }
    }

    private IEnumerable<object?> Wait(float seconds)
    {
        if (_host.Backgrounded)
        {
            // Nothing runs while the app is away; only the clock moves on.
            Engine.WallClock.Advance(TimeSpan.FromSeconds(seconds));
            yield break;
        }
        var end = Engine.Clock.unscaledTime + seconds - 1e-6;
        while (Engine.Clock.unscaledTime < end)
        {
            if (_host.Backgrounded)
            {
                // The app went away during the wait (a full-screen ad came up): the rest passes on the clock only.
                Engine.WallClock.Advance(TimeSpan.FromSeconds(end - Engine.Clock.unscaledTime));
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The automatic player steers the run's creature (whenever a run is loaded) while S seconds pass.</summary>
    private IEnumerable<object?> Autoplay(float seconds)
    {
        var pilot = VoriDazi.Game.Arcade.AutoPilot.Shared;
        var end = Engine.Clock.unscaledTime + seconds - 1e-6;
        try
        {
            while (Engine.Clock.unscaledTime < end)
            {
                pilot.Engage();
                yield return null;
            }
        }
        finally
        {
            pilot.Disengage();
        }
    }

    /// <summary>
    /// Frames pass (the automatic player steering, if asked) until the dump meets the command's test,
    /// checked before every frame; past the timeout (seconds of the game's real-time clock) the script
    /// fails with what the dump held. A machine that runs slowly only makes the wait longer, never the
    /// check wrong. While the game stands still (in the background, behind a full-screen ad) its clock
    /// does not move, so a wall-clock guard of four times the timeout ends a wait that can never end.
    /// </summary>
    private IEnumerable<object?> Until(ScriptCommand c, bool steer)
    {
        var condition = c.condition!;
        var pilot = VoriDazi.Game.Arcade.AutoPilot.Shared;
        var end = Engine.Clock.unscaledTime + c.numbers[0];
        var stall = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            while (true)
            {
                using (var dump = JsonDocument.Parse(DumpWriter.Build(_host)))
                {
                    if (condition.Holds(dump.RootElement)) yield break;
                    if (Engine.Clock.unscaledTime >= end || stall.Elapsed.TotalSeconds > StallFactor * c.numbers[0] + StallSlack)
                        throw NotMet(c, dump.RootElement);
                }
                if (steer) pilot.Engage();
                yield return null;
            }
        }
        finally
        {
            if (steer) pilot.Disengage();
        }
    }

    /// <summary>The wall-clock guard of a wait on the dump: this many times its timeout, plus the slack in seconds.</summary>
    private const double StallFactor = 4.0, StallSlack = 10.0;

    private static ScriptException NotMet(ScriptCommand c, JsonElement dump)
    {
        var condition = c.condition!;
        return new ScriptException(c.line,
            $"{c.name} {condition}: not met after {c.numbers[0].ToString(CultureInfo.InvariantCulture)} s ({condition.path} is {condition.Describe(dump)})");
    }

    private IEnumerable<object?> Tap(float x, float y)
    {
        SetPointer(x, y, false);
        SetPointer(x, y, true);
        yield return null;
        SetPointer(x, y, false);
        yield return null;
    }

    private IEnumerable<object?> Drag(float[] n)
    {
        var from = new Vector2(n[0], n[1]);
        var to = new Vector2(n[2], n[3]);
        var seconds = n[4];
        SetPointer(from.X, from.Y, true);
        yield return null;
        var start = Engine.Clock.unscaledTime;
        while (true)
        {
            var t = seconds <= 0 ? 1f : (float)Math.Min(1.0, (Engine.Clock.unscaledTime - start) / seconds);
            var p = Vector2.Lerp(from, to, t);
            SetPointer(p.X, p.Y, true);
            yield return null;
            if (t >= 1f) break;
        }
        SetPointer(to.X, to.Y, false);
        yield return null;
    }

    private void SetPointer(float x, float y, bool down) =>
        Engine.Input.SetPointer(new Vector2(x, RectTransform.RootRect.height - y), down);

    /// <summary>The top-left based reference point of a screen point.</summary>
    private static Vector2 ToScriptPoint(Vector2 screen) => new(screen.X, RectTransform.RootRect.height - screen.Y);

    private Vector2 FindByText(ScriptCommand c)
    {
        var wanted = c.text!.Trim();
        foreach (var (obj, centre) in Engine.Ui.EnumerateHitTargets())
            foreach (var label in obj.GetComponentsInChildren<Label>())
                if (RichText.Strip(label.text).Trim() == wanted)
                    return ToScriptPoint(centre);
        throw new ScriptException(c.line, $"no visible button reads '{ScriptParser.Quote(wanted)}'");
    }

    private Vector2 FindByName(ScriptCommand c)
    {
        foreach (var (obj, centre) in Engine.Ui.EnumerateHitTargets())
            if (obj.name == c.text) return ToScriptPoint(centre);
        throw new ScriptException(c.line, $"no visible, hit-testable object is named '{ScriptParser.Quote(c.text!)}'");
    }

    private static void SetPref(IPreferenceStore store, ScriptCommand c)
    {
        switch (c.prefType)
        {
            case "int":
                store.SetInt(c.text!, int.Parse(c.prefValue!, NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case "float":
                store.SetFloat(c.text!, float.Parse(c.prefValue!, NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            default:
                store.SetString(c.text!, c.prefValue ?? "");
                break;
        }
    }

    private static string ResolvePath(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        return full;
    }
}
