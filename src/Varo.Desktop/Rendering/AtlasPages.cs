using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Text;
using Varo.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>
/// The texture pages pictures, shapes and glyphs are drawn from, so that most of a frame draws in one batch.
/// Pictures are packed in on first use by the font's own packer, beside the glyphs that FontStashSharp rasterises
/// into the same page for both faces; nothing is baked ahead, so a new sprite or shape needs no step of its own.
/// Each picture keeps a one-pixel rim copied from its edge, so linear sampling right at its border sees what
/// clamped sampling of the picture on its own would.
/// </summary>
internal sealed class AtlasPages : IDisposable
{
    public const int PageSize = FontLibrary.AtlasSize;

    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly Log _log;
    private readonly List<Texture2D> _owned = new();
    private byte[] _scratch = [];
    private FontAtlas _page = null!;
    private AtlasRegion _white = null!;
    private int _pages;

    public AtlasPages(GraphicsDevice device, FontLibrary fonts, Log log)
    {
        _device = device;
        _fonts = fonts;
        _log = log;
        var texture = new Texture2D(device, PageSize, PageSize);
        _owned.Add(texture);
        Adopt(new FontAtlas(PageSize, PageSize, 256, texture));
    }

    /// <summary>A white spot of the current page: plain colour quads draw with it and stay in the batch.</summary>
    public AtlasRegion White => _white;

    /// <summary>Follows the fonts onto a page they opened themselves when a glyph found the shared one full, so
    /// later pictures and the other face join them there.</summary>
    public void FollowFonts()
    {
        if (_fonts.PageOtherThan(_page) is { } fontPage) Adopt(fontPage);
    }

    /// <summary>Packs premultiplied RGBA pixels (rows from the top) into a page; null when they cannot fit one.</summary>
    public AtlasRegion? Place(int width, int height, byte[] rgba)
    {
        if (width + 2 > PageSize || height + 2 > PageSize) return null;
        if (!TryPack(width + 2, height + 2, out int x, out int y))
        {
            var texture = new Texture2D(_device, PageSize, PageSize);
            _owned.Add(texture);
            Adopt(new FontAtlas(PageSize, PageSize, 256, texture));
            if (!TryPack(width + 2, height + 2, out x, out y)) return null;
        }
        Upload(x, y, width, height, rgba);
        float texel = 1f / PageSize;
        return new AtlasRegion(PageTexture, new Vector2((x + 1) * texel, (y + 1) * texel), new Vector2(width * texel, height * texel));
    }

    private Texture2D PageTexture => _page.Texture;

    private bool TryPack(int width, int height, out int x, out int y)
    {
        x = y = 0;
        return _page.AddRect(width, height, ref x, ref y);
    }

    private void Adopt(FontAtlas page)
    {
        _page = page;
        _pages++;
        if (!_owned.Contains(page.Texture)) _owned.Add(page.Texture);
        // A page the fonts opened gets its texture with the first glyph; it has one by the time we follow them.
        _fonts.Share(page);
        var spot = Place(1, 1, [255, 255, 255, 255])!;
        _white = new AtlasRegion(spot.Page, spot.Map(new Vector2(0.5f)), Vector2.Zero);
        if (_pages > 1) _log.Info($"atlas: page {_pages} started ({PageSize}×{PageSize})");
    }

    // The picture with its rim: edge rows and columns repeated one pixel outwards.
    private void Upload(int x, int y, int width, int height, byte[] rgba)
    {
        int w = width + 2, h = height + 2;
        if (_scratch.Length < w * h * 4) _scratch = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            int from = Math.Clamp(row - 1, 0, height - 1) * width * 4;
            int to = row * w * 4;
            Buffer.BlockCopy(rgba, from, _scratch, to + 4, width * 4);
            Buffer.BlockCopy(rgba, from, _scratch, to, 4);
            Buffer.BlockCopy(rgba, from + (width - 1) * 4, _scratch, to + (w - 1) * 4, 4);
        }
        PageTexture.SetData(0, new Rectangle(x, y, w, h), _scratch, 0, w * h * 4);
    }

    public void Dispose()
    {
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }
}
