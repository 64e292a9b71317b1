using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Audio;

/// <summary>
/// Plays every sound effect: short effects overlap on one shared effects channel, the shower loops
/// on a channel of its own. Sounds are named by <see cref="SoundUI"/>, <see cref="SoundGamePlay"/>
/// and the click-item clicks; their clips come from the resources ("Audio/SoundUI/sfx_ui_button",
/// ...), each loaded when first needed and kept in the tables by number. Both channels are muted
/// while the sound switch of the settings is off. Reached through <see cref="instance"/>.
/// </summary>
public sealed class SoundManager : AudioPlayer<SoundManager>
{
    /// <summary>The shared effects channel.</summary>
    public AudioSource? audioFX;

    /// <summary>The shower channel, holding the shower clip.</summary>
    public AudioSource? showerAudio;

    public readonly AudioClip?[] uiSFX = new AudioClip?[Enum.GetValues<SoundUI>().Length - 1];
    public readonly AudioClip?[] gameplaySFX = new AudioClip?[Enum.GetValues<SoundGamePlay>().Length - 1];
    public readonly AudioClip?[] clickItemSFX = new AudioClip?[Enum.GetValues<SoundClickItem>().Length - 1];

    /// <summary>Set while <see cref="OnPlaySoundUIHaveDelay"/> is in its quiet window.</summary>
    public bool isPlaySound;

    /// <summary>Set while <see cref="OnPlaySoundGameplayDelay"/> is in its quiet window.</summary>
    public bool isPlaySFXGAMEPLAYSound;

    private readonly bool[] _uiLoaded = new bool[Enum.GetValues<SoundUI>().Length - 1];
    private readonly bool[] _gameplayLoaded = new bool[Enum.GetValues<SoundGamePlay>().Length - 1];
    private readonly bool[] _clickLoaded = new bool[Enum.GetValues<SoundClickItem>().Length - 1];

    protected override void Awake()
    {
        audioFX = OwnChannel(audioFX);
    }

    // ---- clip tables ----

    public AudioClip? GetClip(SoundUI sound)
    {
        var i = (int)sound;
        if (i < 0 || i >= uiSFX.Length) return null;
        if (!_uiLoaded[i])
        {
            uiSFX[i] ??= LoadResourceController.GetSoundUI(sound);
            _uiLoaded[i] = true;
        }
        return uiSFX[i];
    }

    public AudioClip? GetClip(SoundGamePlay sound)
    {
        var i = (int)sound;
        if (i < 0 || i >= gameplaySFX.Length) return null;
        if (!_gameplayLoaded[i])
        {
            gameplaySFX[i] ??= LoadResourceController.GetSoundGamePlay(sound);
            _gameplayLoaded[i] = true;
        }
        return gameplaySFX[i];
    }

    public AudioClip? GetClip(SoundClickItem sound)
    {
        var i = (int)sound;
        if (i < 0 || i >= clickItemSFX.Length) return null;
        if (!_clickLoaded[i])
        {
            clickItemSFX[i] ??= LoadResourceController.LoadFromResource<AudioClip>(SoundLibrary.PathOf(sound), " ");
            _clickLoaded[i] = true;
        }
        return clickItemSFX[i];
    }

    // ---- effects ----

    /// <summary>Plays a UI sound as a one-shot on the effects channel at the volume (first stopping the channel when asked).</summary>
    public void OnPlaySoundUI(SoundUI playSoundType, float volume, bool isStopMusicIsPlaying)
    {
        if (audioFX is null) return;
        if (isStopMusicIsPlaying) audioFX.Stop();
        if (playSoundType == SoundUI.NONE) return;
        audioFX.volume = volume;
        PlayOneShot(GetClip(playSoundType));
    }

