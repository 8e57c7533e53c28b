using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Varo.Desktop.Hosting;
using Vector2 = System.Numerics.Vector2;

namespace Varo.Desktop.Rendering;

/// <summary>How a batch samples its texture and meets what is under it.</summary>
internal enum QuadMode : byte
{
    /// <summary>Smooth sampling clamped at the edges, blended over what is below (premultiplied alpha).</summary>
    Blend,

    /// <summary>Smooth sampling that repeats the texture, blended.</summary>
    Wrap,

    /// <summary>Texel for pixel, replacing what is below: a layer drawn earlier put back on screen.</summary>
    Copy,
}

/// <summary>
/// Collects a pass's textured quads in game-view pixels (y up) and draws them at <see cref="End"/>: all vertices
/// go to the GPU in one upload, then one draw call per batch. A batch ends only when the texture, the mode or
/// the scissor rectangle changes.
/// </summary>
/// <remarks>Drawing from our own vertex buffer rather than user arrays matters with Mesa's software GL: it copies
/// a user array into fresh memory on every call, and handing that memory back costs page faults each frame.</remarks>
internal sealed class QuadBatcher : IDisposable
{
    // 16-bit indices reach 65,536 vertices from a batch's first one.
    private const int MaxQuadsPerDraw = 16384;

    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly struct Batch(Texture2D texture, QuadMode mode, bool clip, Rectangle scissor, int firstQuad)
    {
        public readonly Texture2D Texture = texture;
        public readonly QuadMode Mode = mode;
        public readonly bool Clip = clip;
        public readonly Rectangle Scissor = scissor;
        public readonly int FirstQuad = firstQuad;
    }

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly IndexBuffer _indices;
    private readonly VertexBufferRing _vertexBuffers;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096 * 4];
    private Batch[] _batches = new Batch[256];
    private int _batchCount;
    private int _quads;

    private Texture2D? _texture;
    private QuadMode _mode;
    private bool _clip;
    private Rectangle _scissor;
    private bool _stateChanged;
    private Letterbox _view;
    private float _clipLeft, _clipBottom, _clipRight, _clipTop;

    public QuadBatcher(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        var indices = new short[MaxQuadsPerDraw * 6];
        for (int q = 0; q < MaxQuadsPerDraw; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        _indices = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        _indices.SetData(indices);
        _vertexBuffers = new VertexBufferRing(device);
    }

    public GraphicsDevice Device => _device;

    /// <summary>Draw calls since <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Pixels the quads since <see cref="ResetCounters"/> cover, clipped to the view and the scissor.</summary>
    public double FillPixels { get; private set; }

    public void ResetCounters()
    {
        DrawCalls = 0;
        FillPixels = 0;
    }

    /// <summary>Starts a pass drawn in the pixels of <paramref name="view"/>: into that part of the window, or into a
    /// render target of the view's size.</summary>
    public void Begin(Letterbox view)
    {
        _view = view;
        _quads = 0;
        _batchCount = 0;
        _texture = null;
        _clip = false;
        _stateChanged = false;
        SetClipBounds(false, Rectangle.Empty);
    }

    /// <summary>The state the next quads draw with; a change starts a new batch at the next quad. The scissor
    /// rectangle is in window pixels (y down).</summary>
    public void SetState(Texture2D texture, QuadMode mode, bool clip, Rectangle scissor)
    {
        if (texture == _texture && mode == _mode && clip == _clip && (!clip || scissor == _scissor)) return;
        _texture = texture;
        _mode = mode;
        _clip = clip;
        _scissor = scissor;
        _stateChanged = true;
        SetClipBounds(clip, scissor);
    }

    private void StartBatch()
    {
        _stateChanged = false;
        if (_batchCount > 0)
        {
            ref readonly var last = ref _batches[_batchCount - 1];
            if (last.Texture == _texture && last.Mode == _mode && last.Clip == _clip && (!_clip || last.Scissor == _scissor)) return;
        }
        if (_batchCount == _batches.Length) Array.Resize(ref _batches, _batches.Length * 2);
        _batches[_batchCount++] = new Batch(_texture!, _mode, _clip, _scissor, _quads);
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
        if (_texture == null) return;
        if (_stateChanged) StartBatch();
        if ((_quads + 1) * 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        FillPixels += VisibleArea(p0, p1, p2, p3);
        int v = _quads++ * 4;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(p0.X, p0.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv0.X, uv0.Y));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(p1.X, p1.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv1.X, uv1.Y));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(p2.X, p2.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv2.X, uv2.Y));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(p3.X, p3.Y, 0), color, new Microsoft.Xna.Framework.Vector2(uv3.X, uv3.Y));
    }

    /// <summary>Uploads the pass's quads and draws them, batch by batch, into the window or into
    /// <paramref name="target"/> (a render target of the view's size).</summary>
    /// <remarks>The framework turns drawing into a render target upside down, and the rasteriser then settles
    /// pixels on an edge the other way; so a target is drawn upside down again to come out exactly as the window
    /// would, and holds the view bottom row first: sample it with v = 0 at the bottom.</remarks>
    public void End(RenderTarget2D? target = null)
    {
        if (_quads == 0) return;
        var buffer = _vertexBuffers.Next(_vertices, _quads * 4);
        _device.SetRenderTarget(target);
        var origin = target == null ? new Point(_view.X, _view.Y) : Point.Zero;
        // Uploading a texture (a glyph, a picture, a screenshot) binds it behind the device's back, and the device
        // skips binding a texture it believes is bound already; forgetting it makes the first batch bind again.
        _device.Textures[0] = null;
        _device.Viewport = new Viewport(origin.X, origin.Y, _view.Width, _view.Height);
        _device.DepthStencilState = DepthStencilState.None;
        _device.SetVertexBuffer(buffer);
        _device.Indices = _indices;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = target == null
            ? Matrix.CreateOrthographicOffCenter(0, _view.Width, 0, _view.Height, -1, 1)
            : Matrix.CreateOrthographicOffCenter(0, _view.Width, _view.Height, 0, -1, 1);
        for (int b = 0; b < _batchCount; b++)
        {
            ref readonly var batch = ref _batches[b];
            int end = b + 1 < _batchCount ? _batches[b + 1].FirstQuad : _quads;
            _device.RasterizerState = batch.Clip ? Clipped : Unclipped;
            if (batch.Clip) _device.ScissorRectangle = ScissorIn(batch.Scissor, target != null);
            _device.BlendState = batch.Mode == QuadMode.Copy ? BlendState.Opaque : BlendState.AlphaBlend;
            _device.SamplerStates[0] = batch.Mode switch
            {
                QuadMode.Wrap => SamplerState.LinearWrap,
                QuadMode.Copy => SamplerState.PointClamp,
                _ => SamplerState.LinearClamp,
            };
            _effect.Texture = batch.Texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            for (int first = batch.FirstQuad; first < end; first += MaxQuadsPerDraw)
            {
                int count = Math.Min(MaxQuadsPerDraw, end - first);
                _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, first * 4, 0, count * 2);
                DrawCalls++;
            }
        }
        if (target != null) _device.SetRenderTarget(null);
    }

    // A window rectangle (y down) in the window, or in a target of the view's size held upside down.
    private Rectangle ScissorIn(Rectangle window, bool target)
    {
        if (!target) return window;
        int y = window.Y - _view.Y;
        return new Rectangle(window.X - _view.X, _view.Height - y - window.Height, window.Width, window.Height);
    }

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

    public void Dispose()
    {
        _effect.Dispose();
        _indices.Dispose();
        _vertexBuffers.Dispose();
    }
}
