namespace VoriDazi.Engine;

/// <summary>
/// Mixes every playing clip into the stereo stream the platform sends to the sound device.
/// <para>
/// The game talks to it on the main thread (through <see cref="AudioSource"/> or
/// <see cref="PlayOneShot"/>); the device calls <see cref="Mix"/> from its own thread. Both sides
/// take one lock, held only for the few microseconds a buffer takes to mix, and <see cref="Mix"/>
/// allocates nothing. Every voice reads its source's volume, mute and pitch as it is mixed, so a
/// change is heard in the next buffer the device asks for.
/// </para>
/// <para>
/// With no device attached (headless runs, tests, a machine without sound) <see cref="Tick"/>
/// moves the voices on by the real frame time instead, so clips still end, delays still run out
/// and <see cref="AudioSource.isPlaying"/> tells the truth.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Frames per second of the mixed output.</summary>
    public const int OutputSampleRate = 44100;

    /// <summary>Voices mixed at once; past this the oldest one-shot gives way to a new sound.</summary>
    public const int MaxVoices = 128;

    /// <summary>How many entries <see cref="StartedSounds"/> keeps.</summary>
    public const int StartedSoundsCapacity = StartedSoundLog.Capacity;

    internal readonly object gate = new();
    private readonly List<AudioVoice> _voices = new(MaxVoices);
    private readonly StartedSoundLog _log = new();
    private float _masterVolume = 1f;
    private bool _masterMute;
    private volatile bool _deviceAttached;
    private double _tickCarry;
    private long _serial;

    /// <summary>Volume of everything, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            var v = Sanitize01(value);
            lock (gate) _masterVolume = v;
        }
    }

    /// <summary>Silences everything; voices keep moving on while muted.</summary>
    public bool MasterMute
    {
        get => _masterMute;
        set { lock (gate) _masterMute = value; }
    }

    /// <summary>
    /// True while a sound device pulls audio through <see cref="Mix"/>; then <see cref="Tick"/> does
    /// nothing, since the device's demand is what moves playback on.
    /// </summary>
    public bool DeviceAttached
    {
        get => _deviceAttached;
        set
        {
            lock (gate)
            {
                _deviceAttached = value;
                _tickCarry = 0;
            }
        }
    }

    /// <summary>Voices in the mixer: playing, paused or waiting for a delayed start.</summary>
    public int VoiceCount
    {
        get { lock (gate) return _voices.Count; }
    }

    /// <summary>
    /// The sounds started, oldest first, at most the last <see cref="StartedSoundsCapacity"/>: the
    /// clip's name and its volume at the start (source volume × one-shot scale, before mute and
    /// master). A copy, safe to keep.
    /// </summary>
    public IReadOnlyList<StartedSound> StartedSounds
    {
        get { lock (_log) return _log.Snapshot(); }
    }

    /// <summary>Every sound started so far, including those that fell out of <see cref="StartedSounds"/>.</summary>
    public long StartedSoundCount
    {
        get { lock (_log) return _log.Total; }
    }

    public void ClearStartedSounds()
    {
        lock (_log) _log.Clear();
    }

    /// <summary>
    /// Plays a clip once, belonging to no source (so only <see cref="StopAll"/> stops it).
    /// It overlaps whatever else plays.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = Sanitize01(volume);
        Record(clip, v);
        lock (gate) AddVoice(Rent(clip, null, v, oneShot: true));
    }

    /// <summary>Stops every voice of every source.</summary>
    public void StopAll()
    {
        lock (gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--) RemoveVoiceAt(i);
        }
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, ...) with the next stretch of the
    /// mix and moves every voice on by as many frames. Called by the device thread; allocates nothing.
    /// </summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var frames = interleavedStereo.Length / 2;
        if (frames == 0) return;
        var output = interleavedStereo[..(frames * 2)];
        lock (gate) Render(output, frames);
        for (var i = 0; i < output.Length; i++)
        {
            var s = output[i];
            if (s > 1f) output[i] = 1f;
            else if (s < -1f) output[i] = -1f;
        }
    }

    /// <summary>
    /// Moves playback on by a frame's real duration when no device is attached (the engine calls it
    /// every frame with the unscaled delta time, so the time scale has no effect on sound).
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        if (_deviceAttached || !(realDeltaSeconds > 0)) return;
        lock (gate)
        {
            if (_deviceAttached) return;
            _tickCarry += (double)realDeltaSeconds * OutputSampleRate;
            var frames = (long)Math.Floor(_tickCarry + 1e-6);
            if (frames <= 0) return;
            _tickCarry = Math.Max(0, _tickCarry - frames);
            while (frames > 0)
            {
                var chunk = (int)Math.Min(frames, int.MaxValue / 4);
                Render(Span<float>.Empty, chunk);
                frames -= chunk;
            }
        }
    }

    // ---- used by AudioSource (main thread) ----

    internal void Play(AudioChannel channel, AudioClip clip, long delayFrames, double startFrame)
    {
        Record(clip, channel.volume);
        lock (gate)
        {
            if (channel.main is { } old) RemoveVoice(old);
            channel.paused = false;
            var voice = Rent(clip, channel, 1f, oneShot: false);
            voice.position = Math.Clamp(startFrame, 0, Math.Max(0, clip.frameCount - 1));
            voice.delayFrames = Math.Max(0, delayFrames);
            AddVoice(voice);
            channel.main = voice;
        }
    }

    internal void PlayOneShot(AudioChannel channel, AudioClip clip, float scale)
    {
        Record(clip, channel.volume * scale);
        lock (gate) AddVoice(Rent(clip, channel, scale, oneShot: true));
    }

    internal void Stop(AudioChannel channel)
    {
        lock (gate)
        {
            channel.paused = false;
            if (channel.voiceCount == 0) return;
            for (var i = _voices.Count - 1; i >= 0; i--)
                if (_voices[i].channel == channel) RemoveVoiceAt(i);
        }
    }

    internal bool IsPlaying(AudioChannel channel)
    {
        lock (gate) return !channel.paused && channel.voiceCount > 0;
    }

    /// <summary>Position of the channel's main voice in seconds; false when it has none.</summary>
    internal bool TryGetTime(AudioChannel channel, out float seconds)
    {
        lock (gate)
        {
            var v = channel.main;
            seconds = v is null ? 0f : (float)(v.position / v.clip.sampleRate);
            return v is not null;
        }
    }

    /// <summary>Moves the channel's main voice to a position; false when it has none.</summary>
    internal bool SetTime(AudioChannel channel, float seconds)
    {
        lock (gate)
        {
            var v = channel.main;
            if (v is null) return false;
            v.position = Math.Clamp(seconds * (double)v.clip.sampleRate, 0, Math.Max(0, v.clip.frameCount - 1));
            return true;
        }
    }

    // ---- internals (under the lock) ----

    private void Record(AudioClip clip, float volume)
    {
        lock (_log) _log.Add(new StartedSound(clip.name, volume));
    }

    /// <summary>Voices that finished, kept for the next sounds so playing one allocates nothing once warm.</summary>
    private readonly Stack<AudioVoice> _freeVoices = new(MaxVoices);

    /// <summary>A voice for the clip from the free ones (or a new one), reset. Call under the lock.</summary>
    private AudioVoice Rent(AudioClip clip, AudioChannel? channel, float scale, bool oneShot)
    {
        if (!_freeVoices.TryPop(out var v)) return new AudioVoice { clip = clip, channel = channel, scale = scale, oneShot = oneShot };
        v.clip = clip;
        v.channel = channel;
        v.scale = scale;
        v.oneShot = oneShot;
        v.position = 0;
        v.delayFrames = 0;
        v.serial = 0;
        return v;
    }

    private void AddVoice(AudioVoice voice)
    {
        if (_voices.Count >= MaxVoices) RemoveVoiceAt(OldestVoiceIndex());
        voice.serial = ++_serial;
        _voices.Add(voice);
        if (voice.channel is { } ch) ch.voiceCount++;
    }

    private int OldestVoiceIndex()
    {
        int oldest = -1, oldestOneShot = -1;
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (oldest < 0 || v.serial < _voices[oldest].serial) oldest = i;
            if (v.oneShot && (oldestOneShot < 0 || v.serial < _voices[oldestOneShot].serial)) oldestOneShot = i;
        }
        return oldestOneShot >= 0 ? oldestOneShot : oldest;
    }

    private void RemoveVoice(AudioVoice voice)
    {
        var i = _voices.IndexOf(voice);
        if (i >= 0) RemoveVoiceAt(i);
    }

    private void RemoveVoiceAt(int i)
    {
        var v = _voices[i];
        var last = _voices.Count - 1;
        _voices[i] = _voices[last];
        _voices.RemoveAt(last);
        if (v.channel is { } ch)
        {
            ch.voiceCount--;
            if (ch.main == v) ch.main = null;
        }
        v.channel = null;
        if (_freeVoices.Count < MaxVoices) _freeVoices.Push(v);
    }

    /// <summary>Adds <paramref name="frames"/> of every voice into <paramref name="output"/>, or only moves them on when it is empty.</summary>
    private void Render(Span<float> output, int frames)
    {
        var master = _masterMute ? 0f : _masterVolume;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            var ch = v.channel;
            if (ch is not null && ch.paused) continue;

            var start = 0;
            if (v.delayFrames > 0)
            {
                if (v.delayFrames >= frames)
                {
                    v.delayFrames -= frames;
                    continue;
                }
                start = (int)v.delayFrames;
                v.delayFrames = 0;
            }

            var gain = master * v.scale * (ch is null ? 1f : ch.mute ? 0f : ch.volume);
            var pitch = ch?.pitch ?? 1f;
            var step = (double)v.clip.sampleRate / OutputSampleRate * pitch;
            var loop = !v.oneShot && ch is not null && ch.loop;

            var ended = output.IsEmpty || gain == 0f
                ? Advance(v, frames - start, step, loop)
                : Write(v, output, start, frames, step, loop, gain);
            if (ended) RemoveVoiceAt(i);
        }
    }

    /// <summary>Moves a voice on without sound. Returns true when it has ended.</summary>
    private static bool Advance(AudioVoice v, int frames, double step, bool loop)
    {
        double length = v.clip.frameCount;
        if (length == 0) return true;
        var pos = v.position + frames * step;
        if (pos >= length)
        {
            if (!loop) return true;
            pos %= length;
        }
        v.position = pos;
        return false;
    }

    /// <summary>Adds a voice's samples, linearly interpolated, into the output. Returns true when it has ended.</summary>
    private static bool Write(AudioVoice v, Span<float> output, int start, int frames, double step, bool loop, float gain)
    {
        var clip = v.clip;
        var length = clip.frameCount;
        if (length == 0) return true;
        var s = clip.sampleArray;
        var pos = v.position;
        var stereo = clip.channels == 2;

        for (var f = start; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop) return true;
                pos %= length;
            }
            var i0 = (int)pos;
            var t = (float)(pos - i0);
            var i1 = i0 + 1;
            if (i1 >= length) i1 = loop ? 0 : i0;

            float l, r;
            if (stereo)
            {
                var a = i0 * 2;
                var b = i1 * 2;
                l = s[a] + (s[b] - s[a]) * t;
                r = s[a + 1] + (s[b + 1] - s[a + 1]) * t;
            }
            else
            {
                l = r = s[i0] + (s[i1] - s[i0]) * t;
            }
            output[f * 2] += l * gain;
            output[f * 2 + 1] += r * gain;
            pos += step;
        }

        if (pos >= length)
        {
            if (!loop) return true;
            pos %= length;
        }
        v.position = pos;
        return false;
    }

    internal static float Sanitize01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
