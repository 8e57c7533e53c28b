using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;
using static Varo.Game.Scenes.UiParts;

namespace Varo.Game.Scenes;

/// <summary>The facility list: a sheet that rises from below the screen with one row per thing to build, in the
/// order of <see cref="FacilityPanel.RowTypes"/>. Each row: its state views (short of coins, ready or building,
/// finished) and the build button, where <see cref="FacilityPre"/> finds them.</summary>
internal static class FacilityPanelScene
{
    private const float RowHeight = 146, RowGap = 10, SheetHeight = 1290;
    private static readonly Grid RowCells = new(Vector2.Zero, new Vector2(0, -(RowHeight + RowGap)));

    private sealed record Row(UpgradeType Type, string BuildTime)
    {
        public string Icon => Units.Of(Type).Icon;

        // The House row builds the flats one by one: it is titled by the next flat, and finished once all stand.
        public string Title => Type == UpgradeType.House ? FacilityKinds.RoomTitle(1)! : Units.Of(Type).Full;
        public string DoneTitle => Type == UpgradeType.House ? Units.Of(Type).Short + "全部建成" : Units.Of(Type).Full;
    }

    private static readonly Row[] Rows =
    [
        new(UpgradeType.House, "5min"),
        new(UpgradeType.BreakfastBars, "60min"),
        new(UpgradeType.CainiaoYizhan, "60min"),
        new(UpgradeType.Park, "5min"),
        new(UpgradeType.Fountain, "60min"),
        new(UpgradeType.Basketball, "60min"),
        new(UpgradeType.FitnessArea, "5min"),
    ];

    /// <summary>The panel, and its rows' parent, which the speed-up finds a build's row in.</summary>
    public sealed record Built(FacilityPanel Panel, Transform Rows);

    public static Built Build(UiParts ui, Transform canvas)
    {
        // The root covers the canvas but draws nothing; the sheet is its lower part, so when the root rests at
        // the closed height nothing of the list is on screen.
        var root = ui.Fill("FacilityPanel", canvas);
        root.LocalPosition = new Vector3(0, FacilityPanel.ClosedY, 0);
        var panel = root.GameObject.AddComponent<FacilityPanel>();
        // Behind the sheet, a clear shield over the whole screen (the open list stands a little above the bottom)
        // takes the taps around the sheet while the list is open: the HUD and the world are not pressed through it.
        var shield = ui.Fill("Shield", root);
        shield.Stretch(bottom: -FacilityPanel.OpenY);
        panel.shield = shield.GameObject.AddComponent<Image>();
        panel.shield.Color = Color.Clear;
        panel.shield.Enabled = false;

        var sheet = ui.Rect("BG", root, Bottom, Vector2.Zero, new Vector2(1040, SheetHeight));
        ui.ShadowUnder(sheet);
        ui.Card(sheet, Palette.Cream, 56);
        ui.Header(sheet, 1040, "建造", 62);

        var content = ui.Rect("Content", sheet, Top, new Vector2(0, -150), new Vector2(990, Rows.Length * (RowHeight + RowGap)));
        panel.traContent = content;
        foreach (var row in Rows) BuildRow(ui, content, row);

        panel.guide = Hand(ui, content.GetChild(FacilityPanel.RowOf(UpgradeType.House)).GetChild(FacilityPre.BuildButton));
        return new Built(panel, content);
    }

    private static void BuildRow(UiParts ui, RectTransform content, Row row)
    {
        int index = FacilityPanel.RowOf(row.Type);
        var rt = ui.Rect(row.Type.ToString(), content, Top, RowCells[index], new Vector2(990, RowHeight)).At(index);
        View(ui, rt, "Short", row, row.Title, Palette.ShortRow, active: false).At(FacilityPre.ShortView);
        View(ui, rt, "Ready", row, row.Title, Color.White, active: true).At(FacilityPre.ReadyView);
        View(ui, rt, "Done", row, row.DoneTitle, Palette.Mint, active: false).At(FacilityPre.DoneView);
        var button = BuildButton(ui, rt).At(FacilityPre.BuildButton);
        var facility = rt.GameObject.AddComponent<FacilityPre>();
        facility.type_Fa = row.Type;
        facility.getBtn = button;
    }

