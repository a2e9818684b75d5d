using System.Globalization;

namespace Tessera.Svg.Parsing;

/// <summary>
/// Reads the number lists of path data, points and transforms: numbers separated by blanks or commas,
/// or by nothing at all where a sign or a second decimal point starts the next one ("1.5.5", "3-2").
/// </summary>
internal ref struct NumberScanner
{
    private readonly ReadOnlySpan<char> text;
    private int position;

    public NumberScanner(ReadOnlySpan<char> text)
    {
        this.text = text;
        position = 0;
    }

    public int Position => position;

    public bool AtEnd
    {
        get
        {
            SkipSeparators();
            return position >= text.Length;
        }
    }

    /// <summary>The next character that is not a separator, without taking it; '\0' at the end.</summary>
    public char Peek()
    {
        SkipSeparators();
        return position < text.Length ? text[position] : '\0';
    }

    public void Skip() => position++;

    public bool NextIsNumber()
    {
        var ch = Peek();
        return ch is (>= '0' and <= '9') or '-' or '+' or '.';
    }

    public bool TryReadNumber(out double value)
    {
        SkipSeparators();
        value = 0;
        var start = position;
        var i = position;
        if (i < text.Length && text[i] is '+' or '-') i++;
        var digits = 0;
        while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; digits++; }
        if (i < text.Length && text[i] == '.')
        {
            i++;
            while (i < text.Length && char.IsAsciiDigit(text[i])) { i++; digits++; }
        }
        if (digits == 0) return false;
        if (i < text.Length && text[i] is 'e' or 'E')
        {
            var j = i + 1;
            if (j < text.Length && text[j] is '+' or '-') j++;
            var expStart = j;
            while (j < text.Length && char.IsAsciiDigit(text[j])) j++;
            if (j > expStart) i = j;
        }
        // A number too large for a double is no number a picture can be drawn with.
        if (!TryPlainDecimal(text[start..i], out value)
            && (!double.TryParse(text[start..i], NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value)))
        {
            return false;
        }
        position = i;
        return true;
    }

    /// <summary>
    /// Reads a number of at most 15 digits without an exponent as one exact division, which rounds exactly as the
    /// full parser does; anything else is left to it.
    /// </summary>
    private static bool TryPlainDecimal(ReadOnlySpan<char> text, out double value)
    {
        value = 0;
        var negative = text[0] == '-';
        var i = text[0] is '-' or '+' ? 1 : 0;
        long mantissa = 0;
        var digits = 0;
        var decimals = -1;
        for (; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '.')
            {
                if (decimals >= 0) return false;
                decimals = 0;
                continue;
            }
            if (!char.IsAsciiDigit(ch)) return false;
            if (++digits > 15) return false;
            mantissa = mantissa * 10 + (ch - '0');
            if (decimals >= 0) decimals++;
        }
        value = decimals > 0 ? mantissa / PowersOfTen[decimals] : mantissa;
        if (negative) value = -value;
        return true;
    }

    private static readonly double[] PowersOfTen =
        [1, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15];

    /// <summary>The unit letters (or %) right after a number, taken; empty when there are none.</summary>
    public ReadOnlySpan<char> ReadUnit()
    {
        var start = position;
        while (position < text.Length && (char.IsAsciiLetter(text[position]) || text[position] == '%')) position++;
        return text[start..position];
    }

    /// <summary>An arc flag: a single '0' or '1', which needs no separator after it.</summary>
    public bool TryReadFlag(out bool flag)
    {
        var ch = Peek();
        flag = ch == '1';
        if (ch is not ('0' or '1')) return false;
        position++;
        return true;
    }

    private void SkipSeparators()
    {
        while (position < text.Length && (text[position] == ',' || char.IsWhiteSpace(text[position]))) position++;
    }
}
