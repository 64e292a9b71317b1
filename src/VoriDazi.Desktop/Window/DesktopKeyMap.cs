using Raylib_cs;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Window;

/// <summary>Which keyboard keys reach the game as which keys.</summary>
internal static class DesktopKeyMap
{
    /// <summary>Keys sent once per press (holding Enter must not confirm twice).</summary>
    public static readonly (KeyboardKey Key, KeyCode Code)[] Pressed =
    {
        (KeyboardKey.Escape, KeyCode.Back),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Enter),
        (KeyboardKey.KpEnter, KeyCode.Enter),
        (KeyboardKey.Tab, KeyCode.Tab),
    };

    /// <summary>Editing and navigation keys, which also repeat while held.</summary>
    public static readonly (KeyboardKey Key, KeyCode Code)[] Repeating =
    {
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Left, KeyCode.Left),
        (KeyboardKey.Right, KeyCode.Right),
        (KeyboardKey.Up, KeyCode.Up),
        (KeyboardKey.Down, KeyCode.Down),
        (KeyboardKey.Home, KeyCode.Home),
        (KeyboardKey.End, KeyCode.End),
    };
}
