using System.Globalization;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Facilities;

/// <summary>Ways into the facility list of a running game: rows, their shown texts, saves with builds under way.</summary>
internal static class FacilityKit
{
    public const string List = "FacilityPanel/BG/Content";

    public static FacilityPre Row(UpgradeType type)
    {
        var content = MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>()!.traContent!;
        for (int i = 0; i < content.ChildCount; i++)
            if (content.GetChild(i).GameObject.GetComponent<FacilityPre>() is { } row && row.type_Fa == type) return row;
        throw new InvalidOperationException($"no row for {type}");
    }

    /// <summary>The one state view shown (children 0–2; the button after them stays).</summary>
    public static int ShownView(FacilityPre row)
    {
        var shown = Enumerable.Range(0, 3).Where(i => row.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();
        return shown.Length == 1 ? shown[0] : throw new InvalidOperationException($"views shown: {string.Join(",", shown)}");
    }

    private static Transform View(FacilityPre row) => row.Transform.GetChild(ShownView(row));

    public static string Title(FacilityPre row) => View(row).GetChild(0).GetChild(0).GameObject.GetComponent<Label>()!.Text;
    public static string Status(FacilityPre row) => View(row).GetChild(2).GameObject.GetComponent<Label>()!.Text;
    public static string BuildTime(FacilityPre row) => View(row).GetChild(2).GetChild(1).GameObject.GetComponent<Label>()!.Text;
    public static string Progress(FacilityPre row) => View(row).GetChild(3).GetChild(1).GameObject.GetComponent<Label>()!.Text;
    public static float Fill(FacilityPre row) => View(row).GetChild(3).GetChild(0).GameObject.GetComponent<Image>()!.FillAmount;
    public static string Price(FacilityPre row) => row.getBtn!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Label>()!.Text;

    public static int State(UpgradeType type) => SaveKeys.IsComplete[type].Get(GameContext.Current.Store);

    public static string ButtonPath(UpgradeType type) => $"{List}/{type}/GetBtn";

    /// <summary>Opens the list from the main screen and presses a row's build button once the list is up.</summary>
    public static bool Build(TestGame game, UpgradeType type)
    {
        Assert.True(game.Session.Click("MainPanel/BottomBar/FacilityBtn"));
        game.Session.Run(1f);
        return game.Session.Click(ButtonPath(type));
    }

    /// <summary>A save left by a game that closed <paramref name="secondsAgo"/> before the test clock's start.</summary>
    public static void ClosedAgo(SettingsStore store, double secondsAgo)
    {
        var exit = TestGame.Morning.AddSeconds(-secondsAgo);
        store.SetString("LastExitTimestamp", LocalTimeBinary.ToBinary(exit, TimeZoneInfo.Utc).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A build of <paramref name="type"/> under way when the game closed, with that much time left.</summary>
    public static void Building(SettingsStore store, UpgradeType type, float secondsLeft)
    {
        store.SetInt("IsComplete" + type, 1);
        store.SetFloat("facilityTime" + type, secondsLeft);
        store.SetInt("IsJSTime" + type, 1);
    }

    /// <summary>The row's level; for the House row with the flats before it built, as a played game has them.</summary>
    public static void Level(SettingsStore store, UpgradeType type, int level)
    {
        store.SetInt($"Upgrade{type}_OneLevel", level);
        if (type != UpgradeType.House) return;
        for (int flat = 0; flat < level - 1 && flat < FacilityKinds.ApartmentCount; flat++) store.SetInt("IsUnlock" + (UpgradeType)flat, 1);
    }

    public static int SmokeCount(TestGame game) => game.Session.Find("ConstructionSmoke")!.Transform.ChildCount;
}
