/*
 * Counts presses of one button, shows the count in a label, plays a click and stores the count
 * under BootClicks.
 */
using Varo.Engine;
using Varo.Engine.Audio;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The boot scene's one behaviour: the button changes the greeting and clicks.</summary>
public sealed class BootGreeter : Component
{
    public Button? button;
    public Label? label;
    public AudioSource? audio;
    public AudioClip? clickClip;
    private int _clicks;

    /// <summary>
    /// The button must be assigned before this runs; a null one is skipped and no listener is
    /// added.
    /// </summary>
    protected override void Awake() => button?.OnClick.AddListener(OnHello);

    private void OnHello()
    {
        _clicks++;
        if (label != null) label.Text = $"你好，房东！已点击 {_clicks} 次";
        audio?.PlayOneShot(clickClip);
        Scene.Store.SetInt("BootClicks", _clicks);
    }
}
