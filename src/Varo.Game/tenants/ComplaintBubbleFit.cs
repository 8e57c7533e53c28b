using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Sizes a tenant's complaint bubble to its words and keeps it within the tenant's flat while the tenant is at
/// home, so bubbles never stick out of the block nor cover a neighbour's. Out in the yard, a tenant right under
/// the block holds its bubble below itself instead of up over the flats, and a bubble that would cover one
/// shown by a tenant before it in the list moves down clear of it, or to a column beside where below would
/// pass the yard's plots; where none fits (a crowd at one shop) it waits unseen until it has room. A line as
/// wide as the flat allows stays one line; a longer one breaks into even lines, so no word is left alone.
/// Hooks: LateUpdate only — after the routine has set the text and the tenant has moved this frame.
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
    /// bubble moved out of another's way does not pass (the bottom bar begins below it at the starting view); the
    /// sides of the view.</summary>
    public float blockLeft = -5.4f, blockRight = 5.4f, groundY = -3f, yardFront = -6.25f, viewLeft = -9.2f, viewRight = 9.2f;

    /// <summary>The host lays text out at its size on screen, where glyphs round a little wider than measured:
    /// the text box is this much wider than the measured lines (well under a character), so its line breaks
    /// stay where the measure put them.</summary>
    public const float Slack = 1.06f;

    private const float Gap = 0.06f;
    private const int Columns = 5; // its own, then one and two bubbles' widths to either side

    private string? _fitted;

    /// <summary>Where the bubble was put last, icon badge included, in world units.</summary>
    public Rect Placed { get; private set; }

    protected override void LateUpdate()
    {
        if (text == null || Transform is not RectTransform rt) return;
        if (!ReferenceEquals(_fitted, text.Text)) Fit(rt, text);
        Place(rt);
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

    private void Place(RectTransform rt)
    {
        if (tenant == null) return;
        var at = tenant.Transform.Position;
        float scale = rt.LocalScale.X;
        var size = rt.SizeDelta * scale;
        float overhang = iconOverhang * scale;
        float x = at.X, y = at.Y + lift;
        bool room = true;
        if (GameManager.Instance!.RoomHao(tenant.type_T) is { } home && IsInside(home.Position, at))
        {
            var flat = home.Position;
            float left = flat.X - flatSize.X / 2 + overhang + size.X / 2, right = flat.X + flatSize.X / 2 - size.X / 2;
            x = left <= right ? Math.Clamp(x, left, right) : (left + right) / 2;
            y = MathF.Min(y, flat.Y + flatSize.Y / 2 - overhang - size.Y);
        }
        else
        {
            if (at.Y < groundY && y + size.Y + overhang > groundY && x + size.X / 2 > blockLeft && x - size.X / 2 < blockRight)
                y = at.Y - drop - size.Y;
            room = ClearOfEarlierBubbles(ref x, ref y, size, overhang);
        }
        Transform.Position = new Vector3(x, y, at.Z);
        Placed = room ? Area(x, y, size, overhang) : default;
        if (look != null) look.Alpha = room ? 1 : 0;
    }

    /// <summary>Tenants meet in the yard (a shop's seats, the door they come back through) and grumble together:
    /// a bubble goes down below those shown before it, then tries the columns beside, nearest and the block's side
    /// first, within the yard and the view. False when none has room.</summary>
    private bool ClearOfEarlierBubbles(ref float x, ref float y, Vector2 size, float overhang)
    {
        float step = (size.X + overhang + Gap) * (x > 0 ? -1 : 1); // the side towards the block's middle first
        for (int column = 0; column < Columns; column++)
        {
            int away = (column + 1) / 2;
            float cx = x + (column % 2 == 1 ? away : -away) * step;
            if (cx - size.X / 2 - overhang < viewLeft || cx + size.X / 2 > viewRight) continue;
            if (FirstClearBelow(cx, y, size, overhang) is not { } cy) continue;
            x = cx;
            y = cy;
            return true;
        }
        return false;
    }

    private float? FirstClearBelow(float x, float y, Vector2 size, float overhang)
    {
        while (EarlierBubbleCovered(Area(x, y, size, overhang)) is { } theirs)
        {
            y = theirs.Y - Gap - size.Y - overhang;
            if (y < yardFront) return null;
        }
        return y;
    }

    private Rect? EarlierBubbleCovered(Rect mine)
    {
        var self = tenant!.Transform;
        var others = self.Parent;
        if (others == null) return null;
        for (int i = 0; i < others.ChildCount; i++)
        {
            var other = others.GetChild(i);
            if (other == self) break;
            if (other.ChildCount <= TenantBehaviour.BubbleChild || other.GetChild(TenantBehaviour.BubbleChild).GameObject is not { ActiveInHierarchy: true } shown) continue;
            if (shown.GetComponent<ComplaintBubbleFit>() is not { Placed: { Width: > 0 } theirs }) continue; // none, or waiting unseen
            if (mine.Overlaps(theirs)) return theirs;
        }
        return null;
    }

    private static Rect Area(float x, float y, Vector2 size, float overhang) =>
        new(x - size.X / 2 - overhang, y, size.X + overhang, size.Y + overhang);

    private bool IsInside(Vector3 flat, Vector3 at) =>
        MathF.Abs(at.X - flat.X) <= flatSize.X / 2 && MathF.Abs(at.Y - flat.Y) <= flatSize.Y / 2;
}
