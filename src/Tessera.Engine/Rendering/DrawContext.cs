using System.Numerics;

namespace Tessera.Engine.Rendering;

/// <summary>What a drawable knows of the pass drawing it: where its geometry goes, and how many target pixels a world unit covers there.</summary>
public readonly record struct DrawContext(Matrix4x4 ToWorld, float PixelsPerUnit)
{
    /// <summary>How many target pixels one unit of the drawable's own space covers (its x axis).</summary>
    public float PixelsPerLocalUnit => new Vector2(ToWorld.M11, ToWorld.M12).Length() * PixelsPerUnit;
}
