/*
 * Pins the run's small number rules at the values where their results change. Most cases are rows
 * of a theory, with a neighbour on either side of a limit. Two rules need state set up first: the
 * experience curve depends on a stored switch, and the avatar lookup needs sprites registered in
 * the engine's resources.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Arcade;

public sealed class GameConstantTests : GameTest
{
    /// <summary>
    /// The multiple is strictly below the level: 44 still gives 22, and 45 is the first to give 44.
    /// The last reachable result is 9998 × 22 = 219956.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(22, 0)]
    [InlineData(23, 22)]
    [InlineData(44, 22)]
    [InlineData(45, 44)]
    [InlineData(67, 66)]
    [InlineData(219978, 219956)] // the last level the search reaches (i = 9998)
    [InlineData(219979, 0)]      // beyond it the search gives up
    public void Total_skin_index_is_the_multiple_of_22_below_the_level(int level, int expected) =>
        Assert.Equal(expected, GameConstant.GetTotalSkinIndex(level));

    [Theory]
    [InlineData(0, 0, 21)]         // 1.5 + 20, truncated
    [InlineData(0, 1, 21)]         // 6 + 15
    [InlineData(1, 0, 83)]
    [InlineData(1, 1, 72)]
    [InlineData(2, 0, 184)]
    [InlineData(2, 1, 153)]
    [InlineData(1, 2, 83)]         // only 1 selects the other curve
    [InlineData(648, 0, 8424994)]  // single precision: double arithmetic would give 8424993
    public void Experience_to_level_up_follows_the_remote_switch(int level, int remoteLevelChange, int expected)
    {
        Prefs.SetInt(KeyUtils.RemoteLevelChange, remoteLevelChange);
        Assert.Equal(expected, GameConstant.GetExpNeedToLevelUp(level));
    }

    /// <summary>
    /// The quotient is maxProgress / value, so the zero case guards the divisor. −10 / 4 = −2.5
    /// gives −2, where rounding down would give −3.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(3, 10, 3)]
    [InlineData(4, -10, -2)]
    [InlineData(-3, 10, -3)]
    public void Index_progress_divides_toward_zero_and_is_0_for_0(int value, int maxProgress, int expected) =>
        Assert.Equal(expected, GameConstant.GetIndexProgress(value, maxProgress));

    /// <summary>
    /// For a height of 10 the limit is −6.25, which is 1.25 below the view's bottom edge at −5. A
    /// float holds −6.25 exactly, so the equality row is reliable.
    /// </summary>
    [Theory]
    [InlineData(-6.25f, true)]
    [InlineData(-7f, true)]
    [InlineData(-6.2f, false)]
    public void Outside_camera_means_at_or_below_the_bottom_margin(float y, bool expected)
    {
        var booster = new GameObject("booster");
        booster.transform.position = new System.Numerics.Vector2(3, y);
        Assert.Equal(expected, GameConstant.IsOutSideCamera(booster.transform, cameraHeight: 10f));
    }

    [Theory]
    [InlineData(1, "lv_1")]
    [InlineData(22, "lv_22")]
    [InlineData(23, "lv_1")]
    [InlineData(45, "lv_1")]
    [InlineData(44, "lv_22")]
    public void Avatars_wrap_around_after_22_levels(int level, string expectedIcon)
    {
        // Sprite 23 is registered as well, so a level 23 that failed to wrap would show up as
        // lv_23 instead of as a missing sprite.
        for (var i = 1; i <= 23; i++)
            engine.Resources.Register("Icons/Player/lv_" + i, new Sprite("lv_" + i, 8, 8, _ => { }));

        Assert.Equal(expectedIcon, GameConstant.GetAvatarPlayer(level)?.name);
    }
}
