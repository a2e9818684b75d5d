namespace Tessera.OwnPictures;

/// <summary>What the player asks of an import: how many pieces (none: as many as the picture's detail suggests) and a name (none: the file's).</summary>
public sealed record ImportRequest(int? Pieces = null, string? Name = null)
{
    public const int FewestPieces = 12;
    public const int MostPieces = 120;
    public const int LongestName = 60;

    /// <summary>Why the request cannot be made, in a sentence; null when it can.</summary>
    public string? Refusal()
    {
        if (Pieces is { } pieces && (pieces < FewestPieces || pieces > MostPieces))
            return $"a puzzle has {FewestPieces} to {MostPieces} pieces, not {pieces}";
        if (Name is { } name)
        {
            var trimmed = name.Trim();
            if (trimmed.Length == 0) return "the name is empty";
            if (trimmed.Length > LongestName) return $"the name is {trimmed.Length} characters long; a name has at most {LongestName}";
            if (trimmed.Any(char.IsControl)) return "the name holds control characters";
        }
        return null;
    }

    /// <summary>The name the puzzle gets: the one asked for, else the file's name without its extension (shortened, control characters dropped).</summary>
    public string NameFor(string fileName)
    {
        if (Name is { } name && name.Trim().Length > 0) return name.Trim();
        var stem = new string(Path.GetFileNameWithoutExtension(fileName).Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (stem.Length == 0) stem = "My picture";
        return stem.Length <= LongestName ? stem : stem[..LongestName].TrimEnd();
    }
}
