using Varo.Engine;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// The touch surface behind every panel, covering the view. While the pointer is off it on the HUD or a
/// panel, dragging the view is blocked, so a finger sliding from the world onto a button stops panning.
/// It lifts only the block it raised itself: a panel's or a glide's block stays until its owner clears it.
/// </summary>
public sealed class InputManager : Component, IPointerEnterHandler, IPointerExitHandler
{
    private bool _blocking;

    public void OnPointerExit(PointerEventData eventData)
    {
        // Room tap targets stand in front of this surface on the world; going onto one is still the world.
        if (eventData.PointerEnter?.GetComponentInParent<Canvas>() is { IsScreenSpace: false }) return;
        if (CameraController.isMoving) return;
        CameraController.isMoving = true;
        _blocking = true;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!_blocking) return;
        _blocking = false;
        CameraController.isMoving = false;
    }
}
