namespace VoriDazi.Game.Content;

/// <summary>Which table a synthesised clip belongs to.</summary>
public enum SoundKind
{
    /// <summary><c>SoundUI</c>: interface sounds, under "Audio/SoundUI/".</summary>
    UI,

    /// <summary><c>SoundGamePlay</c>: arcade and pet sounds, under "Audio/SoundGamePlay/".</summary>
    GamePlay,

    /// <summary><c>SoundClickItem</c>: wardrobe clicks, under "Audio/SoundClickItem/".</summary>
    ClickItem,

    /// <summary><c>MusicType</c>: music tracks, under "Audio/Music/".</summary>
    Music,
}
