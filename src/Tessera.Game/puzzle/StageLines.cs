using System.Globalization;

namespace Tessera.Game.Puzzle;

/// <summary>How the piece loader picks a step's pieces out of a piece list: by line, by the group text.</summary>
public static class StageLines
{
    /// <summary>`groupIndex="group-{g}"`: the closing quote keeps group 1 from matching group 11.</summary>
    public static string GroupText(int group) => string.Create(CultureInfo.InvariantCulture, $"groupIndex=\"group-{group}\"");

    /// <summary>The hard game's group text: the stage attribute follows the group attribute after one blank.</summary>
    public static string GroupText(int group, int stage) =>
        string.Create(CultureInfo.InvariantCulture, $"groupIndex=\"group-{group}\" stageIndex=\"stage-{stage}\"");

    public static bool IsPolygonLine(string line) => line.Contains("<poly", StringComparison.Ordinal);

    public static bool IsPieceLine(string line, string groupText) => IsPolygonLine(line) && line.Contains(groupText, StringComparison.Ordinal);

    /// <summary>The text split at line ends, empty lines kept.</summary>
    public static string[] Lines(string text) => text.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
}
