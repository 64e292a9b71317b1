using System.Numerics;
using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Outcome;

/// <summary>
/// Coins that fly from a point to the coin counter: a pool of coin pictures, each landing pulses
/// the counter, and the last one to land sounds and calls back.
/// </summary>
public sealed class CoinsManager : Component
{
    private static CoinsManager? _instance;

    public static CoinsManager? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public Sprite? animatedCoinTemplate;
    public Transform? parent;
    public Transform? target;
    public int maxCoins = 12;
    public readonly Queue<GameObject> coinsQueue = new();
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 0.9f;
    public Ease easeType = Ease.InBack;
    public float spread = 60f;
    public Vector2 targetPosition;
    public Vector2 coinSize = new(90, 90);

    public int Coins { get; set; }

    /// <summary>
    /// Fills the pool when the component is created, so a request made in the same frame (before
    /// its first update) already has coins to fly.
    /// </summary>
    protected override void Awake()
    {
        _instance = this;
        if (target is not null) targetPosition = target.position;
        var home = parent ?? transform;
        for (var i = coinsQueue.Count; i < maxCoins; i++)
        {
            var coin = GameObject.CreateUI("animatedCoin", home);
            coin.rectTransform.sizeDelta = coinSize;
            var image = coin.AddComponent<Image>();
            image.sprite = animatedCoinTemplate;
            image.raycastTarget = false;
            coin.SetActive(false);
            coinsQueue.Enqueue(coin);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>Flies up to <paramref name="amount"/> idle coins from a world point to the counter; the completion runs once, after the last launched coin lands.</summary>
    public void AddCoins(Vector2 collectedCoinPosition, int amount, Action? moneyCallback = null, Action? completeCallback = null)
    {
        if (target is not null) targetPosition = target.position;
        var launched = 0;
        var landed = 0;
        for (var i = 0; i < amount && coinsQueue.Count > 0; i++)
        {
            var coin = coinsQueue.Dequeue();
            launched++;
            coin.transform.localScale = Vector2.One;
            coin.SetActive(true);
            coin.transform.position = new Vector2(collectedCoinPosition.X + EngineRandom.Range(-spread, spread), collectedCoinPosition.Y);
            var duration = EngineRandom.Range(minAnimDuration, maxAnimDuration);
            coin.transform.DOMove(targetPosition, duration).SetEase(easeType).SetUpdate(true).OnComplete(() =>
            {
                coin.SetActive(false);
                coinsQueue.Enqueue(coin);
                moneyCallback?.Invoke();
                Pulse();
                landed++;
                if (landed == launched)
                {
                    SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_COINCOLLECT, 1f, false);
                    completeCallback?.Invoke();
                }
            });
        }
        if (launched == 0) completeCallback?.Invoke();
    }

    private void Pulse()
    {
        if (target is null) return;
        var t = target;
        var s = Tweens.Sequence().SetTarget(t);
        s.Append(t.DOScale(0.9f, 0.1f).SetEase(Ease.OutBack));
        s.Append(t.DOScale(1f, 0.1f));
        s.SetUpdate(true);
    }
}
