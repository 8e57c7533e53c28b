using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Animation;
using Varo.Engine.Audio;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// A tenant's daily routine: walks to the bed, the shower, the toilet or out of the door to a built yard
/// facility, waits out each activity under a progress bar, comes home and picks the next activity at random.
/// Grumbles in a speech bubble every 90 s and sounds quieter the farther it is from the camera.
/// </summary>
public sealed partial class TenantBehaviour : Component
{
    private const float SleepCountdown = 180f, WashCountdown = 30f, VisitCountdown = 30f, ComplaintCountdown = 180f;
    private const float BubbleSeconds = 2.5f;

    // Children of the tenant, and of its effects object, by position.
    internal const int EffectsChild = 0, BarChild = 1, BubbleChild = 2;
    private const int PuffEffect = 0, BathingEffect = 2, BusyEffect = 3, CoinEffect = 5;

    public TenantState tenantState;
    public UpgradeType type_T;
    public TenantName name_T = TenantName.T_null;
    public bool isSleep;
    public bool isShop;
    public bool isWc;
    public Animator? animator;
    public AnimationController?[] animContro = new AnimationController?[2];
    public float originValue;
    public UpgradeType type_InSet;
    public AudioClip?[] audioSounds_Ten = new AudioClip?[2];
    public AudioSource? playerAudioSource_Ten;
    public Transform? tra;
    public bool isFithess;
    public bool isRunning;
    public float eventTime = ComplaintCountdown;

