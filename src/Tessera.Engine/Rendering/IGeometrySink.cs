using System.Numerics;
using Tessera.Engine.Fonts;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>
/// Where a drawable hands the renderer its geometry, in the drawable's own space. The renderer places
/// it, tints it with the drawable's colour, and for UI graphics draws shadows, outlines and masks from
/// it; a new kind of drawable is a new class that writes here, never an edit of the renderer.
/// </summary>
public interface IGeometrySink
{
    /// <summary>A quad from its corners counter-clockwise from the bottom-left; uv y runs down the image. No texture: a plain colour.</summary>
    void AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft,
        Vector2 uvMin, Vector2 uvMax, Color colour);

    void AddTriangle(Texture2D? texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color colour);

    /// <summary>Untextured triangles with a colour per vertex (none: white), three indices each.</summary>
    void AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Color> colours, ReadOnlySpan<int> triangles);

    /// <summary>
    /// An engine mesh, drawn as <see cref="AddMesh(ReadOnlySpan{Vector3}, ReadOnlySpan{Color}, ReadOnlySpan{int})"/>
    /// draws its arrays; a renderer may keep it on the GPU until its <see cref="Mesh.version"/> changes.
    /// </summary>
    void AddMesh(Mesh mesh) => AddMesh(mesh.vertices, mesh.colors.Length == mesh.vertices.Length ? mesh.colors : [], mesh.triangles);

    /// <summary>A block of text laid out in its box with the game's fonts, in white; the renderer makes and places its glyphs.</summary>
    void AddText(in TextRequest text);
}
