using System.Collections;
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The level-bonus coin stage of a run: whether it is on, and the coins laid out on the field.
/// While <see cref="isLevelBonusTime"/> is set the director spawns no monsters or ordinary
/// boosters (only the stage's magnets) and the creature announces no wave or boss. The level-up
/// offer sets it every fifth natural level-up; the stage clears it 8 s after the coins are laid.
/// The grid and the coin values are set by the scene.
/// </summary>
public sealed class LevelBonusController : Component
{
    /// <summary>Seconds of game time before a collected coin comes back at its place (while the stage is on).</summary>
    public const float ReplaceSeconds = 3f;

    /// <summary>Percentage rolls below which each coin id is drawn: 40 % id 0, 30 % id 1, 20 % id 2, 10 % id 3.</summary>
    public static readonly int[] CoinRates = [40, 70, 90, 100];

    /// <summary>The coin stage is on. Kept under the name the run's code reads, but held per game, so it never carries into the next one.</summary>
    public static bool isLevelBonusTime
    {
        get => Hooks.levelBonusTime;
        set => Hooks.levelBonusTime = value;
    }

    private static RunHooks Hooks => GameServices.Current.run;

    /// <summary>Coins per column, columns, and the grid's spacing in world units.</summary>
    public int cow = 8;

    public int row = 5;
    public float range = 1.2f;

    public List<Coin> coins = new();

    public List<Coin> Coins => coins;

    protected override void Awake()
    {
        Hooks.levelBonus = this;
        isLevelBonusTime = false;
        if (Player.instance is { } player) player.onMagnet = AllCoinMoveToPlayer;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(Hooks.levelBonus, this)) return;
        Hooks.levelBonus = null;
        isLevelBonusTime = false;
    }

    /// <summary>
    /// Reference pixels per world unit the coins' pictures are made at: the run's camera shows 108 a
    /// unit and never comes closer, and a coin is drawn at its own size.
    /// </summary>
    private const float CoinPixelsPerUnit = 108f;

    /// <summary>
    /// Has the renderer make the pictures of the four coins' spin ahead, one a frame, while the
    /// creature clears the field for the stage: laid all at once, forty coins without their pictures
    /// would be painted shape by shape for a dozen frames, their pictures made two a frame meanwhile.
    /// Only with a window.
    /// </summary>
    public static void WarmUpCoins()
    {
        if (GameServices.Current.options.headless) return;
        foreach (var skin in CoinRig.Skins) RigFrames.WarmUp(CoinRig.Data, skin, CoinRig.Spin, true, CoinPixelsPerUnit);
    }

    /// <summary>Lays the grid: column i, row j at (range × i − 2.4, range × j − 4.5), one unit higher once placed.</summary>
    public void GeneralTile()
    {
        for (var i = 0; i < row; i++)
            for (var j = 0; j < cow; j++)
                LayCoin(new Vector2(range * i - 2.4f, range * j - 4.5f));
    }

    /// <summary>A coin id by the weighted roll.</summary>
    public static int GetIdCoin() => GetIdCoin(EngineRandom.Range(0, 100));

    public static int GetIdCoin(int roll)
    {
        for (var i = 0; i < CoinRates.Length; i++)
            if (roll < CoinRates[i]) return i;
        return CoinRates.Length - 1;
    }

    private void LayCoin(Vector2 at)
    {
        var coin = Hooks.coinsPool?.GetCoinPooling(GetIdCoin(), null);
        if (coin is null) return;
        coin.Init(at);
        coins.Add(coin);
    }

    /// <summary>The magnet: every coin laid in this stage flies to the creature.</summary>
    public void AllCoinMoveToPlayer()
    {
        foreach (var coin in coins)
            if (coin.gameObject.activeSelf) coin.MoveToPlayer();
    }

    /// <summary>A new coin where one was collected, 3 s later, if the stage is still on then.</summary>
    public void SpawnNewCoin(Vector2 position) => UtilityManager.Instance?.StartRoutine(Replace(position));

    private IEnumerator Replace(Vector2 position)
    {
        yield return new WaitForSeconds(ReplaceSeconds);
        if (isLevelBonusTime && EngineObject.IsAlive(this)) LayCoin(position);
    }

    /// <summary>Takes every coin and every falling booster off the field, without effect and without a button.</summary>
    public void ClearStageLevelBonus()
    {
        var laid = coins;
        coins = new List<Coin>();
        var director = GameplayController.instance;
        var falling = director?.boosters ?? new List<Component>();
        director?.ResetListBooster();
        foreach (var coin in laid) coin.DeActive();
        foreach (var b in falling)
            if (b is Booster booster) booster.DeaActiveManget();
    }
}
