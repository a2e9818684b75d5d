using System.Numerics;
using Tessera.Engine.Fonts;
using Tessera.Engine.UI;

namespace Tessera.Engine.Rendering;

/// <summary>A label in the world: the text is laid out at <see cref="fontSize"/> units per line and scaled by <see cref="characterSize"/>.</summary>
public sealed class WorldText : Renderer
{
    public string text { get; set; } = "";

    public float fontSize { get; set; } = 32f;

    /// <summary>World units per font pixel.</summary>
    public float characterSize { get; set; } = 0.01f;

    public FontStyle fontStyle { get; set; } = FontStyle.Regular;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public float lineSpacing { get; set; } = 1f;

    /// <summary>The text is laid out in font pixels around the node's origin, then scaled to world units.</summary>
    protected internal override Matrix4x4 GeometryToWorld(Matrix4x4 toWorld) =>
        Matrix4x4.CreateScale(characterSize, characterSize, 1f) * toWorld;

    protected internal override void PopulateGeometry(IGeometrySink sink, in DrawContext context)
    {
        if (string.IsNullOrEmpty(text)) return;
        sink.AddText(new TextRequest(text, fontSize, fontStyle == FontStyle.Bold, TextAlignment.Of(alignment), lineSpacing,
            Wrap: false, Truncate: false, Vector2.Zero, Vector2.Zero, TextRequest.RasterSizeFor(fontSize * context.PixelsPerLocalUnit)));
    }
}
