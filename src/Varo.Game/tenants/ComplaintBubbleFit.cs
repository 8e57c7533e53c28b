using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Sizes a tenant's complaint bubble to its words and places it, when <see cref="ComplaintBubbles"/> says, wholly
/// inside the part of the view the HUD leaves free. While the tenant is at home the bubble stays within the flat, so
/// bubbles never stick out of the block nor cover a neighbour's. Out in the yard, a tenant right under the block
/// holds its bubble below itself instead of up over the flats, and a bubble that would cover one placed before it
/// moves down clear of it, or to a column beside where below would pass the yard's plots; where none fits (a crowd at
/// one shop) it waits unseen until it has room. A line as wide as the flat allows stays one line; a longer one
/// breaks into even lines, so no word is left alone.
/// </summary>
public sealed class ComplaintBubbleFit : Component
{
    public TenantBehaviour? tenant;
    public Label? text;
    public CanvasGroup? look;

    /// <summary>Canvas units: the widest line, the margin around the text, how far the icon badge stands out
    /// past the bubble's top left corner.</summary>
    public float maxLineWidth = 220, margin = 10, iconOverhang = 12;

    /// <summary>World units: a flat's share of the block, and the bubble's foot above the tenant's middle.</summary>
    public Vector2 flatSize = new(2.6f, 3f);
    public float lift = 0.66f, drop = 0.45f;

    /// <summary>World units: the block's walls and its ground line; the front edge of the yard's plots, which a
    /// bubble moved out of another's way does not pass (the bottom bar begins below it at the starting view).</summary>
    public float blockLeft = -5.4f, blockRight = 5.4f, groundY = -3f, yardFront = -6.25f;

    /// <summary>The host lays text out at its size on screen, where glyphs round a little wider than measured:
    /// the text box is this much wider than the measured lines (well under a character), so its line breaks
    /// stay where the measure put them.</summary>
    public const float Slack = 1.06f;

    private const float Gap = 0.06f;
    private const int Columns = 5; // its own, then one and two bubbles' widths to either side

    private string? _fitted;

    /// <summary>Where the bubble was put last, icon badge included, in world units; empty while it waits unseen.</summary>
    public Rect Placed { get; private set; }

    /// <summary>When this complaint came up (the bubble shows for each one): the newest are the ones shown.</summary>
    public double ShownAt { get; private set; }

    protected override void OnEnable() => ShownAt = Time.UnscaledTime;

    /// <summary>Whether the tenant stands where its bubble could show, inside <paramref name="free"/>.</summary>
    public bool InView(Rect free)
    {
        if (tenant == null) return false;
        var at = tenant.Transform.Position;
        return at.X >= free.X && at.X <= free.Max.X && at.Y >= free.Y && at.Y <= free.Max.Y;
    }

    /// <summary>Sizes the bubble to its words and, when <paramref name="show"/>, places it inside
    /// <paramref name="free"/> clear of the bubbles in <paramref name="placed"/>, adding its own; otherwise, or where
    /// it has no room, it waits unseen.</summary>
    public void Lay(Rect free, List<Rect> placed, bool show)
    {
        if (text == null || Transform is not RectTransform rt) return;
        if (!ReferenceEquals(_fitted, text.Text)) Fit(rt, text);
        bool room = show && tenant != null && Place(rt, free, placed);
        if (!room) Placed = default;
        else placed.Add(Placed);
        if (look != null) look.Alpha = room ? 1 : 0;
    }

    private void Fit(RectTransform rt, Label label)
    {
        var measurer = Scene.Services.TextMeasurer;
        var line = measurer.Measure(label.Text, label.FontSize);
        var size = line;
        float width = line.X;
        if (line.X > maxLineWidth && line.Y > 0)
        {
            // The fewest lines that fit, then the narrowest width that still gives that many.
            int lines = (int)MathF.Ceiling(line.X / maxLineWidth);
            width = line.X / lines;
            size = measurer.Measure(label.Text, label.FontSize, width);
            while (size.Y > line.Y * lines * 1.01f && width < maxLineWidth)
            {
                width = MathF.Min(maxLineWidth, width + label.FontSize * 0.25f);
                size = measurer.Measure(label.Text, label.FontSize, width);
            }
        }
        label.Wrap = width < line.X;
        rt.SizeDelta = new Vector2(width * Slack + 2 * margin, size.Y + 2 * margin);
        _fitted = label.Text;
    }

