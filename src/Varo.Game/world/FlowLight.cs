using System.Numerics;
using Varo.Engine;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>A shine that sweeps across a UI image, speeding up as it goes, then pauses and comes again.
/// The sweep position is the material float "_MoveTime" (0–1); our renderer has no shaders, so a slanted
/// shine strip, clipped to the element, is moved along by that value.</summary>
public sealed class FlowLight : Component
{
    public const string MoveTimeProperty = "_MoveTime";
    private const float ShineWidth = 40f, ShineSlant = 20f;
    private static readonly Color ShineColor = Color.White.WithAlpha(0.45f);

    public float _flowTimer;
    public Graphic? _mg;
    public Image? _img;
    public Material? _imgMat;
    public float init_speed = 1;
    public float speedUp = 0.5f;
    public float _speed = 1;
    public bool _isStop;
    public bool _isPause;
    public float _pauseTimer;
    public float pauseDur = 1;

    /// <summary>The strip that shows the sweep; made on creation when the scene gives none.</summary>
    public RectTransform? shine;

    protected override void Awake()
    {
        _speed = init_speed;
        _mg = GetComponent<Graphic>();
        _img = _mg as Image;
        if (_img == null) return;
        _imgMat = new Material("FlowLight");
        shine ??= MakeShine();
    }

    protected override void OnEnable()
    {
        _flowTimer = 0;
        _speed = init_speed;
    }

    protected override void Update()
    {
        if (_isStop)
        {
            _flowTimer = 0;
            _speed = init_speed;
            return;
        }
        float dt = Time.DeltaTime;
        if (!_isPause)
        {
            _speed += dt * speedUp;
            _flowTimer += dt * _speed;
            if (_flowTimer > 1)
            {
                _flowTimer = 0;
                _isPause = true;
                _speed = init_speed;
            }
            SetMoveTime(_flowTimer);
        }
        else
        {
            _pauseTimer += dt;
            if (_pauseTimer > pauseDur)
            {
                _isPause = false;
                _pauseTimer = 0;
            }
        }
    }

    public void stopFlowLight()
    {
        _isStop = true;
        _isPause = false;
        _pauseTimer = 0;
        _flowTimer = 0;
        _speed = init_speed;
        SetMoveTime(0);
    }

    private void SetMoveTime(float t)
    {
        if (_imgMat == null) return;
        _imgMat.SetFloat(MoveTimeProperty, t);
        if (shine == null || _img == null) return;
        // From just off the left edge to just off the right, so a resting shine is hidden by the mask.
        float reach = _img.RectTransform.Size.X * 0.5f + ShineWidth;
        shine.AnchoredPosition = new Vector2(-reach + 2 * reach * t, 0);
    }

    /// <summary>The strip sits in its own clipping layer, so the element's other children are never clipped.</summary>
    private RectTransform MakeShine()
    {
        var mask = new GameObject("ShineMask", Transform, rect: true).RectTransform!;
        mask.Stretch();
        mask.GameObject.AddComponent<RectMask2D>();
        var rt = new GameObject("Shine", mask, rect: true).RectTransform!;
        rt.AnchorMin = new Vector2(0.5f, 0);
        rt.AnchorMax = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(ShineWidth, 0);
        rt.LocalEulerAngles = new Vector3(0, 0, -ShineSlant);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = ShineColor;
        image.RaycastTarget = false;
        return rt;
    }
}
