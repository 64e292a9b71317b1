using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Audio;

/// <summary>
/// The start-up shared by the two audio players of the boot scene: each plays on channels of its
/// own object, is reached through the static <see cref="instance"/> (the first to start wins; a
/// later copy destroys itself), and on start reads the settings record and mutes its channels by
/// its switch (<see cref="SetAudioActive"/>, called again whenever a switch changes).
/// </summary>
public abstract class AudioPlayer<T> : Component where T : AudioPlayer<T>
{
    private static T? _instance;

    /// <summary>The live player (null before boot has run its first frame).</summary>
    public static T? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public SettingSaveLoadData? settingData;

    /// <summary>The channel on this object (added when missing), which never plays by itself.</summary>
    protected AudioSource OwnChannel(AudioSource? given)
    {
        var channel = given ?? GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        channel.playOnAwake = false;
        return channel;
    }

    protected override void Start()
    {
        if (!LiveInstance.Claim(ref _instance, (T)this)) return;
        settingData = DataPlayer.GetModule<SettingSaveLoadData>();
        SetAudioActive();
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, (T)this);
    }

    /// <summary>Mutes or unmutes the channels by the settings' switch.</summary>
    public abstract void SetAudioActive();
}
