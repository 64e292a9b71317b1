using VoriDazi.Game.App;
using System.Numerics;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Recycles the run's monsters. Ordinary monsters and bosses are made from one template and so
/// share one list (filed under the template's type); <see cref="Monster.Init"/> places them.
/// </summary>
public sealed class MonsterPool : RunPool<MonsterType>
{
    private static MonsterPool? _instance;

    public static MonsterPool? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    protected override void Awake()
    {
        if (instance is null) _instance = this;
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    /// <summary>Makes monsters ahead, so a run's busiest moment (a wave and a boss) finds them ready.</summary>
    public void Prewarm(Template monster, int count) =>
        Prewarm(MonsterType.Monster, count, monster, static (t, parent) =>
        {
            var made = t.Instantiate(parent);
            if (made.GetComponent<Monster>() is { } m)
            {
                // Out of play until spawned, and already walking, so its first spawn reuses the track.
                m.isDead = true;
                m.skeletonAnimation?.state.SetAnimation(0, Content.CreatureRig.Run, true);
            }
            return made;
        });

    /// <summary>A monster from the template's list, or a new one made from it; null when the template makes nothing.</summary>
    public Monster? GetMonsterPooling(Template monster, int level, Vector2 position, Transform? _transform) =>
        Take(MonsterType.Monster, monster, static (t, parent) => t.Instantiate(parent), _transform, null)?.GetComponent<Monster>();
}
