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
    private Tween? _turnLeft, _turnRight;
    private readonly RoutinePool<Trip> _trips = new();

    /// <summary>One walking step of <paramref name="tra"/> toward <paramref name="Target"/>: a fifth of the way
    /// left per second. True on arrival.</summary>
    public bool MoveZuKe(Transform Target, Transform tra)
    {
        tra.Position = TenantWalk.Step(tra.Position, Target.Position, Time.DeltaTime / WalkSlowdown);
        return TenantWalk.Arrived(tra.Position, Target.Position);
    }

    /// <summary>From the door, out to the facility's entry point, then a quick glide to a free seat and the
    /// visit's countdown. With every seat taken the tenant gives up and walks home unpaid.</summary>
    public IEnumerator MoveZuKeRoutine(UpgradeType type) => _trips.Take().Arm(this, type);

    private static readonly WaitForSeconds AtTheDoor = new(0.3f), AtTheEntry = new(1f);

    // A tenant goes out many times a day: its trips reuse their bodies.
    private sealed class Trip : RoutineBody
    {
        private enum Leg { Door, Entry, Seat, Glide }

        private TenantBehaviour _tenant = null!;
        private UpgradeType _type;
        private Leg _leg;
        private RoomData? _facility;
        private Vector3 _seat;
        private float _journey;

        public Trip Arm(TenantBehaviour tenant, UpgradeType type)
        {
            _tenant = tenant;
            _type = type;
            _leg = Leg.Door;
            return this;
        }

        public override bool MoveNext()
        {
            var t = _tenant;
            switch (_leg)
            {
                case Leg.Door:
                    _leg = Leg.Entry;
                    Current = AtTheDoor;
                    return true;
                case Leg.Entry:
                    t.StepOutAt(_type);
                    _leg = Leg.Seat;
                    Current = AtTheEntry;
                    return true;
                case Leg.Seat:
                    if (!t.TakeSeat(_type, out _facility, out _seat)) return false;
                    _journey = Vector3.Distance(t.Transform.Position, _seat);
                    _leg = Leg.Glide;
                    Current = null;
                    break;
            }
            if (_journey > TenantWalk.ArriveDistance)
            {
                t.Transform.Position = TenantWalk.Step(t.Transform.Position, _seat, t.Time.DeltaTime);
                _journey = Vector3.Distance(t.Transform.Position, _seat);
                return true;
            }
            _facility!.IsPurchase = true;
            t.Transform.Position = _seat;
            t.StartRoutine(t.UpdateDohuaRoutine(VisitCountdown, true));
            return false;
        }
    }

    // Out of the door in a puff, and in at the facility's entry.
    private void StepOutAt(UpgradeType type)
    {
        RestartPuff();
        isFithess = type == UpgradeType.FitnessArea;
        if (EntryPoint(isFithess) is { } entry) Transform.Position = entry.Position;
    }

    private bool TakeSeat(UpgradeType type, out RoomData? facility, out Vector3 seatAt)
    {
        ShowEffect(PuffEffect, false);
        facility = Facility(type);
        var seat = facility?.AddCustomerToSeatAndReturnSeatPoint(this);
        seatAt = seat?.Transform.Position ?? default;
        if (facility == null || seat == null)
        {
            facility?.inSeatTenantList.Remove(this);
            Scene.Log.Info("no free seat at " + type + ", going home");
            isShop = false;
            ChangeState(8, false);
            return false;
        }
        _seated = true;
        return true;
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

    // Turning only when the way changes keeps walking frames free of new tweens; each way keeps its tween and
    // plays it again. The turn the other way gives up: the newer turn always had the last word.
    private void Face(bool right)
    {
        if (right == _facingRight) return;
        _facingRight = right;
        // No log line per turn: a dozen tenants turning all day would bury the lines that matter.
        if (right)
        {
            _turnLeft?.Kill();
            _turnRight = _turnRight?.Replay() ?? Transform.DOLocalRotate(FacingRight, TurnSeconds);
        }
        else
        {
            _turnRight?.Kill();
            _turnLeft = _turnLeft?.Replay() ?? Transform.DOLocalRotate(FacingLeft, TurnSeconds);
        }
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
