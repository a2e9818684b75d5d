namespace Tessera.Engine.Assets;

/// <summary>
/// Where resources come from, by name: the path under the assets folder without its extension,
/// with '/' between folders ("SVG/Chapter_1/ch1_0_stage"). Tests hand in their own source.
/// </summary>
public interface IAssetSource
{
    /// <summary>The bytes of the first file named <paramref name="name"/> with one of the extensions, or null.</summary>
    byte[]? LoadBytes(string name, params string[] extensions);

    /// <summary>The text (UTF-8, a leading byte-order mark dropped) of a text resource: .json, .svg, .txt or .xml.</summary>
    string? LoadText(string name);

    bool Exists(string name, params string[] extensions);
}
