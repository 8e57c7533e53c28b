using System.Collections;
using System.Numerics;
using Varo.Engine;
using Varo.Engine.Input;
using Varo.Engine.Rendering;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The view over the block: drag after a short hold, pinch (or the mouse wheel) to zoom, and a glide to a room
/// when the game asks. Sits on the rig whose child is the camera; the rig's position is the view's position.
/// Its input step runs last in the frame, so a room tap handled earlier still sees the drag it ends.
/// </summary>
public sealed class CameraController : MonoSingletonManager<CameraController>
{
    private const float HoldSeconds = 0.2f;

    public float moveSpeed = 2;
    public float minX, maxX;
    public float minY, maxY;
    public Vector3 touchStartPos;
    public Vector3 targetPos;
    public GameObject[] tras = [];
    public float zoomSpeed = 0.5f;
    public float minZoom = 0.5f, maxZoom = 2;
    public Camera? mainCamera;
    public bool issf;
    public bool LongPress;
    public float can;
    public GameObject? target;
    public float moveDuration = 1;
    public float transitionDelay = 20;
    public Vector3 originalPosition;

    /// <summary>How much of the screen the HUD covers at the top (its two rows) and at the bottom (its bar), in
    /// canvas pixels of the reference height: a unit the view looks at stands between them, or above the panel
    /// that opens over the lower screen.</summary>
    public float hudTop, hudBottom;

    /// <summary>The room a unit is given between the HUD and a panel: its height times this.</summary>
    public float unitMargin = 1.2f;

    /// <summary>Blocks dragging while set, and while any panel that covers the world is open. Static because any
    /// panel writes it and nobody owns it: panels set it in ShowMe and clear it in HideMe, the glide and the touch
    /// surface too, and the last writer wins. That alone would let a panel that closes over another open one free
    /// the view under the one still open, so an open covering panel keeps it blocked whatever was written last.</summary>
    public static bool isMoving
    {
        get => _blockSet || MiniToolsUIManager.Instance!.AnyPanelCoversWorld();
        set => _blockSet = value;
    }

    private static bool _blockSet;

    // The pan ranges at an orthographic size are rangeCenter ± (rangeHalfExtent − rangeShrinkPerSize × size):
    // the bigger the view, the less room it has to move. With the shrink set to the view's half width and half
    // height per unit of size, the view never leaves the rectangle rangeCenter ± rangeHalfExtent. The defaults
    // allow x ±15 and y ±7 at size 5, narrowing by 0.5 and 1 per unit of size; a scene sets its own world.
    public Vector2 rangeCenter = Vector2.Zero;
    public Vector2 rangeHalfExtent = new(17.5f, 12);
    public Vector2 rangeShrinkPerSize = new(0.5f, 1);

    /// <summary>When set, the shrink is the view's own half width and half height per unit of size, whatever shape
    /// the window gives the view, and the ranges follow a resize at once: a wider window shows more of the world at
    /// the sides, and the view is never dragged past the world's edge.</summary>
    public bool rangesFollowView;

    /// <summary>How far apart two fingers would have to spread to zoom as much as one wheel notch, in pixels.</summary>
    public float wheelNotchDistance = 60;

    private bool _pressOnScreenUi;

    static CameraController() => GameContext.OnReset(() => _blockSet = false);

    protected override void Start()
    {
        mainCamera = GetComponentInChildren<Camera>();
        // Without this a zoom before the first drag would pull the view to the origin.
        targetPos = Transform.Position;
        if (rangesFollowView) Scene.Screen.Resized += FollowView;
    }

    protected override void OnDestroy() => Scene.Screen.Resized -= FollowView;

    /// <summary>A new shape of the view: new ranges for the size it has, and the view (and where a drag heads) back
    /// inside them, before the next frame is drawn.</summary>
    private void FollowView()
    {
        if (mainCamera == null) return;
        SetRangesForSize(mainCamera.OrthographicSize);
        var view = InRange(Transform.Position.X, Transform.Position.Y);
        Transform.Position = new Vector3(view, 0);
        targetPos = new Vector3(InRange(targetPos.X, targetPos.Y), targetPos.Z);
    }

    protected override void LateUpdate()
    {
        if (mainCamera == null) return;
        var input = Scene.Input;
        if (DragStep(input, mainCamera)) return;
        PinchStep(input, mainCamera);
        WheelStep(input, mainCamera);
    }

