using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Rendering;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Svg;

/// <summary>
/// Draws a picture in the world as one mesh in the node's space (picture units), through a
/// <see cref="MeshRenderer"/> on the same node. After fills or the layer order change, <see cref="UpdateRenderer"/>
/// redraws from the fill records; it never parses or tessellates again.
/// </summary>
public sealed class SvgRenderer : Behaviour, ISvgPictureView
{
    private PictureMeshBinding? binding;
    private MeshRenderer? meshRenderer;
    private Color tint = Color.white;
    private int order;

    /// <summary>The picture drawn; setting it builds the mesh and draws it from its fills at once.</summary>
    public SvgPicture? picture
    {
        get => binding?.Picture;
        set
        {
            binding = value == null ? null : new PictureMeshBinding(value);
            if (binding != null) binding.Mesh.vertices = binding.Source.vertices;
            Target.mesh = binding?.Mesh;
            if (value != null && value.profile.GenerateCollider) FitCollider(value);
            UpdateRenderer();
        }
    }

    /// <summary>Multiplies every fill colour; its alpha fades the whole picture.</summary>
    public Color color
    {
        get => tint;
        set
        {
            tint = value;
            Target.color = value;
        }
    }

    public float alpha
    {
        get => tint.a;
        set => color = tint.WithAlpha(value);
    }

    public int sortingOrder
    {
        get => order;
        set
        {
            order = value;
            Target.sortingOrder = value;
        }
    }

    /// <summary>The mesh the picture is drawn with, in the node's space; null without a picture.</summary>
    public Mesh? mesh => binding?.Mesh;

    /// <summary>Redraws from the fill records: colours and drawing order follow the fills and the picture's layer list.</summary>
    public void UpdateRenderer()
    {
        var renderer = Target;
        renderer.color = tint;
        renderer.sortingOrder = order;
        if (binding == null) return;
        binding.Repaint();
        // Depth follows the drawing order, so the vertex array changed in place too.
        binding.Mesh.RecalculateBounds();
    }

    /// <summary>A world point in the picture's own units (the space of its meshes and bounds).</summary>
    public Vector2 WorldToPicture(Vector3 worldPoint)
    {
        var local = transform.InverseTransformPoint(worldPoint);
        return new Vector2(local.X, local.Y);
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy draws its own mesh: sharing the template's would repaint both at once.
        meshRenderer = null;
        if (picture is { } shown) picture = shown;
    }

    private MeshRenderer Target => meshRenderer ??= GetComponent<MeshRenderer>() ?? node.AddComponent<MeshRenderer>();

    private void FitCollider(SvgPicture value)
    {
        var collider = GetComponent<BoxCollider2D>() ?? node.AddComponent<BoxCollider2D>();
        collider.size = value.bounds.size;
        collider.offset = value.bounds.center;
    }
}
