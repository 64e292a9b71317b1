namespace VoriDazi.Game.Content;

/// <summary>
/// The home and run tune: 16 bars of C major at 120 beats a minute (32 s), a singable square-lead
/// melody over plucked off-beat chords, a soft pad, a bouncy bass and a light beat; glockenspiel
/// answers in the second half. The last bar ends on G, leading back into the first.
/// </summary>
internal static class HomeSceneMusic
{
    private const float Bpm = 120f;
    private const int Bars = 16;

    // One step = an eighth note, 8 steps a bar.
    internal const string Melody =
        "E5:2 G5:2 C6:2 G5:1 E5:1 | D5:2 G5:2 B5:3 r:1 | C6:2 B5:1 A5:1 E5:2 A5:2 | F5:3 E5:1 D5:2 C5:2 | " +
        "E5:1 F5:1 G5:2 E5:1 G5:1 C6:2 | B5:2 A5:1 G5:1 D5:2 G5:2 | A5:2 G5:1 F5:1 C5:2 A5:2 | G5:4 D5:2 r:2 | " +
        "E5:1 A5:1 C6:2 B5:1 A5:1 E5:2 | F5:1 A5:1 C6:2 A5:2 F5:2 | G5:1 E5:1 G5:2 C6:2 E6:2 | D6:3 B5:1 G5:2 r:2 | " +
        "C6:1 B5:1 A5:2 E5:2 A5:2 | B5:1 A5:1 G5:2 E5:2 B4:2 | A5:2 C6:2 F5:2 A5:2 | G5:2 F5:1 E5:1 D5:3 r:1";

    private static readonly (int[] Chord, int Root)[] Harmony =
    {
        (new[] { 60, 64, 67 }, 48), // C
        (new[] { 59, 62, 67 }, 43), // G
        (new[] { 60, 64, 69 }, 45), // Am
        (new[] { 60, 65, 69 }, 41), // F
        (new[] { 60, 64, 67 }, 48), // C
        (new[] { 59, 62, 67 }, 43), // G
        (new[] { 60, 65, 69 }, 41), // F
        (new[] { 59, 62, 67 }, 43), // G
        (new[] { 60, 64, 69 }, 45), // Am
        (new[] { 60, 65, 69 }, 41), // F
        (new[] { 60, 64, 67 }, 48), // C
        (new[] { 59, 62, 67 }, 43), // G
        (new[] { 60, 64, 69 }, 45), // Am
        (new[] { 59, 64, 67 }, 40), // Em
        (new[] { 60, 65, 69 }, 41), // F
        (new[] { 59, 62, 65, 67 }, 43), // G7
    };

    public static MusicLoop Compose()
    {
        var loop = new MusicLoop(Bpm, Bars)
        {
            EchoSettings = (0.75f, 1f, 0.3f, 0.25f),
            ReverbSettings = (0.6f, 0.5f, 0.3f),
            MasterDrive = 0.6f,
        };
        var beat = loop.SecondsPerBeat;
        var eighth = beat / 2f;

        foreach (var (start, length, midi) in NoteText.Parse(Melody))
            loop.Play(Instruments.SoftLead(SynthMath.MidiToHz(midi), length * eighth), start / 2f, pan: 0.1f, send: 0.35f);

        int[] stabSteps = { 1, 3, 4, 6 };
        int[] bassSteps = { 0, 2, 3, 4, 6, 7 };
        int[] bassIntervals = { 0, 0, 7, 0, 12, 7 };
        float[] bassLengths = { 1.5f, 1f, 1f, 1.5f, 1f, 1f };
        for (var bar = 0; bar < Bars; bar++)
        {
            var (chord, root) = Harmony[bar];
            var barBeat = bar * 4f;

            foreach (var step in stabSteps)
                for (var s = 0; s < chord.Length; s++)
                    loop.Play(Instruments.Pluck(SynthMath.MidiToHz(chord[s])), barBeat + step / 2f + s * 0.012f,
                        pan: -0.35f + 0.2f * s, send: 0.2f);

            foreach (var note in chord)
                loop.Play(Instruments.Pad(SynthMath.MidiToHz(note), 4f * beat - 0.3f), barBeat, pan: 0.3f, send: 0.5f);

            for (var i = 0; i < bassSteps.Length; i++)
            {
                var hz = SynthMath.MidiToHz(root + bassIntervals[i]);
                var at = barBeat + bassSteps[i] / 2f;
                loop.Play(Instruments.BassBody(hz, bassLengths[i] * eighth), at);
                loop.Play(Instruments.BassEdge(hz * 2f, bassLengths[i] * eighth), at);
            }

            // The beat: kick on 1 and 3 (and a push on the last off-beat of odd bars), clap on 2 and 4, hats on the
            // eighths; noise hits rotate through four takes so they do not all sound alike.
            loop.Play(Instruments.Kick(), barBeat);
            loop.Play(Instruments.KickClick(), barBeat);
            loop.Play(Instruments.Kick(), barBeat + 2f);
            if (bar % 2 == 1) loop.Play(Instruments.Kick() with { Gain = 0.55f }, barBeat + 3.5f);
            var fill = bar % 8 == 7;
            foreach (var b in fill ? new[] { 1f } : new[] { 1f, 3f })
            {
                loop.Play(Instruments.SnareNoise(600u + (uint)(bar + (int)b) % 4), barBeat + b, pan: -0.05f, send: 0.3f);
                loop.Play(Instruments.SnareBody(), barBeat + b);
            }
            if (fill)
                for (var i = 0; i < 4; i++)
                    loop.Play(Instruments.SnareNoise(700u + (uint)i) with { Gain = 0.2f + 0.08f * i }, barBeat + 3f + i * 0.25f,
                        pan: -0.2f + 0.13f * i, send: 0.3f);
            for (var e = 0; e < 8; e++)
                loop.Play(Instruments.Hat(800u + (uint)((bar + e) % 4), e % 2 == 1 ? 0.16f : 0.08f), barBeat + e / 2f, pan: -0.4f);

            // Second half: glockenspiel chord tones on the off-beats, an octave and more above.
            if (bar >= 8)
                for (var q = 0; q < 4; q++)
                    loop.Play(Instruments.Glock(SynthMath.MidiToHz(chord[(q + bar) % chord.Length] + 24)), barBeat + q + 0.5f,
                        pan: 0.5f, send: 0.6f);
        }
        return loop;
    }

    public static float[] Render() => Compose().Render(-3f);
}
