namespace VoriDazi.Desktop;

/// <summary>One parsed line of an automation script.</summary>
/// <param name="line">1-based line number in the script file.</param>
/// <param name="name">The command word ("tap", "wait", …).</param>
/// <param name="numbers">Numeric arguments in order.</param>
/// <param name="text">The text argument (a file, a key, a label, a scene name), if any.</param>
/// <param name="prefType">For set-pref: int, float or string.</param>
/// <param name="prefValue">For set-pref: the value text.</param>
/// <param name="condition">For wait-until and autoplay-until: the test on the dump.</param>
public sealed record ScriptCommand(int line, string name, float[] numbers, string? text = null,
    string? prefType = null, string? prefValue = null, DumpCondition? condition = null);
