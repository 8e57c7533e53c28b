namespace Varo.Engine.Rendering;

/// <summary>Something drawn in the world through the camera, ordered by layer, then order, then hierarchy.</summary>
public abstract class Renderer2D : Component
{
    public int SortingLayer { get; set; }

    /// <summary>World renderers on this layer or above draw after the screen canvases, over the HUD and panels
    /// (a reward effect over a panel).</summary>
    public const int OverScreenLayer = 1000;
    public int SortingOrder { get; set; }

    internal abstract void Emit(DrawList list, Camera camera);
}
