/*
 * Checks the two key tables together, since a key in both Pressed and Repeating would be mapped
 * twice.
 */
using Raylib_cs;
using VoriDazi.Desktop.Window;
using VoriDazi.Engine;

namespace VoriDazi.Desktop.Tests.Rendering;

public class DesktopKeyMapTests
{
    [Fact]
    public void EveryGameKeyHasAKeyboardKeyAndNoKeyIsMappedTwice()
    {
        var all = DesktopKeyMap.Pressed.Concat(DesktopKeyMap.Repeating).ToList();
        // None stands for no key, so it is left out; several keyboard keys may share one code.
        foreach (var code in Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None))
            Assert.Contains(all, m => m.Code == code);
        // Equal counts mean no keyboard key occurs twice, within one table or across both.
        Assert.Equal(all.Count, all.Select(m => m.Key).Distinct().Count());
        // Esc is the back key; Enter confirms once per press, editing keys repeat.
        Assert.Contains((KeyboardKey.Escape, KeyCode.Back), DesktopKeyMap.Pressed);
        Assert.DoesNotContain(DesktopKeyMap.Repeating, m => m.Code is KeyCode.Enter or KeyCode.Back);
        Assert.Contains(DesktopKeyMap.Repeating, m => m.Code == KeyCode.Backspace);
    }
}
