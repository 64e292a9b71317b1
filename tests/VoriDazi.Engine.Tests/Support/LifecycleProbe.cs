/*
 * Turns the lifecycle calls the engine makes on a component into entries of a shared EventLog, so
 * that a test can compare their order across objects; on an object named box, Awake is logged as
 * box.Awake.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>A component that writes each lifecycle step it receives to a log, tagged with its object's name.</summary>
public sealed class LifecycleProbe : Component
{
    public EventLog? log;
    /// <summary>
    /// Set to false to keep the two per-frame steps from flooding the log.
    /// </summary>
    public bool logUpdates = true;

    /// <summary>
    /// While log is null the step is dropped, not stored for later.
    /// </summary>
    private void Add(string step) => log?.Add($"{name}.{step}");

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void Update() { if (logUpdates) Add("Update"); }
    protected override void LateUpdate() { if (logUpdates) Add("LateUpdate"); }
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Add($"Pause({paused})");
    protected override void OnApplicationFocus(bool focused) => Add($"Focus({focused})");
    protected override void OnApplicationQuit() => Add("Quit");
}
