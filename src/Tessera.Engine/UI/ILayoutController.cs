namespace Tessera.Engine.UI;

/// <summary>
/// A live behaviour that places rectangles (layout groups, size fitters). The layout stage calls it
/// every frame, after the canvases took the screen's size, parents before children.
/// </summary>
public interface ILayoutController
{
    void SetLayout();
}
