namespace VoriDazi.Game.Content;

/// <summary>The pet's base motions: one per base animation name (the dirty variants share their base's motion).</summary>
internal enum PetMove
{
    Idle,
    Hungry,
    WantSleep,
    Sleep,
    WantPlayFunny,
    Eat,
    Drink,
    HotSpicy,
    Slap,
    Cry,
    Tearful,
    Excited,
    Excited2,
    Happy1,
    Happy2,
    Dirty,
}
