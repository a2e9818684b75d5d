using System.Numerics;

namespace Tessera.Engine.Input;

/// <summary>
/// What the devices did since the last frame, as a host hands it to the engine. Presses and releases
/// are kept as events so that a press and a release within one frame are both seen.
/// </summary>
internal sealed class InputFrame
{
    public const int MouseButtonCount = 3;

    public Vector2 mousePosition { get; set; }

    /// <summary>Buttons held at the end of the frame: 0 left, 1 right, 2 middle.</summary>
    public bool[] mouseHeld { get; } = new bool[MouseButtonCount];

    public bool[] mousePressed { get; } = new bool[MouseButtonCount];

    public bool[] mouseReleased { get; } = new bool[MouseButtonCount];

    /// <summary>Wheel movement in notches (y up is away from the user).</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>Fingers on a touch screen.</summary>
    public List<Touch> touches { get; } = [];

    public HashSet<Key> keysHeld { get; } = [];

    public HashSet<Key> keysPressed { get; } = [];

    public HashSet<Key> keysReleased { get; } = [];

    /// <summary>Full paths of the files dropped on the window, in the order they came.</summary>
    public List<string> droppedFiles { get; } = [];

    /// <summary>Clears this frame's events, keeping what is still held, ready for the next frame.</summary>
    public void NextFrame()
    {
        Array.Clear(mousePressed);
        Array.Clear(mouseReleased);
        scrollDelta = Vector2.Zero;
        touches.RemoveAll(t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { phase = TouchPhase.Stationary, deltaPosition = Vector2.Zero };
        keysPressed.Clear();
        keysReleased.Clear();
        droppedFiles.Clear();
    }

    public void CopyTo(InputFrame target)
    {
        target.mousePosition = mousePosition;
        Array.Copy(mouseHeld, target.mouseHeld, MouseButtonCount);
        Array.Copy(mousePressed, target.mousePressed, MouseButtonCount);
        Array.Copy(mouseReleased, target.mouseReleased, MouseButtonCount);
        target.scrollDelta = scrollDelta;
        target.touches.Clear();
        target.touches.AddRange(touches);
        target.keysHeld.Clear();
        target.keysHeld.UnionWith(keysHeld);
        target.keysPressed.Clear();
        target.keysPressed.UnionWith(keysPressed);
        target.keysReleased.Clear();
        target.keysReleased.UnionWith(keysReleased);
        target.droppedFiles.Clear();
        target.droppedFiles.AddRange(droppedFiles);
    }
}
