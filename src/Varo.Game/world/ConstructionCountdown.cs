using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The time left on a construction, "mm:ss", redrawn only when the shown second changes.</summary>
public sealed class ConstructionCountdown : Component
{
    public Label? label;
    private int _shown = -1;

    public void Show(float secondsLeft)
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(0, secondsLeft));
        if (seconds == _shown || label == null) return;
        _shown = seconds;
        label.Text = $"{seconds / 60:00}:{seconds % 60:00}";
    }
}
