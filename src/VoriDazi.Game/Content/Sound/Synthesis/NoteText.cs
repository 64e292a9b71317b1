namespace VoriDazi.Game.Content;

/// <summary>
/// Reads tunes written as text: "E5:2 G5:1 r:1 | C6:4", a note name (or r for a rest) and a length
/// in steps (the caller decides what a step is, usually an eighth). Bar lines are only for the eye.
/// </summary>
internal static class NoteText
{
    /// <summary>MIDI number of a note name such as "C4" (60), "F#5", "Bb3".</summary>
    public static int Midi(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new FormatException("Empty note name");
        var letter = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Bad note name '{name}'"),
        };
        var i = 1;
        if (i < name.Length && name[i] == '#') { letter++; i++; }
        else if (i < name.Length && name[i] == 'b') { letter--; i++; }
        if (!int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"Bad note name '{name}'");
        return (octave + 1) * 12 + letter;
    }

    /// <summary>The notes of a tune: start step, length in steps and MIDI number (rests are left out).</summary>
    public static List<(float Start, float Length, int Midi)> Parse(string tune)
    {
        var result = new List<(float, float, int)>();
        var position = 0f;
        foreach (var token in tune.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            if (colon <= 0) throw new FormatException($"Bad tune token '{token}'");
            var length = float.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            var name = token[..colon];
            if (name != "r") result.Add((position, length, Midi(name)));
            position += length;
        }
        return result;
    }

    /// <summary>Total length of a tune in steps, rests included.</summary>
    public static float Steps(string tune)
    {
        var total = 0f;
        foreach (var token in tune.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            total += float.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
        }
        return total;
    }
}
