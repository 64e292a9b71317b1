using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// A falling booster (or a bonus stage's magnet). It sinks slowly from the top of the view; the
/// creature that touches it is offered it for a rewarded ad, a new request at every touch, and it
/// keeps sinking while the ad is pending. Taken, it leaves the field and gives its effect with
/// strength 10; sunk out of view, it leaves and its button is offered on the display instead. A
/// reward that arrives once it has left grants nothing. <see cref="value"/> rides along for the
/// run save only.
/// </summary>
public class Booster : Component, IDetectCollison
{
    /// <summary>Strength given to the creature for a booster taken by touch (shield seconds, experience percent).</summary>
    public const int PickUpValue = 10;

    public BoosterType boosterType = BoosterType.None;
    public int value;

    /// <summary>The list to leave (the director's live list).</summary>
    public List<Component> boosters = new();

    /// <summary>World units a second.</summary>
    public float speedMovement = 0.8f;

    /// <summary>Taps at the pick-up while its reward is being asked, so one touch asks once.</summary>
    private int _taken = -1;

    private int _life;

    public BoosterType BoosterType => boosterType;
    public int Value => value;

    /// <summary>Places it one unit above the point (the level is not used) and keeps the value.</summary>
    public void Init(System.Numerics.Vector2 position, int value, int levelPlayer)
    {
        transform.localPosition = new System.Numerics.Vector2(position.X, position.Y + 1f);
        this.value = value;
        _life++;
    }

    protected override void Update()
    {
        var player = Player.instance;
        if (player is not null && player.IsDead) return;
        var p = transform.localPosition;
        p.Y -= speedMovement * Time.deltaTime;
        transform.localPosition = p;
        var camera = CameraController.instance;
        if (camera is null || !GameConstant.IsOutSideCamera(transform, camera.CameraHeight)) return;
        Leave();
        MessageSystem.TriggerEvent(MessageKey.ProgressBooster.ShowButtonBooster, boosterType);
    }

    private void Leave()
    {
        boosters.Remove(this);
        _life++;
        // Switched off at once: an inactive booster is the pool's to hand out again.
        gameObject.SetActive(false);
    }

    public void DetectCollision(Player player)
    {
        if (player.IsDead || _taken == _life || MasterControl.Instance is not { } ads) return;
        var life = _life;
        ads.ShowRewardedAd(_ =>
        {
            // Gone meanwhile (sunk away, taken, or cleared with its stage): nothing to give.
            if (life != _life || !EngineObject.IsAlive(this) || !gameObject.activeSelf || _taken == life) return;
            _taken = life;
            Take();
        });
    }

    private void Take()
    {
        var at = transform.position;
        var type = boosterType;
        Leave();
        if (type == BoosterType.Chest) RewardEffect.Instance?.SetUpFromWorld(1, at, 0, 0);
        else if (type == BoosterType.ExpBooster) RewardEffect.Instance?.SetUpFromWorld(1, at, 1, 1);
        Tracking.SendRewardAdsBooster(type, false);
        if (GameplayController.instance is { } director) director.boostersTaken++;
        Player.instance?.PlayerTakeItem(type, PickUpValue);
    }

    /// <summary>Back to the pool without anything else (the end of a bonus stage).</summary>
    public void DeaActiveManget()
    {
        _life++;
        gameObject.SetActive(false);
    }
}

/// <summary>The life booster's own template; it adds nothing to a booster.</summary>
public sealed class LifeBooster : Booster;
