using Tessera.Engine.Nodes;

namespace Tessera.Samples.Widgets;

/// <summary>One page of the widgets demo: it fills the page area it is given.</summary>
public interface IDemoPage
{
    string Title { get; }

    /// <summary>Whether the page has a see-through section onto the world camera's band; other pages hide the world.</summary>
    bool ShowsWorld { get; }

    void Build(RectTransform area);
}
