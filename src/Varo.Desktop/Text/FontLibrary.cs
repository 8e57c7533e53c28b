using FontStashSharp;

namespace Varo.Desktop.Text;

/// <summary>The game's font faces, rasterised on demand at the sizes the screen needs.</summary>
internal sealed class FontLibrary : IDisposable
{
    public const string RegularFile = "fonts/game.ttf";
    public const string BoldFile = "fonts/game-bold.ttf";

    /// <summary>Width and height of a glyph page, which pictures share too.</summary>
    public const int AtlasSize = 2048;

    private readonly FontSystem _regular;
    private readonly FontSystem? _bold;

    private FontLibrary(FontSystem regular, FontSystem bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Both faces of <paramref name="contentDirectory"/>, or null with the one font that is missing or
    /// cannot be read: without them not one word of the game can be drawn, so the program stops before its window.</summary>
    public static FontLibrary? Load(string contentDirectory, out string? problem)
    {
        var regular = Face(Path.Combine(contentDirectory, RegularFile), out problem);
        if (regular == null) return null;
        var bold = Face(Path.Combine(contentDirectory, BoldFile), out problem);
        if (bold != null) return new FontLibrary(regular, bold);
        regular.Dispose();
        return null;
    }

    public FontSystem Face(bool bold) => bold && _bold != null ? _bold : _regular;

    /// <summary>A page a face has moved on to from <paramref name="shared"/> (it found it full), else null.</summary>
    public FontAtlas? PageOtherThan(FontAtlas shared)
    {
        if (_regular.CurrentAtlas is { } regular && regular != shared) return regular;
        return _bold?.CurrentAtlas is { } bold && bold != shared ? bold : null;
    }

    /// <summary>Both faces pack their next glyphs into <paramref name="page"/>, so text and pictures share it.</summary>
    public void Share(FontAtlas page)
    {
        _regular.SetFontAtlas(page);
        _bold?.SetFontAtlas(page);
    }

    private static FontSystem? Face(string path, out string? problem)
    {
        // Large atlases: a screen of Chinese at several sizes fills a small one quickly. Kerning stays off
        // so a line drawn glyph by glyph lands exactly where the layout measured it.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize, GlyphRenderer = OutlineGlyphRenderer.Instance }) { UseKernings = false };
        try
        {
            if (!File.Exists(path)) throw new FileNotFoundException("no such file");
            var bytes = File.ReadAllBytes(path);
            if (FontFileCheck.Problem(bytes) is { } damage) throw new InvalidDataException(damage);
            system.AddFont(bytes);
            // Fonts are parsed lazily; asking one glyph's size proves this one can be drawn.
            if (system.GetFont(32).MeasureString("进").X <= 0) throw new InvalidDataException("it draws nothing");
            problem = null;
            return system;
        }
        catch (Exception e)
        {
            system.Dispose();
            problem = $"the game font '{path}' cannot be read: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold?.Dispose();
    }
}
