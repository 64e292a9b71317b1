using VoriDazi.Game.App;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Lets the scene change and the pet switch the touches of this object's canvas off and on through
/// "GameConsole.EnableRayCastCanvas". It listens only while active; the hit-tester keeps its last
/// state when the object is switched off.
/// </summary>
public sealed class RayCastCanvasControl : Component
{
    public GraphicRaycaster? graphicRaycaster;

    protected override void Awake() => graphicRaycaster ??= GetComponent<GraphicRaycaster>();

    protected override void OnEnable() =>
        MessageSystem.StartListening<bool>(MessageKey.GameConsole.EnableRayCastCanvas, EnableRayCast);

    protected override void OnDisable() =>
        MessageSystem.StopListening<bool>(MessageKey.GameConsole.EnableRayCastCanvas, EnableRayCast);

    public void EnableRayCast(bool isEnable)
    {
        if (graphicRaycaster is not null) graphicRaycaster.enabled = isEnable;
    }
}
