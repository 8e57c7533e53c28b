using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Sizes a tenant's complaint bubble to its words and keeps it within the tenant's flat while the tenant is at
/// home, so bubbles never stick out of the block nor cover a neighbour's. Out in the yard, a tenant right under
/// the block holds its bubble below itself instead of up over the flats, and a bubble that would cover one
/// shown by a tenant before it in the list moves down clear of it. A line as wide as the flat allows
/// stays one line; a longer one breaks into even lines, so no word is left alone on a line of its own.
/// Hooks: LateUpdate only — after the routine has set the text and the tenant has moved this frame.
/// </summary>
public sealed class ComplaintBubbleFit : Component
{
    public TenantBehaviour? tenant;
    public Label? text;

    /// <summary>Canvas units: the widest line, the margin around the text, how far the icon badge stands out
    /// past the bubble's top left corner.</summary>
    public float maxLineWidth = 220, margin = 10, iconOverhang = 12;

    /// <summary>World units: a flat's share of the block, and the bubble's foot above the tenant's middle.</summary>
    public Vector2 flatSize = new(2.6f, 3f);
    public float lift = 0.66f, drop = 0.45f;

    /// <summary>World units: the block's walls and its ground line.</summary>
    public float blockLeft = -5.4f, blockRight = 5.4f, groundY = -3f;

    /// <summary>The host lays text out at its size on screen, where glyphs round a little wider than measured:
    /// the text box is this much wider than the measured lines (well under a character), so its line breaks
    /// stay where the measure put them.</summary>
    public const float Slack = 1.06f;

    private const float Gap = 0.06f;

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
        if (GameManager.Instance?.RoomHao(tenant.type_T) is { } home && IsInside(home.Position, at))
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
            y = BelowEarlierBubbles(x, y, size, overhang);
        }
        Transform.Position = new Vector3(x, y, at.Z);
        Placed = Area(x, y, size, overhang);
    }

    /// <summary>Tenants meet in the yard (a shop's seats, the door they come back through) and grumble together.</summary>
    private float BelowEarlierBubbles(float x, float y, Vector2 size, float overhang)
    {
        var self = tenant!.Transform;
        var others = self.Parent;
        if (others == null) return y;
        for (int i = 0; i < others.ChildCount; i++)
        {
            var other = others.GetChild(i);
            if (other == self) break;
            if (other.ChildCount <= TenantBehaviour.BubbleChild || other.GetChild(TenantBehaviour.BubbleChild).GameObject is not { ActiveInHierarchy: true } shown) continue;
            if (shown.GetComponent<ComplaintBubbleFit>() is not { } bubble) continue;
            var mine = Area(x, y, size, overhang);
            var theirs = bubble.Placed;
            if (mine.X < theirs.Max.X && theirs.X < mine.Max.X && mine.Y < theirs.Max.Y && theirs.Y < mine.Max.Y)
                y = theirs.Y - Gap - size.Y - overhang;
        }
        return y;
    }

    private static Rect Area(float x, float y, Vector2 size, float overhang) =>
        new(x - size.X / 2 - overhang, y, size.X + overhang, size.Y + overhang);

    private bool IsInside(Vector3 flat, Vector3 at) =>
        MathF.Abs(at.X - flat.X) <= flatSize.X / 2 && MathF.Abs(at.Y - flat.Y) <= flatSize.Y / 2;
}
