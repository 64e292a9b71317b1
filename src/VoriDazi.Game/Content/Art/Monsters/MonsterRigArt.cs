namespace VoriDazi.Game.Content;

/// <summary>
/// Registers the arcade rigs under the resource paths the game loads them by:
/// "Rigs/Creature" (player, monsters and bosses), "Rigs/Boss" (boss aura and entrance flash),
/// "Rigs/Overlays" (one rig for every booster overlay object: animations heal, expup, fullxp, shield),
/// "Rigs/Coin" (the spinning bonus coin) and "Rigs/Logo" (the arcade menu title).
/// </summary>
public static class MonsterRigArt
{
    public const string CreaturePath = "Rigs/Creature";
    public const string BossPath = "Rigs/Boss";
    public const string OverlaysPath = "Rigs/Overlays";
    public const string CoinPath = "Rigs/Coin";
    public const string LogoPath = "Rigs/Logo";

    public static void Register(ResourceRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(CreaturePath, () => CreatureRig.Data);
        registry.Register(BossPath, () => BossRig.Data);
        registry.Register(OverlaysPath, () => OverlayRig.Data);
        registry.Register(CoinPath, () => CoinRig.Data);
        registry.Register(LogoPath, () => LogoRig.Data);
    }
}
