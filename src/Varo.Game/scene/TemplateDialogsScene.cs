using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game.Scenes;

/// <summary>The small template dialogs: won, lost, skin trial, share a recording, revive. Each is a dim
/// full-screen panel with its card (named as the panel expects) holding a picture, a line of text and its
/// buttons; an advert button carries a play mark.</summary>
internal static class TemplateDialogsScene
{
    private static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), Left = new(0, 0.5f);
    private static readonly Vector2 CardSize = new(860, 1000);
    private static readonly Vector2 AdButtonSize = new(440, 130);
    private static readonly Color Gold = Color.FromHex("#FFC83D"), GoldDeep = Color.FromHex("#B7791F");
    private static readonly Color Slate = Color.FromHex("#8FA3BF"), SlateDeep = Color.FromHex("#4A5D78");
    private static readonly Color Violet = Color.FromHex("#B794F6"), VioletDeep = Color.FromHex("#6B46C1");
    private static readonly Color Sky = Color.FromHex("#63B3ED"), SkyDeep = Color.FromHex("#2B6CB0");
    private static readonly Color Rose = Color.FromHex("#F687B3"), RoseDeep = Color.FromHex("#B83280");
    private static readonly Color Plain = Color.FromHex("#E9DFCF");

    public static WinPanel Win(UiParts ui, Transform canvas)
    {
        var (panel, card) = Dialog<WinPanel>(ui, canvas, "WinBG", "恭喜过关", (Gold, GoldDeep), closeButton: false, "trophy", null);
        ui.Icon("PopperLeft", card, "party_popper", Top, new Vector2(-270, -200), 130);
        ui.Icon("Confetti", card, "confetti_ball", Top, new Vector2(270, -200), 130);
        var reward = ui.Rect("Reward", card, Top, new Vector2(0, -470), new Vector2(360, 100));
        ui.Card(reward, Color.FromHex("#FFF1C7"), 50).RaycastTarget = false;
        ui.Icon("Coin", reward, "coin", Left, new Vector2(20, 0), 80);
        ui.OutlinedText(ui.Rect("RewardText", reward, Left, new Vector2(110, 0), new Vector2(230, 100)), "+100", 60, GoldDeep);
        AdButton(ui, card, "RewardAdBtn", "三倍领取");
        PlainButton(ui, card, "RewardBtn", "直接领取");
        return panel;
    }

    public static FailPanel Fail(UiParts ui, Transform canvas, MiniToolsBasePanel mainPanel)
    {
        var (panel, card) = Dialog<FailPanel>(ui, canvas, "FailBG", "挑战失败", (Slate, SlateDeep), closeButton: false, "crying_face", "差一点就过关了，再试一次吧");
        AdButton(ui, card, "SkipAdBtn", "跳过本关");
        PlainButton(ui, card, "RestartBtn", "重新开始");
        panel.mainPanel = mainPanel;
        return panel;
    }

    public static SkinTrialPanel SkinTrial(UiParts ui, Transform canvas)
    {
        var (panel, card) = Dialog<SkinTrialPanel>(ui, canvas, "SkinTrialBG", "皮肤试用", (Violet, VioletDeep), closeButton: true, "unicorn", "免费试用独角兽皮肤一局");
        AdButton(ui, card, "AdGetBtn", "免费试用", bottom: 130);
        return panel;
    }

    /// <summary>The share button also stands for the platform's share: it reports the share as done.</summary>
    public static RecordingPanel Recording(UiParts ui, Transform canvas, TemplatesTip tip)
    {
        var (panel, card) = Dialog<RecordingPanel>(ui, canvas, "RecordingBG", "分享录屏", (Sky, SkyDeep), closeButton: false, "movie_camera", "把刚才的精彩瞬间分享给好友");
        var share = ui.Button("ShareBtn", card, Bottom, new Vector2(0, 130), AdButtonSize, UiParts.Green, "分享视频", 60, UiParts.GreenDeep);
        share.OnClick.AddListener(() =>
        {
            tip.Show("视频已分享");
            panel.ShareVideoCallBack();
        });
        return panel;
    }

    public static ResurgencePanel Resurgence(UiParts ui, Transform canvas)
    {
        var (panel, card) = Dialog<ResurgencePanel>(ui, canvas, "ResurgenceBG", "复活", (Rose, RoseDeep), closeButton: true, "beating_heart", "看一段视频，原地复活");
        AdButton(ui, card, "AdGetBtn", "原地复活", bottom: 130);
        return panel;
    }

    /// <summary>The hidden panel <typeparamref name="T"/> with its card: the picture, and the line of text when there is one.</summary>
    private static (T panel, RectTransform card) Dialog<T>(UiParts ui, Transform canvas, string cardName, string title,
        (Color Face, Color Edge) header, bool closeButton, string picture, string? line) where T : MiniToolsBasePanel, new()
    {
        var (root, card) = ui.Dialog(canvas, typeof(T).Name, title, CardSize, cardName, closeButton, header.Face, header.Edge);
        ui.Icon("Picture", card, picture, Top, new Vector2(0, -160), 280);
        if (line != null)
            ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -470), new Vector2(780, 80)), line, 46, UiParts.Ink, bold: true);
        var panel = root.GameObject.AddComponent<T>();
        root.GameObject.SetActive(false);
        return (panel, card);
    }

    /// <summary>The button the dialog wants pressed: green with a play mark (it stands for watching an advert).</summary>
    public static Button AdButton(UiParts ui, Transform card, string name, string caption, float bottom = 200)
    {
        var button = ui.Button(name, card, Bottom, new Vector2(0, bottom), AdButtonSize, UiParts.Green, "", 0, UiParts.GreenDeep);
        // It may pulse: it swells about its middle, not its bottom edge.
        var rt = button.GameObject.RectTransform!;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition += new Vector2(0, AdButtonSize.Y / 2);
        ui.Icon("Icon", button.Transform, "play_button", Left, new Vector2(36, 0), 84);
        var label = ui.Fill("Label", button.Transform);
        label.Stretch(left: 120, right: 30);
        ui.OutlinedText(label, caption, 60, UiParts.GreenDeep);
        return button;
    }

    /// <summary>The quieter second choice of a dialog, with an icon at its left when given one.</summary>
    public static Button PlainButton(UiParts ui, Transform card, string name, string caption, Vector2? position = null,
        float width = 360, string? icon = null)
    {
        var button = ui.Button(name, card, Bottom, position ?? new Vector2(0, 60), new Vector2(width, 110), Plain, "", 0, UiParts.Ink);
        var label = ui.Fill("Label", button.Transform);
        if (icon != null)
        {
            ui.Icon("Icon", button.Transform, icon, Left, new Vector2(24, 0), 76);
            label.Stretch(left: 100, right: 20);
        }
        ui.Text(label, caption, 46, UiParts.Ink, bold: true);
        return button;
    }
}
