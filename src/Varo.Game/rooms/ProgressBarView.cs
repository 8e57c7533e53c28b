using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A panel's progress bar: child 0 the fill image, child 1 the percentage. Never drawn past full.</summary>
public static class ProgressBarView
{
    public static void Show(Transform? bar, float progress)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        if (ChildLookup.Child(bar, 0)?.GameObject.GetComponent<Image>() is { } fill) fill.FillAmount = progress;
        if (ChildLookup.Child(bar, 1)?.GameObject.GetComponent<Label>() is { } text) text.Text = $"{MathF.Round(progress * 100):0}%";
    }
}
