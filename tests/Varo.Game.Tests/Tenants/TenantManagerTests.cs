/*
 * Checks how TenantManager loads, looks up and writes back the saved room map, and how it draws or
 * describes a tenant. Each test starts a game of its own, some with a store filled by a callback,
 * then calls the manager and reads the result from its public members or from the store.
 */
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

public class TenantManagerTests
{
    /// <summary>
    /// Looked up on each use, so after a Restart the tests ask whichever manager is current then.
    /// </summary>
    private static TenantManager Manager => TenantManager.Instance!;

    private static TestGame GameWithSavedMap(string saved) =>
        TestGame.FromSave(store => store.SetString("TenantRoomMap", saved));

    [Fact]
    public void SavedPairsAreFoundByRoom()
    {
        using var game = GameWithSavedMap("Chef_m:Room101;OldMan:Room204");
        Assert.Equal(TenantName.Chef_m, Manager.FindTenantRoom("Room101"));
        Assert.Equal(TenantName.OldMan, Manager.FindTenantRoom("Room204"));
        Assert.Equal(TenantName.T_null, Manager.FindTenantRoom("Room102"));
    }

    /// <summary>
    /// Entries without exactly one colon ("broken", "a:b:c") are dropped. One kind may hold two
    /// rooms, but a room holds one tenant, so the later pair for Room101 wins. An unknown kind is
    /// kept in the text.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Chef_m:Room101;broken;a:b:c;OldMan:Room204", "Chef_m:Room101;OldMan:Room204")]
    [InlineData("Chef_m:Room101;Chef_m:Room102", "Chef_m:Room101;Chef_m:Room102")]
    [InlineData("Chef_m:Room101;OldMan:Room101", "OldMan:Room101")]
    [InlineData("Ghost:Room103", "Ghost:Room103")]
    public void TheMapIsWrittenBackInItsSavedForm(string saved, string written)
    {
        using var game = GameWithSavedMap(saved);
        game.Restart();
        Assert.Equal(written, game.Scene.Store.GetString("TenantRoomMap"));
    }

    [Fact]
    public void TwoRoomsWithTenantsOfTheSameKindBothKeepThemAcrossARestart()
    {
        using var game = GameWithSavedMap("OldMan:Room204");
        Manager.AddTenant(TenantName.OldMan, UpgradeType.Room302);
        Manager.AddTenant(TenantName.Chef_g, UpgradeType.Room101);
        game.Restart();
        Assert.Equal(TenantName.OldMan, Manager.FindTenantRoom("Room204"));
        Assert.Equal(TenantName.OldMan, Manager.FindTenantRoom("Room302"));
        Assert.Equal(TenantName.Chef_g, Manager.FindTenantRoom("Room101"));
        // One saved pair plus two added ones: a map keyed by kind would lose one OldMan and give
        // 2.
        Assert.Equal(3, Manager.tenants.Count);
    }

    /// <summary>
    /// Enum parsing in .NET accepts numeric text, so a plain parse would turn "3" into a kind.
    /// </summary>
    [Theory]
    [InlineData("Ghost")]
    [InlineData("3")]       // a number is not a kind's name
    [InlineData("T_null")]
    public void AKeyThatIsNotAKindNameLeavesTheRoomEmpty(string kind)
    {
        using var game = GameWithSavedMap(kind + ":Room103");
        Assert.Equal(TenantName.T_null, Manager.FindTenantRoom("Room103"));
    }

    [Fact]
    public void DrawingSetsKindTextNameSexAndPortraitOfOneKind()
    {
        using var game = TestGame.Create();
        var seen = new HashSet<TenantName>();
        for (int i = 0; i < 200; i++)
        {
            Manager.GetTenantMess();
            var kind = Manager.tenantEnum;
            seen.Add(kind);
            Assert.True(kind.IsTenant());
            Assert.Equal(kind is TenantName.Slave_M or TenantName.Hobe_m or TenantName.Chef_m or TenantName.OldMan ? 1 : 0, Manager.sex);
            Assert.Equal(kind.Text(), Manager.tenantName);
            Assert.NotEqual("", Manager.tenantName02);
            // The enum's number is the index into headAll, so the portraits must stay in the order
            // of TenantName.
            Assert.Same(Manager.headAll[(int)kind], Manager.headSp);
        }
        Assert.Equal(8, seen.Count);
    }

    /// <summary>
    /// These two lists are compared as whole sets with the names drawn, so a name added to the
    /// game's draw must be added here too.
    /// </summary>
    private static readonly string[] WomensNames = ["小美", "丽丽", "小芳", "婷婷", "晓燕", "春花"];
    private static readonly string[] MensNames = ["阿强", "大壮", "阿杰", "老王", "志明", "建国"];

    /// <summary>A woman draws a woman's name and a man a man's, every one of them in turn; a name taken out of the
    /// draw is never given.</summary>
    [Fact]
    public void ATenantsNameFollowsItsSex()
    {
        using var game = TestGame.FromSave(store => store.SetInt("Name4_IsUnlock", 1)); // 小芳 is out of the draw
        var given = new Dictionary<int, HashSet<string>> { [0] = new(), [1] = new() };
        for (int i = 0; i < 400; i++)
        {
            Manager.GetTenantMess();
            given[Manager.sex].Add(Manager.tenantName02);
        }
        // Sorted because a set promises no order. Equality asks for both directions: every
        // remaining name came up within 400 draws, and no other did.
        Assert.Equal(WomensNames.Where(n => n != "小芳").Order(), given[0].Order());
        Assert.Equal(MensNames.Order(), given[1].Order());
    }

    [Fact]
    public void DescribingATenantKeepsTheLastDrawnKind()
    {
        using var game = TestGame.Create();
        Manager.GetTenantMess();
        var drawn = Manager.tenantEnum;
        Manager.GetTenantName(TenantName.OldWoman);
        Assert.Equal("老太太", Manager.tenantName);
        Assert.Equal(0, Manager.sex);
        Assert.Equal(drawn, Manager.tenantEnum);

        // T_null describes nobody, so the text of the call before stays.
        Manager.GetTenantName(TenantName.T_null);
        Assert.Equal("老太太", Manager.tenantName);
    }
}
