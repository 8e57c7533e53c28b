/*
 * Presses the HUD's keys in a running game and checks which panels, game speed and coin balance
 * result. The Opens table pairs each panel key with its panel; it feeds the test that opens and
 * closes them one by one, and AllKeysDoNothing, which presses them all and expects no effect.
 * Panels are judged only after 1.2 s of play, which leaves time for their opening or closing to
 * finish.
 */
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Ui;

/// <summary>The HUD's keys do what its buttons do, only where a tap on the button would (no dialog over the screen, no
/// field being typed in); each button shows its key; F1 or ? opens the controls card, and Esc closes what they open.</summary>
public class HudKeysTests
{
    /// <summary>
    /// The values are functions because each test has its own game, and the panel must come from
    /// that one. Space is absent since it opens no panel. A key added here joins both the opening
    /// test and the blocked-key tests.
    /// </summary>
    private static readonly Dictionary<Key, Func<TestGame, MiniToolsBasePanel>> Opens = new()
    {
        [Key.B] = g => g.Panel<FacilityPanel>(),
        [Key.T] = g => g.Panel<TaskPanel>(),
        [Key.S] = g => g.Panel<StatisticsPanel>(),
        [Key.P] = g => g.Panel<PropertyServicePanel>(),
        [Key.O] = g => g.Panel<SettingPanel>(),
        [Key.G] = g => g.Panel<LoginBonusPanel>(),
        [Key.D] = g => g.Panel<GetGemPanel>(),
        [Key.F1] = g => g.Panel<ControlsPanel>(),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Opens;
    /// above it, Opens would still be null.
    /// </summary>
    public static readonly TheoryData<Key> PanelKeys = new(Opens.Keys);

    [Theory]
    [MemberData(nameof(PanelKeys))]
    public void EachKeyOpensItsPanelAndEscClosesIt(Key key)
    {
        using var game = Started();
        var panel = Opens[key](game);

        game.Session.PressKey(key);
        game.Session.Run(1.2f);
        Assert.True(panel.IsOnScreen, $"{key} did not open {panel.GetType().Name}");

        game.Session.PressKey(Key.Escape);
        game.Session.Run(1.2f);
        Assert.False(panel.IsOnScreen, $"Esc left {panel.GetType().Name} open");
        Assert.False(MiniToolsUIManager.Instance!.AnyPanelCoversWorld());
    }

    [Fact]
    public void SpaceSwitchesTheDoubleSpeedLikeItsButton()
    {
        using var game = Started();
        // The speed is read straight after each press, with no frame run between, so the switch
        // has to act within PressKey. The second press shows that it goes back to 1.
        game.Session.PressKey(Key.Space);
        Assert.Equal(2f, game.Scene.Time.TimeScale);
        game.Session.PressKey(Key.Space);
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Theory]
    [InlineData("?")]
    [InlineData("？")] // typed through a Chinese input method
    public void AQuestionMarkOpensTheControlsCard(string typed)
    {
        using var game = Started();
        // Sent as typed text and not as a key, because the key that gives a question mark differs
        // between keyboard layouts.
        game.Scene.Input.Type(typed);
        game.Session.Run(1.2f);
        Assert.True(game.Panel<ControlsPanel>().IsOnScreen);
    }

    /// <summary>Under a dialog, the first start's consent dialog included, no key of the HUD does anything, as a tap on
    /// its buttons would not.</summary>
    [Fact]
    public void NoKeyWorksUnderADialog()
    {
        using var consent = TestGame.Create(frontScreens: true);
        // With the loading cover hidden, the consent dialog is what stands in front of the HUD.
        consent.Session.Find("LoadingPanel")!.SetActive(false);
        AllKeysDoNothing(consent);

        using var game = Started();
        Assert.True(game.Session.Click("MainPanel/BottomBar/SettingBtn"));
        game.Session.Run(1.2f);
        // The settings panel was opened on purpose, so it alone may be on screen at the end.
        AllKeysDoNothing(game, except: game.Panel<SettingPanel>());
    }

    [Fact]
    public void NoKeyWorksWhileAFieldIsTypedIn()
    {
        using var game = Started();
        var field = new GameObject("Field", game.Session.Find("UICanvas")!.Transform, rect: true).AddComponent<InputField>();
        game.Session.Tick(0);
        field.Focus();
        AllKeysDoNothing(game);
        int coins = MiniToolsUIData.coinNum;
        // M adds coins and opens no panel, so it is not in Opens and is checked by the balance.
        game.Session.PressKey(Key.M);
        Assert.Equal(coins, MiniToolsUIData.coinNum);
    }

    /// <summary>Every HUD button with a key shows it in a small cap; a touch hides them all (a touch screen has no keys),
    /// and the next key brings them back.</summary>
    [Fact]
    public void TheKeyCapsShowOnTheButtonsUntilTheScreenIsTouched()
    {
        using var game = Started();
        foreach (var shortcut in HudKeys.All)
        {
            // Single also fails when two buttons under the main panel share the name.
            var button = game.Session.Find("MainPanel")!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == shortcut.Button);
            var cap = button.Transform.Find("KeyCap")?.GameObject;
            Assert.True(cap is { ActiveInHierarchy: true }, $"{shortcut.Button} shows no key");
            Assert.Equal(shortcut.Cap, cap!.GetComponentInChildren<Label>()!.Text);
        }
        var caps = game.Session.Find("MainPanel")!.GetComponent<KeyHints>()!.caps;
        // With a cap found for each shortcut above, equal counts mean that KeyHints holds no extra
        // ones.
        Assert.Equal(HudKeys.All.Length, caps.Length);

        // A tap takes two frames, one with the finger down and one with it lifted. The caps must
        // stay hidden after the lift, and through the idle second that follows.
        game.Scene.Input.SetTouches([new Touch(0, new(300, 900), default, TouchPhase.Began)]);
        game.Session.Tick(1 / 60f);
        game.Scene.Input.SetTouches([new Touch(0, new(300, 900), default, TouchPhase.Ended)]);
        game.Session.Tick(1 / 60f);
        Assert.All(caps, cap => Assert.False(cap.ActiveSelf));

        game.Session.Run(1);
        Assert.All(caps, cap => Assert.False(cap.ActiveSelf));
        // Left Shift has no entry in Opens, which shows that a key need not open a panel to bring
        // the caps back.
        game.Session.PressKey(Key.LeftShift);
        Assert.All(caps, cap => Assert.True(cap.ActiveSelf));
    }

