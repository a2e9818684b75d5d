/*
 * Each frame adds the frame time to a clock and sets the x and y scale from its sine; enabling
 * restarts the clock, disabling restores scale 1.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;

namespace Tessera.Game.Screens;

/// <summary>A gentle endless swell of its node's scale, to invite a tap.</summary>
public sealed class PulseAnimation : Behaviour
{
    public const float PeriodSeconds = 1.6f;
    public const float Amplitude = 0.04f;

    private float elapsed;

    protected override void OnEnable() => elapsed = 0f;

    protected override void OnDisable() => transform.localScale = Vector3.One;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        // At 0.4 s the sine is 1 and the scale 1.04; at 1.2 s it is 0.96.
        var scale = 1f + Amplitude * MathF.Sin(elapsed / PeriodSeconds * MathF.Tau);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
