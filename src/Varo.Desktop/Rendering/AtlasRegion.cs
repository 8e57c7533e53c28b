using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>Where a picture sits in an atlas page: its 0..1 texture coordinates map to <see cref="Map"/>.</summary>
internal sealed class AtlasRegion(Texture2D page, Vector2 offset, Vector2 scale)
{
    public Texture2D Page { get; } = page;

    public Vector2 Map(Vector2 uv) => offset + uv * scale;
}
