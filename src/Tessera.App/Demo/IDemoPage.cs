using Tessera.Engine.Core;

namespace Tessera.App.Demo;

/// <summary>One page of the widgets demo: it fills the page area it is given.</summary>
public interface IDemoPage
{
    string Title { get; }

    void Build(RectTransform area);
}
