using Tessera.Engine.Rendering;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>Draws the renderers of the world from the geometry each hands over, tinted by its colour. Knows no kind of renderer.</summary>
internal sealed class WorldDrawer(BatchSink sink)
{
    public void Draw(Renderer renderer, DrawView view)
    {
        if (renderer.color.a <= 0f) return;
        var toWorld = renderer.GeometryToWorld(renderer.transform.localToWorldMatrix);
        renderer.PopulateGeometry(sink.At(toWorld, renderer.color), new DrawContext(toWorld, view.PixelsPerUnit));
    }
}
