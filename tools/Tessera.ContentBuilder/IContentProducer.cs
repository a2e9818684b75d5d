namespace Tessera.ContentBuilder;

/// <summary>Makes one kind of content. Every class that implements it is run by the builder, in key order.</summary>
public interface IContentProducer
{
    /// <summary>Short key for --only ("pictures", "story", "save", "images", "sounds").</summary>
    string Key { get; }

    /// <summary>Keys of producers whose output this one reads (run first).</summary>
    IReadOnlyList<string> DependsOn => [];

    void Build(ContentOutput output, int seed);
}
