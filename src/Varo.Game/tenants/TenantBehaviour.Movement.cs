using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.Tweens;

namespace Varo.Game;

// Walking, the trip to a facility seat and turning to face the way the tenant walks.
public sealed partial class TenantBehaviour
{
    private const float WalkSlowdown = 5f, TurnSeconds = 0.3f;
    private static readonly Vector3 FacingLeft = Vector3.Zero, FacingRight = new(0, 180, 0);

    private bool _facingRight;
    private Quaternion _overlayTurn = Quaternion.Identity;

    /// <summary>One walking step of <paramref name="tra"/> toward <paramref name="Target"/>: a fifth of the way
    /// left per second. True on arrival.</summary>
    public bool MoveZuKe(Transform Target, Transform tra)
    {
        tra.Position = TenantWalk.Step(tra.Position, Target.Position, Time.DeltaTime / WalkSlowdown);
        return TenantWalk.Arrived(tra.Position, Target.Position);
    }

    /// <summary>From the door, out to the facility's entry point, then a quick glide to a free seat and the
    /// visit's countdown. With every seat taken the tenant gives up and walks home unpaid.</summary>
    public IEnumerator MoveZuKeRoutine(UpgradeType type)
    {
        yield return new WaitForSeconds(0.3f);
        RestartPuff();
        isFithess = type == UpgradeType.FitnessArea;
        if (EntryPoint(isFithess) is { } entry) Transform.Position = entry.Position;
        yield return new WaitForSeconds(1f);

        ShowEffect(PuffEffect, false);
        var facility = Facility(type);
        var seat = facility?.AddCustomerToSeatAndReturnSeatPoint(this);
        if (facility == null || seat == null)
        {
            facility?.inSeatTenantList.Remove(this);
            Scene.Log.Info("no free seat at " + type + ", going home");
            isShop = false;
            ChangeState(8, false);
            yield break;
        }

        _seated = true;
        var target = seat.Transform.Position;
        float journey = Vector3.Distance(Transform.Position, target);
        while (journey > TenantWalk.ArriveDistance)
        {
            Transform.Position = TenantWalk.Step(Transform.Position, target, Time.DeltaTime);
            journey = Vector3.Distance(Transform.Position, target);
            yield return null;
        }
        facility.IsPurchase = true;
        Transform.Position = target;
        StartRoutine(UpdateDohuaRoutine(VisitCountdown, true));
    }

    /// <summary>Turns to face the way the tenant moved since the last frame. The body turns about the vertical
    /// axis, which mirrors its sprite.</summary>
    public void GetDirection()
    {
        float x = Transform.LocalPosition.X;
        float moved = originValue - x;
        if (moved > 0) Face(right: false);
        else if (moved < 0) Face(right: true);
        originValue = x;
    }

    // Turning only when the way changes keeps walking frames free of new tweens.
    private void Face(bool right)
    {
        if (right == _facingRight) return;
        _facingRight = right;
        // No log line per turn: a dozen tenants turning all day would bury the lines that matter.
        Transform.DOLocalRotate(right ? FacingRight : FacingLeft, TurnSeconds);
    }

    // Effects, bar and bubble turn back by exactly the body's turn, so they never mirror, not even halfway
    // through a turn (turning them along at the same pace would flip them fully mid-turn).
    private void KeepOverlaysUnmirrored()
    {
        var turn = Transform.LocalRotation;
        if (turn == _overlayTurn) return;
        _overlayTurn = turn;
        // By the rotation itself: a half turn read back as euler angles may come out as (180, 0, 180).
        var counter = Quaternion.Inverse(turn);
        for (int i = EffectsChild; i <= BubbleChild && i < Transform.ChildCount; i++)
            Transform.GetChild(i).LocalRotation = counter;
    }

    /// <summary>One queueing step toward a breakfast-shop seat.</summary>
    public void MoveZuKeFlash()
    {
        RestartPuff();
        var shop = Facility(UpgradeType.BreakfastBars);
        var seat = shop?.AddCustomerToSeatAndReturnSeatPoint(this);
        if (shop == null || seat == null) return;
        if (!MoveZuKe(seat.Transform, Transform)) return;
        ShowEffect(PuffEffect, false);
        shop.inSeatTenantList.Remove(this);
        Scene.Log.Info("排队");
    }

    public void Restart(ParticleSystem particle)
    {
        particle.Clear();
        particle.Play();
    }

}
