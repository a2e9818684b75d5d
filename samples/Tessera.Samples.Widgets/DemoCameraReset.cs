using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Samples.Widgets;

/// <summary>Puts the main camera back where it was when its page is left, so the other pages see the world as built.</summary>
public sealed class DemoCameraReset : Behaviour
{
    private System.Numerics.Vector3 position;
    private float size;

    protected override void OnEnable()
    {
        if (Camera.main is not { } camera) return;
        position = camera.transform.position;
        size = camera.orthographicSize;
        if (GetComponent<PinchGesture>() is { } pinch) pinch.Zoom = size;
    }

    protected override void OnDisable()
    {
        if (Camera.main is not { } camera) return;
        camera.transform.position = position;
        camera.orthographicSize = size;
    }
}
