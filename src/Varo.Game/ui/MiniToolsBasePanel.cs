using System.Numerics;
using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// Base of every screen and dialog. In its creation step it records every UI control under it by the name of
/// the object that carries it, and wires buttons, toggles and input fields to the four handlers below, which
/// receive that name. Controls added later are neither recorded nor wired.
/// </summary>
public abstract class MiniToolsBasePanel : Component
{
    /// <summary>The child position of a dialog panel's card, the part that pops in.</summary>
    public const int DialogCard = 0;

    /// <summary>The name of a dialog's close button, which <see cref="Dismiss"/> presses.</summary>
    public const string CloseBtn = "CloseBtn";

    protected readonly Dictionary<string, List<Component>> controlUiDic = new();

    private Tween? _popIn;
    private Component? _popInCard;

    protected override void Awake()
    {
        // The order of kinds decides which control a shared name lists first.
        FindChildrenControl<Button>();
        FindChildrenControl<Image>();
        FindChildrenControl<Label>();
        FindChildrenControl<Toggle>();
        FindChildrenControl<Slider>();
        FindChildrenControl<ScrollRect>();
        FindChildrenControl<InputField>();
    }

    public abstract void ShowMe();
    public abstract void HideMe();

    /// <summary>Whether the panel, while open, stands over the world: the view is not dragged under it. Every
    /// dialog does; the always-open HUD does not.</summary>
    public virtual bool CoversWorld => true;

    /// <summary>Active, and something it draws (its own graphic or a direct child's) is on the screen. The lists
    /// that slide in stay active while parked off the screen, and count as closed there.</summary>
    public bool IsOnScreen
    {
        get
        {
            if (!GameObject.ActiveInHierarchy || GameObject.GetComponentInParent<Canvas>() is not { } canvas) return false;
            if (DrawsOnScreen(Transform, canvas)) return true;
            for (int i = 0; i < Transform.ChildCount; i++)
                if (DrawsOnScreen(Transform.GetChild(i), canvas)) return true;
            return false;
        }
    }

    private bool DrawsOnScreen(Transform t, Canvas canvas)
    {
        if (!t.GameObject.ActiveSelf || t is not RectTransform rt || t.GameObject.GetComponent<Graphic>() is not { Enabled: true }) return false;
        var bounds = new UiSpace(canvas, 1).ScreenBounds(rt);
        var screen = Scene.Screen;
        return bounds.X < screen.Width && bounds.X + bounds.Width > 0 && bounds.Y < screen.Height && bounds.Y + bounds.Height > 0;
    }

    /// <summary>Whether Esc closes it when it is the topmost dialog. A dialog that must be answered, or a cover that
    /// leaves by itself, stays; Esc then does nothing.</summary>
    public virtual bool ClosesOnEscape => true;

    /// <summary>The dialog's own way out, as the Esc key takes it: what its close button does, or its hide
    /// when it shows no close button.</summary>
    public virtual void Dismiss()
    {
        if (!Press(CloseBtn)) HideMe();
    }

    /// <summary>Does what a click on the button of that name does; false when no such button can be pressed now.</summary>
    protected bool Press(string buttonName)
    {
        if (GetUIControl<Button>(buttonName) is not { } button || !button.GameObject.ActiveInHierarchy || !button.IsInteractable()) return false;
        button.OnClick.Invoke();
        return true;
    }

    protected void UIAnime<T>(bool isShow, string name, Action? callBack) where T : Component =>
        UIAnime(isShow, GetUIControl<T>(name) ?? throw new InvalidOperationException($"{GetType().Name} has no control '{name}'"), callBack);

    /// <summary>Pop-in (from 0 to 1, overshooting) or pop-out (to 0, pulling back first) over 0.4 s.</summary>
    protected void UIAnime(bool isShow, Component uIBehaviour, Action? callBack)
    {
        var tween = isShow ? Grow(uIBehaviour.Transform) : uIBehaviour.Transform.DOScale(Vector3.Zero, 0.4f).SetEase(Ease.InBack);
        if (callBack != null) tween.OnComplete(callBack);
    }

    private static Tween Grow(Transform t)
    {
        t.LocalScale = Vector3.Zero;
        return t.DOScale(new Vector3(1, 1, 0), 0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>The image of a dialog panel's card.</summary>
    protected Image? DialogCardImage => ChildLookup.Child(Transform, DialogCard)?.GameObject.GetComponent<Image>();

    /// <summary>Shows the panel with its card popping in.</summary>
    protected void PopIn(Component? card)
    {
        GameObject.SetActive(true);
        if (card == null) return;
        // A pop-out still running would hide the panel again when it ends.
        Scene.Tweens.Kill(card.GameObject);
        // Some dialogs open again and again by themselves (the visitor every 90 s): the card keeps its pop-in.
        if (_popIn != null && _popInCard == card)
        {
            card.Transform.LocalScale = Vector3.Zero;
            _popIn.Replay();
            return;
        }
        _popIn = Grow(card.Transform);
        _popInCard = card;
    }

    /// <summary>The card pops out, then the panel hides and <paramref name="then"/> runs; at once when there is no card.</summary>
    protected void PopOutAndHide(Component? card, Action? then = null)
    {
        void Hide()
        {
            GameObject.SetActive(false);
            then?.Invoke();
        }
        if (card != null) UIAnime(false, card, Hide);
        else Hide();
    }

    /// <summary>Shows the panel and slides it to the local height <paramref name="y"/>. A slide still under way
    /// is dropped, so a panel reopened while it closes stays open.</summary>
    protected void SlideIn(float y, float seconds, Ease ease)
    {
        Scene.Tweens.Kill(GameObject);
        GameObject.SetActive(true);
        Transform.DOLocalMoveY(y, seconds).SetEase(ease);
    }

    /// <summary>Slides the panel to the local height <paramref name="y"/>, then hides it.</summary>
    protected void SlideOutAndHide(float y, float seconds, Ease ease)
    {
        Scene.Tweens.Kill(GameObject);
        Transform.DOLocalMoveY(y, seconds).SetEase(ease).OnComplete(() => GameObject.SetActive(false));
    }

    protected virtual void OnClick(string btnName) { }
    protected virtual void OnValueChanged(string toggleName, bool value) { }
    protected virtual void OnValueChanged(string inputFieldName, string value) { }
    protected virtual void OnSelect(string inputFieldName, string value) { }

    /// <summary>The first control of kind <typeparamref name="T"/> on an object of that name, or none.</summary>
    protected T? GetUIControl<T>(string contorlName) where T : Component
    {
        if (!controlUiDic.TryGetValue(contorlName, out var controls)) return null;
        foreach (var c in controls)
            if (c is T match) return match;
        return null;
    }

    private void FindChildrenControl<T>() where T : Component
    {
        foreach (var control in GetComponentsInChildren<T>(includeInactive: true))
        {
            string name = control.GameObject.Name; // as it is now: a later rename does not change what clicks report
            if (!controlUiDic.TryGetValue(name, out var list)) controlUiDic[name] = list = new List<Component>();
            list.Add(control);
            switch (control)
            {
                case Button button:
                    button.OnClick.AddListener(() => OnClick(name));
                    break;
                case Toggle toggle:
                    toggle.OnValueChanged.AddListener(value => OnValueChanged(name, value));
                    break;
                case InputField field:
                    field.OnValueChanged.AddListener(text => OnValueChanged(name, text));
                    field.OnSelect.AddListener(text => OnSelect(name, text));
                    break;
            }
        }
    }
}
