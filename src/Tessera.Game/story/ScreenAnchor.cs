using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;

namespace Tessera.Game.Story;

/// <summary>
/// Keeps a rectangle of an overlay canvas over a thing seen through a camera (an icon of the home screen's
/// world canvas), however the camera has been moved or zoomed.
/// </summary>
public sealed class ScreenAnchor : Behaviour
{
    public RectTransform target = null!;
    public Camera camera = null!;

    protected override void LateUpdate()
    {
        if (!IsAlive(target) || !IsAlive(camera)) return;
        var centre = target.TransformPoint(new Vector3(target.rect.center, 0f));
        var screen = camera.WorldToScreenPoint(centre);
        transform.position = new Vector3(screen.X, screen.Y, transform.position.Z);
    }
}
