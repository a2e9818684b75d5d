namespace Tessera.Svg.Model;

/// <summary>An element that was skipped or drawn only in part, with where it is in the text.</summary>
/// <param name="ElementName">The element's name ("path", "text", ...).</param>
/// <param name="Id">The element's id; empty when it has none.</param>
/// <param name="Line">The line of the text the element starts on; 0 when unknown.</param>
/// <param name="Message">What was wrong and what the importer did about it.</param>
public sealed record SvgImportWarning(string ElementName, string Id, int Line, string Message)
{
    /// <summary>"&lt;name id=\"…\"&gt; at line N: message", as logs and the content check show it.</summary>
    public override string ToString() =>
        $"<{ElementName}{(Id.Length > 0 ? $" id=\"{Id}\"" : string.Empty)}> at line {Line}: {Message}";
}
