namespace VoriDazi.Game.Arcade;

/// <summary>One listed monster of a saved run (bosses are never listed).</summary>
public sealed class MonsterDataSave
{
    /// <summary>Always set by the writer; a monster without it cannot be restored.</summary>
    public CharacterData? characterData;

    public MonsterType monsterType;
    public float speedMovement;

    /// <summary>The monster was using its boss skill.</summary>
    public bool isBossUseSkill;
}
