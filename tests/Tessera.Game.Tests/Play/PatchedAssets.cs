/*
 * Looks a name up in the replacements first and asks the shipped source only when it is not
 * listed, so a name listed with null is missing for all three methods.
 */
using Tessera.Engine.Assets;

namespace Tessera.Game.Tests.Play;

/// <summary>The shipped assets with some text resources replaced, or taken away (null).</summary>
internal sealed class PatchedAssets(IAssetSource shipped, IReadOnlyDictionary<string, string?> texts) : IAssetSource
{
    /// <summary>
    /// Replaced text comes back as UTF-8 bytes, whatever extensions are asked for.
    /// </summary>
    public byte[]? LoadBytes(string name, params string[] extensions) =>
        texts.TryGetValue(name, out var text) ? text == null ? null : System.Text.Encoding.UTF8.GetBytes(text) : shipped.LoadBytes(name, extensions);

    public string? LoadText(string name) => texts.TryGetValue(name, out var text) ? text : shipped.LoadText(name);

    public bool Exists(string name, params string[] extensions) => texts.TryGetValue(name, out var text) ? text != null : shipped.Exists(name, extensions);
}
