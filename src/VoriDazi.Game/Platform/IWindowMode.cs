namespace VoriDazi.Game.Platform;

/// <summary>
/// The desktop's window, switched between full screen and a window by the settings popup. Phones
/// and headless runs have none, and the popup then leaves its full-screen switch out.
/// </summary>
public interface IWindowMode
{
    bool isFullscreen { get; }

    void SetFullscreen(bool fullscreen);
}