    private SpriteRenderer? _body;
    private bool _seated; // got a facility seat on this trip; one who gave up has no visit to end there
    private readonly RoutinePool<Countdown> _countdowns = new();

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        playerAudioSource_Ten = GetComponent<AudioSource>();
        _body = GetComponent<SpriteRenderer>();
        ChangeState(2, false);
        originValue = Transform.LocalPosition.X;
        StartTimer();
    }

    protected override void Update()
    {
        GetDirection();
        StateStep();
        AudioTentDis();
    }

    // After the tweens of the frame have turned the body.
    protected override void LateUpdate() => KeepOverlaysUnmirrored();

    /// <summary>Enters activity <paramref name="num"/>, or a random one: by night sleep, bath or toilet, by day
    /// bath, toilet or a trip to a built facility.</summary>
    public void ChangeState(int num, bool isSuiji)
    {
        if (isSuiji)
        {
            num = Scene.Random.Range(2, 7);
            if (GameManager.Instance!.isday) num = Scene.Random.Range(1, 4);
        }
        switch (num)
        {
            case 1: tenantState = TenantState.Sleep; break;
            case 2: tenantState = TenantState.TakeBath; break;
            case 3: tenantState = TenantState.MakeStool; break;
            case 4: EnterTrip(TenantState.GoEat, UpgradeType.BreakfastBars); break;
            case 5: EnterTrip(TenantState.Fithess, UpgradeType.FitnessArea); break;
            case 6: EnterTrip(TenantState.FetchParcel, UpgradeType.CainiaoYizhan); break;
            case 7: tenantState = TenantState.StateNull; break;
            case 8: tenantState = TenantState.Gohome; break;
        }
    }

    // Nobody heads for a facility that is not built: draw again.
    private void EnterTrip(TenantState trip, UpgradeType facility)
    {
        if (SaveKeys.IsUnlock[facility].Get(Scene.Store) != 0) tenantState = trip;
        else ChangeState(0, true);
    }

    private void StateStep()
    {
        switch (tenantState)
        {
            case TenantState.Sleep:
                tra = HomeRoom();
                if (WalkTo(HomeRoomParts.BedPoint(tra))) FallAsleep();
                break;
            case TenantState.TakeBath:
                tra = HomeRoom();
                if (WalkTo(HomeRoomParts.ShowerPoint(tra))) StartBath();
                break;
            case TenantState.MakeStool:
                tra = HomeRoom();
                if (WalkTo(HomeRoomParts.ToiletPoint(tra))) StartToilet();
                break;
            case TenantState.GoEat:
                HeadOut(UpgradeType.BreakfastBars, shop: true);
                break;
            case TenantState.FetchParcel:
                HeadOut(UpgradeType.CainiaoYizhan, shop: true);
                break;
            case TenantState.Fithess:
                HeadOut(UpgradeType.FitnessArea, shop: false);
                break;
            case TenantState.Gohome:
                WalkHome();
                break;
        }
    }

    private void FallAsleep()
    {
        ShowEffect(BusyEffect, true);
        if (_body != null) _body.Enabled = false;
        ChildLookup.SetActive(HomeRoomParts.BlanketsOf(tra), true);
        ChildLookup.SetActive(HomeRoomParts.SleepingHeadsOf(tra), true);
        GetSleepHead();
        SleepBeiFor(BedLevel() - 1);
        isSleep = true;
        ChangeState(7, false);
        StartRoutine(UpdateDohuaRoutine(SleepCountdown, false));
    }

    private void StartBath()
    {
        ShowEffect(BusyEffect, true);
        ShowEffect(BathingEffect, true);
        HomeRoomParts.CurtainOf(tra)?.MoveCurTain();
        isWc = true;
        playerAudioSource_Ten?.PlayOneShot(audioSounds_Ten[1]);
        ChangeState(7, false);
        StartRoutine(UpdateDohuaRoutine(WashCountdown, false));
    }

    private void StartToilet()
    {
        ShowEffect(BusyEffect, true);
        HomeRoomParts.CurtainOf(tra)?.MoveCurTain();
        Effects()?.GameObject.GetComponent<OffsetControl>()?.MoveCurTxt();
        isWc = true;
        playerAudioSource_Ten?.PlayOneShot(audioSounds_Ten[0]);
        ChangeState(7, false);
        StartRoutine(UpdateDohuaRoutine(WashCountdown, false));
    }

    private void HeadOut(UpgradeType facility, bool shop)
    {
        tra = HomeRoom();
        type_InSet = facility;
        if (!WalkTo(HomeRoomParts.DoorPoint(tra))) return;
        RestartPuff();
        if (shop) isShop = true;
        ChangeState(7, false);
        StartRoutine(MoveZuKeRoutine(type_InSet));
    }

    private void WalkHome()
    {
        ShowEffect(CoinEffect, false);
        if (_seated && Facility(type_InSet) is { } facility)
        {
            facility.inSeatTenantList.Remove(this);
            facility.IsPurchase = true;
        }
        if (!WalkTo(EntryPoint(isFithess))) return;
        _seated = false;
        tra = HomeRoom();
        if (HomeRoomParts.DoorPoint(tra) is { } door) Transform.Position = door.Position;
        Scene.Log.Info("回家");
        RestartPuff();
        ChangeState(0, true);
    }

    /// <summary>The activity countdown: counts down at twice the frame time (180 lasts 90 s), then ends the
    /// activity and picks the next one, or after a facility visit pays a shop trip and heads home.</summary>
    public IEnumerator UpdateDohuaRoutine(float DohuaTime, bool isHuijia) => _countdowns.Take().Arm(this, DohuaTime, isHuijia);

    // Every activity ends in a countdown, all game long: a tenant's countdowns reuse their bodies.
    private sealed class Countdown : RoutineBody
    {
        private TenantBehaviour _tenant = null!;
        private Image? _fill;
        private float _left;
        private bool _home;

        public Countdown Arm(TenantBehaviour tenant, float seconds, bool home)
        {
            _tenant = tenant;
            _fill = ChildLookup.Child(ChildLookup.Child(tenant.Transform, BarChild), 0)?.GameObject.GetComponent<Image>();
            _left = seconds;
            _home = home;
            return this;
        }

        public override bool MoveNext()
        {
            if (_left <= 0)
            {
                _tenant.FinishActivity(_home);
                return false;
            }
            _tenant.ShowCountdown(_fill, _left);
            _left -= 2f * _tenant.Time.DeltaTime;
            return true;
        }
    }

    private void ShowCountdown(Image? fill, float left)
    {
        ChildLookup.SetActive(ChildLookup.Child(Transform, BarChild), true);
        // Values of 1 and more read as a full bar, so the bar fills in the last seconds.
        if (fill != null) fill.FillAmount = 2f / left;
        if (animator != null) animator.Controller = animContro[1];
    }

    private void FinishActivity(bool isHuijia)
    {
        if (Effects() is { } effects)
            for (int i = 0; i < effects.ChildCount; i++) effects.GetChild(i).GameObject.SetActive(false);
        ChildLookup.SetActive(ChildLookup.Child(Transform, BarChild), false);
        if (isSleep)
        {
            if (_body != null) _body.Enabled = true;
            ChildLookup.SetActive(HomeRoomParts.BlanketsOf(tra), false);
            ChildLookup.SetActive(HomeRoomParts.SleepingHeadsOf(tra), false);
            isSleep = false;
        }
        if (animator != null) animator.Controller = animContro[0];
        if (isWc)
        {
            HomeRoomParts.CurtainOf(tra)?.MoveToCurTain();
            isWc = false;
        }
        if (!isHuijia)
        {
            ChangeState(0, true);
            return;
        }
        if (isShop)
        {
            ShowEffect(CoinEffect, true);
            ChildLookup.Child(Effects(), CoinEffect)?.GameObject.GetComponent<ParticleSystem>()?.Play();
            MiniToolsUIManager.Instance!.GetPanel<MainPanel>().ChangeMoney(ShopMenu.TripPay(Scene.Store, type_InSet), MoneySource.Trip);
            if (Facility(type_InSet) is { } facility) facility.IsPurchase = false;
            isShop = false;
        }
        ChangeState(8, false);
    }

    /// <summary>Sound follows the camera: near tenants are heard, far ones fade out.</summary>
    public void AudioTentDis()
    {
        if (playerAudioSource_Ten == null || Scene.MainCamera is not { } camera) return;
        var d = Vector2.Distance(Flat(Transform.Position), Flat(camera.Transform.Position));
        if (TenantVolume.ForDistance(d) is { } volume) playerAudioSource_Ten.Volume = volume;
    }

    public void GetSleepHead()
    {
        if (name_T.IsTenant()) SleepFor((int)name_T);
    }

    public void SleepFor(int num) => ChildLookup.ShowOnly(HomeRoomParts.SleepingHeadsOf(tra), num);

    public void SleepBeiFor(int num) => ChildLookup.ShowOnly(HomeRoomParts.BlanketsOf(tra), num);

    private Transform? HomeRoom() => GameManager.Instance!.RoomHao(type_T);

    private RoomData? Facility(UpgradeType type) => GameManager.Instance!.RoomHao(type)?.GameObject.GetComponent<RoomData>();

    private int BedLevel() => tra?.GameObject.GetComponent<RoomData>()?.bedLevel ?? 1;

    private Transform? EntryPoint(bool fitness)
    {
        var points = GameManager.Instance!.SpawnPoint;
        int i = fitness ? 1 : 0;
        return points != null && i < points.Length ? points[i] : null;
    }

    // A room that lacks the point lets the activity happen where the tenant stands.
    private bool WalkTo(Transform? point) => point == null || MoveZuKe(point, Transform);

    private Transform? Effects() => ChildLookup.Child(Transform, EffectsChild);

    private void ShowEffect(int index, bool active) => ChildLookup.SetActive(ChildLookup.Child(Effects(), index), active);

    private void RestartPuff()
    {
        ShowEffect(PuffEffect, true);
        if (ChildLookup.Child(Effects(), PuffEffect)?.GameObject.GetComponent<ParticleSystem>() is { } puff) Restart(puff);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