    [Fact]
    public void TheCoinKeyIsOffWithoutCheats()
    {
        var directory = Directory.CreateTempSubdirectory("varo-cheats-").FullName;
        try
        {
            // Started directly from options because this test needs Cheats off. The session is
            // scoped to the try block, so it is disposed before the finally block deletes its data
            // directory.
            using var session = GameSession.Start(new GameOptions { DataDirectory = directory, Clock = new ManualClock(TestGame.Morning), Seed = 1, Cheats = false });
            // A front screen left open would block the key by itself, and the test would then pass
            // whatever Cheats says.
            TestGame.PassFrontScreens(session);
            session.Tick(1 / 60f);
            int coins = MiniToolsUIData.coinNum;
            session.PressKey(Key.M);
            session.Tick(1 / 60f);
            Assert.Equal(coins, MiniToolsUIData.coinNum);
            Assert.False(session.Log.Contains("手动加钱10000"));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static TestGame Started()
    {
        var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        return game;
    }

    private static void AllKeysDoNothing(TestGame game, MiniToolsBasePanel? except = null)
    {
        float speed = game.Scene.Time.TimeScale; // the consent dialog holds the game still
        // Nothing is closed between presses, so a panel opened by an early key would still be
        // there for the check after the loop. Space is pressed just once: a second press would
        // switch the speed back and hide a working key.
        foreach (var key in Opens.Keys.Append(Key.Space))
        {
            game.Session.PressKey(key);
            game.Scene.Input.Type("?");
            game.Session.Run(1.2f);
        }
        Assert.Equal(speed, game.Scene.Time.TimeScale);
        // With except left null, every panel in the table must be off screen.
        foreach (var open in Opens.Values)
            if (open(game) is var panel && panel != except) Assert.False(panel.IsOnScreen, $"{panel.GetType().Name} opened");
    }
}
