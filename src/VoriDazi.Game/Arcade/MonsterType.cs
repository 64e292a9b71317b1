namespace VoriDazi.Game.Arcade;

/// <summary>Kinds of monster; the number is stored in saved runs.</summary>
public enum MonsterType
{
    Monster = 0,
    Boss = 1,
}
