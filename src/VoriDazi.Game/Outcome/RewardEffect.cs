using System.Collections;
using System.Numerics;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// A burst of icons (coins, mostly) that pop out of a point and curve into a target icon. One
/// persistent instance; a new <see cref="SetUp"/> stops the running burst and hides its icons.
/// Positions are those of the effect's canvas; <see cref="worldUnit"/> is how many of its units make
/// one world unit (192 reference pixels on a screen canvas), the scale of the pop-out scatter and
/// of the curve's dip.
/// </summary>
public sealed class RewardEffect : Component
{
    private static RewardEffect? _instance;

    public static RewardEffect? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public Transform? holderCoin;
    public Template? coinTemplate;
    public Template? gemTemplate;
    public Template? hintTemplate;
    public Canvas? canvas;
    public Transform[] targets = [];
    public readonly List<Image?> listImg = new();
    public readonly List<Transform> listCoinTransform = new();
    public Sprite?[] sprites = [];
    public bool isActive;
    public float worldUnit = 192f;

    private readonly List<RoutineHandle> _running = new();

    protected override void Start()
    {
        _instance = this;
        if (holderCoin is null) return;
        foreach (var child in holderCoin.children)
        {
            listCoinTransform.Add(child);
            listImg.Add(child.gameObject.GetComponent<Image>());
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The i-th pooled icon, making more from the coin template when the pool is short.</summary>
    public Transform? Get(int i)
    {
        while (i >= listCoinTransform.Count)
        {
            if (coinTemplate is null || holderCoin is null) return null;
            var icon = coinTemplate.Instantiate(holderCoin);
            icon.SetActive(false);
            listCoinTransform.Add(icon.transform);
            listImg.Add(icon.GetComponent<Image>());
        }
        return listCoinTransform[i];
    }

    /// <summary>Shows <paramref name="amount"/> icons of <c>sprites[sprite]</c> flying from <paramref name="from"/> to <c>targets[target]</c> after <paramref name="delay"/> real seconds.</summary>
    public void SetUp(int amount, Transform from, bool quick, int target, float delay, int sprite, bool isOldFly)
    {
        isActive = true;
        Clean();
        var host = UtilityManager.Instance;
        if (host is null || target < 0 || target >= targets.Length) return;
        _running.Add(host.StartRoutine(Burst(amount, from.position, targets[target], delay, sprite)));
    }

    /// <summary>
    /// As <see cref="SetUp"/> from a point of the game world (a pick-up in a run): the burst starts
    /// where the main camera shows that point, quick and without delay.
    /// </summary>
    public void SetUpFromWorld(int amount, Vector2 worldPosition, int target, int sprite)
    {
        if (Camera.main is not { } camera || canvas is null) return;
        if (_worldMarker is null || !EngineObject.IsAlive(_worldMarker))
        {
            var marker = GameObject.CreateUI("worldMarker", transform);
            marker.SetActive(false);
            _worldMarker = marker.transform;
        }
        _worldMarker.position = canvas.ScreenToWorldPoint(camera.WorldToScreenPoint(worldPosition));
        SetUp(amount, _worldMarker, true, target, 0f, sprite, false);
    }

    private Transform? _worldMarker;

    /// <summary>Stops the running burst and hides every pooled icon.</summary>
    public void Clean()
    {
        var host = UtilityManager.Instance;
        foreach (var r in _running)
            if (r.IsRunning) host?.StopRoutine(r);
        _running.Clear();
        foreach (var icon in listCoinTransform)
        {
            Tweens.Kill(icon);
            icon.gameObject.SetActive(false);
            icon.localScale = Vector2.One;
        }
    }

    private IEnumerator Burst(int amount, Vector2 from, Transform target, float delay, int sprite)
    {
        if (delay > 0) yield return new WaitForSecondsRealtime(delay);
        var icons = new List<Transform>(amount);
        for (var i = 0; i < amount; i++)
        {
            var icon = Get(i);
            if (icon is null) break;
            if (listImg[i] is { } image && sprite >= 0 && sprite < sprites.Length) image.sprite = sprites[sprite];
            icon.gameObject.SetActive(true);
            icon.position = from;
            icon.localScale = Vector2.Zero;
            var scatter = EngineRandom.insideUnitCircle * 2f * worldUnit;
            icon.DOMove(from + scatter, 0.3f).SetUpdate(true);
            icon.DOScale(1f, 0.3f).SetUpdate(true);
            icons.Add(icon);
            yield return new WaitForSecondsRealtime(EngineRandom.Range(0f, 0.02f));
        }
        yield return new WaitForSecondsRealtime(0.4f);
        var host = UtilityManager.Instance;
        foreach (var icon in icons)
        {
            if (host is not null) _running.Add(host.StartRoutine(Flight(icon, target)));
            yield return new WaitForSecondsRealtime(EngineRandom.Range(0f, 0.02f));
        }
        isActive = false;
    }

    /// <summary>One icon along a quadratic curve that dips under the straight line, speeding up, then shrinking into the target.</summary>
    private IEnumerator Flight(Transform icon, Transform target)
    {
        Tweens.Kill(icon);
        var start = icon.position;
        var end = target.position;
        var control = new Vector2(
            EngineRandom.Range(MathF.Min(start.X, end.X), MathF.Max(start.X, end.X)),
            EngineRandom.Range(MathF.Min(start.Y, end.Y - worldUnit), MathF.Max(start.Y, end.Y - worldUnit)));
        var speed = EngineRandom.Range(3.7f, 4.0f);
        var t = 0f;
        while (t < 1f)
        {
            end = target.position;
            var u = 1f - t;
            icon.position = u * u * start + 2f * t * u * control + t * t * end;
            t += Time.unscaledDeltaTime * speed;
            speed += Time.unscaledDeltaTime;
            yield return null;
        }
        icon.position = target.position;
        while (icon.localScale.X > 0f)
        {
            var s = MathF.Max(0f, icon.localScale.X - 0.5f);
            icon.localScale = new Vector2(s, s);
            yield return null;
        }
        icon.gameObject.SetActive(false);
        icon.localScale = Vector2.One;
    }
}
