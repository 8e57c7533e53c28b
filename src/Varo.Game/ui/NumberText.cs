namespace Varo.Game;

/// <summary>The text of an amount shown on a label (see <see cref="MoneyText"/>), made again only when the amount
/// changes: a balance that is set again unchanged (a settlement of nothing, a visitor with the same offer) costs no
/// new string.</summary>
internal sealed class NumberText(string prefix = "")
{
    private int _number;
    private string? _text;

    public string Of(int number)
    {
        if (_text == null || number != _number) (_number, _text) = (number, prefix + MoneyText.Format(number));
        return _text;
    }
}
