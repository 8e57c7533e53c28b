using Varo.Engine.Input;

namespace Varo.Engine.UI;

/// <summary>
/// A one-line text box. A click focuses it (it becomes the event system's selected element); while focused it
/// takes the characters typed this frame, Back deletes the last character and Enter ends editing, as does a
/// press anywhere else. Control characters in the typed text are ignored: Back and Enter come as keys.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string Caret = "|";

    private string _text = "";
    private string _textWithCaret = Caret;
    private bool _focused;
    private double _focusedAt;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when the field gets the focus.</summary>
    public UiEvent<string> OnSelect { get; } = new();

    /// <summary>Shows the text.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Caret blinks per second; 0 keeps it steady.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public bool IsFocused => _focused;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) Focus();
    }

    public void Focus()
    {
        Scene.Events.Selected = GameObject;
        if (_focused) return;
        _focused = true;
        _focusedAt = Time.UnscaledTime;
        Show();
        OnSelect.Invoke(_text);
    }

    protected internal override void Start() => Show();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_focused) EndEdit();
    }

    protected internal override void Update()
    {
        if (!_focused) return;
        if (Scene.Events.Selected != GameObject || !IsInteractable())
        {
            EndEdit();
            return;
        }
        var input = Scene.Input;
        if (input.TypedText.Length > 0) Append(input.TypedText);
        if (input.GetKeyDown(Key.Back) && _text.Length > 0)
        {
            int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
            SetText(_text[..^cut], notify: true);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            EndEdit();
            return;
        }
        Show();
    }

    private void Append(string typed)
    {
        int room = CharacterLimit > 0 ? CharacterLimit - _text.Length : int.MaxValue;
        int take = 0;
        Span<char> kept = typed.Length <= 256 ? stackalloc char[typed.Length] : new char[typed.Length];
        foreach (var c in typed)
        {
            if (take >= room) break;
            if (!char.IsControl(c)) kept[take++] = c;
        }
        if (take > 0) SetText(string.Concat(_text, kept[..take]), notify: true);
    }

    private void EndEdit()
    {
        _focused = false;
        if (Scene.Events.Selected == GameObject) Scene.Events.Selected = null;
        Show();
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        if (value == _text) return;
        _text = value;
        _textWithCaret = value + Caret;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    /// <summary>The text, the caret while focused (on for the first half of each blink), and the placeholder when empty.</summary>
    private void Show()
    {
        if (TextComponent != null)
        {
            bool caretOn = _focused && (CaretBlinkRate <= 0 || (Time.UnscaledTime - _focusedAt) * CaretBlinkRate % 1.0 < 0.5);
            TextComponent.Text = caretOn ? _textWithCaret : _text;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }
}
