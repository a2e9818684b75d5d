namespace Tessera.Content;

/// <summary>A family of content rules. Every class that implements it is run by <see cref="ContentValidator"/>.</summary>
public interface IContentRules
{
    /// <summary>Short name of the family, shown in reports ("stage", "story", "save", "images", "sounds").</summary>
    string Family { get; }

    IEnumerable<ContentProblem> Check(string assetsFolder);
}
