using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Every rentable unit: an apartment or a service building. Keeps the unit's unlock flag and levels in step with
/// the store, seats its tenants, and pays its rent into the wallet when its settlement timer runs out.
/// The scene side (pictures, pop-ins, taps) is in the other half of this class.
/// </summary>
public sealed partial class RoomData : MonoSingletonManager<RoomData>
{
    public UpgradeType type;
    public int rentSum;
    public Label? roomNum;
    public int IsUnlockRoom;
    public TenantName tenantName_r = TenantName.T_null;
    public Button? roomBtn;
    public int bedLevel, deskLevel, kitchenLevel, wcLevel, showersLevel, decorateLevel;
    public int bedMoney, deskMoney, kitchenMoney, wcMoney, showersMoney, decorateMoney;
    public int currentLevel;
    public int FurnitureLevel;
    public const float FiveMinutes = RoomRents.ApartmentPeriod;
    public float timeSinceExit;
    public float timeSinceExit02;
    public bool IsPurchase;
    public List<TenantBehaviour> inSeatTenantList = new();
    public List<SeatBehaviour> seatList = new();
    public bool isShenJi;

    private static readonly Color NightLabel = new(0.67f, 0.67f, 0.67f, 1f);

    protected override void Start()
    {
        SetRoomTenant();
        SetUpView();
    }

    protected override void Update()
    {
        InSeatCustomerDo();
        bool service = type.IsServiceBuilding();
        if (!service)
        {
            GetRoomData();
            RoomSetting();
        }
        // A facility whose build finishes during play starts its rent cycle at once, not at the next start.
        else IsUnlockRoom = SaveKeys.IsUnlock[type].Get(Scene.Store);
        if (IsUnlockRoom != 1) return;
        if (!service && inSeatTenantList.Count == 0) return;

        var key = service ? SaveKeys.RoomDataOtherTime[type] : SaveKeys.RoomDataTime[type];
        float period = RoomRents.Period(type);
        float timer = key.Get(Scene.Store) + Time.DeltaTime;
        SetTimerField(service, timer);
        key.Set(Scene.Store, timer);
        if (timer < period) return;

        GetMoneyRoom();
        MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(rentSum, MoneySource.Rent);
        Scene.Log.Info(type + (service ? "结算6分收益" : "结算3分收益") + rentSum);
        SetTimerField(service, 0);
        key.Set(Scene.Store, 0);
    }

    private void SetTimerField(bool service, float value)
    {
        if (service) timeSinceExit02 = value;
        else timeSinceExit = value;
    }

    protected override void OnDestroy()
    {
        SaveKeys.RoomDataTime[type].Set(Scene.Store, timeSinceExit);
        SaveKeys.RoomDataOtherTime[type].Set(Scene.Store, timeSinceExit02);
    }

    /// <summary>Re-reads an apartment's six levels and unlock flag, and shows its number while unlocked.</summary>
    public void GetRoomData()
    {
        bedLevel = LevelOf(UpgradeType02._Bed);
        deskLevel = LevelOf(UpgradeType02._Desk);
        kitchenLevel = LevelOf(UpgradeType02._Kitchen);
        wcLevel = LevelOf(UpgradeType02._Wc);
        showersLevel = LevelOf(UpgradeType02._Showers);
        decorateLevel = LevelOf(UpgradeType02._Decorate);
        IsUnlockRoom = SaveKeys.IsUnlock[type].Get(Scene.Store);
        if (roomNum != null)
        {
            bool unlocked = IsUnlockRoom == 1;
            roomNum.GameObject.SetActive(unlocked);
            if (unlocked) roomNum.Color = IsNight ? NightLabel : Color.White;
        }
        FurnitureLevel = bedLevel + deskLevel + kitchenLevel + wcLevel + showersLevel + decorateLevel;
    }

    /// <summary>The stored level of one of the apartment's furnishing slots.</summary>
    public int LevelOf(UpgradeType02 slot) => SaveKeys.UpgradeLevel(type, slot).Get(Scene.Store);

    // The game clock's flag reads true during the night phase.
    private static bool IsNight => GameManager.Instance!.isday;

    public int GetRent(UpgradeType02 type02, int level) => RoomRents.SlotRent(type02, level);

    public int GetRent02(UpgradeType type, int level) => RoomRents.BuildingRent(type, level);

