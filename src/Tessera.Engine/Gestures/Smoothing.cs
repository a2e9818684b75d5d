namespace Tessera.Engine.Gestures;

/// <summary>Frame-rate independent smoothing: the share of the remaining way covered in one frame.</summary>
internal static class Smoothing
{
    /// <param name="damping">How fast the value follows; a negative value follows at once.</param>
    public static float Factor(float damping, float deltaTime)
    {
        if (damping < 0f) return 1f;
        if (deltaTime <= 0f) return 0f;
        return 1f - MathF.Exp(-damping * deltaTime);
    }
}
