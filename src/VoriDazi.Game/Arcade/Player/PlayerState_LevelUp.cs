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
        WarmUpLooks(level);
        Tracking.SendLevelReached(level);
        parent.GotoState(parent.control);
    }

    /// <summary>Reference pixels per world unit of the run's camera at rest (a 10-unit-wide field in 1080 pixels).</summary>
    private const float ShownPixelsPerUnit = 108f;

    /// <summary>
    /// Has the renderer draw ahead the looks this level brings: the creature's own (idle, run and
    /// its fall) and the walking monsters from two levels below to four above, so new monsters do
    /// not stall the frame they appear in. Only with a window.
    /// </summary>
    private void WarmUpLooks(int level)
    {
        if (GameServices.Current.options.headless) return;
        var rig = parent?.skeletonAnimation?.data;
        if (rig is null) return;
        var own = LevelText.Skin(level % GameConstant.totalSkin + 1);
        RigFrames.WarmUp(rig, own, Content.CreatureRig.Run, true, ShownPixelsPerUnit);
        RigFrames.WarmUp(rig, own, Content.CreatureRig.Idle, true, ShownPixelsPerUnit);
        for (var l = Math.Max(0, level - 2); l <= level + 4; l++)
            RigFrames.WarmUp(rig, LevelText.Skin(l % GameConstant.totalSkin + 1), Content.CreatureRig.Run, true, ShownPixelsPerUnit * 1.2f);
        RigFrames.WarmUp(rig, own, Content.CreatureRig.Lose, false, ShownPixelsPerUnit);
    }
}
