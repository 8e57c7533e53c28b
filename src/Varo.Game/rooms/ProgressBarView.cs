using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A panel's progress bar: child <see cref="Fill"/> the fill image, child <see cref="Text"/> the
/// percentage. Never drawn past full.</summary>
public static class ProgressBarView
{
    public const int Fill = 0, Text = 1;

    public static void Show(Transform? bar, float progress)
    {
        progress = Math.Clamp(progress, 0f, 1f);
        if (ChildLookup.Child(bar, Fill)?.GameObject.GetComponent<Image>() is { } fill) fill.FillAmount = progress;
        if (ChildLookup.Child(bar, Text)?.GameObject.GetComponent<Label>() is { } text) text.Text = $"{MathF.Round(progress * 100):0}%";
    }
}
