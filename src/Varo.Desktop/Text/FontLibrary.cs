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

    public FontLibrary(string contentDirectory)
    {
        var regular = Path.Combine(contentDirectory, RegularFile);
        if (!File.Exists(regular)) throw new FileNotFoundException($"the game font is missing: {regular}", regular);
        _regular = Load(regular);
        var bold = Path.Combine(contentDirectory, BoldFile);
        if (File.Exists(bold)) _bold = Load(bold);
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

    private static FontSystem Load(string path)
    {
        // Large atlases: a screen of Chinese at several sizes fills a small one quickly. Kerning stays off
        // so a line drawn glyph by glyph lands exactly where the layout measured it.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize, GlyphRenderer = OutlineGlyphRenderer.Instance }) { UseKernings = false };
        system.AddFont(File.ReadAllBytes(path));
        return system;
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold?.Dispose();
    }
}