    /// <summary>Recomputes the rent of the next settlement; a locked unit or a vacant apartment keeps the last one.</summary>
    public void GetMoneyRoom()
    {
        IsUnlockRoom = SaveKeys.IsUnlock[type].Get(Scene.Store);
        if (IsUnlockRoom == 0) return;
        int baseRent;
        if (type.IsServiceBuilding())
        {
            var slot = type == UpgradeType.BreakfastBars ? UpgradeType02._RatedSeat : UpgradeType02._One;
            currentLevel = SaveKeys.UpgradeLevel(type, slot).Get(Scene.Store) - 1;
            baseRent = GetRent02(type, currentLevel);
        }
        else
        {
            if (inSeatTenantList.Count == 0) return;
            GetRoomData();
            bedMoney = GetRent(UpgradeType02._Bed, bedLevel - 1);
            deskMoney = GetRent(UpgradeType02._Desk, deskLevel - 1);
            kitchenMoney = GetRent(UpgradeType02._Kitchen, kitchenLevel - 1);
            wcMoney = GetRent(UpgradeType02._Wc, wcLevel - 1);
            showersMoney = GetRent(UpgradeType02._Showers, showersLevel - 1);
            decorateMoney = GetRent(UpgradeType02._Decorate, decorateLevel - 1);
            baseRent = bedMoney + deskMoney + kitchenMoney + wcMoney + showersMoney + decorateMoney;
        }
        SaveKeys.UpgradeRent[type].Set(Scene.Store, baseRent);
        rentSum = RoomRents.WithPropertyBonus(baseRent, PropertyIncomeLevel(Scene.Store));
    }

    /// <summary>The property-income level that rents use: the stored level, 0 while none was ever bought.</summary>
    public static int PropertyIncomeLevel(SettingsStore store) => SaveKeys.UpgradeLevel(UpgradeType.PropertyIncome, UpgradeType02._One, defaultLevel: 0).Get(store);

    /// <summary>Re-creates the recorded tenant at the first seat.</summary>
    public void SetRoomTenant()
    {
        var tenants = TenantManager.Instance!;
        tenantName_r = tenants.FindTenantRoom(type.ToString());
        if (tenantName_r == TenantName.T_null) return;
        if (seatList.Count == 0)
        {
            Scene.Log.Warn($"{type} has a tenant but no seat to put it on");
            return;
        }
        var before = tenants.tenant;
        tenants.CreateTenantPre(tenantName_r, seatList[0].Transform.Position);
        // A missing template leaves the last tenant in place; that one belongs to another room.
        if (tenants.tenant == before || tenants.tenant?.GetComponent<TenantBehaviour>() is not { } tenant) return;
        AddCustomerToSeatAndReturnSeatPoint(tenant);
        tenant.type_T = type;
    }

    /// <summary>Lists the tenant and gives it the first free seat; none when every seat is taken.</summary>
    public GameObject? AddCustomerToSeatAndReturnSeatPoint(TenantBehaviour tenant)
    {
        inSeatTenantList.Add(tenant);
        for (int i = 0; i < seatList.Count; i++)
        {
            if (!seatList[i].IsFree) continue;
            seatList[i].tenant = tenant;
            return seatList[i].GameObject;
        }
        return null;
    }

    /// <summary>Drops destroyed tenants and, while the visit is over, lets every seated tenant go.</summary>
    public void InSeatCustomerDo()
    {
        for (int s = 0; s < seatList.Count; s++)
        {
            var seat = seatList[s];
            if (seat.IsFree) continue;
            for (int i = inSeatTenantList.Count - 1; i >= 0; i--)
                if (!inSeatTenantList[i].IsAlive()) inSeatTenantList.RemoveAt(i);
            if (!IsPurchase) continue;
            Scene.Log.Info("dd");
            inSeatTenantList.Remove(seat.tenant!);
            seat.tenant = null;
        }
    }

    /// <summary>Unlocks the num-th apartment in building order (1 = 101, 5 = 201, 12 = 304); other numbers do nothing.</summary>
    public void UpgradeRoomUnlock(int num)
    {
        int index = RoomRents.UnlockIndex(num);
        if (index >= 0) Unlock(index);
    }

    /// <summary>Stores the unlock of the unit at that room-list place and shows its interior; the unit itself
    /// picks the flag up at its next read.</summary>
    public void Unlock(int index)
    {
        if (GameManager.Instance!.rooms[index] is not { } unit || !unit.IsAlive()) return;
        SaveKeys.IsUnlock[unit.type].Set(Scene.Store, 1);
        unit.Transform.GetChild(RoomParts.Interior).GameObject.SetActive(true);
    }
}
