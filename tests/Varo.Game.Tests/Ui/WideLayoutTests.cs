using System.Numerics;
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;
using Varo.Tests.Shared;
using static Varo.Game.Tests.World.CameraKit;

namespace Varo.Game.Tests.Ui;

/// <summary>The screen at the shapes a window can give the view (portrait and square to the widest, 5:2): the HUD keeps
/// its corners at the size a portrait view of the same height shows it, panels open centred at their portrait size over
/// a dim that covers the whole view, and taps, drags and the wheel reach what stands in the side areas.</summary>
public class WideLayoutTests
{
    public static readonly TheoryData<int, int> Shapes = new() { { 540, 960 }, { 800, 800 }, { 1280, 720 }, { 1600, 900 }, { 2560, 1080 }, { 2700, 1080 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheHudKeepsItsCornersAndItsSizeAndTheBottomBarStaysCentred(int width, int height)
    {
        using var game = At(TestGame.Create(), width, height);
        float unit = height / 1920f; // canvas units are matched to the view's height

        var coins = OnScreen(game, "MainPanel/CoinBG");
        Assert.Equal((36 * unit, height - 36 * unit), (coins.X, coins.Max.Y), Close);
        Assert.Equal(340 * unit, coins.Width, 0.01f);
        var clock = OnScreen(game, "MainPanel/ClockBG");
        Assert.Equal((width - 36 * unit, height - 36 * unit), (clock.Max.X, clock.Max.Y), Close);
        var speed = OnScreen(game, "MainPanel/AddTimeBtn");
        Assert.Equal(width - 36 * unit, speed.Max.X, 0.01f);
        var bar = OnScreen(game, "MainPanel/BottomBar");
        Assert.Equal((width / 2f, 24 * unit, 1040 * unit, 236 * unit), (bar.Center.X, bar.Y, bar.Width, bar.Height), Close4);
    }

    /// <summary>Each panel opened at that shape shows its card where and as large as a portrait view shows it (in the
    /// layout's units, about the view's middle), with the dim, if it has one, over the whole view; resized to portrait
    /// and back while it is open, it is laid out again at once.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void PanelsOpenCentredAtTheirPortraitSizeOverADimThatCoversTheView(int width, int height)
    {
        using var game = At(TestGame.FromSave(FullBlockSave.Write), width, height);
        game.Session.Run(0.5f);
        var panels = new Opened[]
        {
            new(() => Click(game, "MainPanel/BottomBar/FacilityBtn"), "FacilityPanel/BG"),
            new(() => Click(game, "MainPanel/BottomBar/TaskBtn"), "TaskPanel/BG"),
            new(() => Click(game, "MainPanel/BottomBar/StatisticsBtn"), "StatisticsPanel/BG"),
            new(() => Click(game, "MainPanel/BottomBar/PropertyBtn"), "PropertyServicePanel/BG"),
            new(() => Click(game, "MainPanel/BottomBar/SettingBtn"), "SettingPanel/SettingBG"),
            new(() => Click(game, "MainPanel/LoginBonusBtn"), "LoginBonusPanel/BG"),
            new(() => Click(game, "MainPanel/DiamondBtn"), "GetGemPanel/BG"),
            new(() => Click(game, "Room104/RoomBtn"), "RoomPanel/BG"),
            new(() => Click(game, "WaterPumpHouse/RoomBtn"), "SDRoomPanel/BG"),
            new(() => Click(game, "CainiaoYizhan/RoomBtn"), "CZRoomPanel/BG"),
            new(() => game.Session.PressKey(Key.F1), "ControlsPanel/BG"),
            new(() => game.Panel<EmergencyPanel>().ShowMe(), "EmergencyPanel/EmergBG"),
            // The restart question stands in the settings' place: Esc goes back to them, a second Esc closes them.
            new(() => { Click(game, "MainPanel/BottomBar/SettingBtn"); game.Session.Run(1.2f); Click(game, "SettingPanel/SettingBG/RestartBtn"); },
                "RestartPanel/RestartBG", Escapes: 2),
        };
        foreach (var (open, cardPath, escapes) in panels)
        {
            open();
            game.Session.Run(1.2f);
            var card = game.Session.Find(cardPath)!;
            var root = card.Transform.Parent!.GameObject;
            var here = InLayoutUnits(game, card);
            if (root.GetComponent<Image>() is { Color.A: > 0, Enabled: true } dim)
                Assert.True(Inside(new Rect(0, 0, width, height), OnScreen(dim.GameObject)), $"{root.Name}'s dim leaves part of the view");

            game.Session.Resize(1080, 1920);
            var portrait = InLayoutUnits(game, card);
            game.Session.Resize(width, height);
            Assert.Equal(portrait, InLayoutUnits(game, card), CloseRects);
            Assert.Equal(portrait, here, CloseRects);

            for (int i = 0; i < escapes; i++)
            {
                game.Session.PressKey(Key.Escape);
                game.Session.Run(1.2f);
            }
            game.AnswerDialogs();
            Assert.False(MiniToolsUIManager.Instance!.AnyPanelCoversWorld(), $"{root.Name} stayed open");
        }
    }

    /// <summary>In a wide view the side areas are world: a drag there pans the view, the wheel there zooms it, and a shop
    /// that stands there, outside the portrait column, opens at a tap.</summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    public void TheSideAreasTakeDragsTheWheelAndTaps(int width, int height)
    {
        using var game = At(TestGame.FromSave(FullBlockSave.Write), width, height);
        game.Session.Run(0.5f);
        var side = new Vector2(20, height / 2f);
        float column = 1080 * height / 1920f / 2; // half the portrait layout's width, on screen

        float before = View.Y;
        game.Session.Drag(side, side + new Vector2(0, -height / 4f), 0.8f);
        Settle(game);
        Assert.True(View.Y > before + 1, $"a drag in the side area moved the view from {before} to {View.Y}");

        float size = Size;
        game.Scene.Input.SetPointer(side, held: false);
        Wheel(game, 2);
        Assert.True(Size < size, "the wheel in the side area zooms in");

        game.Session.Resize(width, height);
        var shop = ScreenOf(game, "CainiaoYizhan/RoomBtn");
        Assert.True(shop.X > width / 2f + column || shop.X < width / 2f - column, $"the parcel station at {shop} stands in the portrait column");
        Assert.True(game.Session.Click("CainiaoYizhan/RoomBtn"));
        game.Session.Run(1.2f);
        Assert.True(game.Panel<CZRoomPanel>().IsOnScreen);
    }

    /// <summary>The first-run guide's hands stand on what they point at, at every shape: the first flat in the world, the
    /// first build in the list.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheGuidesHandsPointAtTheirTargetsAtEveryShape(int width, int height)
    {
        using var game = At(TestGame.Create(), width, height);
        var camera = game.Scene.MainCamera!;
        var hand = camera.WorldToScreenPoint(game.Session.Find("World/Guide")!.Transform.Position);
        var flat = OnScreen(game, "Room101/RoomBtn");
        Assert.True(flat.Contains(new Vector2(hand.X, hand.Y)), $"the hand at {hand} is not over flat 101 {flat}");

        Click(game, "MainPanel/BottomBar/FacilityBtn");
        game.Session.Run(1.5f);
        var build = OnScreen(game, "FacilityPanel/BG/Content/House/GetBtn");
        var listHand = game.Panel<FacilityPanel>().guide!;
        Assert.True(listHand.GameObject.ActiveInHierarchy);
        var tip = OnScreen(listHand.GameObject); // the finger points down: its tip is the picture's foot
        Assert.True(build.Contains(new Vector2(tip.Center.X, tip.Y)) && Inside(build, new Rect(0, 0, width, height)),
            $"the list's hand at {tip} does not point at the build button {build}");
    }

    /// <summary>How a panel is opened, its card, and how many presses of Esc close what the opening left open.</summary>
    private sealed record Opened(Action Open, string Card, int Escapes = 1);

    private static TestGame At(TestGame game, int width, int height)
    {
        game.Session.Resize(width, height);
        game.Session.Tick(1 / 60f);
        return game;
    }

    private static void Click(TestGame game, string path) => Assert.True(game.Session.Click(path), $"nothing clickable at {path}");

    private static Rect OnScreen(TestGame game, string path) => OnScreen(game.Session.Find(path) ?? throw new InvalidOperationException(path));

    /// <summary>A UI element's box in view pixels, y up.</summary>
    private static Rect OnScreen(GameObject element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.RectTransform!.GetWorldCorners(corners);
        var canvas = element.GetComponentInParent<Canvas>()!;
        var a = canvas.ToScreen(corners[0]);
        var b = canvas.ToScreen(corners[2]);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The card's box in canvas units about the view's middle.</summary>
    private static Rect InLayoutUnits(TestGame game, GameObject card)
    {
        var screen = game.Scene.Screen;
        float unit = screen.Height / 1920f;
        var box = OnScreen(card);
        var middle = new Vector2(screen.Width / 2f, screen.Height / 2f);
        return Rect.FromMinMax((box.Min - middle) / unit, (box.Max - middle) / unit);
    }

    private static readonly IEqualityComparer<(float, float)> Close = new Within<(float, float)>((a, b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2));
    private static readonly IEqualityComparer<(float, float, float, float)> Close4 =
        new Within<(float, float, float, float)>((a, b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2) && Near(a.Item3, b.Item3) && Near(a.Item4, b.Item4));
    private static readonly IEqualityComparer<Rect> CloseRects = new Within<Rect>((a, b) =>
        MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f && MathF.Abs(a.Width - b.Width) < 0.5f && MathF.Abs(a.Height - b.Height) < 0.5f);

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    private sealed class Within<T>(Func<T, T, bool> same) : IEqualityComparer<T>
    {
        public bool Equals(T? a, T? b) => same(a!, b!);
        public int GetHashCode(T value) => 0;
    }
}
