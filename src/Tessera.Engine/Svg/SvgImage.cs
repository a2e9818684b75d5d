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
public sealed class SvgImage : Graphic, IMeshGraphic, ISvgPictureView
{
    private SvgPicture? _picture;
    private SvgPictureMesh? _pictureMesh;
    private Mesh? _mesh;
    private Vector3[] _placed = [];
    private Rect _placedIn;

    public SvgPicture? picture
    {
        get => _picture;
        set
        {
            _picture = value;
            _pictureMesh = value == null ? null : new SvgPictureMesh(value);
            _mesh = value == null ? null : new Mesh { name = "svg" };
            _placed = _pictureMesh == null ? [] : new Vector3[_pictureMesh.vertices.Length];
            _placedIn = default;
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
            if (_mesh != null && rectTransform.rect != _placedIn) Place();
            return _mesh;
        }
    }

    /// <summary>Redraws from the fill records: colours and drawing order follow the fills and the picture's layer list.</summary>
    public void UpdateRenderer()
    {
        if (_pictureMesh == null || _mesh == null) return;
        _pictureMesh.Refresh(Tessera.Svg.Colors.Color.white);
        _mesh.colors = _pictureMesh.colors;
        _mesh.triangles = _pictureMesh.TriangleIndexCount == _pictureMesh.triangles.Length
            ? _pictureMesh.triangles
            : _pictureMesh.triangles[.._pictureMesh.TriangleIndexCount];
        Place();
    }

    /// <summary>Sizes the rectangle to the picture's own size in picture units.</summary>
    public override void SetNativeSize()
    {
        if (_picture == null) return;
        rectTransform.sizeDelta = _picture.bounds.size;
    }

    /// <summary>The scale from picture units to the rectangle's units at its current size.</summary>
    public float FitScale(Rect area)
    {
        var bounds = _picture?.bounds ?? default;
        if (bounds.width <= 0 && bounds.height <= 0) return 1f;
        var sx = bounds.width > 0 ? area.width / bounds.width : float.MaxValue;
        var sy = bounds.height > 0 ? area.height / bounds.height : float.MaxValue;
        return Math.Min(sx, sy);
    }

    /// <summary>A world point in the picture's own units (the space of its meshes and bounds), as the picture is now fitted.</summary>
    public Vector2 WorldToPicture(Vector3 worldPoint)
    {
        var local = rectTransform.InverseTransformPoint(worldPoint);
        if (_picture == null) return new Vector2(local.X, local.Y);
        var area = rectTransform.rect;
        var scale = FitScale(area);
        var offset = area.center - _picture.bounds.center * scale;
        return (new Vector2(local.X, local.Y) - offset) / scale;
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy draws its own mesh: sharing the template's would move and repaint both at once.
        if (_picture != null) picture = _picture;
    }

    private void Place()
    {
        if (_pictureMesh == null || _mesh == null || _picture == null) return;
        var area = rectTransform.rect;
        var scale = FitScale(area);
        var offset = area.center - _picture.bounds.center * scale;
        var source = _pictureMesh.vertices;
        for (var i = 0; i < source.Length; i++)
        {
            _placed[i] = new Vector3(source[i].X * scale + offset.X, source[i].Y * scale + offset.Y, source[i].Z);
        }
        _mesh.vertices = _placed;
        _placedIn = area;
    }
}
