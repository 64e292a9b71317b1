using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// The pet's feeling gauge (0..100, not stored): slaps fill it, it drains slowly by itself, a
/// half-full gauge makes the pet cry and a full one pays 10 coins and opens the refusal popup.
/// </summary>
public sealed class PetFeelingStats : Component
{
    private static PetFeelingStats? _instance;

    public static PetFeelingStats? instance => EngineObject.IsAlive(_instance) ? _instance : null;

    public const int CoinsForFullGauge = 10;

    public PetFeelingType feelingType = PetFeelingType.Normal;
    public int statsPower;
    public Image? petFellingFill;
    public float timeDelayReducePower = 1f;
    public float timeCount;
    public int startPowerChange;
    public int endPowerChange;
    public Transform? spawnEffectPosition;
    public PlayerSaveLoadData? playerData;

    /// <summary>
    /// Flies the coins from a world point with a number of coin images and calls back when they
    /// land; the pet screen sets it to its coin effect. Without one the payout happens at once.
    /// </summary>
    public Action<Vector2, int, Action>? startCoinEffect;

    private readonly Action<int> onSlap;

    public PetFeelingStats() => onSlap = OnSlap;

    public PetFeelingType FeelingType
    {
        get => feelingType;
        set => feelingType = value;
    }

    public int StatsPower => statsPower;

    protected override void Awake()
    {
        _instance = this;
        playerData ??= DataPlayer.GetModule<PlayerSaveLoadData>();
    }

    protected override void OnEnable() => MessageSystem.StartListening(MessageKey.Pet.UpdatePetFeeling, onSlap);

    protected override void OnDisable() => MessageSystem.StopListening(MessageKey.Pet.UpdatePetFeeling, onSlap);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        if (statsPower <= 0) return;
        timeCount -= Time.deltaTime;
        if (timeCount > 0f) return;
        UpdatePetFeeling(-EngineRandom.Range(startPowerChange, endPowerChange + 1));
        timeCount = timeDelayReducePower;
    }

    public void UpdatePetFeeling(int change)
    {
        statsPower = Math.Clamp(statsPower + change, 0, 100);
        if (petFellingFill is not null) petFellingFill.fillAmount = statsPower * 0.01f;
        if (statsPower < 50 && feelingType != PetFeelingType.Normal)
        {
            MessageSystem.TriggerEvent(MessageKey.Pet.PlayAnimByPetStats);
            feelingType = PetFeelingType.Normal;
        }
    }

    public void OnSlap(int change)
    {
        UpdatePetFeeling(change);
        timeCount = timeDelayReducePower;
        if (statsPower < 100) return;
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableRayCastCanvas, false);
        var from = spawnEffectPosition?.position ?? transform.position;
        if (startCoinEffect is not null) startCoinEffect(from, 3, OnCompleteAddCoinEffect);
        else OnCompleteAddCoinEffect();
    }

    public void OnCompleteAddCoinEffect()
    {
        CoinPurse.Change(playerData, CoinsForFullGauge);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowPetDontWantToPlay);
        MessageSystem.TriggerEvent(MessageKey.GameConsole.EnableRayCastCanvas, true);
    }
}
