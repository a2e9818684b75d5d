using System.Numerics;
using Tessera.Engine.Core;

namespace Tessera.Engine.Input;

/// <summary>
/// The input of the current frame. The host writes device events into <see cref="Pending"/>; the
/// input stage copies them into the frame the game reads. Without a touch screen the left mouse
/// button is also reported as touch 0, so touch-reading game code works with a mouse.
/// </summary>
public sealed class InputState
{
    private readonly InputFrame frame = new();
    private readonly List<Touch> touches = [];
    private Vector2 lastMousePosition;
    private bool mouseSeen;

    /// <summary>Where the host writes what happened since the last frame.</summary>
    public InputFrame Pending { get; } = new();

    public bool simulateTouchWithMouse { get; set; } = true;

    public Vector2 mousePosition => frame.mousePosition;

    public Vector2 mouseDelta { get; private set; }

    public Vector2 mouseScrollDelta => frame.scrollDelta;

    public int touchCount => touches.Count;

    /// <summary>Whether the touches of this frame come from a touch screen rather than the mouse.</summary>
    public bool touchesAreReal { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    public IReadOnlyList<Touch> Touches => touches;

    public bool GetMouseButton(int button) => InRange(button) && (frame.mouseHeld[button] || frame.mousePressed[button] && frame.mouseReleased[button]);

    public bool GetMouseButtonDown(int button) => InRange(button) && frame.mousePressed[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && frame.mouseReleased[button];

    public bool GetKey(Key key) => frame.keysHeld.Contains(key) || frame.keysPressed.Contains(key);

    public bool GetKeyDown(Key key) => frame.keysPressed.Contains(key);

    public bool GetKeyUp(Key key) => frame.keysReleased.Contains(key);

    public bool anyKeyDown => frame.keysPressed.Count > 0 || frame.mousePressed.Any(p => p);

    /// <summary>
    /// Hides this frame's input from everything that reads it later in the frame: an overlay that
    /// covers the whole game (the sponsor card) has taken it. The pointer keeps its position.
    /// </summary>
    public void Swallow()
    {
        new InputFrame { mousePosition = frame.mousePosition }.CopyTo(frame);
        touches.Clear();
        touchesAreReal = false;
        mouseDelta = Vector2.Zero;
    }

    internal void ApplyFrame()
    {
        Pending.CopyTo(frame);
        Pending.NextFrame();
        mouseDelta = mouseSeen ? frame.mousePosition - lastMousePosition : Vector2.Zero;
        lastMousePosition = frame.mousePosition;
        mouseSeen = true;
        touches.Clear();
        touchesAreReal = frame.touches.Count > 0;
        if (touchesAreReal) touches.AddRange(frame.touches);
        else if (simulateTouchWithMouse && MouseTouchPhase() is { } phase)
        {
            touches.Add(new Touch(0, frame.mousePosition, phase == TouchPhase.Began ? Vector2.Zero : mouseDelta, phase));
        }
    }

    private TouchPhase? MouseTouchPhase()
    {
        if (frame.mousePressed[0]) return frame.mouseHeld[0] ? TouchPhase.Began : TouchPhase.Ended;
        if (frame.mouseReleased[0]) return TouchPhase.Ended;
        if (frame.mouseHeld[0]) return mouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return null;
    }

    private static bool InRange(int button) => button is >= 0 and < InputFrame.MouseButtonCount;
}
