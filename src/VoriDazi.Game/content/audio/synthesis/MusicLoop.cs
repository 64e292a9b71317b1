using System.Buffers;
using System.Runtime.CompilerServices;

namespace VoriDazi.Game;

/// <summary>
/// A stereo music loop of whole bars. Notes are placed by beat; rendering is circular, so a note
/// ringing past the last bar continues at the start, and the echo and room are settled on the
/// stretch of loop before the pass that is kept: the end flows into the start with no gap or click.
/// Notes are rendered in parallel, a bar per task; effects and mixing run in parallel chunks. Work
/// buffers come from the shared array pool, so rendering a track allocates little beyond its result.
/// </summary>
internal sealed class MusicLoop
{
    /// <summary>Seconds of loop each effects task mixes.</summary>
    private const float EffectChunkSeconds = 4f;

    /// <summary>Seconds the echo runs before a chunk: enough for its repeats to fall below 16-bit resolution.</summary>
    private const float EchoWarmSeconds = 5f;

    /// <summary>Seconds the room runs before a chunk (its tail is down by more than 80 dB by then).</summary>
    private const float RoomWarmSeconds = 2.5f;

    private readonly List<NoteEvent> _notes = new();

    public MusicLoop(float beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        FramesPerBeat = (int)MathF.Round(SynthMath.SampleRate * 60f / beatsPerMinute);
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        LengthFrames = FramesPerBeat * beatsPerBar * bars;
    }

