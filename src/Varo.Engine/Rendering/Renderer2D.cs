namespace Varo.Engine.Rendering;

/// <summary>Something drawn in the world through the camera, ordered by layer, then order, then hierarchy.</summary>
public abstract class Renderer2D : Component
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    internal abstract void Emit(DrawList list, Camera camera);
}
