namespace VoriDazi.Engine;

/// <summary>
/// Plays clips through the engine's <see cref="AudioMixer"/>: one main clip (<see cref="Play"/>,
/// <see cref="PlayDelayed"/>) and any number of overlapping one-shots (<see cref="PlayOneShot"/>).
/// Volume, mute and pitch act at once on everything this source is playing, one-shots included.
/// Disabling or destroying the source stops all of its sounds; with <see cref="playOnAwake"/> it
/// starts its clip each time it becomes enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly AudioChannel _channel = new();
    private AudioMixer? _mixer;
    private float _pendingTime;

    /// <summary>The clip <see cref="Play"/> starts. Changing it does not touch what already plays.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Starts <see cref="clip"/> whenever the source becomes enabled (default off).</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Loudness 0..1 of everything this source plays (main clip and one-shots), applied live.</summary>
    public float volume
    {
        get => _channel.volume;
        set
        {
            var v = AudioMixer.Sanitize01(value);
            lock (Gate) _channel.volume = v;
        }
    }

    /// <summary>Silences this source; its sounds keep moving on, so unmuting resumes mid-clip.</summary>
    public bool mute
    {
        get => _channel.mute;
        set { lock (Gate) _channel.mute = value; }
    }

    /// <summary>Whether the main clip starts over when it ends (one-shots never loop). Applied live.</summary>
    public bool loop
    {
        get => _channel.loop;
        set { lock (Gate) _channel.loop = value; }
    }

    /// <summary>Playback speed and pitch together: 1 is normal, 2 an octave up at double speed (0..8).</summary>
    public float pitch
    {
        get => _channel.pitch;
        set
        {
            var p = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 8f);
            lock (Gate) _channel.pitch = p;
        }
    }

    /// <summary>
    /// True while any sound of this source plays or waits for its delayed start; false when paused,
    /// stopped, or everything has ended.
    /// </summary>
    public bool isPlaying => _mixer is not null && _mixer.IsPlaying(_channel);

    /// <summary>
    /// Position of the main clip in seconds. Set while it plays (or is paused) to jump there; set
    /// while stopped to choose where the next <see cref="Play"/> begins.
    /// </summary>
    public float time
    {
        get => _mixer is not null && _mixer.TryGetTime(_channel, out var t) ? t : _pendingTime;
        set
        {
            var t = float.IsNaN(value) || value < 0 ? 0f : value;
            if (_mixer is null || !_mixer.SetTime(_channel, t)) _pendingTime = t;
        }
    }

    private AudioMixer Mixer => _mixer ??= GameEngine.Current.Audio;

    // Until the source first plays no voice reads its channel, so its own object is lock enough.
    private object Gate => (object?)_mixer?.gate ?? _channel;

    /// <summary>Starts <see cref="clip"/> from the beginning (replacing the main clip if it played), and resumes a paused source.</summary>
    public void Play() => StartMain(0);

    /// <summary>Starts <see cref="clip"/> after <paramref name="seconds"/> of real time, whatever <see cref="Time.timeScale"/> is.</summary>
    public void PlayDelayed(float seconds) =>
        StartMain(float.IsNaN(seconds) || seconds <= 0 ? 0 : (long)Math.Round(seconds * (double)AudioMixer.OutputSampleRate));

    /// <summary>
    /// Plays <paramref name="oneShotClip"/> once on top of whatever this source plays, at
    /// <see cref="volume"/> × <paramref name="volumeScale"/>. Each one-shot is independent;
    /// <see cref="Stop"/> ends them all.
    /// </summary>
    public void PlayOneShot(AudioClip oneShotClip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShotClip);
        if (!CanPlay()) return;
        Mixer.PlayOneShot(_channel, oneShotClip, AudioMixer.Sanitize01(volumeScale));
    }

    /// <summary>Stops the main clip, a pending delayed start and every one-shot of this source.</summary>
    public void Stop()
    {
        _mixer?.Stop(_channel);
    }

    /// <summary>Holds every sound of this source where it is (a delayed start stops counting down).</summary>
    public void Pause()
    {
        lock (Gate) _channel.paused = true;
    }

    public void UnPause()
    {
        lock (Gate) _channel.paused = false;
    }

    private void StartMain(long delayFrames)
    {
        if (clip is null || !CanPlay()) return;
        var start = _pendingTime * (double)clip.sampleRate;
        _pendingTime = 0;
        Mixer.Play(_channel, clip, delayFrames, start);
    }

    // A source that is not enabled in an active object stays silent, as a disabled one would be stopped anyway.
    private bool CanPlay() => isActiveAndEnabled && !IsDestroyRequested;

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
