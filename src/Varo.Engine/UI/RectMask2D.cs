namespace Varo.Engine.UI;

/// <summary>Clips the element's children to its rectangle on screen (the viewport of a scroll view).</summary>
public sealed class RectMask2D : Component
{
}
