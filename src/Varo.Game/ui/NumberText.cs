namespace Varo.Game;

/// <summary>The text of a number shown on a label, made again only when the number changes: a balance that is
/// set again unchanged (a settlement of nothing, a visitor with the same offer) costs no new string.</summary>
internal sealed class NumberText(string prefix = "")
{
    private long _number;
    private string? _text;

    public string Of(long number)
    {
        if (_text == null || number != _number) (_number, _text) = (number, prefix + number);
        return _text;
    }
}
