using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Varo.Desktop.Rendering;

/// <summary>
/// Vertex buffers taken in turn, one per frame, each written whole in place: the GPU may still be drawing from the
/// last frame's while this one is filled, and no frame asks the driver for fresh storage. A buffer grows (to the
/// next power of two) when a frame needs more.
/// </summary>
internal sealed class VertexBufferRing : IDisposable
{
    private const int Length = 3;

    private readonly GraphicsDevice _device;
    private readonly DynamicVertexBuffer?[] _buffers = new DynamicVertexBuffer?[Length];
    private int _next;

    public VertexBufferRing(GraphicsDevice device) => _device = device;

    public VertexBuffer Next(VertexPositionColorTexture[] vertices, int count)
    {
        int slot = _next;
        _next = (_next + 1) % Length;
        var buffer = _buffers[slot];
        if (buffer == null || buffer.VertexCount < count)
        {
            buffer?.Dispose();
            buffer = new DynamicVertexBuffer(_device, VertexPositionColorTexture.VertexDeclaration, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, 4096)), BufferUsage.WriteOnly);
            _buffers[slot] = buffer;
        }
        buffer.SetData(vertices, 0, count, SetDataOptions.NoOverwrite);
        return buffer;
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers) buffer?.Dispose();
    }
}
