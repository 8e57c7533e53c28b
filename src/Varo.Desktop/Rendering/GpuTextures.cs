using Microsoft.Xna.Framework.Graphics;
using Varo.Engine;
using EngineTexture = Varo.Engine.Rendering.Texture;

namespace Varo.Desktop.Rendering;

/// <summary>Uploads the engine's textures on first use and keeps the GPU copy in the texture's host handle.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Log _log;
    private readonly List<Texture2D> _owned = new();

    public GpuTextures(GraphicsDevice device, Log log)
    {
        _device = device;
        _log = log;
        White = new Texture2D(device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
        _owned.Add(White);
        _placeholder = new Texture2D(device, 1, 1);
        _placeholder.SetData([new Microsoft.Xna.Framework.Color(0xC4, 0xC4, 0xC4)]);
        _owned.Add(_placeholder);
    }

    /// <summary>Plain colour quads draw with this.</summary>
    public Texture2D White { get; }

    // The plain grey the asset store also gives a picture it cannot read.
    private readonly Texture2D _placeholder;

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture == null) return White;
        if (texture.HostHandle is Texture2D ready) return ready;
        var uploaded = Upload(texture);
        texture.HostHandle = uploaded;
        return uploaded;
    }

    private Texture2D Upload(EngineTexture texture)
    {
        try
        {
            Texture2D gpu;
            if (texture.Rgba != null)
            {
                gpu = new Texture2D(_device, texture.Width, texture.Height);
                gpu.SetData(texture.Rgba);
            }
            else
            {
                // The engine's colours are premultiplied into the blend; PNGs arrive straight.
                gpu = Texture2D.FromFile(_device, texture.Path!, DefaultColorProcessors.PremultiplyAlpha);
            }
            _owned.Add(gpu);
            return gpu;
        }
        catch (Exception e)
        {
            // A missing or broken picture shows as a plain quad rather than stopping the game; logged once since the
            // handle now holds the stand-in.
            _log.Warn($"sprite file {texture.Path ?? texture.Name} is broken ({e.Message}); a plain placeholder is drawn instead");
            return _placeholder;
        }
    }

    public void Dispose()
    {
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }
}
