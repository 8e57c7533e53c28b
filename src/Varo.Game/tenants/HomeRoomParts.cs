using Varo.Engine;

namespace Varo.Game;

/// <summary>The points and visuals a tenant uses inside its home room, found by child position under the
/// room's interior (child 1). A room that lacks one reads as none, so a half-built room never throws.</summary>
public static class HomeRoomParts
{
    public static Transform? BedPoint(Transform? room) => ChildLookup.Child(Part(room, RoomParts.Bed), 0);
    public static Transform? ShowerPoint(Transform? room) => Part(room, RoomParts.Shower);
    public static Transform? ToiletPoint(Transform? room) => Part(room, RoomParts.Toilet);
    public static Transform? DoorPoint(Transform? room) => Part(room, RoomParts.Door);
    public static Transform? BlanketsOf(Transform? room) => Part(room, RoomParts.Blankets);
    public static Transform? SleepingHeadsOf(Transform? room) => Part(room, RoomParts.SleepingHeads);
    public static TilingControl? CurtainOf(Transform? room) => Part(room, RoomParts.Curtain)?.GameObject.GetComponent<TilingControl>();

    private static Transform? Part(Transform? room, int index) => ChildLookup.Child(ChildLookup.Child(room, RoomParts.Interior), index);
}
