using Microsoft.Xna.Framework.Graphics;
using Varo.Engine;
using EngineTexture = Varo.Engine.Rendering.Texture;

namespace Varo.Desktop.Rendering;

/// <summary>
/// The GPU side of the engine's textures, kept in each texture's host handle: a region of an atlas page for
/// ordinary drawing, and, for quads that repeat the picture (wrapped sampling cannot stay inside a region) or a
/// picture too large for a page, a texture of its own. Pixels are read on first use.
/// </summary>
internal sealed class HostTextures : IDisposable
{
    private sealed class Handle
    {
        public AtlasRegion? Region;
        public bool TooLarge;
        public Texture2D? Alone;
        public bool Broken;
        public bool Opaque;
    }

    private readonly GraphicsDevice _device;
    private readonly AtlasPages _atlas;
    private readonly Log _log;
    private readonly List<Texture2D> _owned = new();
    private AtlasRegion? _placeholder;

    // The plain grey the asset store also gives a picture it cannot read (premultiplied, opaque).
    private static readonly byte[] Grey = [0xC4, 0xC4, 0xC4, 0xFF];

    public HostTextures(GraphicsDevice device, AtlasPages atlas, Log log)
    {
        _device = device;
        _atlas = atlas;
        _log = log;
    }

    /// <summary>The texture's atlas region: the white spot for none, a plain grey one when it could not be read;
    /// null when it is too large for a page.</summary>
    public AtlasRegion? Region(EngineTexture? texture)
    {
        if (texture == null) return _atlas.White;
        var handle = HandleOf(texture);
        if (handle.Region != null || handle.TooLarge) return handle.Region;
        if (!handle.Broken && Read(texture, handle) is { } pixels)
        {
            handle.Region = _atlas.Place(texture.Width, texture.Height, pixels);
            handle.TooLarge = handle.Region == null;
            return handle.Region;
        }
        return _placeholder ??= _atlas.Place(1, 1, Grey) ?? _atlas.White;
    }

    /// <summary>Whether every pixel of the texture, as read so far, is fully opaque; plain colour is.</summary>
    public bool IsOpaque(EngineTexture? texture) => texture == null || texture.HostHandle is Handle { Opaque: true } or Handle { Broken: true };

    /// <summary>The texture on its own, for wrapped sampling; null for none or when it could not be read.</summary>
    public Texture2D? Alone(EngineTexture? texture)
    {
        if (texture == null) return null;
        var handle = HandleOf(texture);
        if (handle.Alone != null || handle.Broken) return handle.Alone;
        if (Read(texture, handle) is { } pixels) handle.Alone = Upload(texture.Width, texture.Height, pixels);
        return handle.Alone;
    }

    private static Handle HandleOf(EngineTexture texture)
    {
        if (texture.HostHandle is Handle handle) return handle;
        handle = new Handle();
        texture.HostHandle = handle;
        return handle;
    }

    private byte[]? Read(EngineTexture texture, Handle handle)
    {
        if (texture.Rgba != null)
        {
            handle.Opaque = AllOpaque(texture.Rgba);
            return texture.Rgba;
        }
        try
        {
            var (width, height, rgba) = ImagePixels.Load(texture.Path!);
            handle.Opaque = AllOpaque(rgba);
            if (width == texture.Width && height == texture.Height) return rgba;
            throw new InvalidDataException($"{width}×{height} pixels where {texture.Width}×{texture.Height} were expected");
        }
        catch (Exception e) // the decoder reports a damaged file with a plain exception
        {
            // A missing or broken picture shows as a plain quad rather than stopping the game; logged once since the
            // handle now remembers it.
            handle.Broken = true;
            _log.Warn($"sprite file {texture.Path ?? texture.Name} is broken ({Readable(e.Message)}); a plain placeholder is drawn instead");
            return null;
        }
    }

    // A decoder can put bytes of the file in its message (a truncated PNG gives NULs); the log stays text.
    private static string Readable(string message)
    {
        var text = string.Concat(message.Where(c => !char.IsControl(c))).Trim();
        return text.Length > 0 ? text : "it cannot be decoded";
    }

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    private Texture2D Upload(int width, int height, byte[] rgba)
    {
        var gpu = new Texture2D(_device, width, height);
        gpu.SetData(rgba);
        _owned.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }
}
