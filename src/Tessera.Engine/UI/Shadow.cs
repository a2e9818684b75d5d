using System.Numerics;
using Tessera.Engine.Nodes;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.UI;

/// <summary>Draws its node's graphic once more behind it, offset by the effect distance, in the effect colour.</summary>
[RequireRectTransform]
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in canvas units (x right, y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>Multiply the effect's alpha by the graphic's own alpha.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    /// <summary>Blur radius in canvas units; 0 draws a hard edge.</summary>
    public float softness { get; set; }
}
