using System.Numerics;
using Tessera.Engine.Core;

namespace Tessera.Engine.Input;

/// <summary>
/// Input written by a script rather than read from devices: presses, moves and releases of the pointer,
/// fingers, the wheel, keys and files dropped on the window, seen by the game in the next frame exactly as device input is. Tests
/// drive either host with it. Screen points are pixels with y up from the bottom-left.
/// </summary>
public sealed class InputScript(EngineContext context)
{
    private readonly Dictionary<int, Vector2> fingers = [];

    private InputFrame Pending => context.Input.Pending;

    public void PointerDown(float x, float y, int button = 0)
    {
        Pending.mousePosition = new Vector2(x, y);
        Pending.mouseHeld[button] = true;
        Pending.mousePressed[button] = true;
    }

    public void PointerMove(float x, float y) => Pending.mousePosition = new Vector2(x, y);

    public void PointerUp(float x, float y, int button = 0)
    {
        Pending.mousePosition = new Vector2(x, y);
        Pending.mouseHeld[button] = false;
        Pending.mouseReleased[button] = true;
    }

    /// <summary>A press and release at one point within the next frame.</summary>
    public void Click(float x, float y)
    {
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>A finger of a touch screen: Began to put it down, Moved to move it, Ended to lift it.</summary>
    public void Touch(int fingerId, float x, float y, TouchPhase phase)
    {
        var position = new Vector2(x, y);
        var delta = fingers.TryGetValue(fingerId, out var last) ? position - last : Vector2.Zero;
        if (phase is TouchPhase.Ended or TouchPhase.Canceled) fingers.Remove(fingerId);
        else fingers[fingerId] = position;
        var touches = Pending.touches;
        var index = touches.FindIndex(t => t.fingerId == fingerId);
        var touch = new Touch(fingerId, position, delta, phase);
        if (index >= 0) touches[index] = touch;
        else touches.Add(touch);
    }

    public void Wheel(float delta) => Pending.scrollDelta += new Vector2(0f, delta);

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void KeyPress(Key key)
    {
        Pending.keysPressed.Add(key);
        Pending.keysReleased.Add(key);
    }

    public void KeyDown(Key key)
    {
        Pending.keysHeld.Add(key);
        Pending.keysPressed.Add(key);
    }

    public void KeyUp(Key key)
    {
        Pending.keysHeld.Remove(key);
        Pending.keysReleased.Add(key);
    }

    /// <summary>Files dropped on the window, seen in the next frame as the window system's drop is.</summary>
    public void DropFiles(params string[] paths) => Pending.droppedFiles.AddRange(paths);
}
