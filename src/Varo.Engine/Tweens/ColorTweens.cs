/*
 * Each extension wraps one colour or alpha property in a getter and setter, passes them to the
 * tween runner of the component's scene, and binds the tween to the component so that destroying
 * it or its object ends the tween. No value is captured at the call; the start is read later, once
 * any delay has passed.
 */
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Engine.Tweens;

/// <summary>Tweens of the colour and alpha of sprites, UI graphics (images and labels) and canvas groups.</summary>
public static class ColorTweens
{
    public static Tween DOColor(this SpriteRenderer sprite, Color end, float duration) =>
        sprite.Scene.Tweens.To(() => sprite.Color, c => sprite.Color = c, end, duration).BindTo(sprite);

    /// <summary>
    /// Rereads the current colour on each write and replaces only its alpha, so red, green and blue
    /// changed meanwhile survive.
    /// </summary>
    public static Tween DOFade(this SpriteRenderer sprite, float alpha, float duration) =>
        sprite.Scene.Tweens.To(() => sprite.Color.A, a => sprite.Color = sprite.Color.WithAlpha(a), alpha, duration)
            .BindTo(sprite);

    public static Tween DOColor(this Graphic graphic, Color end, float duration) =>
        graphic.Scene.Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).BindTo(graphic);

    public static Tween DOFade(this Graphic graphic, float alpha, float duration) =>
        graphic.Scene.Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration)
            .BindTo(graphic);

    public static Tween DOFade(this CanvasGroup group, float alpha, float duration) =>
        group.Scene.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).BindTo(group);
}
