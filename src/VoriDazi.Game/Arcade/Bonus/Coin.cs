using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Content;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A coin of the level-bonus stage. It spins where it was laid; a magnet sends it flying to the
/// creature. Collected, it is worth its value plus a tenth of the creature's level (whole coins),
/// credited at once, and a new coin is asked for at its place.
/// </summary>
public sealed class Coin : Component, IDetectCollison
{
    /// <summary>World units a second a coin flies toward the creature.</summary>
    public const float FlySpeed = 12f;

    public int id;
    public int value;
    public bool isMoveToPlayer;
    public Vector2 spawnPosition;
    public RigAnimator? skeletonAnimation;

    /// <summary>Coins for collecting a coin of the value at the creature's 0-based level.</summary>
    public static int Worth(int value, int level) => value + level / 10;

    public void Init(Vector2 position)
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.state.ClearTracks();
            skeletonAnimation.state.SetToSetupPose();
            skeletonAnimation.state.SetAnimation(0, CoinRig.Spin, true);
            // Each coin at its own point of the spin, so the grid glitters instead of turning as one.
            skeletonAnimation.state.Update(EngineRandom.Range(0f, CoinRig.SpinSeconds));
        }
        isMoveToPlayer = false;
        transform.localPosition = new Vector2(position.X, position.Y + 1f);
        spawnPosition = position;
    }

    public void MoveToPlayer() => isMoveToPlayer = true;

    protected override void Update()
    {
        if (!isMoveToPlayer || Player.instance is not { } player || player.IsDead) return;
        var at = transform.position;
        var to = player.transform.position - at;
        var step = FlySpeed * Time.deltaTime;
        transform.position = to.Length() <= step ? player.transform.position : at + Vector2.Normalize(to) * step;
    }

    public void DetectCollision(Player player)
    {
        if (!gameObject.activeSelf) return;
        SoundManager.instance?.OnPlaySoundUIHaveDelay(SoundUI.SFX_UI_COINCOLLECT, 0.75f, 0.2f);
        var at = transform.position;
        DeActive();
        GameServices.Current.run.levelBonus?.SpawnNewCoin(spawnPosition);
        var coins = Worth(value, player.Level);
        GameplayUI.instance?.levelBonusUI?.SetCoins(coins);
        MessageSystem.TriggerEvent(MessageKey.Player.PlayerUpdateCoin, coins);
        RewardEffect.Instance?.SetUpFromWorld(1, at, 0, 0);
    }

    public void DeActive()
    {
        isMoveToPlayer = false;
        gameObject.SetActive(false);
    }
}

/// <summary>Recycles the stage's coins, filed by template id (0 to 3).</summary>
public sealed class CoinsPool : RunPool<int>
{
    private static RunHooks Hooks => GameServices.Current.run;

    /// <summary>The four templates, by id.</summary>
    public Template?[] coins = new Template?[4];

    protected override void Awake()
    {
        // The run's coin pool is held by the game's run hooks: the first one made.
        Hooks.coinsPool ??= this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Hooks.coinsPool, this)) Hooks.coinsPool = null;
    }

    public Coin? GetCoinPooling(int id, Transform? _transform)
    {
        if (id < 0 || id >= coins.Length || coins[id] is not { } template) return null;
        return Take(id, template, static (t, parent) => t.Instantiate(parent), _transform, null)?.GetComponent<Coin>();
    }
}
