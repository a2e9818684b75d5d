namespace Tessera.Engine.Platform;

/// <summary>
/// Vibration on the desktop: a gamepad's rumble. Requests are collected here; the window host
/// steps it once a frame and hands the motor strength to the gamepad when it changes.
/// </summary>
public sealed class GamepadRumble
{
    /// <summary>Rumble motors need a moment to spin up; a shorter pulse is never felt.</summary>
    public const float MinimumPulseSeconds = 0.04f;

    /// <summary>A light tick, not a shake.</summary>
    public const float PulseStrength = 0.5f;

    private double remaining;
    private float strength;

    public void Request(long milliseconds)
    {
        if (milliseconds <= 0) return;
        remaining = Math.Max(remaining, Math.Max(milliseconds / 1000.0, MinimumPulseSeconds));
    }

    /// <summary>Called by the window host after each frame; calls <paramref name="setMotors"/> only when the strength changes.</summary>
    public void Step(float deltaSeconds, Action<float> setMotors)
    {
        var wanted = remaining > 0 ? PulseStrength : 0f;
        if (wanted != strength)
        {
            strength = wanted;
            setMotors(strength);
        }
        remaining = Math.Max(0, remaining - deltaSeconds);
    }
}
