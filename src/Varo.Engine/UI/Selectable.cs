namespace Varo.Engine.UI;

/// <summary>
/// Base of the widgets the player operates (buttons, toggles, sliders, input fields): whether it takes input,
/// and the state tint on its target graphic. The tint is kept apart from the graphic's own colour, so colour
/// tweens and game code that set <see cref="Graphic.Color"/> never fight the pressed or disabled look.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private Graphic? _targetGraphic;
    private bool _targetChosen;
    private ColorBlock _colors = ColorBlock.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!_targetChosen) _targetGraphic ??= GetComponent<Graphic>();
            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic != null && _targetGraphic != value) _targetGraphic.Tint = Color.White;
            _targetGraphic = value;
            _targetChosen = true;
            RefreshTint();
        }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            RefreshTint();
        }
    }

    /// <summary>Takes input: interactable itself, enabled and active, and no enclosing group switched off.</summary>
    public bool IsInteractable() => _interactable && ReachableByInput();

    /// <summary>Enabled and active, and no enclosing group switched off: input would reach it, were it interactable.</summary>
    protected bool ReachableByInput()
    {
        if (IsDestroyed || !IsActiveAndEnabled) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        _hovered = _pressed = false;
        if (_targetGraphic != null) _targetGraphic.Tint = Color.White;
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        if (TargetGraphic is not { } target) return;
        target.Tint = !IsInteractable() ? _colors.Disabled
            : _pressed && _hovered ? _colors.Pressed
            : _hovered ? _colors.Highlighted
            : _colors.Normal;
    }
}
