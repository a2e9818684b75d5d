using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessera.ContentBuilder;

/// <summary>
/// Writes indented JSON with "\n" line ends and Korean text as it is (not as \u escapes), so the
/// files are readable, diff well and come out byte for byte the same on every machine.
/// </summary>
public static class JsonText
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Options))
            write(writer);
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
