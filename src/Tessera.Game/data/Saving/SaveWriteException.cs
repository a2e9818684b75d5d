namespace Tessera.Game.Data.Saving;

/// <summary>The save file could not be written (full disk, no permission, ...). The previous file is left as it was.</summary>
public sealed class SaveWriteException(string path, Exception inner)
    : Exception($"could not write the save file {path}: {inner.Message}", inner)
{
    public string Path { get; } = path;
}
