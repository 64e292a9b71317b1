using System.Numerics;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// Recycles the falling boosters. One template per kind, by index: the life booster 0 (also for
/// <see cref="BoosterType.None"/> and any unknown number, which then falls as a life booster),
/// shield 1, experience 2, bomb 3, max level 4, chest 5, magnet 6. Instances are filed under the
/// type asked for. It also drops the director's boosters at their top points.
/// </summary>
public sealed class BoosterPool : RunPool<BoosterType>
{
    private static RunHooks Hooks => GameServices.Current.run;

    /// <summary>The seven templates, by the index above.</summary>
    public Template?[] boosters = new Template?[7];

    protected override void Awake()
    {
        // The run's pool is held by the game's run hooks: the first one made.
        Hooks.boosterPool ??= this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Hooks.boosterPool, this)) Hooks.boosterPool = null;
    }

    protected override void Start()
    {
        if (GameplayController.instance is { } director) director.boosterDropper ??= Drop;
    }

    /// <summary>The template index of a type.</summary>
    public static int TemplateIndex(BoosterType type) => type switch
    {
        BoosterType.ShieldBooster => 1,
        BoosterType.ExpBooster => 2,
        BoosterType.Boom => 3,
        BoosterType.MaxLevelBooster => 4,
        BoosterType.Chest => 5,
        BoosterType.Magnet => 6,
        _ => 0,
    };

    /// <summary>A booster of the type at (x, y) under the parent (or the pool), or null when its template is missing.</summary>
    public Booster? GetBoosterPooling(BoosterType boosterType, Vector2 position, Transform? _transform)
    {
        var index = TemplateIndex(boosterType);
        var template = index < boosters.Length ? boosters[index] : null;
        if (template is null) return null;
        return Take(boosterType, template, static (t, parent) => t.Instantiate(parent), _transform, position)?.GetComponent<Booster>();
    }

    /// <summary>The director's drop: the entry's booster at the point with its value, on the director's list.</summary>
    public Component? Drop(BoosterRate entry, Vector2 point, int levelPlayer)
    {
        var booster = GetBoosterPooling(entry.boosterType, point, null);
        if (booster is null) return null;
        booster.Init(point, entry.value, levelPlayer);
        if (GameplayController.instance is { } director) booster.boosters = director.boosters;
        return booster;
    }
}