    /// <summary>Sets the pan ranges for a view of that orthographic size. A view larger than the world along an
    /// axis has no room there and stays on the world's centre line.</summary>
    public void SetRangesForSize(float size)
    {
        var shrink = rangesFollowView ? new Vector2((float)Scene.Screen.Width / Scene.Screen.Height, 1) : rangeShrinkPerSize;
        float x = Math.Max(0, rangeHalfExtent.X - shrink.X * size);
        float y = Math.Max(0, rangeHalfExtent.Y - shrink.Y * size);
        minX = rangeCenter.X - x;
        maxX = rangeCenter.X + x;
        minY = rangeCenter.Y - y;
        maxY = rangeCenter.Y + y;
    }

    /// <summary>The part of the world the view shows between the HUD's top rows and its bottom bar.</summary>
    public Rect? FreeView()
    {
        if (mainCamera == null) return null;
        float size = mainCamera.OrthographicSize, half = size * mainCamera.Aspect, unit = 2 * size / Scene.Screen.ReferenceHeight;
        var at = Transform.Position;
        return Rect.FromMinMax(new Vector2(at.X - half, at.Y - size + hudBottom * unit), new Vector2(at.X + half, at.Y + size - hudTop * unit));
    }

    /// <summary>Glides to show the unit whole between the HUD's top rows and its bottom bar.</summary>
    public void StatisticsLook(Transform traroom) => StatisticsLook(traroom, hudBottom);

    /// <summary>Glides, and zooms when it must, so that the unit stands whole between the HUD's top rows and what
    /// covers the screen from below: <paramref name="coveredFromBottom"/> canvas pixels (a panel's card). Zoomed in
    /// too far the band is too small for the unit, and the view widens; zoomed out too far the world's edge keeps the
    /// view from going low or high enough, and it narrows.</summary>
    public void StatisticsLook(Transform unit, float coveredFromBottom)
    {
        if (mainCamera == null) return;
        var (center, height) = UnitBox(unit);
        float top = hudTop / Scene.Screen.ReferenceHeight, bottom = coveredFromBottom / Scene.Screen.ReferenceHeight;
        // Where the band's middle stands below the view's centre, per unit of size.
        float lower = bottom - top;
        float size = Math.Max(mainCamera.OrthographicSize, height * unitMargin / (2 * Math.Max(0.05f, 1 - top - bottom)));
        float edgeLow = rangeCenter.Y - rangeHalfExtent.Y, edgeHigh = rangeCenter.Y + rangeHalfExtent.Y;
        float shrink = rangesFollowView ? 1 : rangeShrinkPerSize.Y;
        if (lower + shrink > 0) size = Math.Min(size, (center.Y - edgeLow) / (lower + shrink));
        if (shrink - lower > 0) size = Math.Min(size, (edgeHigh - center.Y) / (shrink - lower));
        size = Clamp(size, minZoom, maxZoom);
        StartRoutine(Glide(new Vector3(center.X, center.Y - size * lower, 0), size));
    }

