using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.UI;
using Tessera.Svg.Model;

namespace Tessera.Engine.Svg;

/// <summary>
/// Draws a picture on a canvas, fitted into the graphic's rectangle (keeping its proportions, centred) and tinted
/// by the graphic's colour, whose alpha fades the whole picture. <see cref="UpdateRenderer"/> redraws from the fills.
/// </summary>
public sealed class SvgImage : Graphic, ISvgPictureView
{
    private PictureMeshBinding? binding;
    private Vector3[] placed = [];
    private Rect placedIn;

    public SvgPicture? picture
    {
        get => binding?.Picture;
        set
        {
            binding = value == null ? null : new PictureMeshBinding(value);
            placed = binding == null ? [] : new Vector3[binding.Source.vertices.Length];
            placedIn = default;
            UpdateRenderer();
        }
    }

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The picture's triangles in the rectangle's space, placed for the rectangle's current size.</summary>
    public Mesh? mesh
    {
        get
        {
            if (binding != null && rectTransform.rect != placedIn) Place();
            return binding?.Mesh;
        }
    }

    /// <summary>Redraws from the fill records: colours and drawing order follow the fills and the picture's layer list.</summary>
    public void UpdateRenderer()
    {
        if (binding == null) return;
        binding.Repaint();
        Place();
    }

    /// <summary>Sizes the rectangle to the picture's own size in picture units.</summary>
    public override void SetNativeSize()
    {
        if (picture is not { } shown) return;
        rectTransform.sizeDelta = shown.bounds.size;
    }

    /// <summary>The scale from picture units to the rectangle's units at its current size.</summary>
    public float FitScale(Rect area)
    {
        var bounds = picture?.bounds ?? default;
        if (bounds.width <= 0 && bounds.height <= 0) return 1f;
        var sx = bounds.width > 0 ? area.width / bounds.width : float.MaxValue;
        var sy = bounds.height > 0 ? area.height / bounds.height : float.MaxValue;
        return Math.Min(sx, sy);
    }

    /// <summary>A world point in the picture's own units (the space of its meshes and bounds), as the picture is now fitted.</summary>
    public Vector2 WorldToPicture(Vector3 worldPoint)
    {
        var local = rectTransform.InverseTransformPoint(worldPoint);
        if (picture is not { } shown) return new Vector2(local.X, local.Y);
        var area = rectTransform.rect;
        var scale = FitScale(area);
        var offset = area.center - shown.bounds.center * scale;
        return (new Vector2(local.X, local.Y) - offset) / scale;
    }

    /// <summary>The picture's triangles fitted into the rectangle, with their fill colours.</summary>
    protected internal override void PopulateShape(IGeometrySink sink, in DrawContext context)
    {
        if (mesh is not { } shape || shape.triangles.Length == 0) return;
        sink.AddMesh(shape);
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy draws its own mesh: sharing the template's would move and repaint both at once.
        if (picture is { } shown) picture = shown;
    }

    private void Place()
    {
        if (binding == null) return;
        var area = rectTransform.rect;
        var scale = FitScale(area);
        var offset = area.center - binding.Picture.bounds.center * scale;
        var source = binding.Source.vertices;
        for (var i = 0; i < source.Length; i++)
        {
            placed[i] = new Vector3(source[i].X * scale + offset.X, source[i].Y * scale + offset.Y, source[i].Z);
        }
        binding.Mesh.vertices = placed;
        placedIn = area;
    }
}
