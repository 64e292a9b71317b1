namespace VoriDazi.Game.Content;

/// <summary>
/// The livelier arcade track: 20 bars in A minor at 150 beats a minute (32 s) with four-on-the-floor
/// drums, a pumping octave bass and a sixteenth-note chip arpeggio; a saw lead joins after four bars.
/// It ends on E, the dominant, leading back into the first bar's A minor.
/// </summary>
internal static class GameplayMusic
{
    private const float Bpm = 150f;
    private const int Bars = 20;
    private const int LeadFromBar = 4;

    // One step = an eighth note; the lead starts at bar 5.
    internal const string Lead =
        "A4:1 C5:1 E5:2 D5:1 C5:1 E5:2 | F5:2 E5:1 D5:1 C5:2 A4:2 | G4:1 C5:1 E5:2 G5:2 E5:2 | G#5:3 E5:1 B4:2 E5:2 | " +
        "A5:2 G5:1 F5:1 E5:2 C5:2 | D5:1 E5:1 G5:2 B5:2 G5:2 | E5:1 G5:1 B5:2 A5:1 G5:1 E5:2 | A5:4 E5:2 C5:2 | " +
        "C6:2 A5:1 F5:1 A5:2 C6:2 | B5:2 G5:1 D5:1 G5:2 B5:2 | C6:1 B5:1 G5:1 E5:1 G5:2 C6:2 | B5:3 G#5:1 E5:2 B4:2 | " +
        "A5:1 B5:1 C6:2 B5:1 A5:1 E5:2 | F5:1 A5:1 C6:2 A5:2 F5:2 | G5:1 A5:1 B5:2 D6:2 B5:2 | G#5:2 B5:2 E6:3 r:1";

    private static readonly int[] Am = { 57, 60, 64 };
    private static readonly int[] F = { 57, 60, 65 };
    private static readonly int[] C = { 55, 60, 64 };
    private static readonly int[] G = { 55, 59, 62 };
    private static readonly int[] E = { 56, 59, 64 };
    private static readonly int[] Em = { 55, 59, 64 };

    private static readonly (int[] Chord, int Root)[] Harmony =
    {
        (Am, 45), (F, 41), (C, 48), (G, 43),
        (Am, 45), (F, 41), (C, 48), (E, 40),
        (F, 41), (G, 43), (Em, 40), (Am, 45),
        (F, 41), (G, 43), (C, 48), (E, 40),
        (Am, 45), (F, 41), (G, 43), (E, 40),
    };

    private static readonly int[] ArpPattern = { 0, 1, 2, 3, 1, 2, 3, 2, 0, 1, 2, 3, 2, 3, 1, 2 };

    public static MusicLoop Compose()
    {
        var loop = new MusicLoop(Bpm, Bars)
        {
            EchoSettings = (0.75f, 0.5f, 0.35f, 0.3f),
            ReverbSettings = (0.5f, 0.5f, 0.25f),
            MasterDrive = 0.8f,
        };
        var beat = loop.SecondsPerBeat;
        var eighth = beat / 2f;

        foreach (var (start, length, midi) in NoteText.Parse(Lead))
            loop.Play(Instruments.BrightLead(SynthMath.MidiToHz(midi), length * eighth), LeadFromBar * 4f + start / 2f, pan: 0.05f, send: 0.3f);

        for (var bar = 0; bar < Bars; bar++)
        {
            var (chord, root) = Harmony[bar];
            var barBeat = bar * 4f;

            // Arpeggio over the chord, an octave up, sixteenths bouncing left and right.
            int[] tones = { chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24 };
            for (var s = 0; s < 16; s++)
                loop.Play(Instruments.ArpBlip(SynthMath.MidiToHz(tones[ArpPattern[s]])) with { Gain = s % 4 == 0 ? 0.12f : 0.09f },
                    barBeat + s / 4f, pan: s % 2 == 0 ? -0.45f : 0.45f, send: 0.45f);

            foreach (var note in chord)
                loop.Play(Instruments.Pad(SynthMath.MidiToHz(note), 4f * beat - 0.25f) with { Gain = 0.055f }, barBeat, pan: -0.2f, send: 0.4f);

            // Pumping octave bass on the eighths.
            for (var e = 0; e < 8; e++)
            {
                var hz = SynthMath.MidiToHz(root + (e % 2 == 1 ? 12 : 0));
                loop.Play(Instruments.BassBody(hz, eighth * 0.9f) with { Gain = 0.45f }, barBeat + e / 2f);
                loop.Play(Instruments.BassEdge(hz * 2f, eighth * 0.9f), barBeat + e / 2f);
            }

            // Drums: four on the floor, clap on 2 and 4, sixteenth hats, open hats on the off-beats, a fill every fourth bar.
            for (var k = 0; k < 4; k++)
            {
                loop.Play(Instruments.Kick(), barBeat + k);
                loop.Play(Instruments.KickClick(), barBeat + k);
                loop.Play(Instruments.Hat(900u + (uint)((bar + k) % 4), 0.12f, 0.14f), barBeat + k + 0.5f, pan: 0.35f, send: 0.15f);
            }
            var fill = bar % 4 == 3;
            foreach (var b in new[] { 1f, 3f })
            {
                loop.Play(Instruments.SnareNoise(1000u + (uint)(bar + (int)b) % 4), barBeat + b, send: 0.3f);
                loop.Play(Instruments.SnareBody(), barBeat + b);
            }
            if (fill)
                for (var i = 1; i < 4; i++)
                    loop.Play(Instruments.SnareNoise(1100u + (uint)i) with { Gain = 0.18f + 0.06f * i }, barBeat + 3f + i * 0.25f,
                        pan: 0.15f * i - 0.3f, send: 0.3f);
            for (var s = 0; s < 16; s++)
                loop.Play(Instruments.Hat(1200u + (uint)((bar + s) % 4), s % 2 == 1 ? 0.09f : 0.05f, 0.025f), barBeat + s / 4f, pan: -0.35f);

            // Last four bars: a glockenspiel answers on the off-beats.
            if (bar >= 16)
                for (var q = 0; q < 4; q++)
                    loop.Play(Instruments.Glock(SynthMath.MidiToHz(chord[q % chord.Length] + 24)), barBeat + q + 0.5f, pan: 0.5f, send: 0.6f);
        }
        return loop;
    }

    public static float[] Render() => Compose().Render(-3f);
}
