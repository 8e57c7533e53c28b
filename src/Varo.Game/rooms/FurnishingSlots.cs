namespace Varo.Game;

/// <summary>
/// One furnishing slot of a flat: the room panel's button that selects it (its control name, icon and caption), the
/// piece its level line names, its description, and the child of the flat's interior that shows its pieces.
/// The bed comes with the flat, so its stored level is the number of beds; any other slot's stored level 1 means
/// none bought yet.
/// </summary>
public sealed record FurnishingSlot(UpgradeType02 Slot, string Button, string Icon, string Caption, string Piece, string Description, int Part)
{
    /// <summary>The pieces a flat has at the stored <paramref name="level"/>: what the level line and the badge count.</summary>
    public int PiecesAt(int level) => Slot == UpgradeType02._Bed ? level : level - 1;

    /// <summary>"Lv2:书桌".</summary>
    public string LevelText(int level) => $"Lv{PiecesAt(level)}:{Piece}";
}

/// <summary>The six furnishing slots in the room panel's order: its buttons left to right and the pictures under
/// the description. Every builder and panel that goes through the slots reads this table.</summary>
public static class FurnishingSlots
{
    public static readonly IReadOnlyList<FurnishingSlot> All =
    [
        new(UpgradeType02._Bed, RoomPanel.Buttons.FurnitureBtn_C, "bed", "床", "单人床", "一张简单的单人床，必备生活用品.", RoomParts.Bed),
        new(UpgradeType02._Desk, RoomPanel.Buttons.FurnitureBtn_S, "desktop_computer", "书桌", "书桌", "一张简单的书桌，必备生活用品.", RoomParts.Desk),
        new(UpgradeType02._Showers, RoomPanel.Buttons.FurnitureBtn_Y, "shower", "浴室", "浴室", "干净整洁的浴室，必备生活用品.", RoomParts.Shower),
        new(UpgradeType02._Wc, RoomPanel.Buttons.FurnitureBtn_W, "toilet", "厕所", "厕所", "干净整洁的厕所，必备生活用品.", RoomParts.Toilet),
        new(UpgradeType02._Decorate, RoomPanel.Buttons.FurnitureBtn_Z, "potted_plant", "装饰", "装饰", "简单清新的装饰，必备生活用品.", RoomParts.Decorate),
        new(UpgradeType02._Kitchen, RoomPanel.Buttons.FurnitureBtn_K, "cooking", "厨房", "厨房", "干净整洁的厨房，必备生活用品.", RoomParts.Kitchen),
    ];

    /// <summary>The slot's place in <see cref="All"/>, the room panel's index of its button; -1 for a slot that is
    /// no furnishing.</summary>
    public static int IndexOf(UpgradeType02 slot)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Slot == slot) return i;
        return -1;
    }

    /// <summary>The slot a room panel button selects, by the button's control name.</summary>
    public static FurnishingSlot? ByButton(string name)
    {
        foreach (var slot in All)
            if (slot.Button == name) return slot;
        return null;
    }
}
