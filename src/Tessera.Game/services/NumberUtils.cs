namespace Tessera.Game.Services;

public static class NumberUtils
{
    /// <summary>The linear map sending a1 to b1 and a2 to b2; not clamped, so it extrapolates outside [a1, a2].</summary>
    public static float LerpRange(float t, float a1, float a2, float b1, float b2) => (t - a1) * ((b2 - b1) / (a2 - a1)) + b1;

    /// <inheritdoc cref="LerpRange(float, float, float, float, float)"/>
    public static double LerpRange(double t, double a1, double a2, double b1, double b2) => (t - a1) * ((b2 - b1) / (a2 - a1)) + b1;
}
