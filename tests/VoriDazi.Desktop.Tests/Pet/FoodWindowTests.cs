/*
 * Drives the program in a real window through small text scripts and checks the state it leaves.
 * RunScript writes the script, starts the program, checks its exit code and screenshot, and
 * returns the parsed dump with the picture. Each test first seeds preferences, then waits, sends
 * taps, drags or wheel turns, and dumps last, so that the dump holds their outcome. Coins, food
 * inventory and pet needs are then compared with the seeded values.
 */
using System.Text.Json;

namespace VoriDazi.Desktop.Tests.Pet;

/// <summary>The food store and the Kitchen tray in the real window: a purchase and a feeding by script, checked by screenshot and dump.</summary>
public sealed class FoodWindowTests
{
    private static (JsonElement dump, PngReader.Picture shot) RunScript(string name, params string[] lines)
    {
        var dir = DesktopProcess.TempFolder("vd-" + name);
        var shot = Path.Combine(dir, name + ".png");
        var dump = Path.Combine(dir, "dump.json");
        var script = Path.Combine(dir, "s.txt");
        // Only the exact marks {shot} and {dump} are replaced, so the braces of JSON in set-pref
        // lines stay as they are.
        File.WriteAllText(script, string.Join('\n', lines.Select(l => l.Replace("{shot}", shot).Replace("{dump}", dump))) + "\n");
        // The data folder lies inside this run's temporary folder, which keeps the seeded
        // preferences apart from other runs.
        var r = RealWindowTests.RunWindowed(["--offline", "--ads", "unlock", "--seed", "3", "--data-dir", Path.Combine(dir, "data"), "--script", script],
            TimeSpan.FromSeconds(120));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
        var png = PngReader.Read(shot);
        Assert.Equal(9.0 / 16.0, png.Width / (double)png.Height, 2);
        // A blank or barely drawn window has few colours and fails here.
        Assert.True(png.DistinctColours() > 200, $"{shot}: only {png.DistinctColours()} colours");
        return (JsonDocument.Parse(File.ReadAllText(dump)).RootElement, png);
    }

    /// <summary>
    /// The inventory is JSON kept as text inside the dump, so the tests compare it character by
    /// character, property order included.
    /// </summary>
    private static string Inventory(JsonElement dump) => dump.GetProperty("prefs").GetProperty("KeyUtils.FoodInventoryData").GetString()!;

    [WindowFact]
    public void The_shop_button_opens_the_store_where_a_pizza_costs_exactly_its_price()
    {
        var (dump, _) = RunScript("store",
            "set-pref KeyUtils.PlayerData string {\"0\":40}",
            "wait 6", "tap-name btnShop", "wait 0.8", "screenshot {shot}",
            "tap-name foodItem_4", "wait 1.2", "dump {dump}");
        Assert.Equal(["FoodStorePopup"], dump.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        // 40 seeded coins less a price of 30.
        Assert.Equal(10, dump.GetProperty("coins").GetInt32());
        Assert.Equal("{\"foods\":{\"4\":{\"id\":4,\"value\":1}},\"lastFoodIndex\":0}", Inventory(dump));
        Assert.Contains("FOOD STORE", dump.GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
    }

    [WindowFact]
    public void Food_dragged_from_the_kitchen_tray_to_the_mouth_is_eaten_and_the_count_falls()
    {
        var (dump, _) = RunScript("tray",
            "set-pref KeyUtils.FoodInventoryData string {\"foods\":{\"0\":{\"id\":0,\"value\":1},\"1\":{\"id\":1,\"value\":2}},\"lastFoodIndex\":1}",
            "set-pref KeyUtils.PetStatsData string {\"relax\":80,\"eat\":40,\"clean\":80,\"sleep\":80}",
            "wait 6", "tap-name kitchenRoom.button", "wait 0.6", "screenshot {shot}",
            "drag 540 1276 540 800 0.4", "wait 0.3", "dump {dump}");
        var pet = dump.GetProperty("pet");
        Assert.Equal("Kitchen", pet.GetProperty("room").GetString());
        // The need was seeded at 40, so the feeding must leave it 5 or 6 higher by the time of the
        // dump.
        Assert.InRange(pet.GetProperty("eat").GetInt32(), 45, 46);
        Assert.Equal("eat", pet.GetProperty("animation").GetString());
        // The eaten food, id 1, falls from 2 to 1 while id 0 keeps its single piece.
        Assert.Equal("{\"foods\":{\"0\":{\"id\":0,\"value\":1},\"1\":{\"id\":1,\"value\":1}},\"lastFoodIndex\":1}", Inventory(dump));
        var texts = dump.GetProperty("texts").EnumerateArray().Select(t => t.GetString()).ToList();
        Assert.Contains("Apple", texts);
        Assert.Contains("x1", texts);
    }

    [WindowFact]
    public void The_mouse_wheel_scrolls_the_store_to_its_last_foods_which_can_then_be_bought()
    {
        var (dump, _) = RunScript("wheel",
            "set-pref KeyUtils.PlayerData string {\"0\":40}",
            "wait 6", "tap-name btnShop", "wait 0.8",
            "wheel 540 1100 20", "wait 0.5", "screenshot {shot}",
            "tap-name foodItem_34", "wait 1.2", "dump {dump}");
        // 40 seeded coins less a price of 11.
        Assert.Equal(29, dump.GetProperty("coins").GetInt32());
        Assert.Equal("{\"foods\":{\"34\":{\"id\":34,\"value\":1}},\"lastFoodIndex\":0}", Inventory(dump));
    }
}
