using VoriDazi.Game.Analytics;
namespace VoriDazi.Game.Arcade;

/// <summary>A boss's attack area: it kills the creature unless the shield is on.</summary>
public sealed class BossSkill : Component, IDetectCollison
{
    public void DetectCollision(Player player)
    {
        if (player.IsShieldOn) return;
        player.PlayerDie();
        Tracking.SendLoseGame("pEle_Gra");
    }
}
