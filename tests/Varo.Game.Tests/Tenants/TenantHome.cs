/*
 * Builds a minimal flat inside a running game and moves one tenant in, so that tests know how far
 * the tenant has to walk. Create lays out the child objects in the order the RoomParts indexes
 * expect, registers the room with GameManager, and only then recruits the tenant. The properties
 * find the parts again by those same indexes, so a change in creation order breaks them. The
 * objects belong to the game's scene and need no disposal of their own.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

/// <summary>A bare unlocked apartment with the parts a tenant uses, and a tenant recruited into it the way the
/// room panel does it: created at the first seat, seated, and given the room as its home.</summary>
internal sealed class TenantHome
{
    public const UpgradeType Room = UpgradeType.Room304;

    private TenantHome(RoomData room, TenantBehaviour tenant)
    {
        Home = room;
        Tenant = tenant;
    }

    public RoomData Home { get; }
    public TenantBehaviour Tenant { get; }
    public Transform Interior => Home.Transform.GetChild(RoomParts.Interior);
    public Transform Door => Interior.GetChild(RoomParts.Door);
    public Transform Blankets => Interior.GetChild(RoomParts.Blankets);
    public Transform Heads => Interior.GetChild(RoomParts.SleepingHeads);
    /// <summary>
    /// Child 1 is the cloth, whose texture scale shows how far the curtain is drawn; child 0 is the
    /// rod.
    /// </summary>
    public Material Curtain => Interior.GetChild(RoomParts.Curtain).GetChild(1).GameObject.GetComponent<SpriteRenderer>()!.Material!;

    /// <summary>The tenant starts at <paramref name="at"/>; the bed, shower, toilet and door stand
    /// <paramref name="offset"/> away from it.</summary>
    public static TenantHome Create(TestGame game, TenantName kind = TenantName.Chef_m, Vector3 at = default, Vector3 offset = default)
    {
        // Written before the RoomData is added, so the flat already counts as unlocked by then.
        game.Scene.Store.SetInt("IsUnlock" + Room, 1);
        var go = new GameObject(game.Scene, "TestHome");
        go.Transform.Position = at;
        // Made before the interior, which therefore becomes the second child.
        var front = new GameObject("Front", go.Transform).Transform;
        for (int i = 0; i < 3; i++) new GameObject("FrontPart" + i, front);
        var interior = new GameObject("Interior", go.Transform).Transform;
        // The bound is inclusive because the seat is itself one of the children fetched by index.
        for (int i = 0; i <= RoomParts.Seat; i++) new GameObject("Part" + i, interior);
        foreach (int point in new[] { RoomParts.Bed, RoomParts.Shower, RoomParts.Toilet, RoomParts.Door })
            interior.GetChild(point).LocalPosition = offset;
        new GameObject("BedLook", interior.GetChild(RoomParts.Bed));
        AddVariants(interior.GetChild(RoomParts.Blankets), 5);
        // Heads are picked by the tenant kind's number, so there is one for each of the eight
        // kinds.
        AddVariants(interior.GetChild(RoomParts.SleepingHeads), 8);
        interior.GetChild(RoomParts.Blankets).GameObject.SetActive(false);
        interior.GetChild(RoomParts.SleepingHeads).GameObject.SetActive(false);
        var curtain = interior.GetChild(RoomParts.Curtain);
        curtain.GameObject.AddComponent<TilingControl>();
        new GameObject("Rod", curtain);
        new GameObject("Cloth", curtain).AddComponent<SpriteRenderer>().Material = new Material("Curtain");

        var room = go.AddComponent<RoomData>();
        room.type = Room;
        room.seatList.Add(interior.GetChild(RoomParts.Seat).GameObject.AddComponent<SeatBehaviour>());
        // Takes over the room's slot, so that lookups by type find this flat.
        GameManager.Instance!.rooms[GameManager.RoomIndex(Room)] = room;

        TenantManager.Instance!.CreateTenantPre(kind, at);
        // CreateTenantPre returns nothing used here; the new tenant is picked up from the
        // manager's tenant field.
        var tenant = TenantManager.Instance.tenant!.GetComponent<TenantBehaviour>()!;
        room.AddCustomerToSeatAndReturnSeatPoint(tenant);
        // Set before any tick, so the tenant has its home when it first chooses an activity.
        tenant.type_T = Room;
        return new TenantHome(room, tenant);
    }

    private static void AddVariants(Transform parent, int count)
    {
        for (int i = 0; i < count; i++) new GameObject("Variant" + i, parent);
    }
}
