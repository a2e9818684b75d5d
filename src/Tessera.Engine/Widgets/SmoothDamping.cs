namespace Tessera.Engine.Widgets;

/// <summary>A critically damped spring towards a goal, stable for any frame length.</summary>
internal static class SmoothDamping
{
    /// <param name="smoothTime">Roughly the time the value takes to reach the goal.</param>
    public static float Step(float current, float goal, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = goal + (change + temp) * decay;
        if ((goal - current > 0f) == (next > goal))
        {
            next = goal;
            velocity = deltaTime > 0 ? (next - goal) / deltaTime : 0f;
        }
        return next;
    }
}
