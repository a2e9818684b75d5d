using Tessera.Engine.Platform;

namespace Tessera.Content;

/// <summary>
/// Reads one file of a content folder for the rules, with the size limit of its kind: what is missing, not a
/// file (a folder, a device, a pipe, a broken link) or far too large becomes a problem rather than a hang or a crash.
/// </summary>
public static class ContentFile
{
    /// <summary>Story and initial save data: the shipped ones are tens of kilobytes.</summary>
    public const long MaxDataBytes = 16L * 1024 * 1024;

    /// <summary>Images, sounds and fonts: the largest shipped one is a few megabytes.</summary>
    public const long MaxMediaBytes = 64L * 1024 * 1024;

    /// <summary>The file's bytes, or null with the problem that stops them ("{family}-missing: the {what} does not exist", or "{family}-unreadable").</summary>
    public static byte[]? ReadBytes(string assetsFolder, string file, long maxBytes, string family, string what, List<ContentProblem> problems) =>
        Read(assetsFolder, file, family, what, problems, path => RegularFile.ReadAllBytes(path, maxBytes));

    /// <summary>The file's text (UTF-8 unless a byte-order mark says otherwise), or null with the problem that stops it.</summary>
    public static string? ReadText(string assetsFolder, string file, long maxBytes, string family, string what, List<ContentProblem> problems) =>
        Read(assetsFolder, file, family, what, problems, path => RegularFile.ReadAllText(path, maxBytes));

    private static T? Read<T>(string assetsFolder, string file, string family, string what, List<ContentProblem> problems, Func<string, T> read)
        where T : class
    {
        try
        {
            return read(Path.Combine(assetsFolder, file));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problems.Add(new ContentProblem(file, 0, $"{family}-missing", $"the {what} does not exist"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(file, 0, $"{family}-unreadable", $"the {what} cannot be read: {e.Message}"));
        }
        return null;
    }
}
