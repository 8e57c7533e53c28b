using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>The scene side of a unit: lock look, furnishings, building stages, the upgrade pop, and taps.</summary>
public sealed partial class RoomData
{
    private const float TapGuardSeconds = 1f;

    private Transform? _interior;
    private SpriteRenderer? _nightGlow;

    private void SetUpView()
    {
        if (type.IsYardFacility()) OtherJZUI(type, Transform);
        else if (type.IsUtilityRoom())
        {
            // The utility rooms stand from the first day.
            SaveKeys.IsUnlock[type].Set(Scene.Store, 1);
            OtherJZUI(type, Transform);
            // A purchase raises the level after the picture was drawn from the old one; the level's listener
            // lets the house grow the moment its level does.
            var upgrades = UpgradeManager.Instance!;
            upgrades.RegisterOnLevelUpgrade(upgrades.GetUpgradeData(type, UpgradeType02._One).Key, ShowUtilityStages);
        }
        else SetUpApartment();

        if (type.IsOpenYard()) return;
        var buttonOwner = type.IsUtilityRoom() ? Transform.Parent : Transform;
        roomBtn ??= buttonOwner?.GameObject.GetComponentInChildren<Button>(includeInactive: true);
        roomBtn?.OnClick.AddListener(RoomBtnClick);
    }