    /// <summary>Plays a gameplay sound as a one-shot on the effects channel at the volume (first stopping the channel when asked).</summary>
    public void OnPlaySoundGamePlay(SoundGamePlay playSoundType, float volume, bool isStopMusicIsPlaying)
    {
        if (audioFX is null) return;
        if (isStopMusicIsPlaying) audioFX.Stop();
        if (playSoundType == SoundGamePlay.NONE) return;
        audioFX.volume = volume;
        PlayOneShot(GetClip(playSoundType));
    }

    /// <summary>
    /// Makes the gameplay sound the effects channel's own clip (not looping) and starts it after
    /// the delay; whatever the channel played as its own clip is replaced, one-shots play on.
    /// </summary>
    public void OnPlaySoundHaveDelay(SoundGamePlay playSoundType, float volume, bool isStopMusicIsPlaying, float timDelay)
    {
        if (audioFX is null) return;
        if (isStopMusicIsPlaying) audioFX.Stop();
        if (playSoundType == SoundGamePlay.NONE) return;
        audioFX.volume = volume;
        audioFX.clip = GetClip(playSoundType);
        audioFX.loop = false;
        audioFX.PlayDelayed(timDelay);
    }

    /// <summary>A UI one-shot that stays quiet for <paramref name="timeDelay"/> real seconds after it played: calls meanwhile are dropped.</summary>
    public void OnPlaySoundUIHaveDelay(SoundUI playSoundType, float volume, float timeDelay)
    {
        if (playSoundType == SoundUI.NONE || isPlaySound) return;
        isPlaySound = true;
        StartRoutine(ClearAfter(timeDelay, ui: true));
        if (audioFX is null) return;
        audioFX.volume = volume;
        PlayOneShot(GetClip(playSoundType));
    }

    /// <summary>The same quiet window for gameplay sounds, with a flag of its own.</summary>
    public void OnPlaySoundGameplayDelay(SoundGamePlay playSoundType, float volume, float timeDelay)
    {
        if (playSoundType == SoundGamePlay.NONE || isPlaySFXGAMEPLAYSound) return;
        isPlaySFXGAMEPLAYSound = true;
        StartRoutine(ClearAfter(timeDelay, ui: false));
        if (audioFX is null) return;
        audioFX.volume = volume;
        PlayOneShot(GetClip(playSoundType));
    }

    private IEnumerator ClearAfter(float seconds, bool ui)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (ui) isPlaySound = false;
        else isPlaySFXGAMEPLAYSound = false;
    }

    /// <summary>Stops the effects channel and plays one of the click-item clicks, chosen at random.</summary>
    public void PlayClickItemSound(float volume)
    {
        if (audioFX is null) return;
        audioFX.Stop();
        var pick = (SoundClickItem)EngineRandom.Range(0, clickItemSFX.Length);
        audioFX.volume = volume;
        PlayOneShot(GetClip(pick));
    }

    public void OnPlayShowerSound(float volume)
    {
        if (showerAudio is null) return;
        showerAudio.clip ??= LoadResourceController.GetSoundGamePlay(SoundGamePlay.SFX_GAMEPLAY_SHOWER);
        showerAudio.Stop();
        showerAudio.volume = volume;
        showerAudio.Play();
    }

    public void StopPlayShowerSound() => showerAudio?.Stop();

    public void StopAllSound() => audioFX?.Stop();

    public void MuteAllSound()
    {
        if (audioFX is not null) audioFX.mute = true;
    }

    public void UnMuteAllSound()
    {
        if (audioFX is not null) audioFX.mute = false;
    }

    /// <summary>Mutes the effects and shower channels while the sound switch is off, unmutes them while it is on.</summary>
    public override void SetAudioActive()
    {
        settingData ??= DataPlayer.GetModule<SettingSaveLoadData>();
        var mute = settingData is not null && !settingData.GetSound();
        if (audioFX is not null) audioFX.mute = mute;
        if (showerAudio is not null) showerAudio.mute = mute;
    }

    private void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null) audioFX?.PlayOneShot(clip);
    }
}
