/*
 * Compares EaseCurves.Evaluate with reference formulas written in double precision. Formulas pairs
 * eases with their expected curves for the main theory, and OutBounce supplies the three bounce
 * entries. Separate tests cover the end points of every enum value and the Flash ease, whose shape
 * depends on a flash count.
 */
using Tessera.Engine.Tweens;

namespace Tessera.Engine.Tests.Tweens;

public class EaseCurveTests
{
    /// <summary>
    /// Sets how far the Back curves overshoot. InBack at t = 0.5 gives 2.70158 × 0.125 - 1.70158 ×
    /// 0.25, about -0.088, so those curves leave the range 0 to 1 on the way.
    /// </summary>
    private const double S = 1.70158;

    /// <summary>
    /// The exponential and elastic entries name their end points because the bare powers miss them:
    /// InExpo at 0 would give 2^-10, about 0.00098, instead of 0. The Flash entries hold for the
    /// default amplitude, which means a single flash.
    /// </summary>
    public static TheoryData<Ease, Func<double, double>> Formulas => new()
    {
        { Ease.Linear, t => t },
        { Ease.InQuad, t => t * t },
        { Ease.OutQuad, t => 1 - (1 - t) * (1 - t) },
        { Ease.InOutQuad, t => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2 },
        { Ease.InSine, t => 1 - Math.Cos(t * Math.PI / 2) },
        { Ease.OutSine, t => Math.Sin(t * Math.PI / 2) },
        { Ease.InOutSine, t => -(Math.Cos(Math.PI * t) - 1) / 2 },
        { Ease.InCubic, t => t * t * t },
        { Ease.OutCubic, t => 1 - Math.Pow(1 - t, 3) },
        { Ease.InOutCubic, t => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2 },
        { Ease.InQuart, t => Math.Pow(t, 4) },
        { Ease.OutQuart, t => 1 - Math.Pow(1 - t, 4) },
        { Ease.InOutQuart, t => t < 0.5 ? 8 * Math.Pow(t, 4) : 1 - Math.Pow(-2 * t + 2, 4) / 2 },
        { Ease.InQuint, t => Math.Pow(t, 5) },
        { Ease.OutQuint, t => 1 - Math.Pow(1 - t, 5) },
        { Ease.InOutQuint, t => t < 0.5 ? 16 * Math.Pow(t, 5) : 1 - Math.Pow(-2 * t + 2, 5) / 2 },
        { Ease.InCirc, t => 1 - Math.Sqrt(1 - t * t) },
        { Ease.OutCirc, t => Math.Sqrt(1 - Math.Pow(t - 1, 2)) },
        { Ease.InOutCirc, t => t < 0.5 ? (1 - Math.Sqrt(1 - Math.Pow(2 * t, 2))) / 2 : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2 },
        { Ease.InExpo, t => t == 0 ? 0 : Math.Pow(2, 10 * t - 10) },
        { Ease.OutExpo, t => t == 1 ? 1 : 1 - Math.Pow(2, -10 * t) },
        { Ease.InOutExpo, t => t == 0 ? 0 : t == 1 ? 1 : t < 0.5 ? Math.Pow(2, 20 * t - 10) / 2 : (2 - Math.Pow(2, -20 * t + 10)) / 2 },
        { Ease.InBack, t => (S + 1) * t * t * t - S * t * t },
        { Ease.OutBack, t => 1 + (S + 1) * Math.Pow(t - 1, 3) + S * Math.Pow(t - 1, 2) },
        { Ease.InOutBack, t => t < 0.5
            ? Math.Pow(2 * t, 2) * ((S * 1.525 + 1) * 2 * t - S * 1.525) / 2
            : (Math.Pow(2 * t - 2, 2) * ((S * 1.525 + 1) * (2 * t - 2) + S * 1.525) + 2) / 2 },
        { Ease.InBounce, t => 1 - OutBounce(1 - t) },
        { Ease.OutBounce, OutBounce },
        { Ease.InOutBounce, t => t < 0.5 ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2 },
        { Ease.InElastic, t => t == 0 ? 0 : t == 1 ? 1 : -Math.Pow(2, 10 * t - 10) * Math.Sin((t * 10 - 10.75) * (2 * Math.PI / 3)) },
        { Ease.OutElastic, t => t == 0 ? 0 : t == 1 ? 1 : Math.Pow(2, -10 * t) * Math.Sin((t * 10 - 0.75) * (2 * Math.PI / 3)) + 1 },
        { Ease.InOutElastic, t => t == 0 ? 0 : t == 1 ? 1 : t < 0.5
            ? -(Math.Pow(2, 20 * t - 10) * Math.Sin((20 * t - 11.125) * (2 * Math.PI / 4.5))) / 2
            : Math.Pow(2, -20 * t + 10) * Math.Sin((20 * t - 11.125) * (2 * Math.PI / 4.5)) / 2 + 1 },
        { Ease.Flash, t => t },
        { Ease.InFlash, t => t * t },
        { Ease.OutFlash, t => t * (2 - t) },
        { Ease.InOutFlash, t => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2 },
    };

    [Theory]
    [MemberData(nameof(Formulas))]
    public void Each_ease_follows_its_formula_over_the_whole_turn(Ease ease, Func<double, double> formula)
    {
        // Points in every piece of the piecewise curves (both halves of the in-out ones, all four bounces).
        foreach (var t in new[] { 0f, 0.1f, 0.25f, 0.4f, 0.5f, 0.6f, 0.75f, 0.85f, 0.95f, 1f })
        {
            // The float t widens to double exactly, so both sides see the same input and the
            // tolerance only has to absorb the rounding inside Evaluate.
            Assert.Equal(formula(t), EaseCurves.Evaluate(ease, t), 5e-6);
        }
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Every_named_ease_starts_at_zero_and_ends_at_one()
    {
        // Reads the enum itself, so an ease added without an entry in Formulas still has its ends
        // checked.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void Flash_at_its_default_amplitude_is_the_straight_ramp()
    {
        // The comparison below rests on this count: one flash rises once and never comes back
        // down.
        Assert.Equal(1, EaseCurves.FlashCount(EaseCurves.DefaultOvershootOrAmplitude));
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            Assert.Equal(EaseCurves.Evaluate(Ease.Linear, t), EaseCurves.Evaluate(Ease.Flash, t), 6);
        }
    }

    /// <summary>
    /// The value climbs during odd flashes and falls during even ones. With two flashes, t = 0.5 is
    /// the peak and t = 1 is back at 0. With three, t = 0.5 is 1.5 flashes in, halfway down. The
    /// count 3.9 is cut to 3, so it ends on a peak; keeping the fraction would end near 0.1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 1f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(3.9f, 1f, 1f)]
    [InlineData(3f, 0.5f, 0.5f)]
    public void More_flashes_rise_and_fall_in_turn(float flashes, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(Ease.Flash, t, flashes, 0), 5);
    }

    /// <summary>
    /// Four parabolas, the later ones shifted to their own centre and raised. Operands run left to
    /// right, so the assignment inside the product changes t before the second factor reads it, and
    /// both factors use the shifted value. For t = 0.5 the second piece applies: t becomes about
    /// -0.0455, and 7.5625 × t × t + 0.75 = 0.765625. The pieces change at about 0.364, 0.727 and
    /// 0.909.
    /// </summary>
    private static double OutBounce(double t)
    {
        const double n = 7.5625, d = 2.75;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) return n * (t -= 1.5 / d) * t + 0.75;
        if (t < 2.5 / d) return n * (t -= 2.25 / d) * t + 0.9375;
        return n * (t -= 2.625 / d) * t + 0.984375;
    }
}