    /// <summary>The unit as it shows: its tap target's middle and height, or its position and a floor's height.</summary>
    private static (Vector2 Center, float Height) UnitBox(Transform unit)
    {
        if (unit.GameObject.GetComponent<RoomData>()?.roomBtn?.GameObject.RectTransform is { } target)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            target.GetWorldCorners(corners);
            return (new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2), Math.Abs(corners[2].Y - corners[0].Y));
        }
        return (new Vector2(unit.Position.X, unit.Position.Y), 3f);
    }

    /// <summary>The glide to <paramref name="tra"/> (as near as the pan ranges allow), for the caller to run as a routine.</summary>
    public IEnumerator MoveCamera(Transform tra) => Glide(tra.Position, null);

    // The goal and every step are kept inside the pan ranges, also when a zoom changes them mid-glide: a unit at
    // the world's edge is shown as far as the world goes, never with empty space beyond it.
    // A glide that also zooms changes the size along the way, and the ranges with it.
    private IEnumerator Glide(Vector3 goal, float? toSize)
    {
        var start = Transform.Position;
        float fromSize = mainCamera?.OrthographicSize ?? 0;
        originalPosition = start;
        isMoving = true;
        float elapsed = 0;
        // Time is counted before the step so that the last step lands on the goal rather than a frame short.
        while (elapsed < moveDuration)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / moveDuration, 0, 1);
            if (toSize is { } size && mainCamera != null)
            {
                mainCamera.OrthographicSize = fromSize + (size - fromSize) * t;
                SetRangesForSize(mainCamera.OrthographicSize);
            }
            var to = InRange(goal.X, goal.Y);
            var step = InRange(start.X + (to.X - start.X) * t, start.Y + (to.Y - start.Y) * t);
            Transform.Position = new Vector3(step, 0);
            yield return null;
        }
        targetPos = Transform.Position;
        yield return new WaitForSeconds(transitionDelay);
        isMoving = false;
    }

    /// <summary>True when this frame's step ends here: the press has not been held long enough to drag.</summary>
    private bool DragStep(InputState input, Camera camera)
    {
        // A press and its release are booked even while dragging is blocked, so a press that a panel
        // interrupted does not leave a hold or a drag behind for the next one.
        if (input.PointerDown)
        {
            can = 0;
            LongPress = false;
            _pressOnScreenUi = PointerOverScreenUi();
            touchStartPos = WorldUnderPointer(input, camera);
            targetPos = Transform.Position;
        }
        if (input.PointerUp)
        {
            can = 0;
            LongPress = false;
        }
        if (isMoving || _pressOnScreenUi || !input.PointerHeld || input.TouchCount >= 2) return false;

        // Real time: the double-speed switch speeds up the game, not the player's hand.
        float dt = Time.UnscaledDeltaTime;
        can += dt;
        if (can <= HoldSeconds) return true;

        LongPress = true;
        var p = WorldUnderPointer(input, camera);
        targetPos.X = Clamp(targetPos.X + (touchStartPos.X - p.X) * moveSpeed, minX, maxX);
        targetPos.Y = Clamp(targetPos.Y + (touchStartPos.Y - p.Y) * moveSpeed, minY, maxY);
        targetPos.Z += (touchStartPos.Z - p.Z) * moveSpeed;
        float follow = Math.Clamp(moveSpeed * dt, 0, 1);
        var view = Transform.Position;
        Transform.Position = new Vector3(view.X + (targetPos.X - view.X) * follow, view.Y + (targetPos.Y - view.Y) * follow, 0);
        touchStartPos = p;
        return false;
    }

    private void PinchStep(InputState input, Camera camera)
    {
        if (input.TouchCount != 2) return;
        var a = input.GetTouch(0);
        var b = input.GetTouch(1);
        float now = Vector2.Distance(a.Position, b.Position);
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        Zoom(camera, now - before);
    }

    /// <summary>The wheel zooms like a pinch, about the point under the cursor, but not while the pointer is on
    /// the HUD or a panel, whose lists the wheel scrolls.</summary>
    private void WheelStep(InputState input, Camera camera)
    {
        if (input.ScrollDelta == 0 || PointerOverScreenUi()) return;
        Zoom(camera, input.ScrollDelta * wheelNotchDistance, input.PointerPosition);
    }

    /// <summary>Spreading the fingers by <paramref name="distanceChange"/> pixels zooms in. With an
    /// <paramref name="anchor"/> (a screen point) the world point under it stays there, as far as the world's
    /// edges allow.</summary>
    private void Zoom(Camera camera, float distanceChange, Vector2? anchor = null)
    {
        if (distanceChange == 0) return;
        float old = camera.OrthographicSize;
        float size = Clamp(old - distanceChange * zoomSpeed * 0.5f, minZoom, maxZoom);
        if (anchor is { } screen && old > 0)
        {
            var under = camera.ScreenToWorldPoint(new Vector3(screen, 0));
            var view = Transform.Position;
            targetPos.X = under.X - (under.X - view.X) * size / old;
            targetPos.Y = under.Y - (under.Y - view.Y) * size / old;
        }
        SetRangesForSize(size);
        targetPos.X = Clamp(targetPos.X, minX, maxX);
        targetPos.Y = Clamp(targetPos.Y, minY, maxY);
        camera.OrthographicSize = size;
        Transform.Position = new Vector3(targetPos.X, targetPos.Y, 0);
    }

    /// <summary>Room tap targets stand on world-space canvases and may be dragged from; the HUD and the
    /// panels are screen-space and may not.</summary>
    private bool PointerOverScreenUi() =>
        Scene.Events.CurrentHover?.GetComponentInParent<Canvas>() is { IsScreenSpace: true };

    private static Vector3 WorldUnderPointer(InputState input, Camera camera) =>
        camera.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0));

    private Vector2 InRange(float x, float y) => new(Clamp(x, minX, maxX), Clamp(y, minY, maxY));

    private static float Clamp(float v, float lo, float hi) => v < lo ? lo : v > hi ? hi : v;
}
