/*
 * Serves resources from a dictionary filled through Add and AddText, which return the source for
 * chaining. A lookup appends each extension to the name in turn, and the first key present wins.
 * Keys compare ordinally, so case must match.
 */
using Tessera.Engine.Resources;

namespace Tessera.Engine.Assets;

/// <summary>Resources held in memory under "name.ext" keys; tests and tools build their own.</summary>
public sealed class MemoryAssetSource : IAssetSource
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public MemoryAssetSource Add(string nameWithExtension, byte[] bytes)
    {
        // Adding a key again replaces its bytes. The array is not copied, and LoadBytes returns
        // the same instance.
        files[nameWithExtension] = bytes;
        return this;
    }

    public MemoryAssetSource AddText(string nameWithExtension, string text) =>
        Add(nameWithExtension, System.Text.Encoding.UTF8.GetBytes(text));

    public byte[]? LoadBytes(string name, params string[] extensions)
    {
        ResourceName.Require(name);
        foreach (var extension in extensions)
        {
            if (files.TryGetValue(name + extension, out var bytes)) return bytes;
        }
        return null;
    }

    public string? LoadText(string name)
    {
        var bytes = LoadBytes(name, ResourceName.TextExtensions);
        return bytes == null ? null : FolderAssetSource.DecodeText(bytes);
    }

    public bool Exists(string name, params string[] extensions) => LoadBytes(name, extensions) != null;
}
