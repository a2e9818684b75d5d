using Tessera.Engine.Core;

namespace Tessera.Engine.Gestures;

/// <summary>
/// The switch of a scene's camera gestures: while this component is off (or its node inactive), the
/// gestures that name it ignore every finger and the wheel. Fingers that go down while it is off do
/// not count when it comes back on before they are lifted.
/// </summary>
public sealed class TouchGesture : Behaviour
{
    /// <summary>Whether gestures tied to <paramref name="touchGesture"/> may act; gestures tied to none always may.</summary>
    public static bool Allows(TouchGesture? touchGesture) => touchGesture == null || touchGesture.isActiveAndEnabled;
}
