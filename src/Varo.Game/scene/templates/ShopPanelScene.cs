/*
 * Builds the skin shop dialog and fills its ShopPanel with sprites, tabs, pages and skin data.
 * Build makes the ShopData first, because the tabs take their pictures from it, then goes through
 * the Tabs table once, adding a tab, a scroll page and a list of SkinButtonData for each entry.
 * The pages start without skins: Build supplies the data and the SkinTemplate prefab, not the
 * buttons themselves. The dialog is left inactive.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The skin shop: three tabs over a scrolling grid of skins, and the shop's buttons below. The first
/// skin of each tab comes unlocked, and the very first one selected.</summary>
internal static class ShopPanelScene
{
    /// <summary>
    /// One size serves the state shapes, the grid cells and the skin template, so they change
    /// together. Three cells and two gaps of 24 take 798 of the view's 860 width.
    /// </summary>
    private const int Cell = 250;
    private static readonly Vector2 ViewSize = new(860, 800);
    private static readonly Grid TabCells = new(new Vector2(-290, -160), new Vector2(290, 0));
    /// <summary>
    /// Matched to Tabs by index, so the two must keep the same order and length.
    /// </summary>
    private static readonly string[] TabNames = [ShopPanel.Buttons.SkinBtn_1, ShopPanel.Buttons.SkinBtn_2, ShopPanel.Buttons.SkinBtn_3];

    /// <summary>
    /// Sprite is the asset name without its "sprites/" folder, and Name is what the tip shows.
    /// </summary>
    private static readonly (string Tab, (string Sprite, string Name)[] Skins)[] Tabs =
    [
        ("角色", [("cat_face", "小猫"), ("dog_face", "小狗"), ("panda", "熊猫"), ("rabbit_face", "兔子"), ("fox", "狐狸"),
            ("tiger_face", "老虎"), ("koala", "考拉"), ("frog", "青蛙"), ("penguin", "企鹅")]),
        ("球类", [("soccer_ball", "足球"), ("basketball", "篮球"), ("volleyball", "排球"), ("baseball", "棒球"), ("tennis", "网球"),
            ("american_football", "美式足球"), ("pool_8_ball", "台球"), ("bowling", "保龄球"), ("rugby_football", "橄榄球")]),
        ("帽子", [("top_hat", "礼帽"), ("billed_cap", "棒球帽"), ("womans_hat", "遮阳帽"), ("crown", "皇冠"), ("graduation_cap", "学士帽"),
            ("rescue_workers_helmet", "安全帽"), ("military_helmet", "头盔")]),
    ];

    public static ShopPanel Build(UiParts ui, Transform canvas, SolidSprites art, MiniToolsBasePanel mainPanel, TemplatesTip tip)
    {
        var (root, card) = ui.Dialog(canvas, "ShopPanel", "皮肤商店", new Vector2(940, 1500), ShopPanel.Parts.ShopBG, closeButton: false,
            Palette.TemplateTeal, Palette.TemplateTealDeep);
        var panel = root.GameObject.AddComponent<ShopPanel>();
        panel.mainPanel = mainPanel;
        var data = Data(ui, art);
        panel.shopData = data;

        var view = ui.Rect(ShopPanel.Parts.SkinScrollView, card, Top, new Vector2(0, -290), ViewSize);
        ui.Card(view, Palette.SkinGround, 40);
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        // These are the panel's own list objects, so adding to lists[k] fills the panel directly.
        // A fourth tab would need an entry here, in TabNames and in Tabs.
        var lists = new[] { panel.skinOneButtonDatasList, panel.skinTwoButtonDatasList, panel.skinThreeButtonDatasList };
        for (int k = 0; k < Tabs.Length; k++)
        {
            var tab = ui.Rect(TabNames[k], card, Top, TabCells[k], new Vector2(270, 104));
            tab.GameObject.AddComponent<Image>().Sprite = data[k == 0 ? E_ShopStateSprite.skinSelectedSprite : E_ShopStateSprite.skinUnSelectedSprite];
            tab.GameObject.AddComponent<Button>();
            ui.Text(ui.Fill("Label", tab), Tabs[k].Tab, 48, Palette.Ink, bold: true);
            panel.skinBtnsList.Add(tab);

            var page = Page(ui, view, "SkinContent" + (k + 1));
            // The first page alone starts active, matching the tab that gets the selected sprite
            // above.
            page.GameObject.SetActive(k == 0);
            panel.skinContentList.Add(page);
            foreach (var (sprite, name) in Tabs[k].Skins)
            {
                var chosen = new UiEvent();
                // Each pass has its own name variable, so the listener shows the skin it was made
                // for.
                chosen.AddListener(() => tip.Show("已换上：" + name));
                // The list is still empty when its first skin arrives. So the cat starts unlocked
                // and selected, the soccer ball unlocked but not selected, and the dog neither.
                bool first = lists[k].Count == 0;
                lists[k].Add(new SkinButtonData
                {
                    isUnLock = first,
                    isSelected = first && k == 0,
                    skinSprite = ui.Scene.Assets.LoadSprite("sprites/" + sprite),
                    onBtnClick = chosen,
                });
            }
        }
        // This has to come after the loop, which fills skinContentList. The scroll starts on the
        // page left active.
        scroll.Content = panel.skinContentList[0];

        ui.Text(ui.Rect("Desc", card, Top, new Vector2(0, -1110), new Vector2(860, 60)), "点一下皮肤即可解锁并换上", 40, Palette.Ink.WithAlpha(0.8f), bold: true);
        TemplateDialogParts.PlainButton(ui, card, ShopPanel.IdleButtons.CoinUnLockBtn, "金币解锁", new Vector2(-215, 200), 400, "coin");
        TemplateDialogParts.PlainButton(ui, card, ShopPanel.IdleButtons.ADGetBtn, "看视频解锁", new Vector2(215, 200), 400, "play_button");
        ui.Button(ShopPanel.Buttons.ChooseBtn, card, Bottom, new Vector2(0, 50), new Vector2(480, 130), Palette.Green, "选好了", 62, Palette.GreenDeep);
        root.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Gathers a sprite for each of five states, with the skin template. DataInit is called once
    /// all five are in the list, and before Build looks any up by state.
    /// </summary>
    private static ShopData Data(UiParts ui, SolidSprites art)
    {
        var data = new ShopData { skinBtn = SkinTemplate() };
        Add(data, E_ShopStateSprite.lockSprite, art.Shape(ShapeForm.Box, Palette.SkinLocked, Cell));
        Add(data, E_ShopStateSprite.unLockSprite, art.Shape(ShapeForm.Box, Palette.SkinUnlocked, Cell));
        Add(data, E_ShopStateSprite.btnSelectedSprite, art.Shape(ShapeForm.Box, Palette.SkinChosen, Cell));
        Add(data, E_ShopStateSprite.skinUnSelectedSprite, art.Card(Palette.TemplatePlain, 44));
        Add(data, E_ShopStateSprite.skinSelectedSprite, art.Card(Palette.Orange, 44));
        data.DataInit();
        return data;
    }

    /// <summary>
    /// The state is stored both as text and as the enum value; both come from the same argument, so
    /// they can't disagree.
    /// </summary>
    private static void Add(ShopData data, E_ShopStateSprite state, Sprite sprite) =>
        data.spriteDatasList.Add(new SpriteData<E_ShopStateSprite> { name = state.ToString(), e_Name = state, curveSprite = sprite });

    /// <summary>A content page: the skins in rows of three, growing downward as far as they go.</summary>
    private static RectTransform Page(UiParts ui, Transform view, string name)
    {
        var page = new GameObject(name, view, rect: true).RectTransform!;
        // Both anchors lie on the view's top edge, from its left to its right. With the pivot at
        // the top, the page keeps the view's width and added height goes downward.
        page.AnchorMin = new Vector2(0, 1);
        page.AnchorMax = Vector2.One;
        page.Pivot = new Vector2(0.5f, 1);
        page.SizeDelta = Vector2.Zero;
        var grid = page.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(Cell, Cell);
        grid.Spacing = new Vector2(24, 24);
        grid.ColumnCount = 3;
        grid.Padding = new Padding(0, 0, 24, 24);
        // The height comes from the grid's rows. Nine skins make three rows, 3 * 250 + 2 * 24 =
        // 798 before padding; the padding takes that past the view's 800, so the page scrolls.
        page.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return page;
    }

    /// <summary>A skin: its state picture with a button, and the skin's own picture over it.</summary>
    private static Prefab SkinTemplate() => new("SkinBtn", () =>
    {
        var go = new GameObject("SkinBtn", null, rect: true);
        go.RectTransform!.SizeDelta = new Vector2(Cell, Cell);
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var picture = new GameObject("SkinImg", go.Transform, rect: true).AddComponent<Image>().At(ShopPanel.SkinPicture);
        picture.PreserveAspect = true;
        // The picture lies over the button, so it must not take the tap meant for the button
        // beneath.
        picture.RaycastTarget = false;
        return go;
    });
}
