using System.Text.Json;
using VoriDazi.Desktop.Platform;
using VoriDazi.Engine;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Desktop.Tests.Settings;

/// <summary>The settings popup in the real window, and how the window opens from the stored setting and the command line.</summary>
public sealed class SettingsWindowTests
{
    public static TheoryData<string[], string?, int, int, bool> Openings => new()
    {
        // Nothing stored: the command line's (default) size.
        { [], null, 540, 960, false },
        // Stored: the last mode and size.
        { [], "{\"0\":true,\"1\":600,\"2\":1000}", 600, 1000, true },
        { [], "{\"0\":false,\"1\":450,\"2\":800}", 450, 800, false },
        // A stored size out of range keeps the default size, not the mode.
        { [], "{\"0\":true,\"1\":20,\"2\":99999}", 540, 960, true },
        // Unreadable: as if nothing were stored.
        { [], "{broken", 540, 960, false },
        // The command line wins over what is stored.
        { ["--window", "720x1280"], "{\"0\":true,\"1\":600,\"2\":1000}", 720, 1280, false },
        { ["--fullscreen"], "{\"0\":false,\"1\":600,\"2\":1000}", 540, 960, true },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_window_opens_as_stored_unless_the_command_line_says_otherwise(string[] args, string? stored, int width, int height,
        bool fullscreen)
    {
        var store = new MemoryPreferenceStore();
        if (stored is not null) store.SetString(KeyUtils.WindowSetting, stored);

        var o = DesktopWindowMode.Opening(CommandLine.Parse(args), DesktopWindowMode.Stored(store));

        Assert.Equal((width, height, fullscreen), (o.Width, o.Height, o.Fullscreen));
    }

    private static JsonElement Dump(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    [WindowFact]
    public void The_gear_opens_the_settings_in_both_homes_and_a_muted_sound_and_full_screen_stay_after_a_restart()
    {
        var dir = DesktopProcess.TempFolder("vd-settings");
        var data = Path.Combine(dir, "data");
        string F(string name) => Path.Combine(dir, name);

        // The pet home: sound off and full screen on.
        File.WriteAllText(F("a.txt"), string.Join('\n', "wait 5.5", "tap-name settingButton", "wait 0.6",
            $"screenshot {F("pet.png")}", "tap-name soundButton", "tap-name windowButton", "wait 0.5", $"dump {F("a.json")}", "quit", ""));
        var a = RealWindowTests.RunWindowed(["--offline", "--data-dir", data, "--script", F("a.txt")], TimeSpan.FromSeconds(120));
        Assert.True(a.ExitCode == 0, $"exit {a.ExitCode}\n{a.Stderr}");
        Assert.Contains("SettingPopup", Dump(F("a.json")).GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        var windowed = PngReader.Read(F("pet.png"));
        Assert.Equal((540, 960), (windowed.Width, windowed.Height));

        // The menu, relaunched on the same data: still muted, and the window came back full screen (the whole 1024-pixel height).
        File.WriteAllText(F("b.txt"), string.Join('\n', "wait 5.5", "tap-name btnSetting", "wait 0.6",
            $"screenshot {F("menu.png")}", $"dump {F("b.json")}", "quit", ""));
        var b = RealWindowTests.RunWindowed(["--offline", "--remote", "VoriDazi=0", "--data-dir", data, "--script", F("b.txt")],
            TimeSpan.FromSeconds(120));
        Assert.True(b.ExitCode == 0, $"exit {b.ExitCode}\n{b.Stderr}");
        var dump = Dump(F("b.json"));
        Assert.Equal("Menu", dump.GetProperty("currentScene").GetString());
        Assert.Contains("SettingPopup", dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        var settings = dump.GetProperty("prefs").GetProperty(KeyUtils.SettingData).GetString()!;
        Assert.Contains("\"1\":false", settings);
        var full = PngReader.Read(F("menu.png"));
        Assert.Equal(1024, full.Height);
        Assert.True(full.DistinctColours() > 200, $"only {full.DistinctColours()} colours");
    }
}
