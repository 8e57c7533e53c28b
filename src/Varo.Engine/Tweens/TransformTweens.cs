/*
 * The move and scale extensions hand a getter and setter to the scene's tween runner, while the
 * punch and the shortest-way rotation build their Tweener themselves and list it with Add. Both
 * routes end in BindTo, which ties the tween to the transform and its object. Single-axis versions
 * rewrite one component of the current vector, leaving the others to whatever else drives them.
 */
using System.Numerics;

namespace Varo.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation; the transform's object is the target.</summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 end, float duration) =>
        transform.Scene.Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).BindTo(transform);

    public static Tween DOMoveX(this Transform transform, float end, float duration) =>
        transform.Scene.Tweens.To(() => transform.Position.X,
            x => transform.Position = transform.Position with { X = x }, end, duration).BindTo(transform);

    public static Tween DOMoveY(this Transform transform, float end, float duration) =>
        transform.Scene.Tweens.To(() => transform.Position.Y,
            y => transform.Position = transform.Position with { Y = y }, end, duration).BindTo(transform);

    public static Tween DOLocalMove(this Transform transform, Vector3 end, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration)
            .BindTo(transform);

    public static Tween DOLocalMoveX(this Transform transform, float end, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration).BindTo(transform);

    public static Tween DOLocalMoveY(this Transform transform, float end, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration).BindTo(transform);

    public static Tween DOScale(this Transform transform, Vector3 end, float duration) =>
        transform.Scene.Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration)
            .BindTo(transform);

    /// <summary>
    /// Fills all three axes with the same number, so a scale of (1, 2, 1) tweened to 0.5 ends at
    /// (0.5, 0.5, 0.5).
    /// </summary>
    public static Tween DOScale(this Transform transform, float end, float duration) =>
        transform.DOScale(new Vector3(end), duration);

    /// <summary>Swings the local scale out by <paramref name="punch"/> and back, ending on the scale it started from.</summary>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1)
    {
        // The punch goes in where an end value normally would: Relative makes it an offset from
        // the start, and Shape gives the share of it to apply. With the default vibrato and
        // elasticity the wave is 0.95 at 0.05 and -0.85 at 0.15, so a punch of 0.2 on a scale of 1
        // gives 1.19, then 0.83.
        var tween = new Tweener<Vector3, Vector3Math>(transform.Scene.Tweens,
            () => transform.LocalScale, v => transform.LocalScale = v, punch, duration)
        {
            Shape = PunchWave.Create(vibrato, elasticity),
            Relative = true,
        };
        // Constructing a Tweener does not list it; without Add the runner's Step would not reach
        // it.
        return transform.Scene.Tweens.Add(tween).BindTo(transform);
    }

    /// <summary>Turns to world euler angles (degrees), each axis the shortest way unless told otherwise.</summary>
    public static Tween DORotate(this Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, () => transform.EulerAngles, v => transform.EulerAngles = v, euler, duration, mode);

    public static Tween DOLocalRotate(this Transform transform, Vector3 euler, float duration,
        RotateMode mode = RotateMode.Fast) =>
        Rotate(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, euler, duration, mode);

    /// <summary>
    /// The getter and setter choose world or local space, and the mode chooses the arithmetic, so
    /// both public rotations share this path.
    /// </summary>
    private static Tween Rotate(Transform transform, Func<Vector3> getter, Action<Vector3> setter, Vector3 euler,
        float duration, RotateMode mode)
    {
        var runner = transform.Scene.Tweens;
        // From 350 to 10 degrees, Fast turns 20 forward, while the plain vector arithmetic turns
        // 340 back. To already calls Add, so wrapping the second branch in Add too would list the
        // tween twice and step it twice a frame.
        var tween = mode == RotateMode.Fast
            ? runner.Add(new Tweener<Vector3, ShortestEulerMath>(runner, getter, setter, euler, duration))
            : runner.To(getter, setter, euler, duration);
        return tween.BindTo(transform);
    }
}
