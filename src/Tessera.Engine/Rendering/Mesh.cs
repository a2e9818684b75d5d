using System.Numerics;
using Tessera.Engine.Core;
using Color = Tessera.Graphics.Color;

namespace Tessera.Engine.Rendering;

/// <summary>Triangles with a colour per vertex, in the space of the node that draws them.</summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = [];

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
    public Color[] colors { get; set; } = [];

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles { get; set; } = [];

    /// <summary>Changes each time the mesh is edited through <see cref="MarkChanged"/> or a new vertex array, so renderers can cache their buffers.</summary>
    public int version { get; private set; }

    public Rect bounds { get; private set; }

    public float minZ { get; private set; }

    public float maxZ { get; private set; }

    public int vertexCount => vertexArray.Length;

    public void Clear()
    {
        vertexArray = [];
        colors = [];
        triangles = [];
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        version++;
        if (vertexArray.Length == 0)
        {
            bounds = default;
            minZ = maxZ = 0f;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertexArray)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        minZ = min.Z;
        maxZ = max.Z;
    }

    /// <summary>Tells renderers that colours or triangles changed in place.</summary>
    public void MarkChanged() => version++;
}
