/*
 * Compares the game's unit table with a hand-written copy, then starts real games and checks that
 * the scene shows the same data. The first test works on the table alone; the others build a game
 * through TestGame, tick it where a panel has to refresh, and read labels, sprites and positions
 * by scene path. Because the expected names are spelled out here as literals, a change to a unit's
 * name, icon or place must be made in these lists as well.
 */
using Varo.Engine.UI;
using Varo.Game.Scenes;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Scenes;

/// <summary>Every unit's number, floor, names, kind and list place come from one table, and what the builders put on
/// screen (the flats' plates, the statistics rows, the facility titles, the buildings' plates and panel titles)
/// reads it: checked on the table itself and through the built scene.</summary>
public class UnitTableTests
{
    /// <summary>
    /// Each row gives type, kind, number, floor, full name, short name, icon and list place. Row
    /// order matters, since the whole array is compared in sequence and the flats are taken as the
    /// first twelve rows. List places run from the top floor down, so 301 is 0 and 101 is 8; the
    /// block itself has -1 because it is not in the room list.
    /// </summary>
    private static readonly Unit[] Expected =
    [
        new(UpgradeType.Room101, UnitKind.Flat, 101, 1, "Varo公寓1-101室", "101室", "house", 8),
        new(UpgradeType.Room102, UnitKind.Flat, 102, 1, "Varo公寓1-102室", "102室", "house", 9),
        new(UpgradeType.Room103, UnitKind.Flat, 103, 1, "Varo公寓1-103室", "103室", "house", 10),
        new(UpgradeType.Room104, UnitKind.Flat, 104, 1, "Varo公寓1-104室", "104室", "house", 11),
        new(UpgradeType.Room201, UnitKind.Flat, 201, 2, "Varo公寓1-201室", "201室", "house", 4),
        new(UpgradeType.Room202, UnitKind.Flat, 202, 2, "Varo公寓1-202室", "202室", "house", 5),
        new(UpgradeType.Room203, UnitKind.Flat, 203, 2, "Varo公寓1-203室", "203室", "house", 6),
        new(UpgradeType.Room204, UnitKind.Flat, 204, 2, "Varo公寓1-204室", "204室", "house", 7),
        new(UpgradeType.Room301, UnitKind.Flat, 301, 3, "Varo公寓1-301室", "301室", "house", 0),
        new(UpgradeType.Room302, UnitKind.Flat, 302, 3, "Varo公寓1-302室", "302室", "house", 1),
        new(UpgradeType.Room303, UnitKind.Flat, 303, 3, "Varo公寓1-303室", "303室", "house", 2),
        new(UpgradeType.Room304, UnitKind.Flat, 304, 3, "Varo公寓1-304室", "304室", "house", 3),
        new(UpgradeType.House, UnitKind.Block, 0, 0, "Varo公寓", "公寓", "house", -1),
        new(UpgradeType.WaterRoom, UnitKind.UtilityRoom, 0, 0, "Varo抽水房", "抽水房", "potable_water", 18),
        new(UpgradeType.ElectricityRoom, UnitKind.UtilityRoom, 0, 0, "Varo发电房", "发电房", "high_voltage", 19),
        new(UpgradeType.BreakfastBars, UnitKind.Shop, 0, 0, "早餐店", "早餐店", "croissant", 13),
        new(UpgradeType.CainiaoYizhan, UnitKind.Shop, 0, 0, "莱乌驿站", "驿站", "package", 12),
        new(UpgradeType.Park, UnitKind.OpenYard, 0, 0, "小公园", "小公园", "deciduous_tree", 14),
        new(UpgradeType.Fountain, UnitKind.OpenYard, 0, 0, "喷泉", "喷泉", "fountain", 15),
        new(UpgradeType.Basketball, UnitKind.OpenYard, 0, 0, "篮球场", "篮球场", "basketball", 16),
        new(UpgradeType.FitnessArea, UnitKind.OpenYard, 0, 0, "健身区", "健身区", "person_lifting_weights", 17),
    ];

    [Fact]
    public void TheTableHoldsEveryUnitOnceAndNothingThatIsOnlyAnUpgrade()
    {
        Assert.Equal(Expected, Units.All);
        // The slice holds only while the twelve flats stay at the head of the table.
        Assert.Equal(Expected[..12], Units.Flats);
        // Single throws if a type is missing or listed twice, and Same demands the table's own
        // object from the lookup, not an equal copy.
        foreach (var unit in Expected) Assert.Same(Units.All.Single(u => u.Type == unit.Type), Units.Of(unit.Type));
        // These upgrade types have no unit, and each lookup reports that in its own way: Find
        // gives null, Of throws and RoomIndex gives -1.
        foreach (var type in new[] { UpgradeType.Afforest, UpgradeType.Property, UpgradeType.PropertyIncome, UpgradeType.PropertyMaintenance })
        {
            Assert.Null(Units.Find(type));
            Assert.Throws<ArgumentOutOfRangeException>(() => Units.Of(type));
            Assert.Equal(-1, GameManager.RoomIndex(type));
        }
        // The room list holds each of the twenty units once.
        Assert.Equal(Enumerable.Range(0, 20), Units.All.Where(u => u.ListIndex >= 0).Select(u => u.ListIndex).Order());
    }

