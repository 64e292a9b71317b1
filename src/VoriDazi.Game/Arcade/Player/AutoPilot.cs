using System.Numerics;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// An automatic player for the run (the automation's <c>autoplay</c> and the benchmarks): it holds
/// a steering direction toward the nearest monster it may eat and away from bigger ones and
/// bosses, looking a little ahead along their walk, and keeps off the edges. A player who knows
/// the game (skill from one half) also goes for the falling boosters, and in a coin stage every
/// pilot sweeps up the nearest coin. It answers no popup. <see cref="skill"/> 1 plays well; lower
/// values see danger later and weigh it less, like a beginner. With <see cref="losing"/> it walks
/// into the nearest monster that hurts it, to end a run on purpose.
/// </summary>
public sealed class AutoPilot : ISteeringInput
{
    /// <summary>The pilot the automation uses.</summary>
    public static readonly AutoPilot Shared = new();

    /// <summary>1 plays well; 0 notices danger only when it is nearly touching.</summary>
    public float skill = 1f;

    /// <summary>Seeks the monsters that hurt the creature instead of fleeing them (while a hit can land).</summary>
    public bool losing;

    /// <summary>How much nearer than a meal a booster seems: worth a detour, not a bite missed next to the creature.</summary>
    private const float BoosterPreference = 1.5f;

    private Player? _player;
    private int _frame = -1;
    private Vector2 _steer;

    public bool pointerPressed => false;
    public bool pointerHeld => false;
    public bool pointerReleased => false;
    public Vector2 pointerScreen => Vector2.Zero;

    public Vector2 steer
    {
        get
        {
            if (_frame != Time.frameCount)
            {
                _frame = Time.frameCount;
                _steer = Think();
            }
            return _steer;
        }
    }

    /// <summary>Takes over the steering of the run's creature (if a run is loaded); call every frame to follow a new run.</summary>
    public void Engage()
    {
        var player = Player.instance;
        if (player is null || ReferenceEquals(player.steering, this)) return;
        _player = player;
        player.steering = this;
    }

    /// <summary>Gives the steering back to the finger and the keys.</summary>
    public void Disengage()
    {
        if (_player is not null && EngineObject.IsAlive(_player) && ReferenceEquals(_player.steering, this))
            _player.steering = EngineSteeringInput.Instance;
        _player = null;
    }

    private Vector2 Think()
    {
        var player = _player;
        var director = GameplayController.instance;
        if (player is null || director is null || player.IsDead) return Vector2.Zero;
        var here = player.transform.position;
        if (losing && player.canTakeDame && NearestThreat(director, player) is { } threat)
            return Toward(threat.transform.position - here);
        var danger = 1.3f + 1.1f * skill;
        var lookAhead = 0.6f * skill;

        Vector2 push = Vector2.Zero;
        Vector2? target = null;
        var targetScore = float.MaxValue;
        foreach (var m in director.monsterList) Weigh(m);
        foreach (var m in director.bossList) Weigh(m);

        void Weigh(Monster m)
        {
            if (m.isDead) return;
            var at = m.transform.position + new Vector2(m.Direction * m.Speed * lookAhead, 0f);
            var size = MathF.Abs(m.transform.localScale.Y);
            var d = at - here;
            var dist = d.Length();
            if (Hurts(player, m))
            {
                var reach = danger + 0.6f * size + (m.MonsterType == MonsterType.Boss ? 1.2f : 0f);
                if (dist < reach && dist > 0.001f)
                    push -= d / dist * ((reach - dist) / reach) * (2f + 2f * skill);
                return;
            }
            // Tiny ones give little; prefer near, bigger meals.
            Consider(m.transform.position, dist - 0.8f * size);
        }

        void Consider(Vector2 at, float score)
        {
            if (score >= targetScore) return;
            targetScore = score;
            target = at;
        }

        if (skill >= 0.5f)
            foreach (var b in director.boosters)
                if (b.gameObject.activeSelf) Consider(b.transform.position, Vector2.Distance(b.transform.position, here) - BoosterPreference);
        if (LevelBonusController.isLevelBonusTime && GameServices.Current.run.levelBonus is { } stage)
            foreach (var coin in stage.Coins)
                if (coin.gameObject.activeSelf && !coin.isMoveToPlayer) Consider(coin.transform.position, Vector2.Distance(coin.transform.position, here));

        var pull = Vector2.Zero;
        if (target is { } goal)
        {
            var to = goal - here;
            if (to.LengthSquared() > 0.0001f) pull = Vector2.Normalize(to);
        }
        // Keep away from the side and top edges, where monsters walk in unseen.
        var camera = CameraController.instance;
        if (camera is not null)
        {
            var half = new Vector2(camera.CameraWidth, camera.CameraHeight) / 2f;
            var margin = 1.3f;
            if (here.X < -half.X + margin) push.X += 1f;
            if (here.X > half.X - margin) push.X -= 1f;
            if (here.Y < -half.Y + margin) push.Y += 1f;
            if (here.Y > half.Y - margin) push.Y -= 1f;
        }
        return Toward(pull + push);
    }

    /// <summary>Whether touching the monster costs the creature a life (the shield and the max-level form spare it all but bosses).</summary>
    private static bool Hurts(Player player, Monster m)
    {
        if (m.MonsterType == MonsterType.Boss) return true;
        return m.Level > player.Level && !player.IsMaxLevel && !player.IsShieldOn;
    }

    /// <summary>The nearest living monster whose touch costs a life.</summary>
    private static Monster? NearestThreat(GameplayController director, Player player)
    {
        Monster? best = null;
        var bestDistance = float.MaxValue;
        var here = player.transform.position;
        foreach (var m in director.monsterList) Check(m);
        foreach (var m in director.bossList) Check(m);
        return best;

        void Check(Monster m)
        {
            if (m.isDead || !Hurts(player, m)) return;
            var d = Vector2.DistanceSquared(m.transform.position, here);
            if (d >= bestDistance) return;
            bestDistance = d;
            best = m;
        }
    }

    /// <summary>A steering direction of at most unit length; none for a negligible wish.</summary>
    private static Vector2 Toward(Vector2 want)
    {
        if (want.LengthSquared() < 0.0004f) return Vector2.Zero;
        return want.LengthSquared() > 1f ? Vector2.Normalize(want) : want;
    }
}
