using System.Collections;
using System.Numerics;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The pool of flying food pictures, by key. A picture is made on demand, hidden when returned and
/// handed out again; none is ever destroyed. The first pool of a scene is <see cref="instance"/>.
/// The pool's own object is where pictures live while they fly and rest; its canvas renders through
/// the scene's main camera, so positions and flights are in world units (192 reference pixels each).
/// </summary>
public sealed class FoodPool : Component
{
    private static FoodPool? _instance;

    public static FoodPool? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public readonly Dictionary<int, List<FoodEffect>> _dictionary = new();

    /// <summary>The size a new picture starts at (before it is given its food's picture).</summary>
    public Vector2 foodEffect = new(160, 160);

    public RoutineHandle? returnRoutine;

    protected override void Awake()
    {
        if (instance is null) _instance = this;
        if (GetComponentInParent<Canvas>()?.rootCanvas is { worldCamera: null } canvas && Camera.main is { } camera) canvas.worldCamera = camera;
    }

    /// <summary>Where an interface object of any canvas appears, in the pool's world units.</summary>
    public Vector2 WorldOf(Transform target)
    {
        var from = target.gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        var to = GetComponentInParent<Canvas>()?.rootCanvas;
        if (from is null || to is null || ReferenceEquals(from, to)) return target.position;
        return to.ScreenToWorldPoint(from.WorldToScreenPoint(target.position));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>A visible, opaque picture at the world position, under the parent (the pool when none).</summary>
    public static FoodEffect? GetFoodEffect(int key, Vector2 position, Transform? parent) => instance?.Get(key, position, parent);

    /// <summary>Hides the picture under the pool after the delay (seconds of game time), when it still exists.</summary>
    public static void ReturnPool(FoodEffect? effect, float delay) => instance?.Return(effect, delay);

    /// <summary>Pictures of a key that are out (shown) now.</summary>
    public int ShownCount(int key)
    {
        if (!_dictionary.TryGetValue(key, out var list)) return 0;
        var n = 0;
        foreach (var e in list) if (e.gameObject.activeSelf) n++;
        return n;
    }

    private FoodEffect Get(int key, Vector2 position, Transform? parent)
    {
        if (!_dictionary.TryGetValue(key, out var list)) _dictionary[key] = list = new List<FoodEffect>();
        FoodEffect? effect = null;
        foreach (var e in list)
            if (!e.gameObject.activeSelf)
            {
                effect = e;
                break;
            }
        if (effect is null)
        {
            effect = Make();
            list.Add(effect);
        }
        StopMotion(effect);
        if (effect.image is not null) effect.image.color = Color.White;
        effect.transform.SetParent(parent ?? transform, false);
        effect.transform.SetAsLastSibling();
        effect.transform.position = position;
        effect.gameObject.SetActive(true);
        return effect;
    }

    private FoodEffect Make()
    {
        var go = GameObject.CreateUI("foodEffect", transform);
        go.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, foodEffect, new Vector2(0.5f, 0.5f));
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        var effect = go.AddComponent<FoodEffect>();
        effect.image = image;
        go.SetActive(false);
        return effect;
    }

    private void Return(FoodEffect? effect, float delay)
    {
        var host = UtilityManager.Instance;
        if (effect is null) return;
        if (host is null)
        {
            Hide(effect);
            return;
        }
        returnRoutine = host.StartRoutine(ReturnLater(effect, delay));
    }

    private IEnumerator ReturnLater(FoodEffect effect, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (EngineObject.IsAlive(effect) && EngineObject.IsAlive(this)) Hide(effect);
    }

    private static void StopMotion(FoodEffect effect)
    {
        Tweens.Kill(effect.transform);
        if (effect.image is not null) Tweens.Kill(effect.image);
    }

    private void Hide(FoodEffect effect)
    {
        StopMotion(effect);
        effect.transform.SetParent(transform, false);
        effect.gameObject.SetActive(false);
    }
}
