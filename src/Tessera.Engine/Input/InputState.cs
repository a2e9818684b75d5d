using System.Numerics;

namespace Tessera.Engine.Input;

/// <summary>
/// The input of the current frame. The host writes device events into <see cref="Pending"/>; the
/// input stage copies them into the frame the game reads. Touches are real fingers only: code that
/// reads touches falls back to the mouse when there are none.
/// </summary>
internal sealed class InputState
{
    private readonly InputFrame frame = new();
    private readonly List<Touch> touches = [];
    private Vector2 lastMousePosition;
    private bool mouseSeen;

    /// <summary>Where the host writes what happened since the last frame.</summary>
    public InputFrame Pending { get; } = new();

    public Vector2 mousePosition => frame.mousePosition;

    public Vector2 mouseDelta { get; private set; }

    public Vector2 mouseScrollDelta => frame.scrollDelta;

    public int touchCount => touches.Count;

    /// <summary>Whether fingers touch the screen this frame; the pointer events then follow them instead of the mouse.</summary>
    public bool touchesAreReal => touches.Count > 0;

    public Touch GetTouch(int index) => touches[index];

    public IReadOnlyList<Touch> Touches => touches;

    public bool GetMouseButton(int button) => InRange(button) && (frame.mouseHeld[button] || frame.mousePressed[button] && frame.mouseReleased[button]);

    public bool GetMouseButtonDown(int button) => InRange(button) && frame.mousePressed[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && frame.mouseReleased[button];

    public bool GetKey(Key key) => frame.keysHeld.Contains(key) || frame.keysPressed.Contains(key);

    public bool GetKeyDown(Key key) => frame.keysPressed.Contains(key);

    public bool GetKeyUp(Key key) => frame.keysReleased.Contains(key);

    /// <summary>Full paths of the files dropped on the window this frame; empty in most frames.</summary>
    public IReadOnlyList<string> droppedFiles => frame.droppedFiles;

    public bool anyKeyDown => frame.keysPressed.Count > 0 || frame.mousePressed.Any(p => p);

    /// <summary>
    /// Hides this frame's input from everything that reads it later in the frame: an overlay that
    /// covers the whole game (the sponsor card) has taken it. The pointer keeps its position.
    /// </summary>
    public void Swallow()
    {
        new InputFrame { mousePosition = frame.mousePosition }.CopyTo(frame);
        touches.Clear();
        mouseDelta = Vector2.Zero;
    }

    /// <summary>
    /// Whether the player did anything this frame: a button, key or finger pressed, held or let go, the wheel
    /// turned, the pointer moved, a file dropped. Anything of the game may answer that, so such a frame is drawn.
    /// </summary>
    internal bool Touched =>
        mouseDelta != Vector2.Zero || frame.scrollDelta != Vector2.Zero || touches.Count > 0
        || frame.droppedFiles.Count > 0 || frame.keysHeld.Count > 0 || frame.keysPressed.Count > 0 || frame.keysReleased.Count > 0
        || Array.IndexOf(frame.mouseHeld, true) >= 0 || Array.IndexOf(frame.mousePressed, true) >= 0 || Array.IndexOf(frame.mouseReleased, true) >= 0;

    internal void ApplyFrame()
    {
        Pending.CopyTo(frame);
        Pending.NextFrame();
        mouseDelta = mouseSeen ? frame.mousePosition - lastMousePosition : Vector2.Zero;
        lastMousePosition = frame.mousePosition;
        mouseSeen = true;
        touches.Clear();
        touches.AddRange(frame.touches);
    }

    private static bool InRange(int button) => button is >= 0 and < InputFrame.MouseButtonCount;
}
