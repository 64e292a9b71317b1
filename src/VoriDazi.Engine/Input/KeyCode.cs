namespace VoriDazi.Engine;

/// <summary>The keys the game reacts to. <see cref="Back"/> is the phone's back key (Esc on the desktop).</summary>
public enum KeyCode
{
    None = 0,
    Back,
    Space,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
}
