using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Screens;

/// <summary>
/// What the settings popup of a run asks of the run when the player goes home: whether the
/// creature is dead, and to write the living run (creature, monsters, boosters on the ground, the
/// HUD's booster buttons) into the run record. The run's display hands one to the popup's builder.
/// </summary>
public interface IRunCapture
{
    bool isPlayerDead { get; }

    /// <summary>Fills the record with the run as it stands now (the caller stores it).</summary>
    void CaptureRun(GameplayData record);
}
