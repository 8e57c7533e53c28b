using System.Numerics;

namespace Varo.Engine.Tweens;

/// <summary>All running tweens of a scene, stepped once a frame after the delayed calls, on scaled time
/// unless a tween asks for real time. Stepping allocates nothing: the list is walked by index and
/// finished tweens are compacted out in place.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    // Made by its scene, one per scene; nothing here needs the scene back.
    internal TweenRunner() { }

    /// <summary>Tweens that are running or waiting out a delay (those inside sequences count with their sequence).</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (_tweens[i].IsActive && !_tweens[i].IsNested) count++;
            return count;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tweener<float, FloatMath>(this, getter, setter, end, duration));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tweener<Vector2, Vector2Math>(this, getter, setter, end, duration));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Tweener<Vector3, Vector3Math>(this, getter, setter, end, duration));

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tweener<Color, ColorMath>(this, getter, setter, end, duration));

    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Kills every tween whose target is <paramref name="target"/> (completing them first if asked)
    /// and returns how many there were.</summary>
    public int Kill(GameObject target, bool complete = false)
    {
        int killed = 0;
        int count = _tweens.Count; // tweens made by the callbacks below are left alone
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Target != target || !tween.IsActive || tween.IsNested) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.IsListed = true;
        _tweens.Add(tween);
        return tween;
    }

    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        int count = _tweens.Count; // tweens made during this step start stepping next frame
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsPlaying || tween.IsNested) continue;
            if (tween.TargetLost) tween.Terminate();
            else tween.Advance(tween.Unscaled ? unscaledDeltaTime : deltaTime);
        }
        RemoveFinished();
    }

    internal void KillTarget(GameObject target) => Kill(target);

    // Order-keeping compaction: stepping order stays the creation order.
    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested) _tweens[kept++] = tween;
            else tween.IsListed = false;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
