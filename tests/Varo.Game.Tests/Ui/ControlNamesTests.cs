using System.Reflection;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

/// <summary>A panel's click handler and its builder meet by the names of the controls, which each panel keeps once:
/// <c>Buttons</c> (what its OnClick takes), <c>IdleButtons</c> (shown, and left to do nothing) and <c>Parts</c> (what it
/// looks up by name). Every such name is a control of that panel in the built scene, and every button the panel found
/// is taken by something: its OnClick, a listener of its own, or the idle list.</summary>
public class ControlNamesTests
{
    // Named by the panel's code, but not built in this game: the developer's coin button (the M key does the same),
    // and the HUD's two tabs, which only have accessors.
    private static readonly (Type Panel, string Name)[] NotBuilt =
    [
        (typeof(MainPanel), MainPanel.Buttons.AddMoney), (typeof(MainPanel), MainPanel.Parts.LeftTab), (typeof(MainPanel), MainPanel.Parts.RightTab),
    ];

    [Theory]
    [InlineData(SceneCatalog.Game)]
    [InlineData(SceneCatalog.Templates)]
    public void EveryNameAPanelUsesIsOneOfItsControlsAndEveryButtonItFoundIsTaken(string scene)
    {
        // A first start, so that the consent dialog stands with its own two buttons wired.
        using var game = TestGame.Create(scene, frontScreens: true);
        var canvas = game.Session.Find("UICanvas")!;
        var panels = canvas.GetComponentsInChildren<MiniToolsBasePanel>(includeInactive: true);
        // Each panel finds and wires its controls when it is first active, and its own listeners start with it.
        foreach (var panel in panels) panel.GameObject.SetActive(true);
        game.Session.Tick(1 / 60f);

        var faults = new List<string>();
        foreach (var panel in panels)
        {
            var type = panel.GetType();
            var controls = ControlsOf(panel);
            var taken = Names(type, "Buttons");
            var idle = Names(type, "IdleButtons");
            bool Missing(string name) => !NotBuilt.Contains((type, name));
            // The gallery's menu takes a tile named after each template panel.
            bool Takes(string name) => taken.Contains(name) || idle.Contains(name)
                || panel is TemplatesMenuPanel && panels.Any(p => p != panel && TemplatesMenuPanel.TileOf(p.GameObject.Name) == name);

            foreach (var name in taken.Concat(idle))
                if ((!controls.TryGetValue(name, out var found) || !found.OfType<Button>().Any()) && Missing(name))
                    faults.Add($"{type.Name}: takes '{name}', but has no button of that name");
            foreach (var name in Names(type, "Parts"))
                if (!controls.ContainsKey(name) && Missing(name)) faults.Add($"{type.Name}: looks up '{name}', but has no control of that name");
            foreach (var (name, found) in controls)
                foreach (var button in found.OfType<Button>())
                    if (!Takes(name) && button.OnClick.ListenerCount < 2)
                        faults.Add($"{type.Name}: nothing takes a press of its button '{name}'");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The string constants of the panel's nested class of that name (none when it has none).</summary>
    private static HashSet<string> Names(Type panel, string nested) =>
        panel.GetNestedType(nested) is { } names
            ? names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet()
            : [];

    private static Dictionary<string, List<Component>> ControlsOf(MiniToolsBasePanel panel) =>
        (Dictionary<string, List<Component>>)typeof(MiniToolsBasePanel).GetField("controlUiDic", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(panel)!;
}
