using Tessera.Engine.Nodes;

namespace Tessera.Engine.Rendering;

/// <summary>
/// A full-screen pass on a camera's node: the camera draws into an image of its own, and the pass lays
/// images over the camera's viewport in its place (the camera's image among them, through
/// <see cref="IPassSink"/>). A new pass is a new class; the renderer knows none of them.
/// </summary>
public abstract class CameraPass : Behaviour
{
    /// <summary>Hands the renderer the pass's layers; called once per drawn frame while the pass is live.</summary>
    protected internal abstract void PopulatePass(IPassSink sink);
}
