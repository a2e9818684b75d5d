using Tessera.Engine.Rendering;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Svg;

/// <summary>
/// A picture bound to the engine mesh it is drawn with: its triangles are built once, and repainting
/// takes colours and drawing order from the fill records and the layer list without parsing or
/// tessellating again. The picture image, the picture renderer and off-screen documents share it.
/// </summary>
internal sealed class PictureMeshBinding
{
    public PictureMeshBinding(SvgPicture picture)
    {
        Picture = picture;
        Source = new SvgPictureMesh(picture);
        Mesh = new Mesh { name = "svg" };
    }

    public SvgPicture Picture { get; }

    /// <summary>The picture's vertices in its own units; depth follows the drawing order and changes with it.</summary>
    public SvgPictureMesh Source { get; }

    /// <summary>The mesh drawn; its vertices are the owner's to place.</summary>
    public Mesh Mesh { get; }

    /// <summary>Colours and drawing order from the fill records and the picture's layer list.</summary>
    public void Repaint()
    {
        Source.Refresh(Color.white);
        Mesh.colors = Source.colors;
        Mesh.triangles = Source.TriangleIndexCount == Source.triangles.Length
            ? Source.triangles
            : Source.triangles[..Source.TriangleIndexCount];
    }
}
