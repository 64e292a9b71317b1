using System.Globalization;
using System.Text;
using VoriDazi.Engine;

namespace VoriDazi.Desktop;

/// <summary>
/// Reads an automation script: one command a line, '#' starts a comment, blank lines are skipped.
/// The whole script is checked before anything runs, so a malformed line fails with its number.
/// A script is read a line at a time and held to bounds a real script never nears (line length,
/// line count, 30 days of game time per command), so a runaway or hostile file fails at once
/// instead of eating memory or never ending.
/// </summary>
public static class ScriptParser
{
    /// <summary>The longest line read, in characters.</summary>
    public const int MaxLineLength = 4096;

    /// <summary>The most lines (blank and comment lines included) a script may have.</summary>
    public const int MaxLines = 1_000_000;

    /// <summary>The longest a single wait, frames or drag may last: 30 days of game time.</summary>
    public const float MaxSeconds = 30f * 24f * 3600f;

    /// <summary>The longest quote of a script's text in a message, in characters.</summary>
    public const int MaxQuoteLength = 200;

    public static List<ScriptCommand> Parse(string text)
    {
        using var reader = new StringReader(text);
        return Parse(reader);
    }

    /// <summary>Reads the script file at <paramref name="path"/> (IO errors pass to the caller).</summary>
    public static List<ScriptCommand> ParseFile(string path)
    {
        using var reader = new StreamReader(path, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true, bufferSize: 16 * 1024);
        return Parse(reader);
    }

    public static List<ScriptCommand> Parse(TextReader reader)
    {
        var commands = new List<ScriptCommand>();
        var buffer = new StringBuilder();
        for (var line = 1; ReadLine(reader, buffer, line); line++)
        {
            if (line > MaxLines) throw new ScriptException(line, $"a script has at most {MaxLines} lines");
            var raw = buffer.ToString();
            if (raw.Contains('\0')) throw new ScriptException(line, "the line holds a NUL character");
            var hash = raw.IndexOf('#');
            var content = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (content.Length == 0) continue;
            commands.Add(ParseLine(line, content));
        }
        Blocks(commands);
        return commands;
    }

    /// <summary>The opening and closing commands of a block.</summary>
    private static readonly (string open, string close)[] BlockKinds = [("repeat-until", "end-repeat"), ("if", "end-if")];

    /// <summary>
    /// Pairs every <c>repeat-until</c> with its <c>end-repeat</c> and every <c>if</c> with its
    /// <c>end-if</c> (blocks nest, each closed inside the one around it): each index of one maps to
    /// the index of the other. An unclosed, unopened or crossed block fails with its line.
    /// </summary>
    public static Dictionary<int, int> Blocks(List<ScriptCommand> commands)
    {
        var pairs = new Dictionary<int, int>();
        var open = new Stack<int>();
        for (var i = 0; i < commands.Count; i++)
        {
            var name = commands[i].name;
            if (BlockKinds.Any(k => k.open == name)) open.Push(i);
            else if (BlockKinds.FirstOrDefault(k => k.close == name) is { open: { } opener })
            {
                if (open.Count == 0 || commands[open.Peek()].name != opener)
                    throw new ScriptException(commands[i].line, $"{name} without its {opener}");
                var start = open.Pop();
                pairs[start] = i;
                pairs[i] = start;
            }
        }
        if (open.Count > 0)
        {
            var opener = commands[open.Peek()].name;
            throw new ScriptException(commands[open.Peek()].line, $"{opener} without its {BlockKinds.First(k => k.open == opener).close}");
        }
        return pairs;
    }

    /// <summary>The next line into <paramref name="buffer"/> without its line end; false at the end of the text.</summary>
    private static bool ReadLine(TextReader reader, StringBuilder buffer, int line)
    {
        buffer.Clear();
        var c = reader.Read();
        if (c < 0) return false;
        while (c >= 0 && c != '\n')
        {
            if (c != '\r')
            {
                if (buffer.Length == MaxLineLength)
                    throw new ScriptException(line, $"the line is longer than {MaxLineLength} characters");
                buffer.Append((char)c);
            }
            c = reader.Read();
        }
        return true;
    }

