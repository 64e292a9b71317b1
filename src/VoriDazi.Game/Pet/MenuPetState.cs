namespace VoriDazi.Game.Pet;

/// <summary>The pet's four rooms; the numbers index per-room tables and travel on the bus.</summary>
public enum MenuPetState
{
    Home = 0,
    Kitchen = 1,
    WashRoom = 2,
    BedRoom = 3,
}
