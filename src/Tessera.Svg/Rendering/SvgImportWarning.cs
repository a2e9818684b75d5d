namespace Tessera.Svg.Rendering;

/// <summary>An element that was skipped or drawn only in part, with where it is in the text.</summary>
public sealed record SvgImportWarning(string ElementName, string Id, int Line, string Message)
{
    public override string ToString() =>
        $"<{ElementName}{(Id.Length > 0 ? $" id=\"{Id}\"" : string.Empty)}> at line {Line}: {Message}";
}
