namespace Tessera.Engine.Tweens;

/// <summary>
/// The ease curves as functions of the normalized time t in [0, 1], giving 0 at t = 0 and 1 at t = 1
/// (except the flash family with an even number of flashes, which ends back at 0).
/// </summary>
public static class EaseCurves
{
    /// <summary>Overshoot of the back eases and amplitude of the flash eases when none is given.</summary>
    public const float DefaultOvershootOrAmplitude = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, DefaultOvershootOrAmplitude, 0f);

    /// <param name="overshootOrAmplitude">The overshoot of the back eases; for the flash eases the number of flashes, truncated to a whole number (at least one).</param>
    /// <param name="period">The period of the elastic eases; 0 picks the usual one.</param>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude, float period)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f,
            Ease.InElastic => InElastic(t, period),
            Ease.OutElastic => 1f - InElastic(1f - t, period),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2f * t, InOutElasticPeriod(period)) / 2f
                : 1f - InElastic(2f - 2f * t, InOutElasticPeriod(period)) / 2f,
            Ease.InBack => InBack(t, overshootOrAmplitude),
            Ease.OutBack => 1f - InBack(1f - t, overshootOrAmplitude),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, overshootOrAmplitude * 1.525f) / 2f
                : 1f - InBack(2f - 2f * t, overshootOrAmplitude * 1.525f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - 2f * t)) / 2f
                : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash => FlashFamily(ease, t, overshootOrAmplitude),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
        };
    }

    /// <summary>The number of flashes an amplitude stands for: its whole part, at least one.</summary>
    public static int FlashCount(float overshootOrAmplitude) => Math.Max(1, (int)overshootOrAmplitude);

    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }

    private static float InOutPower(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(-2f * t + 2f, n) / 2f;

    private static float InOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float InBack(float t, float overshoot) => (overshoot + 1f) * t * t * t - overshoot * t * t;

    private static float InElastic(float t, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var p = period > 0f ? period : 0.3f;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t - 1f - p / 4f) * (2f * MathF.PI) / p);
    }

    /// <summary>Each half of the in-out elastic runs at double speed, so its usual period is half as long again.</summary>
    private static float InOutElasticPeriod(float period) => period > 0f ? period : 0.45f;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// The flash eases split the time into as many flashes as the amplitude says; the value rises over
    /// the odd flashes and falls back over the even ones, each flash shaped by the ease's in/out form.
    /// With one flash <c>Flash</c> is the straight ramp t and <c>OutFlash</c> is t·(2 − t).
    /// </summary>
    private static float FlashFamily(Ease ease, float t, float overshootOrAmplitude)
    {
        var flashes = FlashCount(overshootOrAmplitude);
        var segment = Math.Min(flashes - 1, (int)MathF.Floor(t * flashes));
        var u = t * flashes - segment;
        var shaped = ease switch
        {
            Ease.InFlash => u * u,
            Ease.OutFlash => u * (2f - u),
            Ease.InOutFlash => InOutPower(u, 2),
            _ => u,
        };
        return segment % 2 == 0 ? shaped : 1f - shaped;
    }
}
