namespace Varo.Engine.UI;

/// <summary>A button: runs its click listeners when the player presses and releases on it. A press on it while it
/// is not interactable runs <see cref="OnRefused"/> instead, so the game can say why nothing happens.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent OnRefused { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
        else if (ReachableByInput()) OnRefused.Invoke();
    }
}
