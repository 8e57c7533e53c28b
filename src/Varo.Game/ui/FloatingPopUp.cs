using System.Numerics;
using Varo.Engine;
using Varo.Engine.Tweens;
using Varo.Engine.UI;

namespace Varo.Game;

/// <summary>
/// A money pop-up at the balance: it sinks and shrinks over a second, stays a second, then hides until the next
/// payment of its kind floats it again, so a payment makes no new objects.
/// Hooks: <see cref="Update"/>, only while shown, hides it once its time is up.
/// </summary>
public sealed class FloatingPopUp : Component
{
    private const float Sink = 389f, SinkSeconds = 1f, StaySeconds = 1f, EndScale = 0.7f;

    private NumberText? _amountText; // a pop-up floats incomes only or spendings only
    private Label? _amount, _caption;
    private Tween? _sink, _shrink;
    private double _hideAt;
    private float _fontSize; // the amount's size as built

    public bool IsFree => !GameObject.ActiveSelf;

    /// <summary>Shows <paramref name="amount"/> (and, on an income, what it was for) and starts the float from the
    /// parent's place, drawn over any pop-up still under way.</summary>
    public void Float(int amount, string? caption)
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Transform.Position = Transform.Parent!.Position;
        Transform.LocalScale = Vector3.One;
        _amount ??= ChildLookup.Child(Transform, MainPanel.PopAmount)?.GameObject.GetComponent<Label>();
        _caption ??= ChildLookup.Child(Transform, MainPanel.PopCaption)?.GameObject.GetComponent<Label>();
        _amountText ??= new NumberText(amount > 0 ? "+" : "");
        if (_amount != null)
        {
            _amount.Text = _amountText.Of(amount);
            FitAmount(_amount);
        }
        if (_caption != null && caption != null) _caption.Text = caption;

        _hideAt = Time.Time + SinkSeconds + StaySeconds;
        if (_sink == null || _shrink == null)
        {
            _sink = Transform.DOLocalMoveY(Transform.LocalPosition.Y - Sink, SinkSeconds).SetEase(Ease.OutQuad);
            _shrink = Transform.DOScale(EndScale, SinkSeconds).SetEase(Ease.InQuad);
        }
        else
        {
            _sink.Replay();
            _shrink.Replay();
        }
    }

    /// <summary>A long number (a sum held at the 32-bit limit has ten digits) shrinks into the amount's box
    /// rather than running into the caption.</summary>
    private void FitAmount(Label amount)
    {
        if (_fontSize == 0) _fontSize = amount.FontSize;
        float width = Scene.Services.TextMeasurer.Measure(amount.Text, _fontSize).X, box = amount.RectTransform.Size.X;
        amount.FontSize = width > box ? _fontSize * box / width : _fontSize;
    }

    protected override void Update()
    {
        if (Time.Time >= _hideAt) GameObject.SetActive(false);
    }
}
