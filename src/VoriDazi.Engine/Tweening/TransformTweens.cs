using System.Numerics;

namespace VoriDazi.Engine;

/// <summary>
/// Tween shortcuts on a transform: moves (world and local, whole or one axis), scales, rotations,
/// punches, shakes, jumps and curved paths. Each tween's target is the transform, so destroying
/// its object ends the tween silently and <see cref="Tweens.Kill"/> finds it.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector2> DOMove(this Transform t, Vector2 endValue, float duration) =>
        Tweens.To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.position.X, x => t.position = t.position with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.position.Y, y => t.position = t.position with { Y = y }, endValue, duration).SetTarget(t);

    public static Tweener<Vector2> DOLocalMove(this Transform t, Vector2 endValue, float duration) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>Uniform local scale.</summary>
    public static Tweener<Vector2> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector2(endValue, endValue), duration);

    public static Tweener<Vector2> DOScale(this Transform t, Vector2 endValue, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.localScale.X, x => t.localScale = t.localScale with { X = x }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.localScale.Y, y => t.localScale = t.localScale with { Y = y }, endValue, duration).SetTarget(t);

    /// <summary>World z-rotation in degrees (counter-clockwise); see <see cref="RotateMode"/> for whole spins.</summary>
    public static Tweener<float> DORotate(this Transform t, float zDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTweener(() => t.rotation, r => t.rotation = r, zDegrees, duration, mode).SetTarget(t);

    public static Tweener<float> DOLocalRotate(this Transform t, float zDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTweener(() => t.localRotation, r => t.localRotation = r, zDegrees, duration, mode).SetTarget(t);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener DOPunchScale(this Transform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTweener(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Kicks the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tweener DOPunchPosition(this Transform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTweener(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Kicks the local rotation by <paramref name="punchDegrees"/> and springs back.</summary>
    public static Tweener DOPunchRotation(this Transform t, float punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTweener(() => new Vector2(t.localRotation, 0), v => t.localRotation = v.X,
            new Vector2(punchDegrees, 0), duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// Shakes the local position up to <paramref name="strength"/> units away, <paramref name="vibrato"/>
    /// times per second, each swing turned by up to <paramref name="randomness"/> degrees; settles back on the start.
    /// </summary>
    public static Tweener DOShakePosition(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTweener(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut, oneAxis: false)
            .SetTarget(t);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees each way.</summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTweener(() => new Vector2(t.localRotation, 0), v => t.localRotation = v.X, duration, strength, vibrato, randomness,
            fadeOut, oneAxis: true).SetTarget(t);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/>.</summary>
    public static Tweener DOShakeScale(this Transform t, float duration, float strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTweener(() => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, fadeOut, oneAxis: false)
            .SetTarget(t);

    /// <summary>Moves (world) to <paramref name="endValue"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> height.</summary>
    public static Tweener DOJump(this Transform t, Vector2 endValue, float jumpPower, int numJumps, float duration) =>
        new JumpTweener(() => t.position, v => t.position = v, endValue, jumpPower, numJumps, duration).SetTarget(t);

    public static Tweener DOLocalJump(this Transform t, Vector2 endValue, float jumpPower, int numJumps, float duration) =>
        new JumpTweener(() => t.localPosition, v => t.localPosition = v, endValue, jumpPower, numJumps, duration).SetTarget(t);

    /// <summary>Moves (world) along a smooth Catmull-Rom curve through every waypoint, at constant speed.</summary>
    public static Tweener DOPath(this Transform t, Vector2[] waypoints, float duration) =>
        new PathTweener(() => t.position, v => t.position = v, waypoints, duration).SetTarget(t);

    public static Tweener DOLocalPath(this Transform t, Vector2[] waypoints, float duration) =>
        new PathTweener(() => t.localPosition, v => t.localPosition = v, waypoints, duration).SetTarget(t);

    /// <summary>Moves (world) along a quadratic Bézier curve pulled towards <paramref name="control"/> (coins flying to a counter).</summary>
    public static Tweener DOCurve(this Transform t, Vector2 control, Vector2 endValue, float duration) =>
        new CurveTweener(() => t.position, v => t.position = v, control, endValue, duration).SetTarget(t);

    public static Tweener DOLocalCurve(this Transform t, Vector2 control, Vector2 endValue, float duration) =>
        new CurveTweener(() => t.localPosition, v => t.localPosition = v, control, endValue, duration).SetTarget(t);
}
