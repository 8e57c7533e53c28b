using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>How a renderer samples its texture: offset and tiling of the texture coordinates (a scrolling
/// strip, a curtain drawn up), plus named float properties for effects.</summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new();

    public Material(string name = "Default") => Name = name;

    public string Name { get; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Coordinates outside 0..1 take the texture's edge instead of repeating it (a curtain gathered by
    /// tiling it wider, whose clear last column then fills the rest).</summary>
    public bool ClampTexture { get; set; }

    /// <summary>Coordinates outside 0..1 repeat; the host samples with wrapping when this is set.</summary>
    public bool Repeats => !ClampTexture && (TextureOffset != Vector2.Zero || TextureScale != Vector2.One);

    /// <summary>Texture coordinates are moved or scaled at all.</summary>
    public bool MapsUv => TextureOffset != Vector2.Zero || TextureScale != Vector2.One;

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public bool HasProperty(string name) => _floats.ContainsKey(name);

    public Vector2 MapUv(Vector2 uv) => uv * TextureScale + TextureOffset;
}
