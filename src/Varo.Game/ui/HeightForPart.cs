using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Gives a card only the height it uses: <see cref="shownHeight"/> while <see cref="part"/> is shown (a button
/// along its bottom edge), <see cref="hiddenHeight"/> once the part is hidden. Runs after the frame's ticks, so
/// a part hidden by this frame's click takes its room with it before the frame is drawn. The card's shadow, when
/// it has one, changes with it, keeping the margin it was made with.
/// </summary>
public sealed class HeightForPart : Component
{
    public GameObject? part;
    public float shownHeight, hiddenHeight;
    public RectTransform? shadow;

    protected override void LateUpdate()
    {
        if (part == null || Transform is not RectTransform rt) return;
        float height = part.ActiveSelf ? shownHeight : hiddenHeight;
        if (rt.SizeDelta.Y == height) return;
        if (shadow != null) shadow.SizeDelta = new Vector2(shadow.SizeDelta.X, shadow.SizeDelta.Y + height - rt.SizeDelta.Y);
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
    }
}
