using System.Numerics;

namespace Tessera.Engine.Animation;

/// <summary>How an open/close animation's target looks in one of its two states: its local scale and the alpha of its graphics.</summary>
public readonly record struct OpenCloseState(Vector3 Scale, float Alpha)
{
    public static OpenCloseState Shown => new(Vector3.One, 1f);

    public static OpenCloseState Hidden => new(new Vector3(0f, 0f, 1f), 0f);

    /// <summary>A uniform scale of x and y (z stays 1) with an alpha.</summary>
    public static OpenCloseState Of(float scale, float alpha) => new(new Vector3(scale, scale, 1f), alpha);
}
