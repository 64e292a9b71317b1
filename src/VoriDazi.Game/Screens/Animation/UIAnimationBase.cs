namespace VoriDazi.Game.Screens;

/// <summary>
/// Base of the interface motions built when their object becomes active: the four lifecycle
/// steps (becoming active, creation, first frame, becoming inactive) do nothing here.
/// </summary>
public abstract class UIAnimationBase : Component
{
    protected override void OnEnable() { }
    protected override void Awake() { }
    protected override void Start() { }
    protected override void OnDisable() { }
}
