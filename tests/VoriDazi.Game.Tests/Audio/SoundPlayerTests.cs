/*
 * Boots the game, calls the sound and music managers, then steps time and reads back channel
 * state, voice counts and the names of started clips. The mute settings have to be stored before
 * the boot, so the tests start through BootPlayers. A clip counts as started even on a muted
 * channel, which is why muting and playing are checked separately.
 */
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Audio;

/// <summary>The sound and music players on the boot scene: channels, throttles, mute rules, fades and clip names.</summary>
public sealed class SoundPlayerTests : BootedGameTest
{
    private SoundManager Sound => SoundManager.instance!;
    private MusicManager Music => MusicManager.instance!;

    /// <summary>
    /// Writes the settings only when something is switched off; with both on, the game boots on its
    /// defaults. In the stored JSON, key 0 is music and key 1 is sound, the reverse of the
    /// parameter order.
    /// </summary>
    private void BootPlayers(bool sound = true, bool music = true)
    {
        if (!sound || !music)
            prefs.SetString(KeyUtils.SettingData, $"{{\"0\":{(music ? "true" : "false")},\"1\":{(sound ? "true" : "false")},\"2\":true}}");
        Boot();
        Frames(1);
    }

    /// <summary>
    /// Counts starts since the boot by exact clip name, so a second play raises the result from 1
    /// to 2.
    /// </summary>
    private int Count(string name) => StartedSounds().Count(n => n == name);

    [Fact]
    public void Ten_throttled_calls_within_a_tenth_of_a_second_play_once_and_a_call_after_the_window_plays_again()
    {
        BootPlayers();
        Time.timeScale = 0f; // the window counts real time

        // The ten calls are 0.01 s apart, so the last comes 0.09 s after the first, well inside
        // the 0.2 s window.
        for (var i = 0; i < 10; i++)
        {
            Sound.OnPlaySoundUIHaveDelay(SoundUI.SFX_UI_COINCOLLECT, 0.75f, 0.2f);
            engine.Step(0.01f);
        }
        Assert.Equal(1, Count("SFX_UI_COINCOLLECT"));
        Assert.True(Sound.isPlaySound);

        while (Time.unscaledTime < 1f / 60f + 0.25f) engine.Step(Frame);
        // Real time is now at least 0.267 s, past the window that the first call opened just after
        // the boot frame.
        Sound.OnPlaySoundUIHaveDelay(SoundUI.SFX_UI_COINCOLLECT, 0.75f, 0.2f);
        Assert.Equal(2, Count("SFX_UI_COINCOLLECT"));
    }

    [Fact]
    public void The_gameplay_throttle_has_a_flag_of_its_own()
    {
        BootPlayers();
        // The UI throttle is held for 1 s here, yet the first gameplay sound must still play. The
        // second gameplay call is dropped by the gameplay throttle alone.
        Sound.OnPlaySoundUIHaveDelay(SoundUI.SFX_UI_COINCOLLECT, 1f, 1f);
        Sound.OnPlaySoundGameplayDelay(SoundGamePlay.SFX_GAMEPLAY_EAT, 1f, 1f);
        Sound.OnPlaySoundGameplayDelay(SoundGamePlay.SFX_GAMEPLAY_EAT, 1f, 1f);
        Sound.OnPlaySoundUIHaveDelay(SoundUI.NONE, 1f, 1f);

        Assert.Equal(1, Count("SFX_UI_COINCOLLECT"));
        Assert.Equal(1, Count("SFX_GAMEPLAY_EAT"));
        // 1.1 s outlasts both 1 s windows, so both flags must have cleared by themselves.
        Seconds(1.1f);
        Assert.False(Sound.isPlaySound);
        Assert.False(Sound.isPlaySFXGAMEPLAYSound);
    }

    [Fact]
    public void Of_two_sounds_in_one_frame_only_the_second_is_heard_when_it_stops_the_channel_first()
    {
        BootPlayers();
        Sound.OnPlaySoundUI(SoundUI.SFX_UI_WIN, 1f, false);
        Sound.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.5f, false);
        // Without the stop flag sounds overlap, so both voices are alive at once.
        Assert.Equal(2, engine.Audio.VoiceCount);

