/*
 * Puts a PetMoodRig pet into a booted game and counts started sounds by name, so a missing sound
 * and a doubled one both fail.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The sounds that belong to the pet's animations and slaps, on a booted game's sound player.</summary>
public sealed class PetMoodSoundTests : BootedGameTest
{
    private int Count(string name) => StartedSounds().Count(n => n == name);

    [Fact]
    public void A_need_animation_plays_its_sound_once_and_a_repeated_request_is_silent()
    {
        Boot();
        Frames(1);
        var pet = new PetMoodRig(eat: 5);
        Frames(1);
        Assert.Equal("hungry", pet.Current);
        Assert.Equal(1, Count("SFX_GAMEPLAY_HUNGRY"));
        pet.anim.PlayAnimation("hungry", true);
        Assert.Equal(1, Count("SFX_GAMEPLAY_HUNGRY"));

        pet.sleeping = true;
        // Asleep at clean 5, the pet should choose sleep_dirty, but it chooses only when the
        // message below asks.
        pet.stats.SetPower(MenuPetState.WashRoom, 5);
        MessageSystem.TriggerEvent(MessageKey.Pet.PlayNewAnimationWithPetState);
        Assert.Equal("sleep_dirty", pet.Current);
        Assert.Equal(1, Count("SFX_GAMEPLAY_NGAY"));
    }

    [Fact]
    public void A_slap_sounds_and_crying_starts_with_the_lose_cry()
    {
        Boot();
        Frames(1);
        var pet = new PetMoodRig();
        Frames(1);
        // 45 plus a slap's 15 makes 60, past half. Crying waits for the slap animation to end,
        // hence the loop of up to 120 frames.
        pet.feeling.statsPower = 45;
        pet.face.Slap();
        Assert.Equal(1, Count("SFX_GAMEPLAY_SLAP"));
        for (var i = 0; i < 120 && pet.Current != "cry"; i++) Frames(1);
        Assert.Equal("cry", pet.Current);
        Assert.Equal(1, Count("SFX_UI_LOSE_CRY"));
    }
}
