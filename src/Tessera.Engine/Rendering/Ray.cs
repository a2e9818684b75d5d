using System.Numerics;

namespace Tessera.Engine.Rendering;

/// <summary>A ray from an origin along a direction of unit length.</summary>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
