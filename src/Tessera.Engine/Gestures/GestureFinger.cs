using System.Numerics;

namespace Tessera.Engine.Gestures;

/// <summary>A finger (or the left mouse button) as the gestures see it, in screen pixels.</summary>
internal sealed class GestureFinger
{
    internal GestureFinger(int id, Vector2 position, bool usable, bool startedOverUI)
    {
        Id = id;
        ScreenPosition = LastScreenPosition = StartScreenPosition = position;
        Usable = usable;
        StartedOverUI = startedOverUI;
    }

    public int Id { get; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger was the frame before.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    public Vector2 StartScreenPosition { get; }

    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>The finger went down over a UI raycast target, which takes it.</summary>
    public bool StartedOverUI { get; }

    /// <summary>False for a finger already down when the gestures first saw it; it counts once lifted and put down again.</summary>
    public bool Usable { get; }

    /// <summary>The finger went down this frame.</summary>
    public bool Down { get; internal set; }

    /// <summary>The finger was lifted this frame; this is its last frame.</summary>
    public bool Up { get; internal set; }
}
