using System.Buffers;
using System.Runtime.CompilerServices;

namespace VoriDazi.Game.Content;

/// <summary>
/// A stereo music loop of whole bars. Notes are placed by beat; rendering is circular, so a note
/// ringing past the last bar continues at the start, and the echo and room are settled on the
/// stretch of loop before the pass that is kept: the end flows into the start with no gap or click.
/// Each distinct tone is rendered once, in parallel; effects and mixing run in parallel chunks.
/// The result is the same on every run. Work
/// buffers come from the shared array pool, so rendering a track allocates little beyond its result.
/// </summary>
internal sealed class MusicLoop
{
    /// <summary>Seconds of loop each effects task mixes.</summary>
    private const float EffectChunkSeconds = 4f;

    /// <summary>Seconds the room runs before a chunk (its tail is down by more than 80 dB by then).</summary>
    private const float RoomWarmSeconds = 2f;

    /// <summary>How far below full scale an effect's remaining tail must be before a chunk may start from its state.</summary>
    private const float SettledLevel = 1e-5f;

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
        var pool = SynthesisBuffers.Pool;
        var dryL = Rent(n);
        var dryR = Rent(n);
        var send = Rent(n);
        try
        {
            RenderNotes(dryL, dryR, send);

            // Effects and the stereo mix, in chunks of the loop side by side. Each chunk first runs its
            // effects over the stretch of the loop before it (wrapping round at the start), so it begins
            // with the same echo and room state a single pass would have reached.
            var output = new float[n * 2];
            var chunkFrames = SynthMath.Samples(EffectChunkSeconds);
            var chunks = (n + chunkFrames - 1) / chunkFrames;
            var peaks = new float[chunks * 2];
            // Two chunks at a time: each holds its own echo and room buffers for the stretch it warms
            // up on, and all of them at once made the start-up memory peak (the result is the same).
            Parallel.For(0, chunks * 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, job =>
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
            Parallel.For(0, chunks, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (chunk) =>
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

    /// <summary>
    /// Frames the echo runs before a chunk: enough repeats of the longer delay for what is left of
    /// them to fall below <see cref="SettledLevel"/>.
    /// </summary>
    private int EchoWarmFrames()
    {
        var (leftBeats, rightBeats, feedback, wet) = EchoSettings;
        if (wet <= 0f || feedback <= 0f) return 0;
        var repeats = (int)MathF.Ceiling(MathF.Log(SettledLevel / wet) / MathF.Log(Math.Min(feedback, 0.95f))) + 1;
        return (int)(repeats * MathF.Max(leftBeats, rightBeats) * FramesPerBeat);
    }

    /// <summary>A zeroed pooled array of at least <paramref name="length"/> floats.</summary>
    private static float[] Rent(int length)
    {
        var a = SynthesisBuffers.Pool.Rent(length);
        Array.Clear(a, 0, length);
        return a;
    }

    /// <summary>
    /// Renders the notes into the dry and send buses. Music repeats itself, so each distinct tone
    /// (a kick, a bass note, a chord note) is rendered once, all of them in parallel; then each
    /// bar-long region of the loop adds the notes that sound in it, panned, always in the order they
    /// were placed, so the result is the same on every run whatever the thread timing.
    /// </summary>
    private void RenderNotes(float[] dryL, float[] dryR, float[] send)
    {
        var n = LengthFrames;
        var index = new Dictionary<Tone, int>();
        var distinct = new List<Tone>();
        var toneOf = new int[_notes.Count];
        var gains = new (float Left, float Right)[_notes.Count];
        for (var i = 0; i < _notes.Count; i++)
        {
            var tone = _notes[i].Tone;
            if (!index.TryGetValue(tone, out var k))
            {
                k = distinct.Count;
                index.Add(tone, k);
                distinct.Add(tone);
            }
            toneOf[i] = k;
            // Constant-power pan, unity gain in the centre.
            var angle = (_notes[i].Pan + 1f) * (MathF.PI / 4f);
            gains[i] = (MathF.Cos(angle) * 1.41421356f, MathF.Sin(angle) * 1.41421356f);
        }

        var rendered = new float[distinct.Count][];
        var lengths = new int[distinct.Count];
        try
        {
            Parallel.For(0, distinct.Count, k =>
            {
                var length = Math.Min(distinct[k].LengthSamples, n); // nothing rings for longer than the loop
                var samples = Rent(length);
                ToneRenderer.Add(distinct[k], samples.AsSpan(0, length));
                lengths[k] = length;
                rendered[k] = samples;
            });
            Parallel.For(0, Bars, region =>
            {
                var regionStart = region * FramesPerBar;
                var regionEnd = Math.Min(n, regionStart + FramesPerBar);
                for (var i = 0; i < _notes.Count; i++)
                {
                    var note = _notes[i];
                    var k = toneOf[i];
                    var start = note.StartFrame;
                    // The note covers [start, start + length) unwrapped; the region is met there or one loop later.
                    for (var wrap = 0; wrap <= 1; wrap++)
                    {
                        var from = Math.Max(regionStart + wrap * n, start);
                        var to = Math.Min(regionEnd + wrap * n, start + lengths[k]);
                        if (to <= from) continue;
                        var into = from - wrap * n;
                        var count = to - from;
                        AddPanned(rendered[k].AsSpan(from - start, count), dryL.AsSpan(into, count), dryR.AsSpan(into, count),
                            send.AsSpan(into, count), gains[i].Left, gains[i].Right, note.Send);
                    }
                }
            });
        }
        finally
        {
            foreach (var samples in rendered)
                if (samples is not null) SynthesisBuffers.Pool.Return(samples);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPanned(ReadOnlySpan<float> source, Span<float> left, Span<float> right, Span<float> send,
        float leftGain, float rightGain, float sendGain)
    {
        for (var i = 0; i < source.Length; i++)
        {
            left[i] += source[i] * leftGain;
            right[i] += source[i] * rightGain;
        }
        if (sendGain > 0f)
            for (var i = 0; i < source.Length; i++) send[i] += source[i] * sendGain;
    }


    /// <summary>
    /// One channel of one chunk: echo and room over the chunk (settled on what comes before it in
    /// the loop), added to the dry channel and written interleaved. Returns the chunk's peak. The
    /// effects run at half the sample rate (their sound is dark anyway, and it halves their cost):
    /// the send is filtered and decimated on the way in, and the result interpolated on the way out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float MixChunk(float[] dry, float[] send, int n, float[] output, int channel, int from, int to)
    {
        const int rate = SynthMath.SampleRate / 2;
        var (leftBeats, rightBeats, feedback, echoWet) = EchoSettings;
        var (roomSize, damping, roomWet) = ReverbSettings;
        var length = to - from;
        var echoWarm = Math.Min(n, EchoWarmFrames()) / 2;
        var roomWarm = Math.Min(n, SynthMath.Samples(RoomWarmSeconds)) / 2;
        var halfLength = length / 2 + 2; // one more for the interpolation at the end
        var lead = echoWarm + roomWarm;
        var pool = SynthesisBuffers.Pool;
        var half = pool.Rent(lead + halfLength);
        var feed = pool.Rent(roomWarm + halfLength);
        var wet = Rent(halfLength);
        try
        {
            // The send from 2·lead frames before the chunk to its end, low-passed and taking every
            // other frame (wrapping round the loop).
            var position = ((from - 2 * lead) % n + n) % n;
            for (var j = 0; j < lead + halfLength; j++)
            {
                var previous = position == 0 ? n - 1 : position - 1;
                var next = position + 1 == n ? 0 : position + 1;
                half[j] = 0.25f * send[previous] + 0.5f * send[position] + 0.25f * send[next];
                position += 2;
                if (position >= n) position -= n;
            }

            // Echo first; the room then reverberates the send and its echoes together.
            var dryFeed = half.AsSpan(echoWarm, roomWarm + halfLength);
            var roomFeed = feed.AsSpan(0, roomWarm + halfLength);
            dryFeed.CopyTo(roomFeed);
            if (echoWet > 0f)
            {
                var delay = new Echo((channel == 0 ? leftBeats : rightBeats) * SecondsPerBeat, feedback, 4000f, rate);
                delay.Warm(half.AsSpan(0, echoWarm));
                delay.Process(dryFeed, roomFeed, echoWet);
            }
            var reverb = new Reverb(roomSize, damping, channel == 0 ? 0 : 23, rate);
            reverb.Warm(roomFeed[..roomWarm]);
            reverb.Process(roomFeed[roomWarm..], wet.AsSpan(0, halfLength), roomWet);

            // The effects' output at half rate: room + echoes (the room's feed less the plain send).
            var effect = wet.AsSpan(0, halfLength);
            for (var j = 0; j < halfLength; j++) effect[j] += roomFeed[roomWarm + j] - dryFeed[roomWarm + j];

            // Mix: dry + effects, interpolated back to full rate.
            var peak = 0f;
            for (var i = 0; i < length; i++)
            {
                var j = i >> 1;
                var e = (i & 1) == 0 ? effect[j] : 0.5f * (effect[j] + effect[j + 1]);
                var v = dry[from + i] + e;
                output[2 * (from + i) + channel] = v;
                var a = MathF.Abs(v);
                if (a > peak) peak = a;
            }
            return peak;
        }
        finally
        {
            pool.Return(half);
            pool.Return(feed);
            pool.Return(wet);
        }
    }
}
