namespace VoriDazi.Game.Content;

/// <summary>
/// The arcade creature rig, shared by the player and every monster and boss: the 22 skins
/// "lv1" … "lv22" (<see cref="CreatureLooks"/>) and the animations "idle" (a gentle bob, loops),
/// "run" (a waddle, loops), "attack" (wind-up and lunge, once) and "lose" (a hop, then it
/// flattens with dizzy stars, once). Rig units: the creature is about 1.6 units across, origin in
/// its middle, ground at y = −0.5, facing left.
/// </summary>
public static class CreatureRig
{
    public const string Idle = "idle", Run = "run", Attack = "attack", Lose = "lose";

    private static RigData? _data;

    public static RigData Data => _data ??= Create();

    private static RigData Create() =>
        RigData.Create("creature")
            .Animation(Idle, CreatureMotion.IdleSeconds)
            .Animation(Run, CreatureMotion.RunSeconds)
            .Animation(Attack, CreatureMotion.AttackSeconds)
            .Animation(Lose, CreatureMotion.LoseSeconds)
            .Skins(CreatureLooks.SkinNames)
            .Mix(0.12f)
            .Mix(Run, Attack, 0.06f)
            .Mix(Idle, Attack, 0.06f)
            .Bounds(CreaturePainter.Bounds)
            .Painter(CreaturePainter.Instance)
            .Build();
}
