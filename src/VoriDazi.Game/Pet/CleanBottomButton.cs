namespace VoriDazi.Game.Pet;

/// <summary>The WashRoom care button; it adds nothing to the shared behaviour.</summary>
public sealed class CleanBottomButton : PetBottomButtonView
{
}
