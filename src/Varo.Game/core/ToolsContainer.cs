using System.Numerics;
using Varo.Engine;
using Varo.Engine.Physics;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>Small helpers: world and screen points as positions on the UI canvas, number tweens, circle queries.
/// Canvas positions are relative to the canvas centre in canvas units, for elements anchored at the centre.</summary>
public static class ToolsContainer
{
    private const int AlwaysQueriedLayer = 15;

    private static Vector2 _canvasSize;

    static ToolsContainer() => GameContext.OnReset(() => _canvasSize = Vector2.Zero);

    /// <summary>The size of the canvas the panel manager stands on, looked up again while it still reads as unset
    /// (narrower than 10).</summary>
    public static Vector2 CanvasSize
    {
        get
        {
            // A framework tool: without a panel manager there is no canvas yet, and the size stays unset.
            if (_canvasSize.X < 10 && MiniToolsUIManager.Instance?.canvas is RectTransform canvas) _canvasSize = canvas.Size;
            return _canvasSize;
        }
    }

    public static Vector2 WorldToUGUI(Vector3 _vector3)
    {
        var camera = GameContext.Current.MainCamera;
        var screenPoint = camera == null ? Vector3.Zero : camera.WorldToScreenPoint(_vector3);
        return ScreenToUGUI(screenPoint);
    }

    public static Vector2 ScreenToUGUI(Vector3 screenpos)
    {
        var screen = GameContext.Current.Screen;
        float w = screen.Width, h = screen.Height;
        var size = CanvasSize;
        return new Vector2((screenpos.X - w * 0.5f) / w * size.X, (screenpos.Y - h * 0.5f) / h * size.Y);
    }

    public static void TweenNumberImage(float number, float timer, Image image)
    {
        float value = image.FillAmount;
        GameContext.Current.Tweens.To(() => value, v => { value = v; image.FillAmount = v; }, number, timer);
    }

    /// <summary>Fills an image towards <paramref name="number"/>, or shows the number on a label.</summary>
    public static void TweenNumber<T>(float number, float timer, T? text) where T : class
    {
        switch (text)
        {
            case Image image:
                TweenNumberImage(number, timer, image);
                break;
            case Label label:
                float value = number;
                GameContext.Current.Tweens.To(() => value, v => { value = v; label.Text = v.ToString(); }, number, timer);
                break;
        }
    }

    public static void TweenOnlyNumber(float number, float timer)
    {
        float value = number;
        GameContext.Current.Tweens.To(() => value, v => value = v, number, timer);
    }

    /// <summary>Colliders overlapping the circle around <paramref name="center"/>; layer 15 is always searched too.</summary>
    public static Collider2D[] OverSphere(int layerMask, float ridus, Transform center)
    {
        var at = center.Position;
        return GameContext.Current.Physics.OverlapCircleAll(new Vector2(at.X, at.Y), ridus, layerMask | (1 << AlwaysQueriedLayer));
    }

    /// <summary>The nearest collider's transform within the circle; on a tie the one found first.</summary>
    public static Transform? NearestEnemy(int layerMask, float ridus, Transform center)
    {
        var found = OverSphere(layerMask, ridus, center);
        Transform? nearest = null;
        float best = float.MaxValue;
        var from = center.Position;
        for (int i = 0; i < found.Length; i++)
        {
            float d = Vector3.Distance(found[i].Transform.Position, from);
            if (d < best)
            {
                best = d;
                nearest = found[i].Transform;
            }
        }
        return nearest;
    }
}
