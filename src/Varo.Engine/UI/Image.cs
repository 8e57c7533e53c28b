using System.Numerics;
using Varo.Engine.Rendering;

namespace Varo.Engine.UI;

/// <summary>
/// A sprite (or plain colour) on a canvas: stretched, nine-sliced, or partly filled for bars and timers.
/// One canvas unit is one sprite pixel at the usual 100 pixels per unit, so slice corners keep the size they
/// have in the image however far the element stretches.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Canvas units per world unit of a sprite; sprites are baked at 100 pixels per unit.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    private float _fillAmount = 1f;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }

    /// <summary>0..1 of the image shown when filled.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Above 1 the slice corners get smaller, below 1 larger.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = Math.Max(0.01f, value);
    }

    /// <summary>Canvas units per texture pixel.</summary>
    private float UnitsPerPixel(Sprite sprite) => ReferencePixelsPerUnit / (sprite.PixelsPerUnit * _pixelsPerUnitMultiplier);

    /// <summary>Sizes the element to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        float scale = ReferencePixelsPerUnit / Sprite.PixelsPerUnit;
        RectTransform.SetSize(new Vector2(Sprite.Width * scale, Sprite.Height * scale));
    }

    public override void Emit(DrawList list, in UiSpace space)
    {
        var color = Faded(Color, space);
        if (color.A <= 0) return;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border.IsEmpty: false }:
                EmitSliced(list, space, Sprite, color);
                break;
            case ImageType.Filled:
                EmitFilled(list, space, color);
                break;
            default:
                EmitQuad(list, space, DrawRect(), Sprite?.Texture, Vector2.Zero, Vector2.One, color);
                break;
        }
    }

    /// <summary>The element's rectangle, narrowed to the sprite's proportions when asked, placed by the pivot.</summary>
    private Rect DrawRect()
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || Sprite == null || Sprite.Height <= 0 || r.Height <= 0) return r;
        float spriteRatio = Sprite.Width / Sprite.Height;
        var pivot = RectTransform.Pivot;
        if (r.Width / r.Height > spriteRatio)
        {
            float w = r.Height * spriteRatio;
            return r with { X = r.X + (r.Width - w) * pivot.X, Width = w };
        }
        float h = r.Width / spriteRatio;
        return r with { Y = r.Y + (r.Height - h) * pivot.Y, Height = h };
    }

    private void EmitSliced(DrawList list, in UiSpace space, Sprite sprite, Color color)
    {
        var r = RectTransform.Rect;
        var b = sprite.Border;
        float unit = UnitsPerPixel(sprite);
        // Corners shrink together when the element is smaller than the two of them side by side.
        float left = b.Left * unit, right = b.Right * unit, bottom = b.Bottom * unit, top = b.Top * unit;
        float fitX = left + right > r.Width && left + right > 0 ? r.Width / (left + right) : 1f;
        float fitY = bottom + top > r.Height && bottom + top > 0 ? r.Height / (bottom + top) : 1f;
        left *= fitX; right *= fitX; bottom *= fitY; top *= fitY;

        Span<float> xs = [r.X, r.X + left, r.X + r.Width - right, r.X + r.Width];
        Span<float> ys = [r.Y, r.Y + bottom, r.Y + r.Height - top, r.Y + r.Height];
        Span<float> us = [0f, b.Left / sprite.Width, 1f - b.Right / sprite.Width, 1f];
        // Texture rows run from the top, so v of the bottom edge is 1.
        Span<float> vs = [1f, 1f - b.Bottom / sprite.Height, b.Top / sprite.Height, 0f];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col], h = ys[row + 1] - ys[row];
                if (w <= 0 || h <= 0) continue;
                EmitQuad(list, space, new Rect(xs[col], ys[row], w, h), sprite.Texture,
                    new Vector2(us[col], vs[row + 1]), new Vector2(us[col + 1], vs[row]), color);
            }
    }

    private void EmitFilled(DrawList list, in UiSpace space, Color color)
    {
        if (_fillAmount <= 0) return;
        var r = DrawRect();
        var texture = Sprite?.Texture;
        float a = _fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float from = FillOrigin == FillOrigin.Right ? 1f - a : 0f;
                EmitQuad(list, space, r with { X = r.X + r.Width * from, Width = r.Width * a }, texture,
                    new Vector2(from, 0), new Vector2(from + a, 1), color);
                break;
            }
            case FillMethod.Vertical:
            {
                float from = FillOrigin == FillOrigin.Top ? 1f - a : 0f;
                EmitQuad(list, space, r with { Y = r.Y + r.Height * from, Height = r.Height * a }, texture,
                    new Vector2(0, 1f - from - a), new Vector2(1, 1f - from), color);
                break;
            }
            default:
            {
                Span<Wedge> wedges = stackalloc Wedge[RadialFill.MaxWedges];
                int n = RadialFill.Build(a, FillOrigin, FillClockwise, wedges);
                for (int i = 0; i < n; i++)
                {
                    var w = wedges[i];
                    EmitPoints(list, space, texture, Place(r, w.P0), Place(r, w.P1), Place(r, w.P2), Place(r, w.P3),
                        Uv(w.P0), Uv(w.P1), Uv(w.P2), Uv(w.P3), color);
                }
                break;
            }
        }
    }

    private static Vector2 Place(Rect r, Vector2 unit) => new(r.X + unit.X * r.Width, r.Y + unit.Y * r.Height);
    private static Vector2 Uv(Vector2 unit) => new(unit.X, 1f - unit.Y);
}
