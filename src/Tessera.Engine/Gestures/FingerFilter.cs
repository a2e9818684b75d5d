namespace Tessera.Engine.Gestures;

/// <summary>
/// Which fingers a gesture listens to. By default any number of fingers (or the mouse, which counts as
/// one finger) may drive it. A required count above <see cref="MaxTrackedFingers"/> can never be met,
/// which is how a gesture is locked for a while without switching it off.
/// </summary>
public sealed class FingerFilter
{
    /// <summary>More fingers than this are never tracked at once.</summary>
    public const int MaxTrackedFingers = 5;

    /// <summary>0 accepts any number of fingers; otherwise exactly this many must touch.</summary>
    public int RequiredFingerCount { get; set; }

    /// <summary>Fingers (and wheel turns) that begin over a UI widget are left to the widget.</summary>
    public bool IgnoreStartedOverUI { get; set; } = true;

    public bool IsImpossible => RequiredFingerCount > MaxTrackedFingers;

    /// <summary>Whether a gesture may act with this many usable fingers down.</summary>
    public bool Accepts(int fingerCount)
    {
        if (fingerCount <= 0 || IsImpossible) return false;
        return RequiredFingerCount <= 0 || fingerCount == RequiredFingerCount;
    }
}