    /// <summary>A state view (see <see cref="FacilityRowView"/>): the title in its holder, the icon, the status with
    /// its clock and build time, the progress bar, and the note shown over the status line while water and power
    /// would not carry the build.</summary>
    private static RectTransform View(UiParts ui, RectTransform row, string name, Row def, string title, Color face, bool active)
    {
        var view = ui.Fill(name, row);
        ui.Card(view, face, 40).RaycastTarget = false;
        var titleHolder = ui.Rect("TitleBG", view, TopLeft, new Vector2(150, -14), new Vector2(400, 64)).At(FacilityRowView.TitlePart);
        ui.Text(ui.Fill("Title", titleHolder).At(FacilityRowView.TitleText), title, 46, Palette.Ink, TextAlign.MiddleLeft, bold: true);
        ui.Icon("Icon", view, def.Icon, Left, new Vector2(22, 0), 112).At(FacilityRowView.IconPart);

        var status = ui.Rect("Status", view, BottomLeft, new Vector2(150, 16), new Vector2(330, 50)).At(FacilityRowView.StatusPart);
        ui.Text(status, FacilityTexts.BuildTimeCaption, 34, Palette.Ink.WithAlpha(0.75f), TextAlign.MiddleLeft);
        ui.Icon("Clock", status, "stopwatch", Left, new Vector2(140, 0), 42).At(FacilityRowView.StatusIconPart);
        ui.Text(ui.Rect("Time", status, Left, new Vector2(188, 0), new Vector2(140, 50)).At(FacilityRowView.BuildTimePart), def.BuildTime, 36, Palette.OrangeDeep, TextAlign.MiddleLeft, bold: true);

        ui.ProgressBar("Progress", view, Right, new Vector2(-270, -4), new Vector2(220, 48), "Text", "0/1", 34).At(FacilityRowView.BarPart);

        var note = ui.Rect("CapacityNote", view, BottomLeft, new Vector2(146, 14), new Vector2(240, 54)).At(FacilityRowView.NotePart);
        ui.Card(note, Palette.ShortNote, 27).RaycastTarget = false;
        ui.Icon("Drop", note, "droplet", Left, new Vector2(10, 0), 38);
        ui.Icon("Bolt", note, "high_voltage", Left, new Vector2(44, 0), 38);
        ui.Text(ui.Rect("Text", note, Left, new Vector2(88, 0), new Vector2(150, 54)), FacilityTexts.NoCapacity, 36, Palette.ShortInk, TextAlign.MiddleLeft, bold: true);
        note.GameObject.SetActive(false);
        view.GameObject.SetActive(active);
        return view;
    }

    /// <summary>The build button (see <see cref="FacilityPre"/>): the price (its label, then the coin), the caption,
    /// the hammer, the finished look, shown alone once everything is built, and the grey veil over it while water and
    /// power are short (it still takes the press, which says why nothing is built).</summary>
    private static Button BuildButton(UiParts ui, RectTransform row)
    {
        var button = ui.Button("GetBtn", row, Right, new Vector2(-18, 0), new Vector2(226, 116), Palette.Green, "", 0, Palette.GreenDeep);
        var t = button.Transform;
        var price = ui.Rect("Price", t, Bottom, new Vector2(18, 8), new Vector2(180, 56)).At(FacilityPre.ButtonPrice);
        ui.OutlinedText(ui.Fill("PriceTxt", price).At(FacilityPre.PriceText), "0", 40, Palette.GreenDeep);
        ui.Icon("Coin", price, "coin", Left, new Vector2(-22, 0), 46);
        ui.OutlinedText(ui.Rect("Caption", t, Top, new Vector2(18, -6), new Vector2(160, 52)), "建造", 40, Palette.GreenDeep);
        ui.Icon("Hammer", t, "hammer", TopLeft, new Vector2(18, -6), 50);
        var done = ui.OutlinedText(ui.Fill("Done", t).At(FacilityPre.ButtonDone), "已建成", 44, Palette.Slate);
        done.GameObject.SetActive(false);
        var veil = ui.Fill("CapacityVeil", t).At(FacilityPre.CapacityVeil);
        ui.Card(veil, Palette.ShortVeil, 58).RaycastTarget = false;
        veil.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The guide hand over the House row's build button.</summary>
    private static Transform Hand(UiParts ui, Transform button)
    {
        var hand = ui.Icon("Guide", button, "backhand_index_pointing_down", Top, new Vector2(0, 120), 130);
        hand.GameObject.AddComponent<GuideBob>();
        // Left of the hand, clear of the list's title.
        GuideCaptions.Beside(ui, hand.Transform, GuideHand.BuildInList, new Vector2(-185, 0), 240, 30);
        hand.GameObject.SetActive(false);
        return hand.Transform;
    }
}
