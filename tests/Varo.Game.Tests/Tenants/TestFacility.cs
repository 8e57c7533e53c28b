/*
 * Sets up a facility that trip tests can send tenants to. The game must exist first, because the
 * result is written into the live GameManager, replacing its room entry for that type and its
 * spawn points.
 */
using System.Numerics;
using Varo.Engine;
using Varo.Game.Tests.Support;

namespace Varo.Game.Tests.Tenants;

/// <summary>A built yard facility with a few seats, standing where the block's facility would, and the two
/// entry points the trips pass through.</summary>
internal static class TestFacility
{
    public static readonly Vector3 ShopEntry = new(-6, -8, 0), FitnessEntry = new(6, -8, 0);

    public static RoomData Create(TestGame game, UpgradeType type, int seats, Vector3 at)
    {
        game.Scene.Store.SetInt("IsUnlock" + type, 1);
        var go = new GameObject(game.Scene, "Test" + type);
        go.Transform.Position = at;
        new GameObject("LockedView", go.Transform);
        new GameObject("Look", new GameObject("BuiltView", go.Transform).Transform);
        var room = go.AddComponent<RoomData>();
        room.type = type;
        for (int i = 0; i < seats; i++)
        {
            var seat = new GameObject("Seat" + i, go.Transform);
            // Seat 0 stands exactly at the facility's position and the next ones 0.8 apart, so
            // seat 2 is at 1.6.
            seat.Transform.LocalPosition = new Vector3(i * 0.8f, 0, 0);
            room.seatList.Add(seat.AddComponent<SeatBehaviour>());
        }
        GameManager.Instance!.rooms[GameManager.RoomIndex(type)] = room;
        // The order counts: shop entry at index 0, fitness entry at index 1.
        GameManager.Instance.SpawnPoint = [Point(game, "ShopEntry", ShopEntry), Point(game, "FitnessEntry", FitnessEntry)];
        return room;
    }

    private static Transform Point(TestGame game, string name, Vector3 at)
    {
        var t = new GameObject(game.Scene, name).Transform;
        t.Position = at;
        return t;
    }
}
