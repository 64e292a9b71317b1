namespace VoriDazi.Game.Arcade;

/// <summary>
/// Lights a monster's aura while it is a boss: the fiery glow loops behind a boss, and an
/// ordinary monster's aura object stays empty (an empty track draws nothing).
/// </summary>
public sealed class BossAura : Component
{
    public RigAnimator? aura;

    private Monster? _monster;
    private MonsterType? _shown;

    protected override void Awake() => _monster = GetComponent<Monster>();

    protected override void OnDisable() => _shown = null;

    protected override void LateUpdate()
    {
        if (aura is null || _monster is null || _shown == _monster.MonsterType) return;
        _shown = _monster.MonsterType;
        if (_shown == MonsterType.Boss) aura.state.SetAnimation(0, Content.BossRig.Aura, true);
        else aura.state.ClearTracks();
    }
}
