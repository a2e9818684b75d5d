using Tessera.Engine.Core;
using Tessera.Engine.Input;

namespace Tessera.Engine.Gestures;

/// <summary>
/// Follows the fingers of the current frame for the gestures: touches, or without them the left mouse
/// button as one finger. It notes where each finger went down (over a UI widget or not). One per game, brought up to
/// date the first time a gesture asks in a frame.
/// </summary>
internal sealed class FingerTracker
{
    /// <summary>The mouse's finger id, the pointer id the UI events give the mouse.</summary>
    public const int MousePointerId = -1;

    private readonly Dictionary<int, GestureFinger> fingers = [];
    private readonly List<GestureFinger> current = [];
    private readonly HashSet<int> seen = [];
    private readonly List<Touch> frameTouches = [];
    private readonly List<int> gone = [];
    private EngineContext? context;
    private int frame = -1;

    public static FingerTracker Of(EngineContext context)
    {
        var tracker = context.Service<FingerTracker>();
        tracker.context = context;
        return tracker;
    }

    /// <summary>The fingers touching this frame (those lifted this frame included), usable ones only.</summary>
    public IReadOnlyList<GestureFinger> Fingers
    {
        get
        {
            Refresh();
            return current;
        }
    }

    /// <summary>The usable fingers down now, without those a UI widget took when asked.</summary>
    public List<GestureFinger> GetFingers(bool ignoreStartedOverUI, bool includeLifted = false)
    {
        var result = new List<GestureFinger>();
        GetFingers(ignoreStartedOverUI, includeLifted, result);
        return result;
    }

    /// <summary>As <see cref="GetFingers(bool, bool)"/>, into a list the caller keeps (it is cleared first): gestures ask every frame.</summary>
    public void GetFingers(bool ignoreStartedOverUI, bool includeLifted, List<GestureFinger> into)
    {
        into.Clear();
        foreach (var finger in Fingers)
        {
            if (ignoreStartedOverUI && finger.StartedOverUI) continue;
            if (finger.Up && !includeLifted) continue;
            into.Add(finger);
        }
    }

    /// <summary>Whether the mouse pointer lies over a UI raycast target.</summary>
    public bool MouseOverUI => context != null && context.Events.IsPointerOverGameObject(MousePointerId);

    private void Refresh()
    {
        if (context == null) return;
        var now = context.Clock.frameCount;
        if (now == frame) return;
        frame = now;
        var input = context.Input;
        seen.Clear();
        frameTouches.Clear();
        if (input.touchesAreReal)
        {
            for (var i = 0; i < input.touchCount; i++) frameTouches.Add(input.GetTouch(i));
        }
        else if (MouseAsFinger(input) is { } mouse)
        {
            frameTouches.Add(mouse);
        }
        foreach (var touch in frameTouches)
        {
            seen.Add(touch.fingerId);
            if (!fingers.TryGetValue(touch.fingerId, out var finger) || touch.phase == TouchPhase.Began)
            {
                var began = touch.phase == TouchPhase.Began;
                finger = new GestureFinger(touch.fingerId, touch.position, began, began && context.Events.IsPointerOverGameObject(touch.fingerId))
                {
                    Down = began,
                };
                fingers[touch.fingerId] = finger;
            }
            else
            {
                finger.Down = false;
                finger.LastScreenPosition = finger.ScreenPosition;
                finger.ScreenPosition = touch.position;
            }
            finger.Up = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        gone.Clear();
        foreach (var id in fingers.Keys)
        {
            if (!seen.Contains(id)) gone.Add(id);
        }
        foreach (var id in gone) fingers.Remove(id);
        current.Clear();
        gone.Clear();
        foreach (var (id, finger) in fingers)
        {
            if (finger.Usable) current.Add(finger);
            if (finger.Up) gone.Add(id);
        }
        foreach (var id in gone) fingers.Remove(id);
    }

    /// <summary>The left mouse button as a finger with the mouse's pointer id, or none; a press and release within one frame is no drag.</summary>
    private static Touch? MouseAsFinger(InputState input)
    {
        TouchPhase? phase = null;
        if (input.GetMouseButtonDown(0)) phase = input.GetMouseButtonUp(0) ? null : TouchPhase.Began;
        else if (input.GetMouseButtonUp(0)) phase = TouchPhase.Ended;
        else if (input.GetMouseButton(0)) phase = input.mouseDelta == System.Numerics.Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return phase is { } p ? new Touch(MousePointerId, input.mousePosition, input.mouseDelta, p) : null;
    }
}
