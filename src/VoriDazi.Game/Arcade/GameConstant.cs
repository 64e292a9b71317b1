using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>Balance constants and the level formulas of the arcade game (levels are 0-based).</summary>
public static class GameConstant
{
    /// <summary>Coins of a new purse.</summary>
    public const int coinStartGame = 0;

    /// <summary>Run levels offered by the start-of-run popup.</summary>
    public static readonly int[] levelStartAds = [2, 3, 4, 5, 6];

    /// <summary>Camera zoom step.</summary>
    public const float distanceZoomCamera = 0.75f;

    /// <summary>Number of player-character skins; higher levels wrap around.</summary>
    public const int totalSkin = 22;

    /// <summary>Skin levels used for bosses.</summary>
    public static readonly int[] skinBossIndex = [11, 13, 15, 16, 19];

    /// <summary>Lives added by a life booster.</summary>
    public const int lifeBooster = 1;

    /// <summary>
    /// 0 up to <see cref="totalSkin"/>; above it the largest multiple of 22 below the level,
    /// 22 × ((level − 1) div 22), found by trying i = 1, 2, … below 9999 (0 if none fits).
    /// </summary>
    public static int GetTotalSkinIndex(int level)
    {
        if (level <= totalSkin) return 0;
        for (var i = 1; i < 9999; i++)
            if ((i + 1) * totalSkin >= level) return i * totalSkin;
        return 0;
    }

    /// <summary>The avatar picture for a level; levels above 22 wrap around the skins.</summary>
    public static Sprite? GetAvatarPlayer(int level) =>
        LoadResourceController.GetAvatarPlayerIcon(level > totalSkin ? level - GetTotalSkinIndex(level) : level);

    /// <summary>Coin price or bonus at a level.</summary>
    public static int GetCurrentCoinBoost(int level) => 10 * level + 10;

    /// <summary>Experience given by a monster of that level.</summary>
    public static int GetExp(int level) => 5 * level + 5;

    /// <summary>
    /// Experience needed to leave a level. Computed in single precision and truncated toward zero;
    /// the remote switch "KeyUtils.RemoteLevelChange" = 1 selects the gentler curve.
    /// </summary>
    public static int GetExpNeedToLevelUp(int level)
    {
        float b = 15 * level + 15;
        float need;
        if (Prefs.GetInt(KeyUtils.RemoteLevelChange, 0) == 1)
            need = (float)(0.4f * b) + (float)(b * (level + 1));
        else
            need = (float)(0.1f * b) + (4 * level + 4) * (5 * level + 5);
        return (int)need;
    }

    /// <summary>maxProgress div value, truncating toward zero; 0 when value is 0.</summary>
    public static int GetIndexProgress(int value, int maxProgress) => value == 0 ? 0 : maxProgress / value;

    /// <summary>
    /// True when the object has sunk to or below the bottom of the view plus a margin:
    /// world height ≤ −0.5 × camera height − 1.25.
    /// </summary>
    public static bool IsOutSideCamera(Transform transform, float cameraHeight) =>
        transform.position.Y <= -0.5f * cameraHeight - 1.25f;
}
