/*
 * Plays one long script in the headless program and checks the pet after each stage. The script
 * writes five numbered dumps as it goes, and the assertions run only after the program has ended,
 * reading them in the same order. The stages share one running game, so each dump also carries the
 * effects of the earlier steps, and moving a step changes what later dumps show.
 */
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Pet;

/// <summary>The executable plays the pet home from a script: rooms, a wash, a nap and the energy bottle, checked through dumps.</summary>
public sealed class PetHomeScriptTests
{
    private static JsonElement Pet(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("pet");

    [Fact]
    public void A_script_switches_rooms_washes_puts_to_bed_and_refills_with_the_bottle()
    {
        var dir = DesktopProcess.TempFolder("vd-pet");
        var data = Path.Combine(dir, "data");
        var script = Path.Combine(dir, "s.txt");
        string D(int i) => Path.Combine(dir, $"d{i}.json");
        // The wash is two drags, each from press to release with a pause at its last point before
        // letting go. The empty last entry ends the script with a newline.
        File.WriteAllText(script, string.Join('\n',
            "wait 6", $"dump {D(0)}",
            "tap-name kitchenRoom.button", "wait 0.5", $"dump {D(1)}",
            "tap-name washRoom.button", "wait 0.5",
            "press 125 1280", "move 300 1100", "move 540 850", "move 600 836", "move 540 900", "wait 0.6", "release 540 900",
            "press 950 1230", "move 600 1000", "move 348 644", "wait 0.4", "release 348 644", "wait 2", $"dump {D(2)}",
            "tap-name bedRoom.button", "wait 0.5", "tap-name btnSleep", "wait 3", $"dump {D(3)}",
            "tap-name btnEnegryBottle", "wait 1", $"dump {D(4)}", ""));

        var r = DesktopProcess.Run(["--headless", "--offline", "--ads", "unlock", "--seed", "5", "--data-dir", data, "--script", script],
            TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, r.Stderr);

        var first = Pet(D(0));
        Assert.Equal("Home", first.GetProperty("room").GetString());
        Assert.Equal("dirty", first.GetProperty("animation").GetString());
        // This starting value is the baseline for the nap check below.
        Assert.Equal(20, first.GetProperty("sleep").GetInt32());
        Assert.Equal("Kitchen", Pet(D(1)).GetProperty("room").GetString());

        var washed = Pet(D(2));
        Assert.Equal("WashRoom", washed.GetProperty("room").GetString());
        Assert.Equal(100, washed.GetProperty("clean").GetInt32());
        // Coins sit at the top of the dump beside the pet, so Pet cannot reach them and the file
        // is parsed again.
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(D(2))).RootElement.GetProperty("coins").GetInt32());

        var napping = Pet(D(3));
        Assert.True(napping.GetProperty("sleeping").GetBoolean());
        Assert.Equal("sleep", napping.GetProperty("animation").GetString());
        // Sleep must have risen above the 20 of the first dump while the pet is still napping.
        Assert.True(napping.GetProperty("sleep").GetInt32() > 20);

        var refilled = Pet(D(4));
        foreach (var need in new[] { "relax", "eat", "clean", "sleep" })
            Assert.Equal(100, refilled.GetProperty(need).GetInt32());
    }
}
