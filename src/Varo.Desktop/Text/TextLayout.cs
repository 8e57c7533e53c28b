namespace Varo.Desktop.Text;

/// <summary>Width of one character at the size being laid out.</summary>
internal interface IAdvanceSource
{
    float Advance(char c);
}

/// <summary>One laid-out line: a range of the text and its width without the trailing spaces.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks a text into lines: at newlines, and when wrapping, before the line would pass the width. Chinese
/// may break between any two characters except before closing punctuation; other text breaks after spaces,
/// and a word longer than the line is cut where it overflows. Reused, so laying out allocates nothing once grown.
/// </summary>
internal sealed class TextLayout
{
    private TextLine[] _lines = new TextLine[4];

    public int Count { get; private set; }
    public TextLine this[int index] => _lines[index];

    public float Width
    {
        get
        {
            float widest = 0;
            for (int i = 0; i < Count; i++) widest = MathF.Max(widest, _lines[i].Width);
            return widest;
        }
    }

    /// <summary>Lays out <paramref name="text"/>; <paramref name="maxWidth"/> &gt; 0 wraps at that width.</summary>
    public void Build(string text, float maxWidth, IAdvanceSource advances)
    {
        Count = 0;
        int lineStart = 0;
        float width = 0, contentWidth = 0;
        int breakAt = -1;
        float widthBeforeBreak = 0, lineWidthAtBreak = 0;

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                Add(lineStart, i - lineStart, contentWidth);
                lineStart = i + 1;
                width = contentWidth = 0;
                breakAt = -1;
                continue;
            }
            float a = char.IsControl(c) ? 0 : advances.Advance(c);
            bool space = char.IsWhiteSpace(c);

            // Each pass ends the line earlier than i or at i, so this stops.
            while (maxWidth > 0 && !space && i > lineStart && width + a > maxWidth)
            {
                if (IsBreakBefore(text, i))
                {
                    breakAt = i;
                    widthBeforeBreak = width;
                    lineWidthAtBreak = contentWidth;
                }
                if (breakAt > lineStart)
                {
                    Add(lineStart, breakAt - lineStart, lineWidthAtBreak);
                    width -= widthBeforeBreak;
                }
                else
                {
                    Add(lineStart, i - lineStart, contentWidth);
                    breakAt = i;
                    width = 0;
                }
                lineStart = breakAt;
                contentWidth = width;
                breakAt = -1;
            }

            if (space)
            {
                width += a;
                breakAt = i + 1;
                widthBeforeBreak = width;
                lineWidthAtBreak = contentWidth;
                continue;
            }
            if (IsBreakBefore(text, i) && i > lineStart)
            {
                breakAt = i;
                widthBeforeBreak = width;
                lineWidthAtBreak = contentWidth;
            }
            width += a;
            contentWidth = width;
        }
        Add(lineStart, text.Length - lineStart, contentWidth);
    }

    // A line may start at a CJK character unless it is closing punctuation, and after one unless the next
    // is closing punctuation: so "你好，" never leaves the comma alone at the start of a line.
    private static bool IsBreakBefore(string text, int i)
    {
        if (i == 0 || IsClosing(text[i])) return false;
        return IsCjk(text[i]) || IsCjk(text[i - 1]);
    }

    private static bool IsCjk(char c) => c >= '\u2E80' && !char.IsSurrogate(c);

    private static bool IsClosing(char c) => "，。、；：！？）》」』”’…,.;:!?)".Contains(c);

    private void Add(int start, int length, float width)
    {
        if (Count == _lines.Length) Array.Resize(ref _lines, Count * 2);
        _lines[Count++] = new TextLine(start, length, width);
    }
}
