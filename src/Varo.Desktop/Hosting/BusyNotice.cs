using System.Runtime.InteropServices;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Varo.Desktop.Text;

namespace Varo.Desktop.Hosting;

/// <summary>
/// The small window a second game on a busy data folder shows before it exits: the game is already running. It
/// draws with the game's own font (the platform's message box cannot show Chinese everywhere: SDL's X11 box has no
/// CJK glyphs without fonts most systems lack) and waits for 知道了, Enter, Esc, its close button or SIGTERM.
/// Without a display it cannot open, and the line on stderr says it alone.
/// </summary>
internal sealed class BusyNotice : Microsoft.Xna.Framework.Game
{
    public const string Heading = "游戏已在运行";
    public static readonly string[] Lines = ["这个存档文件夹正被另一个游戏窗口使用，", "请回到那个窗口继续游戏。"];
    public const string Button = "知道了";

    private const int Width = 560, Height = 300;
    private static readonly Color Paper = new(0xFF, 0xF6, 0xE6), Ink = new(0x3A, 0x2E, 0x28), Green = new(0x5B, 0xC2, 0x6A);
    private static readonly Rectangle ButtonBox = new(Width / 2 - 110, Height - 96, 220, 68);

    private readonly FontLibrary _fonts;
    private readonly PosixSignalRegistration _term;
    private readonly WindowEvents? _events; // a click quicker than a frame is still a click
    private volatile bool _answered;
    private SpriteBatch? _batch;
    private Texture2D? _white;
    private bool _pressedOnButton;

    private BusyNotice(FontLibrary fonts)
    {
        _fonts = fonts;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height };
        IsMouseVisible = true;
        Window.Title = DesktopGame.Title;
        _events = WindowEvents.Open(out _);
        // The window's key events, as the game takes its keys: a sampled keyboard can miss a quick tap.
        Window.KeyDown += (_, e) => _answered |= e.Key is Keys.Enter or Keys.Escape or Keys.Space;
        _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            _answered = true;
        });
    }

    /// <summary>Shows the notice until the player answers it; nothing when no window can open.</summary>
    public static void Show(FontLibrary fonts)
    {
        // On Linux without a display SDL falls back to drawing off screen, where nobody could answer the notice.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        try
        {
            using var notice = new BusyNotice(fonts);
            notice.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // No display or no GL: the line on stderr has said it.
        }
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _white = new Texture2D(GraphicsDevice, 1, 1);
        _white.SetData([Color.White]);
    }

    protected override void Update(GameTime gameTime)
    {
        var mouse = Mouse.GetState(Window);
        bool onButton = ButtonBox.Contains(mouse.Position);
        bool clicked = _events?.TakePresses() > 0;
        if (mouse.LeftButton == ButtonState.Pressed) _pressedOnButton = onButton;
        else if ((_pressedOnButton || clicked) && onButton) _answered = true;
        else _pressedOnButton = false;
        if (_answered) Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Paper);
        if (_batch == null || _white == null) return;
        _batch.Begin();
        Centred(_fonts.Face(bold: true).GetFont(40), Heading, 34, Ink);
        for (int i = 0; i < Lines.Length; i++) Centred(_fonts.Face(bold: false).GetFont(26), Lines[i], 106 + i * 38, Ink);
        _batch.Draw(_white, ButtonBox, Green);
        var label = _fonts.Face(bold: true).GetFont(32);
        var size = label.MeasureString(Button);
        _batch.DrawString(label, Button, new Vector2(ButtonBox.Center.X - size.X / 2, ButtonBox.Center.Y - size.Y / 2), Color.White);
        _batch.End();
    }

    private void Centred(SpriteFontBase font, string text, float top, Color color)
    {
        var size = font.MeasureString(text);
        _batch!.DrawString(font, text, new Vector2((Width - size.X) / 2, top), color);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _term.Dispose();
            _events?.Dispose();
            _white?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
