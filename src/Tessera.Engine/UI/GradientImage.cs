using System.Numerics;
using Tessera.Engine.Rendering;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.UI;

/// <summary>
/// Its colour over its rectangle, full from <see cref="edge"/> on and fading away towards the opposite
/// side over the share of the height that its material's "_Progress" names: 0 is a solid block, 1 fades
/// over the whole height. The fade eases in and out, so it has no hard line. Each gradient image has a
/// material of its own, so two of them keep their own extents.
/// </summary>
public sealed class GradientImage : Graphic
{
    public const string ShaderName = "UI/EdgeGradient";
    public const string ProgressProperty = "_Progress";

    /// <summary>Rows of vertices across the band: enough for the eased fade to look smooth.</summary>
    public const int Steps = 24;

    public GradientImage()
    {
        material = new Material(ShaderName);
        material.SetFloat(ProgressProperty, 1f);
    }

    public GradientEdge edge { get; set; } = GradientEdge.Top;

    /// <summary>The material's extent of the fade, 0 to 1 of the height.</summary>
    public float Progress => Math.Clamp(material?.GetFloat(ProgressProperty) ?? 1f, 0f, 1f);

    /// <summary>The alpha at a share of the fade (0 where it begins, 1 at the far side): 1 falling smoothly to 0.</summary>
    public static float AlphaAt(float shareOfBand)
    {
        var t = Math.Clamp(shareOfBand, 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    protected internal override void PopulateShape(IGeometrySink sink, in DrawContext context)
    {
        var r = rectTransform.rect;
        var fade = Progress * r.height;
        var solid = r.height - fade;
        var vertices = new Vector3[(Steps + 2) * 2];
        var colours = new Color[vertices.Length];
        Row(0, 0f, 1f);
        for (var i = 0; i <= Steps; i++)
        {
            var share = i / (float)Steps;
            Row(i + 1, solid + share * fade, AlphaAt(share));
        }
        var triangles = new int[(Steps + 1) * 6];
        for (var i = 0; i <= Steps; i++)
        {
            var a = 2 * i;
            int[] quad = [a, a + 1, a + 3, a, a + 3, a + 2];
            quad.CopyTo(triangles, i * 6);
        }
        sink.AddMesh(vertices, colours, triangles);

        void Row(int row, float fromEdge, float alpha)
        {
            var y = edge == GradientEdge.Top ? r.yMax - fromEdge : r.yMin + fromEdge;
            vertices[2 * row] = new Vector3(r.xMin, y, 0f);
            vertices[2 * row + 1] = new Vector3(r.xMax, y, 0f);
            colours[2 * row] = colours[2 * row + 1] = Color.white.WithAlpha(alpha);
        }
    }
}
