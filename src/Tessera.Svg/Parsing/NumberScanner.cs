using System.Globalization;

namespace Tessera.Svg.Parsing;

/// <summary>
/// Reads the number lists of path data, points and transforms: numbers separated by blanks or commas,
/// or by nothing at all where a sign or a second decimal point starts the next one ("1.5.5", "3-2").
/// </summary>
internal ref struct NumberScanner
{
    private readonly ReadOnlySpan<char> _text;
    private int _position;

    public NumberScanner(ReadOnlySpan<char> text)
    {
        _text = text;
        _position = 0;
    }

    public int Position => _position;

    public bool AtEnd
    {
        get
        {
            SkipSeparators();
            return _position >= _text.Length;
        }
    }

    /// <summary>The next character that is not a separator, without taking it; '\0' at the end.</summary>
    public char Peek()
    {
        SkipSeparators();
        return _position < _text.Length ? _text[_position] : '\0';
    }

    public void Skip() => _position++;

    public bool NextIsNumber()
    {
        var ch = Peek();
        return ch is (>= '0' and <= '9') or '-' or '+' or '.';
    }

    public bool TryReadNumber(out double value)
    {
        SkipSeparators();
        value = 0;
        var start = _position;
        var i = _position;
        if (i < _text.Length && _text[i] is '+' or '-') i++;
        var digits = 0;
        while (i < _text.Length && char.IsAsciiDigit(_text[i])) { i++; digits++; }
        if (i < _text.Length && _text[i] == '.')
        {
            i++;
            while (i < _text.Length && char.IsAsciiDigit(_text[i])) { i++; digits++; }
        }
        if (digits == 0) return false;
        if (i < _text.Length && _text[i] is 'e' or 'E')
        {
            var j = i + 1;
            if (j < _text.Length && _text[j] is '+' or '-') j++;
            var expStart = j;
            while (j < _text.Length && char.IsAsciiDigit(_text[j])) j++;
            if (j > expStart) i = j;
        }
        if (!double.TryParse(_text[start..i], NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        _position = i;
        return true;
    }

    /// <summary>An arc flag: a single '0' or '1', which needs no separator after it.</summary>
    public bool TryReadFlag(out bool flag)
    {
        var ch = Peek();
        flag = ch == '1';
        if (ch is not ('0' or '1')) return false;
        _position++;
        return true;
    }

    private void SkipSeparators()
    {
        while (_position < _text.Length && (_text[_position] == ',' || char.IsWhiteSpace(_text[_position]))) _position++;
    }
}
