using Varo.Engine;

namespace Varo.Game;

/// <summary>The key caps beside the HUD's captions: shown to a player at a keyboard, hidden once the screen is touched
/// (a touch screen has no keys to show), and back at the next key pressed. Hooks: Update only.</summary>
public sealed class KeyHints : Component
{
    public GameObject[] caps = [];

    private bool _shown = true;

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.TouchCount > 0) Show(false);
        else if (input.AnyKeyDown) Show(true);
    }

    private void Show(bool shown)
    {
        if (shown == _shown) return;
        _shown = shown;
        foreach (var cap in caps) cap.SetActive(shown);
    }
}