    [Fact]
    public void EachFlatsPlateSaysItsNumberOnTheFlatThatStandsOnThatFloorAtThatPlaceInTheRow()
    {
        using var game = TestGame.Create();
        // Flat 101 is the origin, so the test depends on the spacing of the flats and not on where
        // the block stands.
        var first = game.Session.Find("Room101")!.Transform.Position;
        foreach (var number in new[] { 101, 102, 103, 104, 201, 202, 203, 204, 301, 302, 303, 304 })
        {
            var flat = game.Session.Find("Room" + number)!;
            Assert.Equal(number.ToString(), flat.Transform.Find("RoomBtn/RoomNum")!.GameObject.GetComponent<Label>()!.Text);
            var offset = flat.Transform.Position - first;
            // The last two digits give the place in the row and the hundreds give the floor: 203
            // must stand 3 - 1 = 2 flat widths along and 2 - 1 = 1 floor up, to three decimals.
            Assert.Equal((number % 100 - 1) * BlockScene.FlatWidth, offset.X, 3);
            Assert.Equal((number / 100 - 1) * BlockScene.FloorHeight, offset.Y, 3);
            // Ties the scene to the table's list place: flat 203 must be the very object at
            // rooms[6].
            Assert.Same(flat.GetComponent<RoomData>(), GameManager.Instance!.rooms[Expected.Single(u => u.Number == number).ListIndex]);
        }
    }

    [Fact]
    public void TheStatisticsRowsNameTheirUnitsInTheirOrder()
    {
        using var game = TestGame.Create();
        var rows = game.Panel<StatisticsPanel>().rowList!;
        // Rows run from the first floor up, unlike the list places. Flats show their short names,
        // but the parcel station shows its full name.
        string[] names = ["101室", "102室", "103室", "104室", "201室", "202室", "203室", "204室", "301室", "302室", "303室", "304室",
            "早餐店", "莱乌驿站", "小公园", "喷泉", "篮球场"];
        Assert.Equal(names.Length, rows.ChildCount);
        for (int i = 0; i < rows.ChildCount; i++)
        {
            var row = rows.GetChild(i);
            Assert.Equal(names[i], row.Find("Body/Name")!.GameObject.GetComponent<Label>()!.Text);
            // A row's object name must match its type, so a row with the right caption but the
            // wrong unit behind it still fails.
            Assert.Equal(row.GameObject.Name, row.GameObject.GetComponent<StatisticsPre>()!.type.ToString());
        }
        Assert.Equal("公寓", game.Get<Label>("StatisticsPanel/BG/EarningsPage/House/Caption").Text);
    }

    [Fact]
    public void TheHouseRowIsTitledByTheFlatItBuildsNextOnItsFloor()
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        string[] titles = ["1层101室", "1层102室", "1层103室", "1层104室", "2层201室", "2层202室", "2层203室", "2层204室",
            "3层301室", "3层302室", "3层303室", "3层304室"];
        for (int level = 1; level <= titles.Length; level++)
        {
            // The stored level counts the flat to build next, from 1: level 5 is titles[4], the
            // first flat of the second floor.
            SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Set(game.Scene.Store, level);
            // The title is read only after a frame has run with the new level in the store.
            game.Session.Tick(1 / 60f);
            Assert.Equal(titles[level - 1], game.Get<Label>("FacilityPanel/BG/Content/House/Ready/TitleBG/Title").Text);
        }
    }

    [Fact]
    public void ThePlatesThePanelsAndTheListsUseTheSameNames()
    {
        using var game = TestGame.FromSave(store => store.SetInt("IsUnlockBreakfastBars", 1));
        game.Session.Tick(1 / 60f);
        // Get throws with the path in its message, so a missing label is reported by its place in
        // the scene.
        string Text(string path) => game.Get<Label>(path).Text;

        Assert.Equal("抽水房", Text("WaterPumpHouse/RoomBtn/Name"));
        Assert.Equal("发电房", Text("PowerHouse/RoomBtn/Name"));
        Assert.Equal("早餐店", Text("BreakfastBars/RoomBtn/Name"));
        // Plates carry the short name, while the same station's facility row below carries the
        // full one.
        Assert.Equal("驿站", Text("CainiaoYizhan/RoomBtn/Name"));

        var utilities = game.Panel<SDRoomPanel>();
        // Set before ShowMe, because the panel opens on the current type; the click on WaterBtn
        // then has to change the title while it is open.
        GameManager.Instance!.currentType = UpgradeType.ElectricityRoom;
        utilities.ShowMe();
        Assert.Equal("Varo发电房", Text("SDRoomPanel/BG/Header/TopTxt"));
        Assert.True(game.Session.Click("WaterBtn"));
        Assert.Equal("Varo抽水房", Text("SDRoomPanel/BG/Header/TopTxt"));
        utilities.HideMe();

        // RowTypes fixes the order of these titles. No house level was saved, so the first row
        // offers flat 101.
        Assert.Equal(["1层101室", "早餐店", "莱乌驿站", "小公园", "喷泉", "篮球场", "健身区"],
            FacilityPanel.RowTypes.Select(type => Text($"FacilityPanel/BG/Content/{type}/Ready/TitleBG/Title")));
        Assert.Equal(["croissant", "package"], new[] { "BreakfastBars", "CainiaoYizhan" }
            .Select(type => game.Get<Image>($"FacilityPanel/BG/Content/{type}/Ready/Icon").Sprite!.Name));
    }
}
