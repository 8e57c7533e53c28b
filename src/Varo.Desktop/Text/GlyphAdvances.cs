using FontStashSharp;

namespace Varo.Desktop.Text;

/// <summary>Advance widths per face, pixel size and character, asked of the font once and then remembered.</summary>
internal sealed class GlyphAdvances : IAdvanceSource
{
    private readonly FontLibrary _fonts;
    private readonly Dictionary<long, float> _known = new();
    private DynamicSpriteFont? _font;
    private long _keyBase;

    public GlyphAdvances(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Chooses the face and size that <see cref="Advance"/> answers for; returns that font.</summary>
    public DynamicSpriteFont Use(bool bold, int pixels)
    {
        _font = _fonts.Face(bold).GetFont(pixels);
        _keyBase = ((bold ? 1L : 0L) << 40) | ((long)pixels << 16);
        return _font;
    }

    public float Advance(char c)
    {
        long key = _keyBase | c;
        if (_known.TryGetValue(key, out var known)) return known;
        var glyphs = _font!.GetGlyphs(c.ToString(), Microsoft.Xna.Framework.Vector2.Zero);
        float advance = glyphs.Count > 0 ? glyphs[0].XAdvance : 0;
        _known[key] = advance;
        return advance;
    }
}
