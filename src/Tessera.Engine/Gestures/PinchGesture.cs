using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;

namespace Tessera.Engine.Gestures;

/// <summary>
/// Zooms an orthographic camera: two fingers pinch, the mouse wheel turns. <see cref="Zoom"/> is the
/// orthographic size the camera is driven to, kept within [<see cref="ClampMin"/>, <see cref="ClampMax"/>]
/// (the most zoomed-in and the most zoomed-out size); the camera follows it at <see cref="Damping"/>,
/// keeping the point under the fingers or the mouse where it is. A wheel over a UI widget is the widget's.
/// </summary>
public sealed class PinchGesture : Behaviour
{
    private const float SettledSize = 1e-4f;
    private readonly List<GestureFinger> fingers = [];
    private bool zoomSeeded;
    private float zoom;
    private Vector2? pivot;
    private bool moved;

    /// <summary>The zoomed camera; the camera on this node, else the main camera, when not set.</summary>
    public Camera? camera { get; set; }

    public TouchGesture? touchGesture { get; set; }

    /// <summary>The finger requirement; any number of fingers by default (a pinch needs two).</summary>
    public FingerFilter Use { get; set; } = new();

    /// <summary>
    /// The orthographic size the camera is driven to; it starts at the camera's size. A zoom set from
    /// outside (a game's tween of it) is about the camera's centre: it ends any zoom about the fingers.
    /// </summary>
    public float Zoom
    {
        get => zoomSeeded ? zoom : Target()?.orthographicSize ?? zoom;
        set
        {
            SetZoom(value);
            pivot = null;
        }
    }

    public float ClampMin { get; set; } = 1f;

    public float ClampMax { get; set; } = 100f;

    /// <summary>How fast the camera follows <see cref="Zoom"/>; negative or very large follows at once.</summary>
    public float Damping { get; set; } = 10f;

    /// <summary>Share of the size one wheel notch zooms.</summary>
    public float WheelSensitivity { get; set; } = 0.1f;

    /// <summary>Zoom about the fingers or the mouse; otherwise about the camera's centre.</summary>
    public bool ZoomAboutPointer { get; set; } = true;

    protected override void Update()
    {
        moved = false;
        var target = Target();
        if (target == null) return;
        var wanted = Gesture(Zoom);
        wanted = Math.Clamp(wanted, Math.Min(ClampMin, ClampMax), Math.Max(ClampMin, ClampMax));
        SetZoom(wanted);
        var (size, position) = (target.orthographicSize, target.transform.position);
        Follow(target, wanted);
        moved = size != target.orthographicSize || position != target.transform.position;
    }

    protected internal override float drawRate => moved ? float.PositiveInfinity : 0f;

    private void SetZoom(float value)
    {
        zoomSeeded = true;
        zoom = value;
    }

    protected override void OnDisable() => pivot = null;

    private float Gesture(float wanted)
    {
        var tracker = FingerTracker.Of(node.Context);
        tracker.GetFingers(Use.IgnoreStartedOverUI, includeLifted: true, fingers);
        TouchGesture.KeepUsable(touchGesture, fingers);
        if (!TouchGesture.Allows(touchGesture)) return wanted;
        fingers.RemoveAll(f => f.Up);
        if (fingers.Count >= 2 && Use.Accepts(fingers.Count))
        {
            var center = Vector2.Zero;
            var lastCenter = Vector2.Zero;
            foreach (var finger in fingers)
            {
                center += finger.ScreenPosition;
                lastCenter += finger.LastScreenPosition;
            }
            center /= fingers.Count;
            lastCenter /= fingers.Count;
            float spread = 0f, lastSpread = 0f;
            foreach (var finger in fingers)
            {
                spread += Vector2.Distance(finger.ScreenPosition, center);
                lastSpread += Vector2.Distance(finger.LastScreenPosition, lastCenter);
            }
            if (spread > 0f && lastSpread > 0f && spread != lastSpread)
            {
                wanted *= lastSpread / spread;
                pivot = center;
            }
        }
        var wheel = node.Context.Input.mouseScrollDelta.Y;
        if (wheel != 0f && !Use.IsImpossible && !(Use.IgnoreStartedOverUI && tracker.MouseOverUI))
        {
            wanted *= MathF.Pow(1f + WheelSensitivity, -wheel);
            pivot = node.Context.Input.mousePosition;
        }
        return wanted;
    }

    private void Follow(Camera target, float wanted)
    {
        var size = target.orthographicSize;
        if (MathF.Abs(size - wanted) <= SettledSize)
        {
            target.orthographicSize = wanted;
            pivot = null;
            return;
        }
        var next = size + (wanted - size) * Smoothing.Factor(Damping, Time.deltaTime);
        if (ZoomAboutPointer && pivot is { } screen)
        {
            var before = target.ScreenToWorldPoint(screen);
            target.orthographicSize = next;
            var after = target.ScreenToWorldPoint(screen);
            target.transform.position += (before - after) with { Z = 0f };
        }
        else
        {
            target.orthographicSize = next;
        }
    }

    private Camera? Target() => camera ??= GetComponent<Camera>() ?? Camera.main;
}
