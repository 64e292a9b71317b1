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

    /// <summary>
    /// Reference pixels per world unit the pictures are made at: the run's camera shows 108 a unit,
    /// and a creature is drawn up to half as big again (a boss, the max-level form, a monster
    /// four levels up), so pictures made at this size are never made again bigger.
    /// </summary>
    private const float ShownPixelsPerUnit = 108f * 1.6f;

    /// <summary>The highest monster level whose walk is ready.</summary>
    private int _warmedUpTo = -1;

    /// <summary>
    /// Has the renderer draw ahead, one picture a frame, the looks this level brings: the walk of
    /// monsters up to four levels above (from two below on the first refresh) and the creature's
    /// own idle and fall, so a new look does not stall the frame it appears in. Only with a window.
    /// </summary>
    private void WarmUpLooks(int level)
    {
        if (GameServices.Current.options.headless) return;
        var rig = parent?.skeletonAnimation?.data;
        if (rig is null) return;
        for (var l = Math.Max(_warmedUpTo + 1, level - 2); l <= level + 4; l++)
            RigFrames.WarmUp(rig, Skin(l), Content.CreatureRig.Run, true, ShownPixelsPerUnit);
        _warmedUpTo = Math.Max(_warmedUpTo, level + 4);
        RigFrames.WarmUp(rig, Skin(level), Content.CreatureRig.Idle, true, ShownPixelsPerUnit);
        RigFrames.WarmUp(rig, Skin(level), Content.CreatureRig.Lose, false, ShownPixelsPerUnit);
    }

    private static string Skin(int level) => LevelText.Skin(level % GameConstant.totalSkin + 1);
}