    private bool Place(RectTransform rt, Rect free, List<Rect> placed)
    {
        var at = tenant!.Transform.Position;
        float scale = rt.LocalScale.X;
        var size = rt.SizeDelta * scale;
        float overhang = iconOverhang * scale;
        // The room the bubble's middle and foot have, icon badge included.
        float left = free.X + overhang + size.X / 2, right = free.Max.X - size.X / 2, top = free.Max.Y - overhang - size.Y, bottom = free.Y;
        float x = at.X, y = at.Y + lift;
        if (GameManager.Instance!.RoomHao(tenant.type_T) is { } home && IsInside(home.Position, at))
        {
            var flat = home.Position;
            left = MathF.Max(left, flat.X - flatSize.X / 2 + overhang + size.X / 2);
            right = MathF.Min(right, flat.X + flatSize.X / 2 - size.X / 2);
            top = MathF.Min(top, flat.Y + flatSize.Y / 2 - overhang - size.Y);
            bottom = MathF.Max(bottom, flat.Y - flatSize.Y / 2);
            if (left > right + 1e-4f) return false;
            x = Math.Clamp(x, left, MathF.Max(left, right)); // a bubble as wide as the flat may come out a hair wider
            y = MathF.Min(y, top);
        }
        else
        {
            // Right under the block the bubble hangs below the tenant, unless the bottom bar leaves no room there.
            float below = at.Y - drop - size.Y;
            if (at.Y < groundY && y + size.Y + overhang > groundY && x + size.X / 2 > blockLeft && x - size.X / 2 < blockRight && below >= bottom)
                y = below;
            if (left > right) return false;
            x = Math.Clamp(x, left, right);
            y = MathF.Min(y, top);
            bottom = MathF.Max(bottom, MathF.Min(y, yardFront));
            if (!ClearOfOthers(ref x, ref y, size, overhang, left, right, bottom, placed)) return false;
        }
        if (y < bottom - 1e-4f) return false;
        Transform.Position = new Vector3(x, y, at.Z);
        Placed = Area(x, y, size, overhang);
        return true;
    }

    /// <summary>Tenants meet in the yard (a shop's seats, the door they come back through) and grumble together:
    /// a bubble goes down below those placed before it, then tries the columns beside, nearest and the block's side
    /// first, within the yard and the free view. False when none has room.</summary>
    private bool ClearOfOthers(ref float x, ref float y, Vector2 size, float overhang, float left, float right, float bottom, List<Rect> placed)
    {
        float step = (size.X + overhang + Gap) * (x > 0 ? -1 : 1); // the side towards the block's middle first
        for (int column = 0; column < Columns; column++)
        {
            int away = (column + 1) / 2;
            float cx = x + (column % 2 == 1 ? away : -away) * step;
            if (cx < left - 1e-4f || cx > right + 1e-4f) continue;
            if (FirstClearBelow(cx, y, size, overhang, bottom, placed) is not { } cy) continue;
            x = cx;
            y = cy;
            return true;
        }
        return false;
    }

    private static float? FirstClearBelow(float x, float y, Vector2 size, float overhang, float bottom, List<Rect> placed)
    {
        while (Covered(Area(x, y, size, overhang), placed) is { } theirs)
        {
            y = theirs.Y - Gap - size.Y - overhang;
            if (y < bottom) return null;
        }
        return y;
    }

    private static Rect? Covered(Rect mine, List<Rect> placed)
    {
        foreach (var theirs in placed)
            if (mine.Overlaps(theirs)) return theirs;
        return null;
    }

    private static Rect Area(float x, float y, Vector2 size, float overhang) =>
        new(x - size.X / 2 - overhang, y, size.X + overhang, size.Y + overhang);

    private bool IsInside(Vector3 flat, Vector3 at) =>
        MathF.Abs(at.X - flat.X) <= flatSize.X / 2 && MathF.Abs(at.Y - flat.Y) <= flatSize.Y / 2;
}
