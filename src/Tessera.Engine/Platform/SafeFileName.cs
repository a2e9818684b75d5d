using System.Globalization;
using System.Text;

namespace Tessera.Engine.Platform;

/// <summary>
/// Turns any text into one plain file name that is valid on every desktop system: no folders,
/// no characters a file system refuses, no device names, at most <see cref="MaxBytes"/> bytes.
/// </summary>
internal static class SafeFileName
{
    /// <summary>Leaves room under the usual 255-byte limit for a " (12)" counter and an extension.</summary>
    public const int MaxBytes = 200;

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9", "COM¹", "COM²", "COM³",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9", "LPT¹", "LPT²", "LPT³",
    };

    public static string Make(string text, string fallback = "picture")
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text.Normalize(NormalizationForm.FormC))
        {
            builder.Append(char.IsControl(c) || c is '<' or '>' or ':' or '"' or '/' or '\\' or '|' or '?' or '*' ? '_' : c);
        }
        var name = Trim(builder.ToString());
        if (name.Length == 0) return fallback;
        var stem = name.Split('.')[0].TrimEnd(' ');
        if (DeviceNames.Contains(stem)) name = "_" + name;
        return Trim(CapBytes(name));
    }

    /// <summary>
    /// <see cref="Make"/> for a name that will be given <paramref name="extension"/>: a name that already
    /// ends in it ("Chapter 02-1.png") does not get it twice.
    /// </summary>
    public static string MakeStem(string text, string extension) =>
        Make(text.EndsWith(extension, StringComparison.OrdinalIgnoreCase) ? text[..^extension.Length] : text);

    /// <summary>Leading dots hide a file or climb a folder; trailing dots and spaces are dropped by some systems.</summary>
    private static string Trim(string name) => name.Trim().TrimStart('.').TrimEnd('.', ' ').Trim();

    /// <summary>Cuts between whole letters (a letter with its accents, a surrogate pair) so no letter is broken.</summary>
    private static string CapBytes(string name)
    {
        if (Encoding.UTF8.GetByteCount(name) <= MaxBytes) return name;
        var kept = new StringBuilder();
        var bytes = 0;
        var letters = StringInfo.GetTextElementEnumerator(name);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            var size = Encoding.UTF8.GetByteCount(letter);
            if (bytes + size > MaxBytes) break;
            kept.Append(letter);
            bytes += size;
        }
        return kept.ToString();
    }
}
