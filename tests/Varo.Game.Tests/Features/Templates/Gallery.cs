using Varo.Engine;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Features.Templates;

/// <summary>The templates gallery on a fake clock: opens panels from its menu as a player would.</summary>
internal static class Gallery
{
    /// <summary>Longer than a pop-in or pop-out.</summary>
    public const float Settle = 0.5f;

    public static TestGame Create() => TestGame.Create(SceneCatalog.Templates);

    public static TestGame FromSave(Action<SettingsStore> write) => TestGame.FromSave(write, SceneCatalog.Templates);

    /// <summary>Presses the menu's button for the panel and lets it pop in.</summary>
    public static T Open<T>(this TestGame game) where T : MiniToolsBasePanel
    {
        Assert.True(game.Session.Click(typeof(T).Name + "Btn"), $"the menu's button for {typeof(T).Name}");
        game.Session.Run(Settle);
        var panel = game.Panel<T>();
        Assert.True(panel.GameObject.ActiveSelf, $"{typeof(T).Name} opened");
        return panel;
    }

    /// <summary>Presses a button inside the panel (names repeat across panels).</summary>
    public static void Press(this TestGame game, MiniToolsBasePanel panel, string button)
    {
        var target = panel.GetComponentsInChildren<Varo.Engine.UI.Button>(includeInactive: true)
            .First(b => b.GameObject.Name == button).GameObject;
        Assert.True(game.Session.Click(target), $"{button} of {panel.Name} could be pressed");
    }
}
