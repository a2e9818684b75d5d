using System.Numerics;
using Tessera.Engine.Nodes;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>Triangles with a colour per vertex, in the space of the node that draws them.</summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = [];
    private Color[] colorArray = [];
    private int[] triangleArray = [];

    public string name { get; set; } = "";

    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? [];
            RecalculateBounds();
        }
    }

    /// <summary>One colour per vertex; empty means white.</summary>
    public Color[] colors
    {
        get => colorArray;
        set
        {
            colorArray = value ?? [];
            version++;
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            triangleArray = value ?? [];
            version++;
        }
    }

    /// <summary>Changes with every new array and every <see cref="MarkChanged"/> (for edits in place), so renderers can cache their buffers.</summary>
    public int version { get; private set; }

    public Rect bounds { get; private set; }

    public int vertexCount => vertexArray.Length;

    public void Clear()
    {
        vertexArray = [];
        colorArray = [];
        triangleArray = [];
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        version++;
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in vertexArray)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }
        bounds = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Tells renderers that colours or triangles changed in place.</summary>
    public void MarkChanged() => version++;
}