    /// <summary>A text of the script as a message quotes it: at most <see cref="MaxQuoteLength"/> characters.</summary>
    public static string Quote(string text) =>
        text.Length <= MaxQuoteLength ? text : string.Concat(text.AsSpan(0, MaxQuoteLength), "…");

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
                var wait = NonNegative(line, name, args, 1);
                Bounded(line, name, args[0], wait[0], MaxSeconds, "seconds");
                return new ScriptCommand(line, name, wait);
            case "frames":
                var frames = Numbers(line, name, args, 1);
                if (frames[0] < 0 || frames[0] != MathF.Floor(frames[0]))
                    throw new ScriptException(line, "frames needs a whole number of frames ≥ 0");
                Bounded(line, name, args[0], frames[0], MaxSeconds * 60f, "frames");
                return new ScriptCommand(line, name, frames);
            case "tap":
            case "press":
            case "move":
            case "release":
                return new ScriptCommand(line, name, Numbers(line, name, args, 2));
            case "wheel":
                return new ScriptCommand(line, name, Numbers(line, name, args, 3));
            case "drag":
                var d = Numbers(line, name, args, 5);
                if (d[4] < 0) throw new ScriptException(line, "drag needs a duration ≥ 0");
                Bounded(line, name, args[4], d[4], MaxSeconds, "seconds");
                return new ScriptCommand(line, name, d);
            case "tap-text":
            case "tap-name":
            case "expect-scene":
                if (rest.Length == 0) throw new ScriptException(line, $"{name} needs an argument");
                return new ScriptCommand(line, name, [], rest);
            case "screenshot":
            case "dump":
                if (rest.Length == 0) throw new ScriptException(line, $"{name} needs a file name");
                if (rest.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
                    throw new ScriptException(line, $"{name}: '{Quote(rest)}' is not a usable file name");
                return new ScriptCommand(line, name, [], rest);
            case "key":
                if (args.Length != 1) throw new ScriptException(line, "key needs one key name");
                if (ParseKey(args[0]) == KeyCode.None) throw new ScriptException(line, $"unknown key '{Quote(args[0])}'");
                return new ScriptCommand(line, name, [], args[0]);
            case "background":
            case "foreground":
            case "clear-frame-times":
            case "quit":
                if (args.Length != 0) throw new ScriptException(line, $"{name} takes no arguments");
                return new ScriptCommand(line, name, []);
            case "set-pref":
                return ParseSetPref(line, rest);
            case "wait-until":
            case "autoplay-until":
            case "repeat-until":
                return ParseUntil(line, name, args);
            case "if":
                if (args.Length < 3) throw new ScriptException(line, "if needs PATH OP VALUE");
                return new ScriptCommand(line, name, [], condition: Condition(line, name, args[0], args[1], args[2..]));
            case "end-repeat":
            case "end-if":
                if (args.Length != 0) throw new ScriptException(line, $"{name} takes no arguments");
                return new ScriptCommand(line, name, []);
            case "autoplay-mode":
                if (args.Length != 1 || args[0] is not ("play" or "lose"))
                    throw new ScriptException(line, "autoplay-mode needs play or lose");
                return new ScriptCommand(line, name, [], args[0]);
            default:
                throw new ScriptException(line, $"unknown command '{Quote(name)}'");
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
                    throw new ScriptException(line, $"set-pref int needs a whole number, not '{Quote(value)}'");
                break;
            case "float":
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
                    throw new ScriptException(line, $"set-pref float needs a number, not '{Quote(value)}'");
                // NaN, the infinities and anything past float's range (read as infinity): the store keeps finite numbers only.
                if (!float.IsFinite(number))
                    throw new ScriptException(line, $"set-pref float needs a finite number, not '{Quote(value)}'");
                break;
            case "string":
                break;
            default:
                throw new ScriptException(line, $"set-pref type must be int, float or string, not '{Quote(type)}'");
        }
        return new ScriptCommand(line, "set-pref", [], key, type, value);
    }

    /// <summary>PATH OP VALUE S: the value is every word between the operator and the timeout.</summary>
    private static ScriptCommand ParseUntil(int line, string name, string[] args)
    {
        if (args.Length < 4) throw new ScriptException(line, $"{name} needs PATH OP VALUE SECONDS");
        var timeout = NonNegative(line, name, [args[^1]], 1);
        Bounded(line, name, args[^1], timeout[0], MaxSeconds, "seconds");
        return new ScriptCommand(line, name, timeout, condition: Condition(line, name, args[0], args[1], args[2..^1]));
    }

    private static DumpCondition Condition(int line, string name, string path, string op, string[] value)
    {
        if (!DumpCondition.Operators.Contains(op))
            throw new ScriptException(line, $"{name}: unknown operator '{Quote(op)}' (one of {string.Join(' ', DumpCondition.Operators)})");
        return new DumpCondition(path, op, string.Join(' ', value));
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
                throw new ScriptException(line, $"{name}: '{Quote(args[i])}' is not a number");
        }
        return result;
    }

    /// <summary>Fails with "out of range" when a duration passes the script's 30-day bound.</summary>
    private static void Bounded(int line, string name, string text, float value, float max, string unit)
    {
        if (value > max)
            throw new ScriptException(line, $"out of range: {name} takes at most {max.ToString("0", CultureInfo.InvariantCulture)} {unit} (30 days), not '{Quote(text)}'");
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
