/*
 * Each extension tweens a property of the element through the tween runner of its scene and binds
 * the tween to the element, whose destruction ends it. The start is read when the tween starts,
 * not at the call.
 */
using System.Numerics;

namespace Varo.Engine.Tweens;

/// <summary>Tweens of a UI element's anchored position and size.</summary>
public static class RectTransformTweens
{
    public static Tween DOAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).BindTo(rect);

    /// <summary>
    /// Only X is replaced in the position read at that moment, so a DOAnchorPosY can run on the
    /// same element alongside.
    /// </summary>
    public static Tween DOAnchorPosX(this RectTransform rect, float end, float duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition.X,
            x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).BindTo(rect);

    public static Tween DOAnchorPosY(this RectTransform rect, float end, float duration) =>
        rect.Scene.Tweens.To(() => rect.AnchoredPosition.Y,
            y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).BindTo(rect);

    public static Tween DOSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        rect.Scene.Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).BindTo(rect);
}
