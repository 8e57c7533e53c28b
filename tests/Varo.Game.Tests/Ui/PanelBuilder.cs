using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game.Tests.Ui;

/// <summary>Builds a small panel away from the scene, so that its creation step runs only once it is parented
/// under the game's canvas, the way a scene-made panel arrives.</summary>
internal sealed class PanelBuilder
{
    public PanelBuilder(string name = "ProbePanel")
    {
        Root = new GameObject(name, null, rect: true);
        Panel = Root.AddComponent<ProbePanel>();
    }

    public GameObject Root { get; }
    public ProbePanel Panel { get; }

    /// <summary>A clickable control: an image to be hit, then the control itself. Each sits at its own spot.</summary>
    public GameObject Child(string name, Vector2 position, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Root.Transform, rect: true);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = new Vector2(120, 80);
        go.AddComponent<Image>();
        return go;
    }

    public Button Button(string name, Vector2 position, Transform? parent = null) =>
        Child(name, position, parent).AddComponent<Button>();

    /// <summary>Parents the panel on top of everything under the game's canvas; its creation step runs now
    /// when it is active.</summary>
    public ProbePanel AttachTo(Scene scene)
    {
        Root.Transform.SetParent(scene.Find("UICanvas")!.Transform, worldPositionStays: false);
        return Panel;
    }
}
