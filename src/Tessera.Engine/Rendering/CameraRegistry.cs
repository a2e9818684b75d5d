namespace Tessera.Engine.Rendering;

/// <summary>The live cameras of a context.</summary>
internal sealed class CameraRegistry
{
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> ordered = [];

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    /// <summary>Live cameras in draw order: by depth, then in the order they became live.</summary>
    public Camera[] ByDepth() => [.. InDepthOrder()];

    /// <summary>The same order in a list the registry keeps and fills afresh on every call: for passes that run every frame.</summary>
    internal IReadOnlyList<Camera> InDepthOrder()
    {
        ordered.Clear();
        foreach (var camera in cameras)
        {
            var at = ordered.Count;
            while (at > 0 && ordered[at - 1].depth > camera.depth) at--;
            ordered.Insert(at, camera);
        }
        return ordered;
    }

    public Camera? main
    {
        get
        {
            foreach (var camera in cameras)
            {
                if (camera.node.tag == Camera.MainCameraTag) return camera;
            }
            return null;
        }
    }
}
