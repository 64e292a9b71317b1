/*
 * Gives kitchen and store tests a booted pet home and short ways to the modules behind it. Home
 * boots the game, and Kitchen builds on it by setting the four needs and opening the room. The
 * other helpers read live game state, so they work only after one of those two has run.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The pet home booted with ads that reward at once, with the food pieces at hand.</summary>
public abstract class KitchenTest : BootedGameTest
{
    protected MenuPetUI Home()
    {
        BootToHome(new GameOptions { adsMode = "unlock" });
        return MenuPetUI.instance!;
    }

    /// <summary>The home in the Kitchen, with every need set (the care buttons store and show them).</summary>
    protected MenuPetUI Kitchen(int relax = 80, int eat = 50, int clean = 80, int sleep = 80)
    {
        var home = Home();
        // Sleep is put at 80 first and gets the asked value only after the tap, so the kitchen is
        // opened with the same sleep whatever the caller passes.
        SetNeeds(relax, eat, clean, 80);
        Tap(home.kitchenRoom!.button!.gameObject);
        SetNeed(MenuPetState.BedRoom, sleep);
        return home;
    }

    protected void SetNeeds(int relax, int eat, int clean, int sleep)
    {
        SetNeed(MenuPetState.Home, relax);
        SetNeed(MenuPetState.Kitchen, eat);
        SetNeed(MenuPetState.WashRoom, clean);
        SetNeed(MenuPetState.BedRoom, sleep);
    }

    protected static void SetNeed(MenuPetState room, int value)
    {
        var home = MenuPetUI.instance!;
        PetBottomButtonView button = room switch
        {
            MenuPetState.Home => home.relaxRoom!,
            MenuPetState.Kitchen => home.kitchenRoom!,
            MenuPetState.WashRoom => home.washRoom!,
            _ => home.bedRoom!,
        };
        // SetPower takes a change and not a target: going from 80 to 50 passes -30.
        button.SetPower(value - button.statsPower);
    }

    /// <summary>
    /// This and the properties below look their module up on each use, so no test holds on to one
    /// from an earlier boot.
    /// </summary>
    protected static PetStatsData Stats => DataPlayer.GetModule<PetStatsData>()!;

    protected static FoodInventoryData Inventory => DataPlayer.GetModule<FoodInventoryData>()!;

    protected static PlayerSaveLoadData Purse => DataPlayer.GetModule<PlayerSaveLoadData>()!;

    protected static PetReport Report => (PetReport)GameServices.Current.report.pet!.Invoke()!;

    /// <summary>
    /// Lists id:count in inventory order, for example 23:1,12:1, and gives an empty string when
    /// nothing is held.
    /// </summary>
    protected static string Held()
    {
        var inventory = Inventory;
        return string.Join(",", Enumerable.Range(0, inventory.GetTotalFoodInInventory())
            .Select(i => inventory.GetFoodData(i)!).Select(l => $"{l.id}:{l.value}"));
    }

    /// <summary>
    /// Counts the pictures out of the pool under key 0, the one the store's hop uses.
    /// </summary>
    protected static int Flying => FoodPool.instance!.ShownCount(0);
}
