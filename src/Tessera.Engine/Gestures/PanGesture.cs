using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Gestures;

/// <summary>
/// Drags a camera with the fingers (or the mouse): the world point under the fingers stays under them.
/// The camera is kept inside <see cref="plane"/> every frame while this component is on.
/// </summary>
public sealed class PanGesture : Behaviour
{
    private const float SettledDistance = 1e-4f;
    private readonly List<GestureFinger> fingers = [];
    private Vector3 remaining;
    private bool moved;

    /// <summary>The moved camera; the camera on this node, else the main camera, when not set.</summary>
    public Camera? camera { get; set; }

    public TouchGesture? touchGesture { get; set; }

    /// <summary>The finger requirement; any number of fingers by default.</summary>
    public FingerFilter Use { get; set; } = new();

    public PanPlane plane { get; set; } = new();

    public float Sensitivity { get; set; } = 1f;

    /// <summary>How fast the camera follows; negative follows at once.</summary>
    public float Damping { get; set; } = -1f;

    protected override void Update()
    {
        moved = false;
        var target = Target();
        if (target == null) return;
        FingerTracker.Of(node.Context).GetFingers(Use.IgnoreStartedOverUI, includeLifted: true, fingers);
        TouchGesture.KeepUsable(touchGesture, fingers);
        fingers.RemoveAll(f => f.Up);
        if (TouchGesture.Allows(touchGesture) && Use.Accepts(fingers.Count))
        {
            var now = Vector2.Zero;
            var before = Vector2.Zero;
            foreach (var finger in fingers)
            {
                now += finger.ScreenPosition;
                before += finger.LastScreenPosition;
            }
            now /= fingers.Count;
            before /= fingers.Count;
            var worldDelta = target.ScreenToWorldPoint(before) - target.ScreenToWorldPoint(now);
            remaining += worldDelta with { Z = 0f } * Sensitivity;
        }
        // The last sliver of a damped follow is taken whole: an endless creep would move the camera (and so draw) forever.
        var step = remaining.LengthSquared() <= SettledDistance * SettledDistance ? remaining : remaining * Smoothing.Factor(Damping, Time.deltaTime);
        remaining -= step;
        target.transform.position += step;
        moved = step != Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (Target() is not { } target) return;
        var clamped = plane.Clamp(target.transform.position);
        moved |= clamped != target.transform.position;
        target.transform.position = clamped;
    }

    protected internal override float drawRate => moved ? float.PositiveInfinity : 0f;

    protected override void OnDisable() => remaining = Vector3.Zero;

    private Camera? Target() => camera ??= GetComponent<Camera>() ?? Camera.main;
}
