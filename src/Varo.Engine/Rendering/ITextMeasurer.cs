using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>Measures text in the units of its font size; the host measures with the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Size of the laid-out text; <paramref name="maxWidth"/> &gt; 0 wraps lines at that width.</summary>
    Vector2 Measure(string text, float fontSize, float maxWidth = 0);
}

/// <summary>Headless stand-in: CJK characters are square, Latin ones a little over half as wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, float maxWidth = 0)
    {
        float width = 0, line = 0;
        int lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n') { width = MathF.Max(width, line); line = 0; lines++; continue; }
            float w = ch > 0x2E80 ? fontSize : fontSize * 0.55f;
            if (maxWidth > 0 && line + w > maxWidth && line > 0) { width = MathF.Max(width, line); line = 0; lines++; }
            line += w;
        }
        return new Vector2(MathF.Max(width, line), lines * fontSize * 1.2f);
    }
}
