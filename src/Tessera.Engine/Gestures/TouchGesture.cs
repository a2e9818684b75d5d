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
    private readonly List<GestureFinger> liftedWhileOff = [];

    /// <summary>Whether gestures tied to <paramref name="touchGesture"/> may act; gestures tied to none always may.</summary>
    public static bool Allows(TouchGesture? touchGesture) => touchGesture == null || touchGesture.isActiveAndEnabled;

    /// <summary>Keeps in <paramref name="fingers"/> only those a gesture tied to <paramref name="touchGesture"/> may use this frame.</summary>
    internal static void KeepUsable(TouchGesture? touchGesture, List<GestureFinger> fingers)
    {
        if (touchGesture == null) return;
        var held = touchGesture.heldWhileOff;
        if (!touchGesture.isActiveAndEnabled)
        {
            foreach (var finger in fingers) held.Add(finger);
            fingers.Clear();
            return;
        }
        if (held.Count == 0) return;
        var lifted = touchGesture.liftedWhileOff;
        lifted.Clear();
        foreach (var finger in held)
        {
            if (!fingers.Contains(finger)) lifted.Add(finger);
        }
        foreach (var finger in lifted) held.Remove(finger);
        for (var i = fingers.Count - 1; i >= 0; i--)
        {
            if (held.Contains(fingers[i])) fingers.RemoveAt(i);
        }
    }
}
