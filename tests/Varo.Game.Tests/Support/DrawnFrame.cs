using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Tests.Support;

/// <summary>One frame as the host would draw it: the session's draw list, with ways to find what is on screen.</summary>
internal sealed class DrawnFrame
{
    private readonly DrawList _list = new();

    public DrawnFrame(TestGame game) => game.Session.Render(_list);

    public int Count => _list.Count;

    public DrawCommand this[int index] => _list[index];

    /// <summary>Indices of the text runs that read <paramref name="text"/>.</summary>
    public IEnumerable<int> TextsReading(string text)
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].Text is { } run && run.Text == text) yield return i;
    }

    /// <summary>Indices of the quads drawn with <paramref name="texture"/>.</summary>
    public IEnumerable<int> QuadsOf(Texture texture)
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i].Kind == DrawKind.Quad && _list[i].Texture == texture) yield return i;
    }

    /// <summary>The height of a font's em on screen, in pixels.</summary>
    public static float PixelsPerEm(TextRun run) => run.FontSize * run.PixelScale;

    /// <summary>A text run's box on screen.</summary>
    public static Rect Box(TextRun run) => Bounds(
        Vector2.Transform(Vector2.Zero, run.ToScreen), Vector2.Transform(new Vector2(run.BoxSize.X, 0), run.ToScreen),
        Vector2.Transform(run.BoxSize, run.ToScreen), Vector2.Transform(new Vector2(0, run.BoxSize.Y), run.ToScreen));

    /// <summary>A quad's box on screen.</summary>
    public static Rect Box(in DrawCommand quad) => Bounds(quad.P0, quad.P1, quad.P2, quad.P3);

    /// <summary>An element of a screen canvas, whose world is the screen.</summary>
    public static Rect Box(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private static Rect Bounds(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}
