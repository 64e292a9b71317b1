using VoriDazi.Game.App;
using System.Numerics;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>Kinds of pooled effect; the name is the template's resource under "Effects/".</summary>
public enum EffectType
{
    KillEffect = 0,
}

/// <summary>Recycles the run's effects (the kill puff), made from their templates under "Effects/" and placed where asked.</summary>
public sealed class EffectPool : RunPool<EffectType>
{
    private static EffectPool? _instance;

    public static EffectPool? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    protected override void Awake()
    {
        if (instance is null) _instance = this;
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    /// <summary>Makes effects ahead, so a wave eaten at once finds them ready.</summary>
    public void Prewarm(EffectType effectType, int count) =>
        Prewarm(effectType, count, effectType, static (type, parent) => LoadResourceController.GetEffect<Template>(EffectName(type))?.Instantiate(parent));

    /// <summary>An effect placed at the position, or null when its template is missing (the kill still counts).</summary>
    public GameObject? GetEffectPooling(EffectType effectType, Vector2 position, Transform? _transform) =>
        Take(effectType, effectType, static (type, parent) => LoadResourceController.GetEffect<Template>(EffectName(type))?.Instantiate(parent), _transform, position);

    private static string EffectName(EffectType type) => type switch
    {
        EffectType.KillEffect => nameof(EffectType.KillEffect),
        _ => type.ToString(),
    };
}
