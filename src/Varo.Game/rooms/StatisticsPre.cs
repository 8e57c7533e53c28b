using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// One row of the statistics list: a flat's furnishing progress (a shop's menu progress, a yard facility's builds)
/// and its rent an hour, or the vacancy marker for a flat without a tenant, and a button that takes the view to the
/// unit and opens its panel (a yard facility has none: the view only goes there).
/// Hook order: the creation step finds the row's parts and wires the button; every enabling (each opening of the list) fills the row,
/// and a unit not yet built hides it.
/// </summary>
public sealed class StatisticsPre : Component
{
    // Row: the body, then the look button. On the body, after its icon and name: the rent box (its text after its
    // coin), the bar and the vacancy marker.
    public const int Body = 0, LookButton = 1;
    public const int RentBox = 2, Bar = 3, Vacancy = 4, RentText = 1;

    private const int MenuLevels = 10;

    public UpgradeType type;
    public int allRoomLevel;
    public GameObject? tra;
    public GameObject? traRoom;

    private Transform? _bar, _rentBox;
    private GameObject? _vacancy;
    private Label? _rent;

    protected override void Awake()
    {
        tra = ChildLookup.Child(Transform, Body)?.GameObject;
        var body = tra?.Transform;
        _bar = ChildLookup.Child(body, Bar);
        _vacancy = ChildLookup.Child(body, Vacancy)?.GameObject;
        _rentBox = ChildLookup.Child(body, RentBox);
        _rent = ChildLookup.Child(_rentBox, RentText)?.GameObject.GetComponent<Label>();
        ChildLookup.Child(Transform, LookButton)?.GameObject.GetComponent<Button>()?.OnClick.AddListener(LookBtnClick);
    }

    protected override void OnEnable()
    {
        if (SaveKeys.IsUnlock[type].Get(Scene.Store) == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        traRoom = GameManager.Instance!.RoomHao(type)?.GameObject;
        bool shop = type.IsShop();

        allRoomLevel = 0;
        for (int i = 0; i < FurnishingSlots.All.Count; i++) allRoomLevel += SaveKeys.UpgradeLevel(type, FurnishingSlots.All[i].Slot).Get(Scene.Store);
        // A shop has no furnishings; its bar follows the menu, as in its own panel. A yard facility's follows its
        // builds, as in the facility list.
        float progress = shop ? (SaveKeys.UpgradeLevel(type, UpgradeType02._Menu).Get(Scene.Store) - 1f) / MenuLevels
            : type.IsOpenYard() ? (SaveKeys.UpgradeLevel(type, UpgradeType02._One).Get(Scene.Store) - 1f) / FacilityKinds.ProgressOf(type)
            : (allRoomLevel - 6) / 23f;
        ProgressBarView.Show(_bar, progress);

        bool vacant = !type.IsServiceBuilding() && traRoom?.GetComponent<RoomData>() is { inSeatTenantList.Count: 0 };
        _vacancy?.SetActive(vacant);
        ChildLookup.SetActive(_rentBox, !vacant);
        if (!vacant && _rent != null) _rent.Text = MoneyText.Format(RoomRents.PerHour(type, SaveKeys.UpgradeRent[type].Get(Scene.Store))) + "/小时";
    }

    /// <summary>Closes the list, glides the view to the unit and opens its room or shop panel.</summary>
    public void LookBtnClick()
    {
        var panels = MiniToolsUIManager.Instance!;
        var camera = CameraController.Instance!;
        panels.GetPanel<StatisticsPanel>().HideMe();
        GameManager.Instance!.currentType = type;
        if (type.IsOpenYard())
        {
            if (traRoom != null) camera.StartRoutine(camera.MoveCamera(traRoom.Transform));
            return;
        }
        UpgradePanel panel = type.IsShop() ? panels.GetPanel<CZRoomPanel>() : panels.GetPanel<RoomPanel>();
        if (traRoom != null) camera.StatisticsLook(traRoom.Transform, panel.coveredFromBottom);
        panel.ShowMe();
    }
}
