using System.Numerics;

namespace Varo.Engine.UI;

/// <summary>An element that knows how big its content wants to be (a label's text, a layout's rows).</summary>
public interface IPreferredSize
{
    Vector2 PreferredSize { get; }
}
