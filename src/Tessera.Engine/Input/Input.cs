using System.Numerics;
using Tessera.Engine.Core;

namespace Tessera.Engine.Input;

/// <summary>The current context's input: mouse (screen pixels, y up from the bottom-left), wheel, touches, keys and dropped files.</summary>
public static class Input
{
    private static InputState State => EngineContext.Current.Input;

    public static Vector2 mousePosition => State.mousePosition;

    public static Vector2 mouseScrollDelta => State.mouseScrollDelta;

    public static int touchCount => State.touchCount;

    public static bool anyKeyDown => State.anyKeyDown;

    /// <summary>Full paths of the files the player dropped on the window this frame, in the order they came.</summary>
    public static IReadOnlyList<string> droppedFiles => State.droppedFiles;

    /// <summary>
    /// The index must be from 0 to touchCount - 1; the list behind it throws otherwise.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>
    /// Also true for a click pressed and released within one frame; buttons outside 0 to 2 give
    /// false.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
}