    private void SetUpApartment()
    {
        GetRoomData();
        _interior = Transform.GetChild(RoomParts.Interior);
        _nightGlow = _interior.GetChild(RoomParts.NightGlow).GameObject.GetComponent<SpriteRenderer>();
        foreach (var slot in FurnishingSlots.All) ImageShow(slot.PiecesAt(LevelOf(slot.Slot)), _interior.GetChild(slot.Part));

        var front = Transform.GetChild(RoomParts.Front);
        front.GameObject.SetActive(true);
        bool unlocked = IsUnlockRoom == 1;
        _interior.GameObject.SetActive(unlocked);
        if (!unlocked && front.GetChild(RoomParts.FrontPulse).GameObject.GetComponent<SpriteRenderer>() is { } pulse)
            pulse.DOFade(1f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The apartment's picture for this frame: night glow and shade, and whether its lights are off.</summary>
    public void RoomSetting()
    {
        var interior = _interior;
        if (interior == null) return;
        bool night = IsNight;
        var glow = interior.GetChild(RoomParts.NightGlow);
        glow.GameObject.SetActive(true);
        if (_nightGlow != null)
        {
            var c = _nightGlow.Color;
            _nightGlow.Color = c.WithAlpha(NightFade.Step(c.A, night ? 1f : 0f, Time.DeltaTime));
        }
        var lightsOff = interior.GetChild(RoomParts.LightsOff).GameObject;
        var shade = interior.GetChild(RoomParts.NightShade).GameObject;
        shade.SetActive(night);

        if (inSeatTenantList.Count == 0)
        {
            lightsOff.SetActive(true);
            return;
        }
        var tenant = inSeatTenantList[0];
        lightsOff.SetActive(tenant.tenantState is TenantState.GoEat or TenantState.FetchParcel or TenantState.Fithess);
        if (!tenant.isSleep) return;
        shade.SetActive(true);
        lightsOff.SetActive(true);
    }

    /// <summary>Shows the index-th child of <paramref name="tra"/> (1-based; the first when there are fewer) and
    /// hides the rest; with <see cref="isShenJi"/> set, the group pops and puffs.</summary>
    public void ImageShow(int index, Transform tra)
    {
        if (index <= 0) return;
        for (int i = 0; i < tra.ChildCount; i++) tra.GetChild(i).GameObject.SetActive(false);
        Scene.Log.Info("等级" + index);
        if (tra.ChildCount < index) index = 1;
        if (tra.ChildCount > 0) tra.GetChild(index - 1).GameObject.SetActive(true);
        if (!isShenJi) return;

        var start = tra.LocalPosition;
        var scale = tra.LocalScale;
        Scene.Log.Info($"高度{start.Y} 缩放{scale.X}");
        EffectsManager.Instance!.ShowYanWuDanciEff(tra);
        // Furnishings settle at their resting scale even when a pop interrupts another; anything else (a yard
        // facility's stages) goes back to the scale it had.
        var rest = tra.Parent != null && tra.Parent == _interior ? new Vector3(RoomParts.FurnishingScale) : scale;
        Scene.Tweens.Sequence()
            .Append(tra.DOLocalMoveY(start.Y + 0.007f, 0.1f).SetEase(Ease.OutQuad))
            .Append(tra.DOScale(new Vector3(scale.X + 0.001f, scale.Y + 0.001f, scale.Z), 0.15f).SetEase(Ease.OutQuad))
            .Append(tra.DOLocalMoveY(start.Y, 0.1f).SetEase(Ease.InQuad))
            .Append(tra.DOScale(rest, 0.15f).SetEase(Ease.InQuad));
    }

    /// <summary>Redraws a service building from its stored level: stages, built and locked views.</summary>
    public void OtherJZUI(UpgradeType type, Transform tra)
    {
        IsUnlockRoom = SaveKeys.IsUnlock[type].Get(Scene.Store);
        bool unlocked = IsUnlockRoom == 1;
        switch (type)
        {
            case UpgradeType.WaterRoom or UpgradeType.ElectricityRoom:
                currentLevel = SaveKeys.UpgradeLevel(type, UpgradeType02._One).Get(Scene.Store);
                tra.GameObject.SetActive(unlocked);
                ShowUtilityStages(currentLevel, tra);
                break;
            case UpgradeType.Park or UpgradeType.Fountain or UpgradeType.Basketball or UpgradeType.FitnessArea:
                currentLevel = SaveKeys.UpgradeLevel(type, UpgradeType02._One).Get(Scene.Store);
                if (unlocked) ImageShow(currentLevel - 1, tra);
                break;
            case UpgradeType.BreakfastBars:
                currentLevel = SaveKeys.UpgradeLevel(type, UpgradeType02._RatedSeat).Get(Scene.Store);
                ShowBuilt(tra, unlocked);
                isShenJi = false;
                ImageShow(currentLevel, tra.GetChild(RoomParts.BuiltView));
                break;
            case UpgradeType.CainiaoYizhan:
                currentLevel = SaveKeys.UpgradeLevel(type, UpgradeType02._One).Get(Scene.Store);
                ShowBuilt(tra, unlocked);
                if (currentLevel > 1) SwitchOn(tra.GetChild(RoomParts.BuiltView), 1, currentLevel - 1);
                break;
        }
    }

    private void ShowUtilityStages(int level) => ShowUtilityStages(level, Transform);

    // Stages only ever grow: a part once built stays.
    private static void ShowUtilityStages(int level, Transform tra) =>
        SwitchOn(tra.GetChild(RoomParts.Stages), 0, RoomRents.UtilityStages(level));

    private static void ShowBuilt(Transform tra, bool unlocked)
    {
        tra.GetChild(RoomParts.LockedView).GameObject.SetActive(!unlocked);
        tra.GetChild(RoomParts.BuiltView).GameObject.SetActive(unlocked);
    }

    private static void SwitchOn(Transform parent, int from, int count)
    {
        int end = Math.Min(parent.ChildCount, from + count);
        for (int i = from; i < end; i++) parent.GetChild(i).GameObject.SetActive(true);
    }

    /// <summary>Shows the furnishing a purchase of <paramref name="upType02"/> brings, before the level is raised.</summary>
    public void UpgradeRoom(UpgradeType upType, UpgradeType02 upType02, Transform? tra)
    {
        if (tra == null) return;
        int level = SaveKeys.UpgradeLevel(upType, upType02).Get(Scene.Store);
        isShenJi = true;
        Scene.Log.Info("Room等级" + level);
        var interior = tra.ChildCount > RoomParts.Interior ? tra.GetChild(RoomParts.Interior) : null;
        switch (upType02)
        {
            case UpgradeType02._Bed:
                // The bed has five looks; at the last one there is nothing further to show.
                if (level > 4) return;
                if (interior != null) ImageShow(level + 1, interior.GetChild(RoomParts.Bed));
                break;
            case UpgradeType02._Desk when interior != null: ImageShow(level, interior.GetChild(RoomParts.Desk)); break;
            case UpgradeType02._Kitchen when interior != null: ImageShow(level, interior.GetChild(RoomParts.Kitchen)); break;
            case UpgradeType02._Showers when interior != null: ImageShow(level, interior.GetChild(RoomParts.Shower)); break;
            case UpgradeType02._Decorate when interior != null: ImageShow(level, interior.GetChild(RoomParts.Decorate)); break;
            case UpgradeType02._Wc when interior != null: ImageShow(1, interior.GetChild(RoomParts.Toilet)); break;
            case UpgradeType02._RatedSeat: OtherJZUI(UpgradeType.BreakfastBars, tra); break;
        }
        if (upType.IsServiceBuilding()) OtherJZUI(upType, tra);
    }

    /// <summary>A tap on the unit: the matching panel, a glide to the unit, and a second's guard against a double tap.</summary>
    public void RoomBtnClick()
    {
        if (CameraController.Instance!.LongPress) return; // the tap ended a drag
        IsUnlockRoom = SaveKeys.IsUnlock[type].Get(Scene.Store);
        if (IsUnlockRoom == 1)
        {
            GameManager.Instance!.currentType = type;
            var panels = MiniToolsUIManager.Instance!;
            if (type.IsUtilityRoom())
            {
                panels.GetPanel<SDRoomPanel>().ShowMe();
                return;
            }
            UpgradePanel panel = type.IsShop() ? panels.GetPanel<CZRoomPanel>() : panels.GetPanel<RoomPanel>();
            CameraController.Instance!.StatisticsLook(Transform, panel.coveredFromBottom);
            panel.ShowMe();
            if (type.IsShop()) return;
        }
        else if (!type.IsServiceBuilding() && !IsNextFlat(out var next)) UnlockTips.FlatInOrder(next);
        else MiniToolsUIManager.Instance!.GetPanel<FacilityPanel>().ShowMe();

        if (roomBtn == null) return;
        roomBtn.Interactable = false;
        Invoke(nameof(WaitBtn), TapGuardSeconds);
    }

    /// <summary>Whether this flat is the one the next House build adds; if not, <paramref name="next"/> names that one.</summary>
    private bool IsNextFlat(out string next)
    {
        int houseLevel = SaveKeys.UpgradeLevel(UpgradeType.House, UpgradeType02._One).Get(Scene.Store);
        next = FacilityKinds.RoomTitle(houseLevel) ?? "";
        return FacilityKinds.FlatBuiltAt(houseLevel) is not { } flat || flat.Type == type;
    }

    public void WaitBtn()
    {
        if (roomBtn != null) roomBtn.Interactable = true;
    }
}
