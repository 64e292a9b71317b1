using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Audio;

/// <summary>
/// Plays one background track at a time on the music channel. The channel is muted while the music
/// switch of the settings is off (a track started then still plays, silently, so switching music on
/// makes it audible at once); with <see cref="muteBGMusic"/> no track is ever started. Reached
/// through <see cref="instance"/>.
/// </summary>
public sealed class MusicManager : AudioPlayer<MusicManager>
{
    /// <summary>The music channel.</summary>
    public AudioSource? audioBG;

    /// <summary>Tracks by <see cref="MusicType"/> number, loaded when first played.</summary>
    public readonly AudioClip?[] backGroundMusic = new AudioClip?[Enum.GetValues<MusicType>().Length];

    /// <summary>When set (in the scene), no music is ever started.</summary>
    public bool muteBGMusic;

    /// <summary>The track last started (null before any).</summary>
    public MusicType? currentTrack;

    protected override void Awake()
    {
        audioBG = OwnChannel(audioBG);
    }

    public AudioClip? GetClip(MusicType musicType)
    {
        var i = (int)musicType;
        if (i < 0 || i >= backGroundMusic.Length) return null;
        return backGroundMusic[i] ??= LoadResourceController.GetMusic(musicType);
    }

    /// <summary>Stops the channel, then (unless music is switched off for the scene) starts the track at the volume.</summary>
    public void OnPlayMusic(MusicType musicType, float volume, bool isLoop)
    {
        if (audioBG is null) return;
        audioBG.Stop();
        if (muteBGMusic) return;
        audioBG.volume = volume;
        audioBG.clip = GetClip(musicType);
        audioBG.loop = isLoop;
        currentTrack = musicType;
        audioBG.Play();
    }

    public void StopBGMusic() => audioBG?.Stop();

    /// <summary>Sets the channel's volume; the track keeps playing.</summary>
    public void SetVolume(float value)
    {
        if (audioBG is not null) audioBG.volume = value;
    }

    public void PauseBGMusic() => audioBG?.Pause();

    public void UnPauseBGMusic() => audioBG?.UnPause();

    /// <summary>Mutes the channel while the music switch is off, unmutes it while it is on.</summary>
    public override void SetAudioActive()
    {
        settingData ??= DataPlayer.GetModule<SettingSaveLoadData>();
        if (audioBG is not null) audioBG.mute = settingData is not null && !settingData.GetMusic();
    }

    /// <summary>Raises a source's volume frame by frame (scaled time) to <paramref name="maxVolume"/>.</summary>
    public RoutineHandle FadeSoundOn(AudioSource source, float fadeTime, float minVolume, float maxVolume) =>
        StartRoutine(FadeOn(source, fadeTime, minVolume, maxVolume));

    /// <summary>Lowers a source's volume frame by frame (scaled time) and stops it once nearly silent.</summary>
    public RoutineHandle FadeSoundOff(AudioSource source, float fadeTime, float minVolume, float maxVolume) =>
        StartRoutine(FadeOff(source, fadeTime, minVolume, maxVolume));

    private static IEnumerator FadeOn(AudioSource source, float fadeTime, float minVolume, float maxVolume)
    {
        var t = minVolume;
        while (t < fadeTime * maxVolume)
        {
            yield return null;
            t += Time.deltaTime;
            if (EngineObject.IsAlive(source)) source.volume = t / fadeTime;
        }
    }

    private static IEnumerator FadeOff(AudioSource source, float fadeTime, float minVolume, float maxVolume)
    {
        var t = fadeTime * maxVolume;
        while (minVolume < t)
        {
            yield return null;
            t -= Time.deltaTime;
            if (!EngineObject.IsAlive(source)) yield break;
            source.volume = t / fadeTime;
            if (source.volume < 0.01f) source.Stop();
        }
    }
}
