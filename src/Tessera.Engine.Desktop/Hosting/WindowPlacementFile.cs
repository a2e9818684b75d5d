using System.Text.Json;
using System.Text.Json.Serialization;
using Tessera.Engine.Logging;

namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Keeps the window's placement in a small file of its own ("window.json" in the data folder), apart
/// from the player's progress: a broken or missing file only means the default window.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
    };

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The placement kept in the folder, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = PathIn(folder);
        if (!File.Exists(path)) return null;
        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Json);
            if (placement is { IsPlausible: true }) return placement;
            Log.Warning($"the window placement in {path} is out of range; the window opens at its default size");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"the window placement in {path} cannot be read ({e.Message}); the window opens at its default size");
        }
        return null;
    }

    /// <summary>Writes the placement in one step (a half-written file is never left); a failure is logged, never thrown.</summary>
    public static void Save(string folder, WindowPlacement placement)
    {
        var path = PathIn(folder);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(placement, Json));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the window placement cannot be kept in {path}: {e.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"cannot remove {temporary}: {cleanup.Message}");
            }
        }
    }
}
