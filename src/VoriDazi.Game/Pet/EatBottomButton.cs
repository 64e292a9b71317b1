namespace VoriDazi.Game.Pet;

/// <summary>The Kitchen care button; it adds nothing to the shared behaviour.</summary>
public sealed class EatBottomButton : PetBottomButtonView
{
}
