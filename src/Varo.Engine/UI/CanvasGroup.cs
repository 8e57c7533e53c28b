namespace Varo.Engine.UI;

/// <summary>Fades a whole UI subtree and can make it ignore the pointer (a panel popping in or out).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
