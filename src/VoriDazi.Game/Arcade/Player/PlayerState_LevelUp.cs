using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The one-frame refresh after the creature's level changes: the listed monsters are recoloured
/// and rescaled to the new level, the display's avatars follow, the level is reported, and the
/// creature goes back to steering.
/// </summary>
public sealed class PlayerState_LevelUp : FSMState
{
    public Player? parent;
    public CameraController? cameraController;

    /// <summary>The level last refreshed.</summary>
    public int level;

    public override void Setup(FSMSystem system)
    {
        parent = system as Player;
        cameraController = CameraController.instance;
    }

    public override void OnEnter() => LevelUp();

    public void LevelUp()
    {
        if (parent is null) return;
        level = parent.Level;
        var controller = GameplayController.instance;
        controller?.UpdateColorLevelAllMonster();
        controller?.UpdateScaleAllMonster();
        MessageSystem.TriggerEvent(MessageKey.GameUI.UpdateAvatarIcon, level + 1);
        Tracking.SendLevelReached(level);
        parent.GotoState(parent.control);
    }
}
