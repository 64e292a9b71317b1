namespace VoriDazi.Game.Arcade;

/// <summary>Everything the run's creature can touch (monsters, a boss's skill area, boosters, coins): told when the creature touches it.</summary>
public interface IDetectCollison
{
    void DetectCollision(Player player);
}
