using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Pet;

/// <summary>The wardrobe in a real window: opened from the pet home, a hat bought and worn, every tab shown, the dressed pet in its room.</summary>
public sealed class WardrobeWindowTests
{
    [WindowFact]
    public void The_wardrobe_opens_from_the_home_sells_a_hat_shows_each_tab_and_hides_to_show_the_dressed_pet()
    {
        var dir = DesktopProcess.TempFolder("vd-wardrobe");
        var tabs = new[] { "Hat", "Acc", "Glass", "Skin", "Clothes" };
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var dumpPath = Path.Combine(dir, "dump.json");
        var lines = new List<string> { "set-pref KeyUtils.PlayerData string {\"0\":100}", "wait 6", "tap-name btnSkin", "wait 1",
            // The top hat: the fourth cell of the first row.
            "tap 915 1036", "wait 1" };
        foreach (var tab in tabs) lines.AddRange([$"tap-name tab{tab}", "wait 0.6", $"screenshot {Shot(tab)}"]);
        lines.AddRange(["tap-name btnShowOrHide", "wait 0.8", $"screenshot {Shot("room")}", $"dump {dumpPath}", ""]);
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, string.Join('\n', lines));

        var r = RealWindowTests.RunWindowed(["--offline", "--ads", "unlock", "--data-dir", Path.Combine(dir, "data"), "--script", script],
            TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");

        var pictures = tabs.Append("room").Select(t => PngReader.Read(Shot(t))).ToList();
        foreach (var png in pictures)
        {
            Assert.Equal(9.0 / 16.0, png.Width / (double)png.Height, 2);
            Assert.True(png.DistinctColours() > 200, $"only {png.DistinctColours()} colours");
        }
        // Each tab lists other pictures: compare a band through the middle of the first row's icons
        // (1026 reference px from the top of 1920).
        string IconBand(PngReader.Picture p) => string.Join(',', p.Pixels.Skip(p.Width * (p.Height * 1026 / 1920 - 8)).Take(p.Width * 16));
        Assert.Equal(pictures.Count, pictures.Select(IconBand).Distinct().Count());

        var dump = JsonDocument.Parse(File.ReadAllText(dumpPath)).RootElement;
        Assert.Contains("SelectPetSkinPopup", dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal(70, dump.GetProperty("coins").GetInt32());
        var wardrobe = dump.GetProperty("prefs").GetProperty("KeyUtils.PetSkinStoreData").GetString()!;
        Assert.Contains("\"3\":{\"id\":3,\"itemType\":0,\"type\":2,\"isUsing\":true,\"isBought\":true}", wardrobe);
        Assert.StartsWith("happy2", dump.GetProperty("pet").GetProperty("animation").GetString());
    }
}
