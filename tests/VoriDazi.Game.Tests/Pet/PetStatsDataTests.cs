/*
 * Checks how PetStatsData keeps the pet's four needs and turns their numbers into moods.
 * DataPlayer.GetModule builds the module and leaves its record in prefs, GetPower and SetPower
 * reach a need through its MenuPetState room, and the Is... methods compare the values with fixed
 * thresholds. Restart shows that a change was stored without a separate save call.
 */
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

public sealed class PetStatsDataTests : GameTest
{
    [Fact]
    public void A_first_run_pet_is_hungry_bored_and_dirty_but_not_drowsy_and_the_record_is_stored()
    {
        var pet = DataPlayer.GetModule<PetStatsData>()!;
        Assert.Equal("{\"relax\":0,\"eat\":0,\"clean\":0,\"sleep\":20}", prefs.GetString(KeyUtils.PetStatsData));
        Assert.True(pet.IsHungry());
        Assert.True(pet.IsBoring());
        Assert.True(pet.IsDirty());
        // Here the three zero needs make it true, and even sleep at 20 would, because the limit
        // shared by the four needs is 50.
        Assert.True(pet.IsHavePowerLower());
        Assert.False(pet.IsDrowsy());
        Assert.Equal("dirty", pet.GetDirtyLevelName());
    }

    [Theory]
    [InlineData(9, true, true, true, "dirty")]
    [InlineData(10, true, true, false, "dirty_1")]
    [InlineData(19, true, true, false, "dirty_1")]
    [InlineData(20, true, false, false, "dirty_2")]
    [InlineData(29, true, false, false, "dirty_2")]
    [InlineData(30, false, false, false, null)]
    [InlineData(100, false, false, false, null)]
    public void Cleanliness_gives_the_dirt_level(int clean, bool dirty30, bool dirty20, bool dirty10, string? level)
    {
        var pet = DataPlayer.GetModule<PetStatsData>()!;
        // Each limit is exclusive: 29 is still below 30 and gives dirty_2, while 30 gives no level
        // and a null name.
        pet.SetPower(MenuPetState.WashRoom, clean);
        Assert.Equal(dirty30, pet.IsDirty());
        Assert.Equal(dirty30, pet.IsDirty30());
        Assert.Equal(dirty20, pet.IsDirty20());
        Assert.Equal(dirty10, pet.IsDirty10());
        Assert.Equal(level, pet.GetDirtyLevelName());
    }

    [Fact]
    public void Thresholds_set_power_stores_unclamped_and_unknown_rooms_read_zero()
    {
        var pet = DataPlayer.GetModule<PetStatsData>()!;
        pet.SetPower(MenuPetState.Kitchen, 10);
        Assert.False(pet.IsHungry());
        pet.SetPower(MenuPetState.Kitchen, 9);
        Assert.True(pet.IsHungry());
        pet.SetPower(MenuPetState.Kitchen, 150);
        Assert.Equal(150, pet.GetPower(MenuPetState.Kitchen));
        // 7 is no defined room, so it reads 0, and the write below must leave the eat value of 150
        // alone.
        Assert.Equal(0, pet.GetPower((MenuPetState)7));
        pet.SetPower((MenuPetState)7, 5);
        Assert.Contains("\"eat\":150", prefs.GetString(KeyUtils.PetStatsData));
        foreach (var room in Enum.GetValues<MenuPetState>()) pet.SetPower(room, 50);
        Assert.False(pet.IsHavePowerLower());
        pet.SetPower(MenuPetState.BedRoom, 49);
        Assert.True(pet.IsHavePowerLower());
    }

    [Fact]
    public void The_needs_survive_a_relaunch()
    {
        DataPlayer.GetModule<PetStatsData>()!.SetPower(MenuPetState.Home, 77);
        Restart();
        Assert.Equal(77, DataPlayer.GetModule<PetStatsData>()!.GetPower(MenuPetState.Home));
    }
}
