/*
 * Turns the argument list into a CommandLineOptions object in one pass from left to right. Parse
 * starts from the defaults that object sets for itself and overwrites a property for each option
 * it meets, so an option left out keeps its default. Options that take a value read it through a
 * local function that also moves the loop index past it. The first argument that cannot be
 * understood ends the pass with a CommandLineException, and no partly filled options are returned.
 */
using System.Globalization;

namespace VoriDazi.Desktop;

/// <summary>Parses the executable's options; every option is optional.</summary>
public static class CommandLine
{
    /// <summary>The smallest and largest window sides <c>--window</c> accepts (and a stored size must keep to).</summary>
    public const int MinWindowWidth = 90, MinWindowHeight = 160, MaxWindowSide = 16384;

    /// <summary>
    /// The defaults named in this text are plain words: the ads mode and the window size are set in
    /// CommandLineOptions, so a change there needs one here too.
    /// </summary>
    public const string Usage = """
        Usage: VoriDazi.Desktop [options]

          --data-dir DIR       folder for the save store, logs and everything written
                               (default: $XDG_DATA_HOME/VoriDazi, else ~/.local/share/VoriDazi)
          --headless           run without a window or sound device, fixed step of 1/60 s, as fast as it can
          --script FILE        run an automation script, then quit
          --seed N             seed every random draw
          --offline            no network traffic at all: the connectivity probe reports false at once
          --remote KEY=VALUE   a remote-configuration value, as if fetched (repeatable)
          --ads MODE           production (default), unlock (ads bypassed) or nofill (no ad is ever ready)
          --window WxH         window size in pixels (default 540x960)
          --fullscreen         start in full screen
          --fps N              frames a second at most (0: as fast as it can; default: the monitor's
                               refresh with vsync where the driver offers it, else 60)
          --stats              write a line of frame figures (fps, times, CPU, memory) to the log every 5 s
          --gallery FILE       draw every registered sprite and rig on sheets FILE-1.png, FILE-2.png, … and quit
          --export-sounds DIR  write every sound clip and music track as WAV files into DIR, then exit
          --help               show this help

        Keys: F11 or Alt+Enter toggle full screen; Esc is the back key.
        """;

    /// <summary>
    /// Options may come in any order, and a repeated one overwrites its earlier value. --help only
    /// sets a flag and parsing goes on, so "--help --bogus" still throws.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Call it once per option: each call consumes an argument by advancing the loop's own
            // index, so the loop does not take the value for an option.
            string Value()
            {
                // Only a double dash marks the next option: "--script --offline" is refused here,
                // while "--seed -5" gets through with -5 as its value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value");
                // An empty folder or file name would silently mean the default folder or the working directory.
                if (string.IsNullOrWhiteSpace(args[i + 1])) throw new CommandLineException($"{arg} needs a value, not an empty text");
                return args[++i];
            }
            switch (arg)
            {
                case "--help":
                case "-h":
                    o.help = true;
                    break;
                case "--data-dir":
                    o.dataDir = Value();
                    break;
                case "--headless":
                    o.headless = true;
                    break;
                case "--script":
                    o.script = Value();
                    break;
                case "--seed":
                    var seedText = Value();
                    // A leading sign is accepted; a number outside the int range, such as
                    // 3000000000, is refused like any other bad text.
                    if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        throw new CommandLineException($"--seed needs a whole number, not '{seedText}'");
                    o.seed = seed;
                    break;
                case "--offline":
                    o.offline = true;
                    break;
                case "--remote":
                    var pair = Value();
                    var eq = pair.IndexOf('=');
                    // The first '=' splits the pair and the key must not be empty: "a=b=c" gives
                    // key "a" with value "b=c", "a=" gives an empty value, and "=b" is refused.
                    if (eq <= 0) throw new CommandLineException($"--remote needs KEY=VALUE, not '{pair}'");
                    o.remote[pair[..eq]] = pair[(eq + 1)..];
                    break;
                case "--ads":
                    var mode = Value();
                    // The match is case-sensitive, so "Unlock" is refused.
                    if (mode is not ("production" or "unlock" or "nofill"))
                        throw new CommandLineException($"--ads must be production, unlock or nofill, not '{mode}'");
                    o.ads = mode;
                    break;
                case "--window":
                    var size = Value();
                    // Lower-casing first lets "540X960" split just as "540x960" does.
                    var parts = size.ToLowerInvariant().Split('x');
                    // The count is tested first because the later tests index both parts.
                    // NumberStyles.None takes digits only, so signs and spaces are refused.
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                        || w < MinWindowWidth || h < MinWindowHeight || w > MaxWindowSide || h > MaxWindowSide)
                        throw new CommandLineException($"--window needs WIDTHxHEIGHT (at least 90x160), not '{size}'");
                    o.windowWidth = w;
                    o.windowHeight = h;
                    // Tells a size that was asked for from the default, even when both are
                    // 540x960.
                    o.windowSizeGiven = true;
                    break;
                case "--export-sounds":
                    o.exportSounds = Value();
                    break;
                case "--fullscreen":
                    o.fullscreen = true;
                    break;
                case "--fps":
                    var fpsText = Value();
                    // Digits only, so a negative rate fails to parse and just the upper bound
                    // needs a test.
                    if (!int.TryParse(fpsText, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) || fps > 1000)
                        throw new CommandLineException($"--fps needs a whole number from 0 (uncapped) to 1000, not '{fpsText}'");
                    o.fps = fps;
                    break;
                case "--stats":
                    o.stats = true;
                    break;
                case "--gallery":
                    o.gallery = Value();
                    break;
                default:
                    // Bare words end up here too, as does "--seed=5", since a value must be a
                    // separate argument.
                    throw new CommandLineException($"unknown option '{arg}'");
            }
        }
        return o;
    }
}
