namespace Tessera.Engine.Rendering;

/// <summary>The live cameras of a context.</summary>
internal sealed class CameraRegistry
{
    private readonly List<Camera> cameras = [];

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    /// <summary>Live cameras in draw order: by depth, then in the order they became live.</summary>
    public Camera[] ByDepth() => cameras.OrderBy(c => c.depth).ToArray();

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
