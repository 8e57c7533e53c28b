/*
 * Drives the apartment panel through a running game prepared from a save, and reads back its
 * labels, buttons, balance and stored values. OpenOn brings flat 101 onto the panel, after which
 * each test clicks by object path and lets frames pass before checking what changes with time. The
 * first tests cover furniture levels, prices and purchases, and the later ones the rent countdown,
 * listener counts, tenant names and recruiting. GameManager, UpgradeManager and TenantManager are
 * reached through static instances, so they have to be read while the test's own game is running.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.UI;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Rooms;

public class RoomPanelTests
{
    /// <summary>
    /// Returns a game with the panel already open on flat 101; the caller disposes of it. The
    /// optional save action runs after the flat is unlocked, so it can add to or override that
    /// save.
    /// </summary>
    private static TestGame OpenOn(Action<SettingsStore>? save = null)
    {
        var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockRoom101", 1);
            save?.Invoke(store);
        });
        // The first frame loads the saved state, and currentType must be set before ShowMe because
        // the panel draws the current unit. The second frame lets the opened panel update.
        game.Session.Tick(0.016f);
        GameManager.Instance!.currentType = UpgradeType.Room101;
        game.Panel<RoomPanel>().ShowMe();
        game.Session.Tick(0.016f);
        return game;
    }

    private static string Text(TestGame game, string path) => game.Get<Label>(path).Text;

    /// <summary>
    /// Finds a button's part by position, so these tests depend on the order of its children: 2 is
    /// the not-bought mark, 3 the badge and 4 the number on it.
    /// </summary>
    private static GameObject Child(TestGame game, string button, int index) =>
        game.Session.Find(button)!.Transform.GetChild(index).GameObject;

    [Fact]
    public void FreshApartmentOpensOnTheBed()
    {
        using var game = OpenOn();
        Assert.Equal("Varo公寓1-101室", Text(game, "RoomPanel/BG/Header/TopTxt"));
        Assert.Equal("Lv1:单人床", Text(game, "FurniturePage/LevelTxt"));
        Assert.Equal("100+40/小时", Text(game, "FurniturePage/RentTxt")); // 5 + 2 a settlement, 20 settlements an hour
        Assert.Equal("0%", Text(game, "FurniturePage/Bar/Percent"));
        Assert.True(Child(game, "FurnitureBtn_S", 2).ActiveSelf);   // desk: not bought
        Assert.False(Child(game, "FurnitureBtn_S", 3).ActiveSelf);
        Assert.True(Child(game, "FurnitureBtn_C", 3).ActiveSelf);   // bed: badge 1
        Assert.Equal("1", Child(game, "FurnitureBtn_C", 4).GetComponent<Label>()!.Text);
        Assert.Equal("300", Text(game, "FurniturePage/UpgradeBtn/Price"));
    }

    /// <summary>
    /// A slot starts at level 1 with the desk not yet bought, so saved level 3 means two purchases
    /// and reads Lv2. The rent line covers the selected slot alone: the desk's 5 a settlement × 20
    /// is 100, without the bed's 5.
    /// </summary>
    [Fact]
    public void DeskAtLevelThreeReadsTwoPiecesBought()
    {
        using var game = OpenOn(s => s.SetInt("UpgradeRoom101_DeskLevel", 3));
        Assert.True(game.Session.Click("FurnitureBtn_S"));
        Assert.Equal("Lv2:书桌", Text(game, "FurniturePage/LevelTxt"));
        Assert.Equal("100+80/小时", Text(game, "FurniturePage/RentTxt"));
        Assert.Equal("2", Child(game, "FurnitureBtn_S", 4).GetComponent<Label>()!.Text);
        // Six slots start at level 1 and their top levels add up to 29, leaving 23 steps. The
        // total here is 8, so (8 - 6) / 23 = 8.7 %, shown as 9 %.
        Assert.Equal("9%", Text(game, "FurniturePage/Bar/Percent")); // furniture level 8: 2 / 23
    }

    [Fact]
    public void FullyFurnishedShowsFullProgressAndEverySlotMaxed()
    {
        // These are the top levels of the six slots, 5 + 6 + 6 + 4 + 4 + 4 = 29. The large balance
        // makes sure that a refused purchase comes from the level and not from the price.
        using var game = OpenOn(s =>
        {
            s.SetInt("UpgradeRoom101_BedLevel", 5); s.SetInt("UpgradeRoom101_DeskLevel", 6);
            s.SetInt("UpgradeRoom101_KitchenLevel", 6); s.SetInt("UpgradeRoom101_WcLevel", 4);
            s.SetInt("UpgradeRoom101_ShowersLevel", 4); s.SetInt("UpgradeRoom101_DecorateLevel", 4);
            s.SetInt("Coin", 1_000_000);
        });
        Assert.Equal("100%", Text(game, "FurniturePage/Bar/Percent"));
        foreach (var slot in new[] { "FurnitureBtn_C", "FurnitureBtn_S", "FurnitureBtn_Y", "FurnitureBtn_W", "FurnitureBtn_Z", "FurnitureBtn_K" })
        {
            Assert.True(game.Session.Click(slot));
            game.Session.Tick(0.016f);
            Assert.Equal("满级", Text(game, "FurniturePage/UpgradeBtn/Price"));
            // Click returns false when the button does not take the press, and the unchanged
            // balance below confirms that nothing was charged.
            Assert.False(game.Session.Click("FurniturePage/UpgradeBtn"));
        }
        Assert.Equal(1_000_000, MiniToolsUIData.coinNum);
    }

    [Fact]
    public void UpgradeButtonTurnsOnInTheFrameTheBalanceReachesThePrice()
    {
        // One coin short of the bed's first price of 300, so the single coin added below is
        // exactly what enables the button.
        using var game = OpenOn(s => s.SetInt("Coin", 299));
        var button = game.Get<Button>("FurniturePage/UpgradeBtn");
        Assert.False(button.Interactable);
        game.Panel<MainPanel>().ChangeMoney(1);
        // The button follows the balance when a frame runs, so it is read only after this tick.
        game.Session.Tick(0.016f);
        Assert.True(button.Interactable);
        Assert.True(game.Session.Click("FurniturePage/UpgradeBtn"));
        Assert.Equal(0, MiniToolsUIData.coinNum);
        Assert.Equal(2, game.Scene.Store.GetInt("UpgradeRoom101_BedLevel"));
        Assert.Equal("Lv2:单人床", Text(game, "FurniturePage/LevelTxt"));
    }

    /// <summary>The countdown says 下次收租 and counts the seconds to the rent as the game plays them: with 90 of the
    /// 180 s gone it reads 01:30, ten seconds later 01:20, and ten seconds at double speed later 01:00.</summary>
    [Fact]
    public void TheCountdownToTheNextRentRunsAtTheGamesSpeed()
    {
        using var game = OpenOn(s =>
        {
            // An entry of this map is the tenant's kind, a colon and the flat. The stored time
            // counts up from the last rent, so 90 leaves 90 of the 180 seconds.
            s.SetString("TenantRoomMap", "Chef_m:Room101");
            s.SetFloat("RoomDataTimeRoom101", 90f);
        });
        Assert.Equal("下次收租", Text(game, "RoomPanel/BG/Timer/Caption"));
        Assert.StartsWith("01:29", Text(game, "RoomPanel/BG/Timer/TimerTxt")); // 01:30 less the first frame
        game.Session.Run(10f, 0.1f);
        Assert.Equal("01:19", Text(game, "RoomPanel/BG/Timer/TimerTxt"));
        game.Scene.Time.TimeScale = 2;
        game.Session.Run(10f, 0.1f);
        Assert.Equal("00:59", Text(game, "RoomPanel/BG/Timer/TimerTxt"));
        // The flat's own timer agrees: the rent comes as the countdown ends.
        Assert.Equal(180f - game.Scene.Store.GetFloat("RoomDataTimeRoom101"), game.Panel<RoomPanel>().elapsedTime, 0.05f);
    }

    [Fact]
    public void ReopeningDoesNotGrowTheListenerLists()
    {
        using var game = OpenOn();
        var panel = game.Panel<RoomPanel>();
        var upgrades = UpgradeManager.Instance!;
        // The baseline is taken with the panel already open, so listeners added by the first
        // opening are in it, and any growth comes from the 20 rounds of hiding, showing and
        // selecting the bed.
        int before = upgrades.ListenerCount("Room101_Bed");
        for (int i = 0; i < 20; i++)
        {
            panel.HideMe();
            panel.ShowMe();
            game.Session.Click("FurnitureBtn_C");
        }
        Assert.Equal(before, upgrades.ListenerCount("Room101_Bed"));
    }

    [Fact]
    public void ATenantSavedWithoutANameIsNamedOnceAndKeepsTheName()
    {
        using var game = OpenOn(store => store.SetString("TenantRoomMap", "Chef_m:Room101"));
        var panel = game.Panel<RoomPanel>();
        string name = Text(game, "TenantPage/Card/NameRow/Name");
        Assert.NotEqual("", name);
        Assert.Equal(name, game.Scene.Store.GetString("TenantNameRoom101"));

        // A second opening must read the stored name; drawing again could give the tenant a
        // different one.
        panel.HideMe();
        panel.ShowMe();
        Assert.Equal(name, Text(game, "TenantPage/Card/NameRow/Name"));
    }

    /// <summary>A male chef saved with a woman's name (drawn before names followed the sex) gets a man's name, once;
    /// a name that is not one of the draw's stays as it is.</summary>
    [Theory]
    [InlineData("小美", false)]
    [InlineData("阿强", true)]
    [InlineData("大卫", true)]
    public void ATenantSavedWithANameOfTheOtherSexIsNamedAgainOnce(string saved, bool kept)
    {
        using var game = OpenOn(store =>
        {
            store.SetString("TenantRoomMap", "Chef_m:Room101");
            store.SetString("TenantNameRoom101", saved);
        });
        string name = Text(game, "TenantPage/Card/NameRow/Name");
        if (kept) Assert.Equal(saved, name);
        else Assert.Contains(name, new[] { "阿强", "大壮", "阿杰", "老王", "志明", "建国" });
        // Kept or drawn anew, the name on the card must be the one in the save, otherwise the next
        // opening could show another.
        Assert.Equal(name, game.Scene.Store.GetString("TenantNameRoom101"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the save as a crash leaves it
    public void RecruitingTakesTwoPressesThenTheApplicantMovesInAndStaysAfterARestart(bool crash)
    {
        using var game = OpenOn();
        var panel = game.Panel<RoomPanel>();
        // Puts the panel on its other tab first, so that the first press on the recruit button has
        // only the tab to change.
        panel.IsNewlyBtn = false;
        panel.NewBtnChange();
        // The applicant's kind and name are read before the presses, as the later checks compare
        // the tenant who moved in, and the one loaded after the restart, with them.
        var manager = TenantManager.Instance!;
        var kind = manager.tenantEnum;
        var name = manager.tenantName02;
        // Looks the room up again at each call, so the same helper also reads the flat of the game
        // that runs after the restart.
        RoomData Room() => GameManager.Instance!.RoomHao(UpgradeType.Room101)!.GameObject.GetComponent<RoomData>()!;

        Assert.Equal("招募租客", Text(game, "RecruitBtn/Label"));
        Assert.True(game.Session.Click("RecruitBtn"));
        Assert.True(panel.IsNewlyBtn); // the first press only opens the tenant tab
        Assert.Empty(Room().inSeatTenantList);
        Assert.Equal("确认入住", Text(game, "RecruitBtn/Label")); // the next press moves them in

        // Other actions may have played this sound already, so the check is on the increase by one
        // and not on the total.
        int celebrations = game.Session.Sounds.Count(s => s == "upgrade");
        Assert.True(game.Session.Click("RecruitBtn"));
        Assert.Single(Room().inSeatTenantList);
        // The move-in is celebrated: the tenant pops in, stars burst over the flat with their sound, a tip names them.
        Assert.Equal(Vector3.Zero, Room().inSeatTenantList[0].Transform.LocalScale);
        Assert.NotNull(game.Session.Find("Puffs/Celebration"));
        Assert.Equal(celebrations + 1, game.Session.Sounds.Count(s => s == "upgrade"));
        game.Session.Run(0.8f, 0.05f); // the tip comes once the stars have risen
        Assert.Equal(name + "入住了101室", Text(game, "TipPanel/TipText"));
        // The card closes up over the recruit button's place, and its shadow with it.
        game.Session.Tick(0.016f);
        var card = game.Session.Find("RoomPanel/BG")!.RectTransform!;
        var shadow = game.Session.Find("RoomPanel/BGShadow")!.RectTransform!;
        Assert.Equal(card.SizeDelta.Y + 24, shadow.SizeDelta.Y);
        Assert.Equal(kind, Room().tenantName_r);
        var tenant = Room().inSeatTenantList[0];
        game.Session.Run(0.5f, 0.05f);
        Assert.Equal(Vector3.One, tenant.Transform.LocalScale);
        Assert.Equal(TenantState.TakeBath, tenant.tenantState); // a new tenant starts with a bath
        Assert.Equal(name, game.Scene.Store.GetString("TenantNameRoom101"));
        Assert.False(game.Session.Find("RecruitBtn")!.ActiveSelf);

        // Reopening shows that the card is filled from the recorded tenant and not from the
        // applicant on offer.
        panel.HideMe();
        panel.ShowMe();
        Assert.Equal(name, Text(game, "TenantPage/Card/NameRow/Name"));
        Assert.Equal(kind.Text(), Text(game, "TenantPage/Card/Kind"));

        // Both ways of ending must leave the tenant in the save, so the move-in cannot depend on a
        // save made at a normal exit.
        if (crash) game.CrashAndRestart();
        else game.Restart();
        game.Session.Tick(0.016f);
        Assert.Single(Room().inSeatTenantList);
        Assert.Equal(kind, Room().tenantName_r);
    }
}
