namespace Varo.Engine.Tweens;

/// <summary>The arithmetic a tweened value type needs. Static members on a struct so the stepping code is
/// specialised per type: no boxing and no delegate per frame.</summary>
internal interface ITweenMath<T> where T : struct
{
    /// <summary>Unclamped: weights past 1 carry incremental loops, weights below 0 let back easing undershoot.</summary>
    static abstract T Lerp(T from, T to, float weight);

    static abstract T Add(T a, T b);

    /// <summary>The value the interpolation heads for, once the start is known: the end itself, except that
    /// rotations take the shortest way. The tween still lands on the end exactly.</summary>
    static abstract T Towards(T start, T end);
}
