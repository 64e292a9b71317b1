namespace VoriDazi.Game.Persistence;

/// <summary>
/// The data module of the desktop window's mode and size, under "KeyUtils.WindowSetting". Nothing
/// is written until the player changes something, so a store without it opens the default window.
/// </summary>
public sealed class WindowSettingSaveLoadData
{
    private readonly WindowSettingData windowSetting;

    public WindowSettingSaveLoadData()
    {
        windowSetting = RecordStore.Load(KeyUtils.WindowSetting, () => new WindowSettingData(), writeBack: false);
    }

    public bool GetFullscreen() => windowSetting.isFullscreen;

    /// <summary>The stored window size, or null when none (or a nonsensical one) was stored.</summary>
    public (int width, int height)? GetWindowSize() =>
        windowSetting.width > 0 && windowSetting.height > 0 ? (windowSetting.width, windowSetting.height) : null;

    public void SetFullscreen(bool fullscreen)
    {
        windowSetting.isFullscreen = fullscreen;
        Save();
    }

    /// <summary>Stores the mode and the size the window has when not full screen.</summary>
    public void SetWindow(bool fullscreen, int width, int height)
    {
        windowSetting.isFullscreen = fullscreen;
        windowSetting.width = width;
        windowSetting.height = height;
        Save();
    }

    private void Save() => RecordStore.Save(KeyUtils.WindowSetting, windowSetting);
}
