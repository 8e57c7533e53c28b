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
/// Draws runs of laid-out quads (<see cref="FrameQuads"/>) in game-view pixels (y up): a pass collects them, whole or
/// only where they meet a region, and <see cref="End"/> sends all their vertices to the GPU in one upload, then one
/// draw call per batch. A batch ends only when the texture, the mode or the scissor rectangle changes.
/// </summary>
/// <remarks>Drawing from our own vertex buffer rather than user arrays matters with Mesa's software GL: it copies
/// a user array into fresh memory on every call, and handing that memory back costs page faults each frame.</remarks>
internal sealed class QuadBatcher : IDisposable
{
    // 16-bit indices reach 65,536 vertices from a batch's first one.
    private const int MaxQuadsPerDraw = 16384;

    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly record struct Batch(QuadState State, int FirstQuad);

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly IndexBuffer _indices;
    private readonly VertexBufferRing _vertexBuffers;
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096 * 4];
    private Batch[] _batches = new Batch[256];
    private int _batchCount;
    private int _quads;
    private Letterbox _view;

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
    }

    /// <summary>Quads <paramref name="from"/> up to <paramref name="to"/> of the frame, as they were laid out.</summary>
    public void Append(FrameQuads frame, int from, int to)
    {
        var states = frame.States;
        var boxes = frame.Boxes;
        for (int q = from; q < to; q++)
        {
            ref readonly var state = ref states[q];
            Put(frame, q, state);
            FillPixels += boxes[q].Area;
        }
    }

    /// <summary>The frame's quads that reach into <paramref name="region"/> (window pixels), each kept inside it, from
    /// the last one that hides all of the region.</summary>
    public void AppendWithin(FrameQuads frame, Rectangle region)
    {
        var states = frame.States;
        var boxes = frame.Boxes;
        for (int q = frame.LastHiding(region); q < frame.Count; q++)
        {
            ref readonly var box = ref boxes[q];
            if (box.IsEmpty || !box.Pixels.Intersects(region)) continue;
            ref readonly var state = ref states[q];
            var scissor = state.Clip ? Rectangle.Intersect(state.Scissor, region) : region;
            if (scissor.Width <= 0 || scissor.Height <= 0) continue;
            Put(frame, q, state with { Clip = true, Scissor = scissor });
            FillPixels += box.AreaWithin(scissor);
        }
    }

    private void Put(FrameQuads frame, int q, in QuadState state)
    {
        if (state.Texture == null) return;
        if (_batchCount == 0 || _batches[_batchCount - 1].State != state)
        {
            if (_batchCount == _batches.Length) Array.Resize(ref _batches, _batches.Length * 2);
            _batches[_batchCount++] = new Batch(state, _quads);
        }
        if ((_quads + 1) * 4 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        frame.Vertices.Slice(q * 4, 4).CopyTo(_vertices.AsSpan(_quads * 4, 4));
        _quads++;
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
            var state = batch.State;
            _device.RasterizerState = state.Clip ? Clipped : Unclipped;
            if (state.Clip) _device.ScissorRectangle = ScissorIn(state.Scissor, target != null);
            _device.BlendState = state.Mode == QuadMode.Copy ? BlendState.Opaque : BlendState.AlphaBlend;
            _device.SamplerStates[0] = state.Mode switch
            {
                QuadMode.Wrap => SamplerState.LinearWrap,
                QuadMode.Copy => SamplerState.PointClamp,
                _ => SamplerState.LinearClamp,
            };
            _effect.Texture = state.Texture;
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

    public void Dispose()
    {
        _effect.Dispose();
        _indices.Dispose();
        _vertexBuffers.Dispose();
    }
}
