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

    /// <summary>How far below a unit the view stops when it looks at it: 2 units at the familiar scale; the scene
    /// sets more for a wider world, so the unit stands above the panel that opens over the lower screen.</summary>
    public float lookOffsetY = 2f;

    /// <summary>Blocks dragging while set, and while any panel that covers the world is open. Static because any
    /// panel writes it and nobody owns it: panels set it in ShowMe and clear it in HideMe, the glide and the touch
    /// surface too, and the last writer wins. That alone would let a panel that closes over another open one free
    /// the view under the one still open, so an open covering panel keeps it blocked whatever was written last.</summary>
    public static bool isMoving
    {
        get => _blockSet || MiniToolsUIManager.Instance?.AnyPanelCoversWorld() == true;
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

    /// <summary>How far apart two fingers would have to spread to zoom as much as one wheel notch, in pixels.</summary>
    public float wheelNotchDistance = 60;

    private bool _pressOnScreenUi;

    static CameraController() => GameContext.OnReset(() => _blockSet = false);

    protected override void Start()
    {
        mainCamera = GetComponentInChildren<Camera>();
        // Without this a zoom before the first drag would pull the view to the origin.
        targetPos = Transform.Position;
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
        float x = Math.Max(0, rangeHalfExtent.X - rangeShrinkPerSize.X * size);
        float y = Math.Max(0, rangeHalfExtent.Y - rangeShrinkPerSize.Y * size);
        minX = rangeCenter.X - x;
        maxX = rangeCenter.X + x;
        minY = rangeCenter.Y - y;
        maxY = rangeCenter.Y + y;
    }

    /// <summary>Glides to <see cref="lookOffsetY"/> below the room, or as near as the pan ranges allow.</summary>
    public void StatisticsLook(Transform traroom)
    {
        var p = traroom.Position;
        StartRoutine(Glide(new Vector3(p.X, p.Y - lookOffsetY, p.Z)));
    }

    /// <summary>The glide to <paramref name="tra"/> (as near as the pan ranges allow), for the caller to run as a routine.</summary>
    public IEnumerator MoveCamera(Transform tra) => Glide(tra.Position);

    // The goal and every step are kept inside the pan ranges, also when a zoom changes them mid-glide: a unit at
    // the world's edge is shown as far as the world goes, never with empty space beyond it.
    private IEnumerator Glide(Vector3 goal)
    {
        var start = Transform.Position;
        var to = InRange(goal.X, goal.Y);
        originalPosition = start;
        isMoving = true;
        float elapsed = 0;
        // Time is counted before the step so that the last step lands on the goal rather than a frame short.
        while (elapsed < moveDuration)
        {
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / moveDuration, 0, 1);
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

    /// <summary>The wheel zooms like a pinch, but not while the pointer is on the HUD or a panel, whose lists
    /// the wheel scrolls.</summary>
    private void WheelStep(InputState input, Camera camera)
    {
        if (input.ScrollDelta == 0 || PointerOverScreenUi()) return;
        Zoom(camera, input.ScrollDelta * wheelNotchDistance);
    }

    /// <summary>Spreading the fingers by <paramref name="distanceChange"/> pixels zooms in.</summary>
    private void Zoom(Camera camera, float distanceChange)
    {
        if (distanceChange == 0) return;
        float size = Clamp(camera.OrthographicSize - distanceChange * zoomSpeed * 0.5f, minZoom, maxZoom);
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
