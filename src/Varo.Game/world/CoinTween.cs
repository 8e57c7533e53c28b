/*
 * Move stores one flight and activates the object; Update then advances tweenTimer from 0 to 1,
 * placing the icon on a quadratic Bezier curve whose end follows the target's current position.
 * Reaching 1 ends the flight and runs Land, which reports before the fade starts. Deactivation
 * after the fade lets CoinTweenPanel pick the icon again.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>One reward icon flying along a curve to a HUD counter, then growing and fading; it stays in the pool.</summary>
public sealed class CoinTween : Component
{
    private const float LandSeconds = 0.3f;

    public float tweenTimer;
    public Vector3 startPos;
    public Vector3 midPos;
    public Transform? targetTrans;
    public int index;
    public Image? image;
    public Action? onComplete;
    public int accelerate;

    /// <summary>Which of the panel's templates this icon shows, so the pool hands out the right picture.</summary>
    public int templateIndex;

    private readonly Action _hide;

    /// <summary>
    /// Built once per icon, so repeated landings reuse one delegate.
    /// </summary>
    public CoinTween() => _hide = () => GameObject.SetActive(false);

    protected override void Awake() => image = GetComponent<Image>();

    public void Move(int index, Vector3 startPos, Vector3 midPos, Transform targetTrans, int accelerate, Action? onComplete)
    {
        this.index = index;
        this.startPos = startPos;
        this.midPos = midPos;
        this.targetTrans = targetTrans;
        this.accelerate = accelerate;
        this.onComplete = onComplete;
        GameObject.SetActive(true);
        // Undoes the fade and growth that an earlier landing left on a reused icon.
        if (image != null) image.Color = Color.White;
        Transform.LocalScale = Vector3.One;
        Transform.Position = startPos;
        tweenTimer = 0;
    }

    public static Vector3 GetBezierPos(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        float u = 1 - t;
        return u * u * start + 2 * t * u * center + t * t * end;
    }

    protected override void Update()
    {
        if (tweenTimer == 1f || targetTrans == null) return;
        Transform.Position = GetBezierPos(tweenTimer, startPos, midPos, targetTrans.Position);
        // With -1 the index sets the pace: index 0 takes 1 second, index 5 runs at 1.5 and takes
        // about 0.67.
        float speed = accelerate == -1 ? 1 + 0.1f * index : accelerate;
        // The clamp ends on exactly 1, which the equality tests rely on.
        tweenTimer = Math.Clamp(tweenTimer + Time.DeltaTime * speed, 0f, 1f);
        if (tweenTimer == 1f) Land();
    }

    private void Land()
    {
        onComplete?.Invoke();
        Transform.DOScale(2f, LandSeconds);
        if (image != null) image.DOFade(0f, LandSeconds).OnComplete(_hide);
        else GameObject.SetActive(false);
    }
}
