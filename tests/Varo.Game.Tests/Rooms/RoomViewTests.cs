/*
 * Checks what the rooms show: the order of their children, the look for each stored level, the pop
 * and puff of a purchase, and the lighting by tenant and time of day. Stored levels take effect in
 * the first frame, so tests tick before they look. Later changes go through RoomData.Instance or
 * straight into fields of the tenant and GameManager. Parts are found by child index, so the
 * checks rely on the RoomParts constants matching the real order of the children, which the first
 * test confirms.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game.Tests.Support;
using static Varo.Game.Tests.Rooms.RoomKit;

namespace Varo.Game.Tests.Rooms;

public class RoomViewTests
{
    private const UpgradeType Flat = UpgradeType.Room102;

    [Fact]
    public void EveryApartmentHasTheLayoutTheRoomAndTenantCodeAddressByPosition()
    {
        using var game = TestGame.Create();
        (int Part, string Name)[] layout =
        [
            (RoomParts.NightGlow, "NightGlow"), (RoomParts.Bed, "Bed"), (RoomParts.Shower, "Shower"), (RoomParts.Toilet, "Toilet"),
            (RoomParts.Kitchen, "Kitchen"), (RoomParts.Desk, "Desk"), (RoomParts.Decorate, "Decorate"), (RoomParts.Door, "Door"),
            (RoomParts.LightsOff, "LightsOff"), (RoomParts.NightShade, "NightShade"), (RoomParts.Blankets, "Blankets"),
            (RoomParts.SleepingHeads, "SleepingHeads"), (RoomParts.Curtain, "Curtain"), (RoomParts.Seat, "Seat"),
        ];
        // The twelve apartments are consecutive enum values, so this range visits each of them.
        for (var type = UpgradeType.Room101; type <= UpgradeType.Room304; type++)
        {
            Assert.Equal(type.ToString(), Room(type).Name);
            Assert.Equal("Front", Room(type).Transform.GetChild(RoomParts.Front).GameObject.Name);
            foreach (var (part, name) in layout) Assert.Equal(name, Part(type, part).GameObject.Name);
            // The counts bound the looks a slot can show: five beds for levels 1 to 5, but a
            // single toilet that serves each bought level.
            Assert.Equal((5, 5, 1, 5, 5, 3), (Part(type, RoomParts.Bed).ChildCount, Part(type, RoomParts.Desk).ChildCount, Part(type, RoomParts.Toilet).ChildCount,
                Part(type, RoomParts.Kitchen).ChildCount, Part(type, RoomParts.Blankets).ChildCount, Part(type, RoomParts.Shower).ChildCount));
            Assert.Equal(8, Part(type, RoomParts.SleepingHeads).ChildCount);
            Assert.NotNull(Part(type, RoomParts.Curtain).GetChild(1).GameObject.GetComponent<SpriteRenderer>()!.Material);
            // The first seat must be the very object in the layout, since tenants are placed
            // through seatList.
            Assert.Same(Part(type, RoomParts.Seat).GameObject, Room(type).seatList[0].GameObject);
            Assert.Equal(RoomParts.FurnishingScale, Part(type, RoomParts.Desk).LocalScale.X);
        }
        // For each index from 0 to 19, Single finds the type that RoomIndex maps there and fails
        // on none or several. The comparison then proves that the rooms array has exactly 20
        // entries in that order.
        Assert.Equal(GameManager.Instance!.rooms.Select(r => r!.type), Enumerable.Range(0, 20).Select(i =>
            Enum.GetValues<UpgradeType>().Single(t => GameManager.RoomIndex(t) == i)));
        Assert.Equal(2, GameManager.Instance.SpawnPoint.Length);
    }

    [Fact]
    public void AnUnlockedApartmentShowsItsStoredFurnishingsAndALockedOnePulsesItsFront()
    {
        using var game = Apartment(Flat, tenanted: false, store =>
        {
            SetLevel(store, Flat, UpgradeType02._Wc, 3);
            SetLevel(store, Flat, UpgradeType02._Showers, 4);
            SetLevel(store, Flat, UpgradeType02._Decorate, 2);
        });
        game.Session.Tick(1 / 60f);

        // A bed at level 1 shows child 0, while the other slots start at level 2. Hence shower
        // level 4 shows child 2 and decoration level 2 shows child 0.
        Assert.Equal(0, ShownChild(Part(Flat, RoomParts.Bed)));
        Assert.Equal(-1, ShownChild(Part(Flat, RoomParts.Desk))); // level 1: nothing bought
        Assert.Equal(-1, ShownChild(Part(Flat, RoomParts.Kitchen)));
        // Toilet level 3 still shows child 0, the only one there is.
        Assert.Equal(0, ShownChild(Part(Flat, RoomParts.Toilet)));
        Assert.Equal(2, ShownChild(Part(Flat, RoomParts.Shower)));
        Assert.Equal(0, ShownChild(Part(Flat, RoomParts.Decorate)));
        Assert.True(Interior(Flat).GameObject.ActiveSelf);
        Assert.True(Room(Flat).roomNum!.GameObject.ActiveSelf);

        const UpgradeType locked = UpgradeType.Room103;
        Assert.False(Interior(locked).GameObject.ActiveSelf);
        Assert.False(Room(locked).roomNum!.GameObject.ActiveSelf);
        var pulse = Room(locked).Transform.GetChild(RoomParts.Front).GetChild(RoomParts.FrontPulse).GameObject.GetComponent<SpriteRenderer>()!;
        float first = pulse.Color.A;
        // The pulse reaches full opacity after one second and is back at its first value after
        // two, so a cycle lasts two seconds.
        game.Session.Run(1, 0.05f);
        Assert.Equal(1f, pulse.Color.A, 0.02f);
        game.Session.Run(1, 0.05f);
        Assert.Equal(first, pulse.Color.A, 0.02f);
    }

    /// <summary>
    /// storedLevel is the level before the purchase and shown the child expected after it. A bed
    /// going from 1 to 2 shows child 1, a desk going from 1 to 2 shows child 0, as its level 1 has
    /// no look.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType02._Bed, 1, RoomParts.Bed, 1)]
    [InlineData(UpgradeType02._Bed, 4, RoomParts.Bed, 4)]
    [InlineData(UpgradeType02._Desk, 1, RoomParts.Desk, 0)]
    [InlineData(UpgradeType02._Kitchen, 4, RoomParts.Kitchen, 3)]
    [InlineData(UpgradeType02._Showers, 3, RoomParts.Shower, 2)]
    [InlineData(UpgradeType02._Wc, 1, RoomParts.Toilet, 0)]
    [InlineData(UpgradeType02._Wc, 3, RoomParts.Toilet, 0)]
    [InlineData(UpgradeType02._Decorate, 1, RoomParts.Decorate, 0)]
    public void APurchasePopsInTheNextLevelsLookWithAPuff(UpgradeType02 slot, int storedLevel, int part, int shown)
    {
        using var game = Apartment(Flat, tenanted: false, store => SetLevel(store, Flat, slot, storedLevel));
        game.Session.Tick(1 / 60f);
        var group = Part(Flat, part);

        // The old level is still in the store at this call, and the look shown is that of the
        // level after it.
        RoomData.Instance!.UpgradeRoom(Flat, slot, GameManager.Instance!.RoomHao(Flat));
        Assert.Equal(shown, ShownChild(group));
        var puff = EffectsManager.Instance!.yanWuTra02;
        Assert.True(puff.IsAlive());
        // The puff must appear at the part that was bought, not at the room's centre.
        Assert.Equal(group.Position.X, puff.Transform.Position.X, 0.001f);

        // At 0.2 s the part is larger than its resting size, and by 0.6 s it must be back. It
        // rests at FurnishingScale, not at 1, so a pop that ended at full size would fail.
        game.Session.Run(0.2f, 0.02f);
        Assert.True(group.LocalScale.X > RoomParts.FurnishingScale, "pops up");
        game.Session.Run(0.4f, 0.02f);
        Assert.Equal(RoomParts.FurnishingScale, group.LocalScale.X, 1e-5f);
        Assert.Equal(RoomParts.FurnishingScale, group.LocalScale.Y, 1e-5f);
        Assert.False(puff.IsAlive(), "the puff is gone after half a second");
    }

    [Fact]
    public void AYardFacilityPopsBackToItsOwnSize()
    {
        using var game = TestGame.FromSave(store =>
        {
            store.SetInt("IsUnlockPark", 1);
            SetLevel(store, UpgradeType.Park, UpgradeType02._One, 3);
        });
        game.Session.Tick(1 / 60f);
        // For a yard facility the whole building is what pops, and it rests at scale 1 instead of
        // FurnishingScale.
        var park = GameManager.Instance!.RoomHao(UpgradeType.Park)!;
        RoomData.Instance!.UpgradeRoom(UpgradeType.Park, UpgradeType02._One, park);
        game.Session.Run(1f);
        Assert.Equal(Vector3.One, park.LocalScale);
        // Level 3 is stored, so the purchase shows the look of level 4, which is child 1.
        Assert.Equal(1, ShownChild(park));
    }

    [Fact]
    public void ABedAtItsLastLevelShowsNothingNew()
    {
        // Level 5 is the last of the five beds and shows child 4.
        using var game = Apartment(Flat, tenanted: false, store => SetLevel(store, Flat, UpgradeType02._Bed, 5));
        game.Session.Tick(1 / 60f);
        Assert.Equal(4, ShownChild(Part(Flat, RoomParts.Bed)));

        RoomData.Instance!.UpgradeRoom(Flat, UpgradeType02._Bed, GameManager.Instance!.RoomHao(Flat));
        Assert.Equal(4, ShownChild(Part(Flat, RoomParts.Bed)));
        // The field stays null until an effect is played, so this proves that no puff was made at
        // all in this game.
        Assert.Null(EffectsManager.Instance!.yanWuTra02);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(15, 5)]
    [InlineData(16, 5)]
    public void TheWaterPumpHouseShowsStagePartsByItsLevel(int level, int parts)
    {
        using var game = TestGame.FromSave(store => SetLevel(store, UpgradeType.WaterRoom, UpgradeType02._One, level));
        game.Session.Tick(1 / 60f);
        var pump = Room(UpgradeType.WaterRoom);
        var stages = pump.Transform.GetChild(RoomParts.Stages);
        Assert.True(pump.GameObject.ActiveSelf);
        // The save has no unlock key for the pump house: the first frame stores it and shows the
        // building.
        Assert.Equal(1, game.Scene.Store.GetInt("IsUnlockWaterRoom"));
        // Stages fill up from the first child. At level 7 children 0 to 2 are on and the rest off,
        // and level 16 shows no more than level 15.
        for (int i = 0; i < stages.ChildCount; i++) Assert.Equal(i < parts, stages.GetChild(i).GameObject.ActiveSelf);
    }

    /// <summary>
    /// num counts the flats from 1, so 1 is Room101 and 12 is Room304. 0 and 13 lie outside the
    /// range and must unlock nothing.
    /// </summary>
    [Theory]
    [InlineData(1, UpgradeType.Room101)]
    [InlineData(4, UpgradeType.Room104)]
    [InlineData(5, UpgradeType.Room201)]
    [InlineData(12, UpgradeType.Room304)]
    [InlineData(0, null)]
    [InlineData(13, null)]
    public void BuildingLevelsUnlockTheApartmentsInOrder(int num, UpgradeType? unlocked)
    {
        using var game = TestGame.Create();
        game.Session.Tick(1 / 60f);
        RoomData.Instance!.UpgradeRoomUnlock(num);
        for (var type = UpgradeType.Room101; type <= UpgradeType.Room304; type++)
        {
            // With unlocked null this is false for each flat, so the out-of-range rows expect all
            // twelve to stay locked.
            bool expected = type == unlocked;
            Assert.Equal(expected ? 1 : 0, game.Scene.Store.GetInt("IsUnlock" + type));
            Assert.Equal(expected, Interior(type).GameObject.ActiveSelf);
        }
        // The store and the interior change at once, but IsUnlockRoom is read only after another
        // frame.
        game.Session.Tick(1 / 60f);
        if (unlocked is { } room) Assert.Equal(1, Room(room).IsUnlockRoom);
    }

    /// <summary>
    /// The lights go off when the tenant is out (GoEat, Fithess) or asleep, by day or night. The
    /// shade comes down at night or when the tenant sleeps, so a sleeper at noon has both.
    /// </summary>
    [Theory]
    [InlineData(false, false, TenantState.TakeBath, false, false)]
    [InlineData(true, false, TenantState.TakeBath, false, true)]
    [InlineData(false, false, TenantState.GoEat, true, false)]
    [InlineData(false, false, TenantState.Fithess, true, false)]
    [InlineData(false, true, TenantState.StateNull, true, true)]
    [InlineData(true, true, TenantState.StateNull, true, true)]
    public void TheRoomDimsWhileItsTenantIsOutOrAsleepAndShadesAtNight(bool night, bool asleep, TenantState state, bool lightsOff, bool shade)
    {
        using var game = Apartment(Flat, tenanted: true);
        game.Session.Tick(1 / 60f);
        var tenant = Room(Flat).inSeatTenantList[0];
        tenant.Enabled = false; // holds the state the test sets
        tenant.tenantState = state;
        tenant.isSleep = asleep;
        // The field reads the other way round from its name: true stands for night.
        GameManager.Instance!.isday = night;
        game.Session.Tick(1 / 60f);
        Assert.Equal(lightsOff, Part(Flat, RoomParts.LightsOff).GameObject.ActiveSelf);
        Assert.Equal(shade, Part(Flat, RoomParts.NightShade).GameObject.ActiveSelf);
    }

    [Fact]
    public void AVacantRoomIsDimAndItsLampGlowsInTheNight()
    {
        using var game = Apartment(Flat, tenanted: false);
        game.Session.Tick(1 / 60f);
        Assert.True(Part(Flat, RoomParts.LightsOff).GameObject.ActiveSelf);
        var glow = Part(Flat, RoomParts.NightGlow).GameObject.GetComponent<SpriteRenderer>()!;
        // By day the glow is fully transparent, which gives the fade below its starting point.
        Assert.Equal(0f, glow.Color.A, 0.001f);

        // Night falls here. The glow must fade in gradually: partly visible after 1 s and nearly
        // full after 6 s.
        GameManager.Instance!.isday = true;
        game.Session.Run(1, 0.1f);
        float halfway = glow.Color.A;
        game.Session.Run(5, 0.1f);
        Assert.InRange(halfway, 0.2f, 0.8f);
        Assert.True(glow.Color.A > 0.95f);
        // The room number is tinted grey at night but keeps its full opacity.
        Assert.Equal(new Color(0.67f, 0.67f, 0.67f, 1f), Room(Flat).roomNum!.Color);
    }
}
