namespace VoriDazi.Game.App;

/// <summary>
/// The process-wide host of timed routines: a routine started here keeps running when the object
/// that asked for it is switched off, and the scene change stops all of them at once. Start and
/// stop routines on <c>UtilityManager.Instance</c> with <see cref="Component.StartRoutine"/>,
/// <see cref="Component.StopRoutine"/> and <see cref="Component.StopAllRoutines"/>; check that the
/// instance still exists before stopping a routine late (it is null after quit).
/// </summary>
public sealed class UtilityManager : Singleton<UtilityManager>
{
}
