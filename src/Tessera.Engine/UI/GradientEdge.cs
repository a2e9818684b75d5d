namespace Tessera.Engine.UI;

/// <summary>The edge of its rectangle a gradient image starts from.</summary>
public enum GradientEdge
{
    Top,
    Bottom,
}
