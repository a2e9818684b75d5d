namespace Tessera.Engine.Audio;

/// <summary>A change of a player's volume over game time, with an optional ease and a completion call.</summary>
internal sealed class VolumeFade(float from, float to, float seconds, Func<float, float>? ease, Action? completed, bool stopsPlayer)
{
    /// <summary>Frame times added up in floats fall a hair short of the sum; that much counts as arrived.</summary>
    private const double Tolerance = 1e-5;

    private double elapsed;

    public bool StopsPlayer { get; } = stopsPlayer;

    /// <summary>The volume before a stopping fade began, given back once the player has stopped.</summary>
    public float From { get; } = from;

    public Action? Completed { get; } = completed;

    /// <summary>Advances the fade; returns the volume now and whether the fade has reached its end.</summary>
    public (float Volume, bool Done) Step(float deltaSeconds)
    {
        elapsed += Math.Max(0, deltaSeconds);
        if (elapsed >= seconds - Tolerance) return (to, true);
        var t = (float)(elapsed / seconds);
        var eased = ease?.Invoke(t) ?? t;
        return (From + (to - From) * eased, false);
    }
}