        Sound.OnPlaySoundUI(SoundUI.SFX_UI_LOSE, 0.75f, true);

        Assert.Equal(1, engine.Audio.VoiceCount);
        Assert.Equal(0.75f, Sound.audioFX!.volume);
        // NONE with the stop flag still silences the channel but returns without touching the
        // volume, which stays at 0.75 instead of becoming 0.2.
        Sound.OnPlaySoundGamePlay(SoundGamePlay.NONE, 0.2f, true);
        Assert.Equal(0, engine.Audio.VoiceCount);
        Assert.Equal(0.75f, Sound.audioFX.volume);
    }

    [Fact]
    public void A_delayed_sound_becomes_the_channel_clip_and_starts_after_its_delay_while_one_shots_play_on()
    {
        BootPlayers();
        Sound.OnPlaySoundUI(SoundUI.SFX_UI_WIN, 1f, false);
        // The last argument is the delay. The clip is assigned at once and already counts as a
        // voice while it waits, which gives two voices together with the win sound.
        Sound.OnPlaySoundHaveDelay(SoundGamePlay.SFX_GAMEPLAY_HEAL, 0.6f, false, 0.5f);

        Assert.Equal("SFX_GAMEPLAY_HEAL", Sound.audioFX!.clip!.name);
        Assert.False(Sound.audioFX.loop);
        Assert.Equal(2, engine.Audio.VoiceCount);
        Seconds(0.3f);
        Assert.Equal(0f, Sound.audioFX.time);
        // 0.6 s have now passed and the delay took 0.5 s, so the clip should be about 0.1 s in.
        Seconds(0.3f);
        Assert.InRange(Sound.audioFX.time, 0.05f, 0.15f);
        Assert.Equal(1, Count("SFX_GAMEPLAY_HEAL"));
    }

    [Fact]
    public void With_sound_off_both_effect_channels_are_muted_and_a_click_item_sound_still_plays_silently()
    {
        BootPlayers(sound: false);
        Assert.True(Sound.audioFX!.mute);
        Assert.True(Sound.showerAudio!.mute);

        Sound.PlayClickItemSound(0.5f);
        // Matches the prefix only, so the test does not depend on which click clip is picked.
        Assert.Single(StartedSounds(), n => n.StartsWith("SFX_CLICKITEM_", StringComparison.Ordinal));

        DataPlayer.GetModule<SettingSaveLoadData>()!.SetSound(true);
        // Saving the setting is followed by SetAudioActive, which brings the mute flags of both
        // channels in line with it.
        Sound.SetAudioActive();
        Assert.False(Sound.audioFX.mute);
        Assert.False(Sound.showerAudio.mute);
        // MuteAllSound acts on the effect channel and leaves the shower channel audible.
        Sound.MuteAllSound();
        Assert.True(Sound.audioFX.mute);
        Assert.False(Sound.showerAudio.mute);
    }

    [Fact]
    public void The_shower_loops_on_its_own_channel_at_its_volume()
    {
        BootPlayers();
        Sound.OnPlayShowerSound(0.35f);
        Assert.True(Sound.showerAudio!.isPlaying);
        Assert.True(Sound.showerAudio.loop);
        Assert.Equal(0.35f, Sound.showerAudio.volume);
        // StopAllSound does not reach the shower, which ends only through its own stop call.
        Sound.StopAllSound();
        Assert.True(Sound.showerAudio.isPlaying);
        Sound.StopPlayShowerSound();
        Assert.False(Sound.showerAudio.isPlaying);
    }

    [Fact]
    public void With_music_off_a_track_still_starts_on_the_muted_channel_and_is_heard_once_music_is_on()
    {
        BootPlayers(music: false);
        // The track must run while muted, because turning music on later only lifts the mute and
        // does not start a track.
        Music.OnPlayMusic(MusicType.M_BACKGROUND_HOMESCENE, 1f, true);

        Assert.True(Music.audioBG!.isPlaying);
        Assert.True(Music.audioBG.mute);

        DataPlayer.GetModule<SettingSaveLoadData>()!.SetMusic(true);
        Music.SetAudioActive();
        Assert.False(Music.audioBG.mute);
        Assert.True(Music.audioBG.isPlaying);
    }

    [Fact]
    public void With_the_scene_switch_muting_music_a_track_request_only_stops_the_channel()
    {
        BootPlayers();
        Music.OnPlayMusic(MusicType.M_BACKGROUND_HOMESCENE, 1f, true);
        Music.muteBGMusic = true;

        // The request stops the old track and goes no further, so currentTrack and the volume keep
        // their earlier values instead of taking the new track and 0.4.
        Music.OnPlayMusic(MusicType.M_BACKGROUND_GAMEPLAY, 0.4f, true);

        Assert.False(Music.audioBG!.isPlaying);
        Assert.Equal(MusicType.M_BACKGROUND_HOMESCENE, Music.currentTrack);
        Assert.Equal(1f, Music.audioBG.volume);
    }

    [Fact]
    public void Volume_pause_and_resume_act_on_the_playing_track()
    {
        BootPlayers();
        Music.OnPlayMusic(MusicType.M_BACKGROUND_HOMESCENE, 1f, true);
        Music.SetVolume(0.5f);
        Assert.Equal(0.5f, Music.audioBG!.volume);
        Music.PauseBGMusic();
        Assert.False(Music.audioBG.isPlaying);
        // A paused source and a stopped one both report isPlaying as false; playing again after
        // UnPauseBGMusic is what shows the track was only paused.
        Music.UnPauseBGMusic();
        Assert.True(Music.audioBG.isPlaying);
        Music.StopBGMusic();
        Assert.False(Music.audioBG.isPlaying);
    }

    [Fact]
    public void Fading_a_source_off_over_one_second_stops_it_once_it_is_nearly_silent()
    {
        BootPlayers();
        Music.OnPlayMusic(MusicType.M_BACKGROUND_HOMESCENE, 1f, true);

        var source = Music.audioBG!;
        // The volume falls by 1 per second, so it is near 0.5 at the halfway check. The source has
        // to be stopped, not just quiet, after 1.02 s.
        Music.FadeSoundOff(source, 1f, 0f, 1f);
        Seconds(0.5f);
        Assert.InRange(source.volume, 0.45f, 0.55f);
        Assert.True(source.isPlaying);
        Seconds(0.52f);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Fading_a_source_on_raises_it_to_the_top_volume()
    {
        BootPlayers();
        var source = Music.audioBG!;
        source.volume = 0f;
        // The 2 s is the time for a full climb from 0 to 1, not for reaching the top value. The
        // volume rises by 0.5 per second, so it is 0.25 after 0.5 s and reaches 0.5 after about 1
        // s. The upper limit of 0.52 leaves room for a last step that overshoots.
        Music.FadeSoundOn(source, 2f, 0f, 0.5f);
        Seconds(0.5f);
        Assert.InRange(source.volume, 0.22f, 0.28f);
        Seconds(0.6f);
        Assert.InRange(source.volume, 0.5f, 0.52f);
    }

    [Fact]
    public void Every_sound_clip_is_named_after_its_value_as_the_debug_snapshot_reports_it()
    {
        BootPlayers();
        // A missing clip gives a null name and fails the comparison with the enum value's name, so
        // adding a value without a clip of the same name breaks this test.
        foreach (var ui in Enum.GetValues<SoundUI>().Where(v => v != SoundUI.NONE))
            Assert.Equal(ui.ToString(), Sound.GetClip(ui)?.name);
        foreach (var gameplay in Enum.GetValues<SoundGamePlay>().Where(v => v != SoundGamePlay.NONE))
            Assert.Equal(gameplay.ToString(), Sound.GetClip(gameplay)?.name);
        foreach (var click in Enum.GetValues<SoundClickItem>().Where(v => v != SoundClickItem.NONE))
            Assert.Equal(click.ToString(), Sound.GetClip(click)?.name);
        Assert.Null(Sound.GetClip(SoundUI.NONE));
    }
}
