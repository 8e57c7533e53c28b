using Varo.Engine.Rendering;
using NVector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Text;

/// <summary>Measures with the real font and the same line breaking the drawing uses, so a label sized by the
/// game fits the text as it appears.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly GlyphAdvances _advances;
    private readonly TextLayout _layout = new();

    public FontTextMeasurer(GlyphAdvances advances) => _advances = advances;

    public NVector2 Measure(string text, float fontSize, float maxWidth = 0)
    {
        int pixels = FontSizes.Rasterised(fontSize);
        if (pixels == 0) return NVector2.Zero;
        float k = pixels / fontSize;
        var font = _advances.Use(bold: false, pixels);
        _layout.Build(text, maxWidth > 0 ? maxWidth * k : 0, _advances);
        return new NVector2(_layout.Width / k, font.LineHeight * _layout.Count / k);
    }
}
