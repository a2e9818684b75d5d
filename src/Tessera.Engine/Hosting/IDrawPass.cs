using Tessera.Engine.Core;

namespace Tessera.Engine.Hosting;

/// <summary>Draws a context's cameras and canvases after the frame's logic (the window host plugs its renderer in here).</summary>
internal interface IDrawPass
{
    void Draw(EngineContext context);
}
