using Tessera.Engine.Nodes;

namespace Tessera.Engine.Gestures;

/// <summary>
/// The switch of a scene's camera gestures: while this component is off (or its node inactive), the
/// gestures that name it ignore every finger and the wheel. A finger that is down while it is off
/// stays ignored until it is lifted, so switching back on mid-touch never makes the camera jump.
/// </summary>
public sealed class TouchGesture : Behaviour
{
    private readonly HashSet<GestureFinger> heldWhileOff = [];

    /// <summary>Whether gestures tied to <paramref name="touchGesture"/> may act; gestures tied to none always may.</summary>
    public static bool Allows(TouchGesture? touchGesture) => touchGesture == null || touchGesture.isActiveAndEnabled;

    /// <summary>The fingers a gesture tied to <paramref name="touchGesture"/> may use this frame.</summary>
    internal static List<GestureFinger> Usable(TouchGesture? touchGesture, List<GestureFinger> fingers)
    {
        if (touchGesture == null) return fingers;
        var held = touchGesture.heldWhileOff;
        if (!touchGesture.isActiveAndEnabled)
        {
            held.UnionWith(fingers);
            return [];
        }
        held.IntersectWith(fingers);
        return held.Count == 0 ? fingers : fingers.Where(f => !held.Contains(f)).ToList();
    }
}
