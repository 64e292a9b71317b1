using System.Globalization;
using VoriDazi.Engine;

namespace VoriDazi.Desktop;

/// <summary>
/// Reads an automation script: one command a line, '#' starts a comment, blank lines are skipped.
/// The whole script is checked before anything runs, so a malformed line fails with its number.
/// </summary>
public static class ScriptParser
{
    public static List<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var hash = raw.IndexOf('#');
            var content = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (content.Length == 0) continue;
            commands.Add(ParseLine(i + 1, content));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(int line, string content)
    {
        var space = content.IndexOfAny([' ', '\t']);
        var name = space < 0 ? content : content[..space];
        var rest = space < 0 ? "" : content[(space + 1)..].Trim();
        var args = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        switch (name)
        {
            case "wait":
            case "autoplay":
                return new ScriptCommand(line, name, [NonNegative(line, name, args, 1)[0]]);
            case "frames":
                var frames = Numbers(line, name, args, 1);
                if (frames[0] < 0 || frames[0] != MathF.Floor(frames[0]))
                    throw new ScriptException(line, "frames needs a whole number of frames ≥ 0");
                return new ScriptCommand(line, name, frames);
            case "tap":
            case "press":
            case "move":
            case "release":
                return new ScriptCommand(line, name, Numbers(line, name, args, 2));
            case "drag":
                var d = Numbers(line, name, args, 5);
                if (d[4] < 0) throw new ScriptException(line, "drag needs a duration ≥ 0");
                return new ScriptCommand(line, name, d);
            case "tap-text":
            case "tap-name":
            case "expect-scene":
                if (rest.Length == 0) throw new ScriptException(line, $"{name} needs an argument");
                return new ScriptCommand(line, name, [], rest);
            case "screenshot":
            case "dump":
                if (rest.Length == 0) throw new ScriptException(line, $"{name} needs a file name");
                return new ScriptCommand(line, name, [], rest);
            case "key":
                if (args.Length != 1) throw new ScriptException(line, "key needs one key name");
                if (ParseKey(args[0]) == KeyCode.None) throw new ScriptException(line, $"unknown key '{args[0]}'");
                return new ScriptCommand(line, name, [], args[0]);
            case "background":
            case "foreground":
            case "quit":
                if (args.Length != 0) throw new ScriptException(line, $"{name} takes no arguments");
                return new ScriptCommand(line, name, []);
            case "set-pref":
                return ParseSetPref(line, rest);
            default:
                throw new ScriptException(line, $"unknown command '{name}'");
        }
    }

    private static ScriptCommand ParseSetPref(int line, string rest)
    {
        var parts = rest.Split([' ', '\t'], 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new ScriptException(line, "set-pref needs KEY int|float|string VALUE");
        var key = parts[0];
        var type = parts[1];
        var value = parts.Length == 3 ? parts[2] : "";
        switch (type)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    throw new ScriptException(line, $"set-pref int needs a whole number, not '{value}'");
                break;
            case "float":
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    throw new ScriptException(line, $"set-pref float needs a number, not '{value}'");
                break;
            case "string":
                break;
            default:
                throw new ScriptException(line, $"set-pref type must be int, float or string, not '{type}'");
        }
        return new ScriptCommand(line, "set-pref", [], key, type, value);
    }

    private static float[] Numbers(int line, string name, string[] args, int count)
    {
        if (args.Length != count)
            throw new ScriptException(line, $"{name} needs {count} number{(count == 1 ? "" : "s")}, got {args.Length}");
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i])
                || !float.IsFinite(result[i]))
                throw new ScriptException(line, $"{name}: '{args[i]}' is not a number");
        }
        return result;
    }

    private static float[] NonNegative(int line, string name, string[] args, int count)
    {
        var n = Numbers(line, name, args, count);
        foreach (var v in n)
            if (v < 0) throw new ScriptException(line, $"{name} needs a value ≥ 0");
        return n;
    }

    /// <summary>Key names of the script: back/escape/esc, space, enter, backspace, delete, left, right, up, down, home, end, tab.</summary>
    public static KeyCode ParseKey(string name) => name.ToLowerInvariant() switch
    {
        "back" or "escape" or "esc" => KeyCode.Back,
        "space" => KeyCode.Space,
        "enter" or "return" => KeyCode.Enter,
        "backspace" => KeyCode.Backspace,
        "delete" => KeyCode.Delete,
        "left" => KeyCode.Left,
        "right" => KeyCode.Right,
        "up" => KeyCode.Up,
        "down" => KeyCode.Down,
        "home" => KeyCode.Home,
        "end" => KeyCode.End,
        "tab" => KeyCode.Tab,
        _ => KeyCode.None,
    };
}