    public int FramesPerBeat { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public int LengthFrames { get; }

    public int FramesPerBar => FramesPerBeat * BeatsPerBar;

    public float SecondsPerBeat => (float)FramesPerBeat / SynthMath.SampleRate;

    /// <summary>Echo of the effects bus: delay in beats for each side, feedback and level.</summary>
    public (float LeftBeats, float RightBeats, float Feedback, float Wet) EchoSettings { get; set; } = (0.75f, 1f, 0.3f, 0.3f);

    /// <summary>Room of the effects bus.</summary>
    public (float RoomSize, float Damping, float Wet) ReverbSettings { get; set; } = (0.6f, 0.5f, 0.35f);

    /// <summary>Master saturation before normalising (0 = none): rounds off drum peaks so the mix can sit louder.</summary>
    public float MasterDrive { get; set; } = 0.6f;

    public IReadOnlyList<NoteEvent> Notes => _notes;

    /// <summary>Places a tone at <paramref name="beat"/> (0 = the first beat of the loop; beats past the end wrap).</summary>
    public void Play(in Tone tone, float beat, float pan = 0f, float send = 0f)
    {
        var frame = (int)MathF.Round(beat * FramesPerBeat);
        frame %= LengthFrames;
        if (frame < 0) frame += LengthFrames;
        _notes.Add(new NoteEvent(tone, frame, Math.Clamp(pan, -1f, 1f), Math.Clamp(send, 0f, 1f)));
    }

    /// <summary>The loop as interleaved stereo samples, peaking at <paramref name="peakDb"/> dBFS.</summary>
    public float[] Render(float peakDb = -1.5f)
    {
        var n = LengthFrames;
        var pool = ArrayPool<float>.Shared;
        var dryL = Rent(n);
        var dryR = Rent(n);
        var send = Rent(n);
        try
        {
            var groups = new List<NoteEvent>[Bars];
            for (var g = 0; g < Bars; g++) groups[g] = new List<NoteEvent>();
            foreach (var note in _notes) groups[Math.Min(Bars - 1, note.StartFrame / FramesPerBar)].Add(note);
            var merge = new object();
            Parallel.For(0, Bars, g => RenderBar(groups[g], g * FramesPerBar, dryL, dryR, send, merge));

            // Effects and the stereo mix, in chunks of the loop side by side. Each chunk first runs its
            // effects over the stretch of the loop before it (wrapping round at the start), so it begins
            // with the same echo and room state a single pass would have reached.
            var output = new float[n * 2];
            var chunkFrames = SynthMath.Samples(EffectChunkSeconds);
            var chunks = (n + chunkFrames - 1) / chunkFrames;
            var peaks = new float[chunks * 2];
            Parallel.For(0, chunks * 2, job =>
            {
                var chunk = job >> 1;
                var channel = job & 1;
                var from = chunk * chunkFrames;
                var to = Math.Min(n, from + chunkFrames);
                peaks[job] = MixChunk(channel == 0 ? dryL : dryR, send, n, output, channel, from, to);
            });

            var peak = 0f;
            foreach (var p in peaks) peak = MathF.Max(peak, p);
            if (peak <= 1e-9f) return output;
            var drive = MasterDrive;
            var pre = (1f + drive) / peak;
            var post = SynthMath.DbToGain(peakDb) / (drive > 0f ? SynthMath.SoftClip(1f + drive) : 1f);
            Parallel.For(0, chunks, chunk =>
            {
                var from = 2 * chunk * chunkFrames;
                var span = output.AsSpan(from, Math.Min(2 * n, from + 2 * chunkFrames) - from);
                if (drive > 0f)
                    for (var i = 0; i < span.Length; i++) span[i] = SynthMath.SoftClip(span[i] * pre) * post;
                else
                    for (var i = 0; i < span.Length; i++) span[i] *= pre * post;
            });
            return output;
        }
        finally
        {
            pool.Return(dryL);
            pool.Return(dryR);
            pool.Return(send);
        }
    }

    /// <summary>A zeroed pooled array of at least <paramref name="length"/> floats.</summary>
    private static float[] Rent(int length)
    {
        var a = ArrayPool<float>.Shared.Rent(length);
        Array.Clear(a, 0, length);
        return a;
    }

    /// <summary>Renders the notes starting in one bar into local buffers, then adds them into the loop (wrapping at its end).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderBar(List<NoteEvent> notes, int barStart, float[] dryL, float[] dryR, float[] send, object merge)
    {
        if (notes.Count == 0) return;
        var longest = 0;
        var span = 0;
        foreach (var note in notes)
        {
            var len = note.Tone.LengthSamples;
            longest = Math.Max(longest, len);
            span = Math.Max(span, note.StartFrame - barStart + len);
        }
        var pool = ArrayPool<float>.Shared;
        var localL = Rent(span);
        var localR = Rent(span);
        var localSend = Rent(span);
        var scratch = pool.Rent(longest);
        try
        {
            var anySend = false;
            foreach (var note in notes)
            {
                var len = note.Tone.LengthSamples;
                var s = scratch.AsSpan(0, len);
                s.Clear();
                ToneRenderer.Add(note.Tone, s);
                // Constant-power pan, unity gain in the centre.
                var angle = (note.Pan + 1f) * (MathF.PI / 4f);
                var gl = MathF.Cos(angle) * 1.41421356f;
                var gr = MathF.Sin(angle) * 1.41421356f;
                var offset = note.StartFrame - barStart;
                var l = localL.AsSpan(offset, len);
                var r = localR.AsSpan(offset, len);
                for (var i = 0; i < len; i++)
                {
                    l[i] += s[i] * gl;
                    r[i] += s[i] * gr;
                }
                if (note.Send > 0f)
                {
                    anySend = true;
                    var toSend = note.Send;
                    var e = localSend.AsSpan(offset, len);
                    for (var i = 0; i < len; i++) e[i] += s[i] * toSend;
                }
            }
            lock (merge)
            {
                var n = LengthFrames;
                var done = 0;
                var idx = barStart % n;
                while (done < span)
                {
                    var run = Math.Min(span - done, n - idx);
                    Accumulate(dryL.AsSpan(idx, run), localL.AsSpan(done, run));
                    Accumulate(dryR.AsSpan(idx, run), localR.AsSpan(done, run));
                    if (anySend) Accumulate(send.AsSpan(idx, run), localSend.AsSpan(done, run));
                    done += run;
                    idx = 0;
                }
            }
        }
        finally
        {
            pool.Return(localL);
            pool.Return(localR);
            pool.Return(localSend);
            pool.Return(scratch);
        }
    }

    private static void Accumulate(Span<float> into, ReadOnlySpan<float> from)
    {
        for (var i = 0; i < into.Length; i++) into[i] += from[i];
    }

    /// <summary>
    /// One channel of one chunk: echo and room over the chunk (settled on what comes before it in
    /// the loop), added to the dry channel and written interleaved. Returns the chunk's peak.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float MixChunk(float[] dry, float[] send, int n, float[] output, int channel, int from, int to)
    {
        var (leftBeats, rightBeats, feedback, echoWet) = EchoSettings;
        var (roomSize, damping, roomWet) = ReverbSettings;
        var length = to - from;
        var echoWarm = Math.Min(n, SynthMath.Samples(EchoWarmSeconds));
        var roomWarm = Math.Min(n, SynthMath.Samples(RoomWarmSeconds));
        var lead = echoWarm + roomWarm;
        var pool = ArrayPool<float>.Shared;
        var local = pool.Rent(lead + length);
        var feed = pool.Rent(roomWarm + length);
        var wet = Rent(length);
        try
        {
            // The send bus from `lead` frames before the chunk to its end, unwrapped.
            var start = ((from - lead) % n + n) % n;
            for (var i = 0; i < lead + length; i++)
            {
                local[i] = send[start];
                if (++start == n) start = 0;
            }

            // Echo first; the room then reverberates the send and its echoes together.
            var dryFeed = local.AsSpan(echoWarm, roomWarm + length);
            var roomFeed = feed.AsSpan(0, roomWarm + length);
            dryFeed.CopyTo(roomFeed);
            if (echoWet > 0f)
            {
                var delay = new Echo((channel == 0 ? leftBeats : rightBeats) * SecondsPerBeat, feedback, 4000f);
                delay.Warm(local.AsSpan(0, echoWarm));
                delay.Process(dryFeed, roomFeed, echoWet);
            }
            var reverb = new Reverb(roomSize, damping, channel == 0 ? 0 : 23);
            reverb.Warm(roomFeed[..roomWarm]);
            reverb.Process(roomFeed[roomWarm..], wet.AsSpan(0, length), roomWet);

            // Mix: dry + room + echoes (the room's feed less the plain send).
            var peak = 0f;
            for (var i = 0; i < length; i++)
            {
                var v = dry[from + i] + wet[i] + (roomFeed[roomWarm + i] - dryFeed[roomWarm + i]);
                output[2 * (from + i) + channel] = v;
                var a = MathF.Abs(v);
                if (a > peak) peak = a;
            }
            return peak;
        }
        finally
        {
            pool.Return(local);
            pool.Return(feed);
            pool.Return(wet);
        }
    }
}
