namespace Tessera.OwnPictures;

/// <summary>A file that cannot become a puzzle: what is wrong, in a sentence for the player, and the values it names.</summary>
public sealed class PictureImportException(ImportProblem problem, string message, params object[] values) : Exception(message)
{
    public ImportProblem Problem { get; } = problem;

    /// <summary>The values the message names (a size, a count), for a message in another language.</summary>
    public IReadOnlyList<object> Values { get; } = values;
}
