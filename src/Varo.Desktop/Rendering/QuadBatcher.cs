using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>
/// Collects textured quads in game-view pixels (y up) and draws them in as few calls as the state allows:
/// a batch ends only when the texture, the sampler (clamp or wrap) or the scissor rectangle changes.
/// </summary>
internal sealed class QuadBatcher : IDisposable
{
    private const int MaxQuads = 4096;

    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private int _quads;

    private Texture2D? _texture;
    private bool _wrap;
    private bool _clip;
    private Rectangle _scissor;
    private Letterbox _view;
    private float _clipLeft, _clipBottom, _clipRight, _clipTop;

    public QuadBatcher(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    public GraphicsDevice Device => _device;

    /// <summary>Draw calls since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Pixels the quads since <see cref="Begin"/> cover on screen, clipped to the view and the scissor.</summary>
    public double FillPixels { get; private set; }

    /// <summary>Starts a frame drawn into <paramref name="view"/> of the window, whose pixels are the game view's.</summary>
    public void Begin(Letterbox view)
    {
        _device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, view.Width, 0, view.Height, -1, 1);
        _quads = 0;
        _texture = null;
        _clip = false;
        _view = view;
        SetClipBounds(false, Rectangle.Empty);
        DrawCalls = 0;
        FillPixels = 0;
    }

    /// <summary>The state the next quads draw with; a change flushes what was collected under the old one.</summary>
    public void SetState(Texture2D texture, bool wrap, bool clip, Rectangle scissor)
    {
        if (texture == _texture && wrap == _wrap && clip == _clip && (!clip || scissor == _scissor)) return;
        Flush();
        _texture = texture;
        _wrap = wrap;
        _clip = clip;
        _scissor = scissor;
        SetClipBounds(clip, scissor);
    }

    // The area quads can reach, in game-view pixels (y up): the view, or the scissor rectangle within it.
    private void SetClipBounds(bool clip, Rectangle scissor)
    {
        if (!clip)
        {
            (_clipLeft, _clipBottom, _clipRight, _clipTop) = (0, 0, _view.Width, _view.Height);
            return;
        }
        _clipLeft = scissor.X - _view.X;
        _clipRight = _clipLeft + scissor.Width;
        _clipTop = _view.Height - (scissor.Y - _view.Y);
        _clipBottom = _clipTop - scissor.Height;
    }

    /// <summary>Corners bottom-left, bottom-right, top-right, top-left; <paramref name="color"/> premultiplied.</summary>
    public void Add(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color color)
    {
        if (_quads == MaxQuads) Flush();
        FillPixels += VisibleArea(p0, p1, p2, p3);
        int v = _quads++ * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(p0.X, p0.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv0.X, uv0.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1.X, p1.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv1.X, uv1.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2.X, p2.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv2.X, uv2.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3.X, p3.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv3.X, uv3.Y));
    }

    public void End() => Flush();

    /// <summary>The quad's area within the clip bounds: exact for upright rectangles, the bounding box's share
    /// for turned ones.</summary>
    private float VisibleArea(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float area = MathF.Abs((p0.X * p1.Y - p1.X * p0.Y) + (p1.X * p2.Y - p2.X * p1.Y) + (p2.X * p3.Y - p3.X * p2.Y) + (p3.X * p0.Y - p0.X * p3.Y)) * 0.5f;
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        float box = (max.X - min.X) * (max.Y - min.Y);
        if (box <= 0) return 0;
        float w = MathF.Min(max.X, _clipRight) - MathF.Max(min.X, _clipLeft);
        float h = MathF.Min(max.Y, _clipTop) - MathF.Max(min.Y, _clipBottom);
        return w <= 0 || h <= 0 ? 0 : area * (w * h / box);
    }

    private void Flush()
    {
        if (_quads == 0 || _texture == null)
        {
            _quads = 0;
            return;
        }
        _device.RasterizerState = _clip ? Clipped : Unclipped;
        if (_clip) _device.ScissorRectangle = _scissor;
        _device.SamplerStates[0] = _wrap ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        DrawCalls++;
        _quads = 0;
    }

    public void Dispose() => _effect.Dispose();
}
