using System.Text;

namespace Tessera.ContentBuilder;

/// <summary>
/// Writes generated files under the output folder. Texts are UTF-8 without a byte-order mark and with
/// "\n" line ends, so the same seed gives the same bytes on every machine.
/// </summary>
public sealed class ContentOutput(string root)
{
    private static readonly UTF8Encoding Utf8 = new(false);

    public string Root { get; } = Path.GetFullPath(root);

    public string PathOf(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{relativePath}' is outside the output folder", nameof(relativePath));
        return full;
    }

    public void WriteText(string relativePath, string text) =>
        WriteBytes(relativePath, Utf8.GetBytes(text.Replace("\r\n", "\n")));

    public void WriteBytes(string relativePath, byte[] bytes)
    {
        var path = PathOf(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath), Utf8);

    public bool Exists(string relativePath) => File.Exists(PathOf(relativePath));
}
