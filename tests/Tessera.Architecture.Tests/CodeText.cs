/*
 * Blanks comments and literals so that a text search over C# source finds names only in real code.
 * Strip walks the source once and copies plain characters; at the start of a comment or literal it
 * hands over to a Skip method, which returns the index where copying resumes. The Skip methods
 * write to the same builder, so literals leave an empty pair of quotes and line breaks survive.
 * GraphicsBoundary relies on that to report line numbers. For example, x = "a//b"; // note becomes
 * x = ""; with the comment gone.
 */
using System.Text;

namespace Tessera.Architecture.Tests;

/// <summary>C# source with its comments and the contents of its string and character literals blanked out, line breaks kept.</summary>
public static class CodeText
{
    public static string[] Lines(string source) => Strip(source).Split('\n');

    public static string Strip(string source)
    {
        var code = new StringBuilder(source.Length);
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            var next = i + 1 < source.Length ? source[i + 1] : '\0';
            // The order of these cases matters: three quotes must be tested before one, or a raw
            // string would be read as an empty string followed by another opening quote.
            if (c == '/' && next == '/') i = SkipLine(source, i);
            else if (c == '/' && next == '*') i = SkipBlock(source, i, code);
            else if (c == '"' && At(source, i, "\"\"\"")) i = SkipRaw(source, i, code);
            else if (c == '"') i = SkipQuoted(source, i + 1, code, verbatim: Verbatim(source, i));
            else if (c == '\'') i = SkipQuoted(source, i + 1, code, verbatim: false, quote: '\'');
            else
            {
                code.Append(c);
                i++;
            }
        }
        return code.ToString();
    }

    private static bool At(string source, int i, string text) => string.CompareOrdinal(source, i, text, 0, text.Length) == 0;

    /// <summary>A string opened by @" or $@" / @$" takes doubled quotes and no escapes.</summary>
    private static bool Verbatim(string source, int quote)
    {
        // Walks back over the prefix characters: $@" and @$" both reach an @ and count as
        // verbatim, while $" does not.
        for (var j = quote - 1; j >= 0 && source[j] is '@' or '$'; j--)
        {
            if (source[j] == '@') return true;
        }
        return false;
    }

    private static int SkipLine(string source, int i)
    {
        while (i < source.Length && source[i] != '\n') i++;
        // Stops on the line break without passing it, so Strip copies the break itself.
        return i;
    }

    private static int SkipBlock(string source, int i, StringBuilder code)
    {
        i += 2;
        while (i < source.Length && !At(source, i, "*/"))
        {
            if (source[i] == '\n') code.Append('\n');
            i++;
        }
        return i + 2;
    }

    private static int SkipRaw(string source, int i, StringBuilder code)
    {
        // The closing run must be as long as the opening one: a string opened by four quotes may
        // contain three in a row.
        var quotes = 0;
        while (i < source.Length && source[i] == '"')
        {
            quotes++;
            i++;
        }
        var close = new string('"', quotes);
        while (i < source.Length && !At(source, i, close))
        {
            if (source[i] == '\n') code.Append('\n');
            i++;
        }
        code.Append("\"\"");
        return i + quotes;
    }

    private static int SkipQuoted(string source, int i, StringBuilder code, bool verbatim, char quote = '"')
    {
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '\n') code.Append('\n');
            // Escapes are taken two characters at a time, so a backslash before a quote, or a
            // doubled quote in a verbatim string, does not end the literal.
            if (!verbatim && c == '\\') i += 2;
            else if (verbatim && c == quote && i + 1 < source.Length && source[i + 1] == quote) i += 2;
            else if (c == quote) break;
            else i++;
        }
        code.Append(quote).Append(quote);
        return i + 1;
    }
}
