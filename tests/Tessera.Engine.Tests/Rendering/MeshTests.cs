/*
 * Checks that Mesh.version changes with each edit, so a reader can tell that its copy is stale,
 * and that bounds follow the vertices.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Every_new_array_or_marked_edit_changes_the_version_and_bounds_follow_the_vertices()
    {
        var mesh = new Mesh();
        var versions = new List<int> { mesh.version };
        mesh.vertices = [new Vector3(-1, 2, 0), new Vector3(3, -4, 1), new Vector3(0, 0, 0)];
        versions.Add(mesh.version);
        mesh.colors = [Color.white, Color.black, Color.white];
        versions.Add(mesh.version);
        mesh.triangles = [0, 1, 2];
        versions.Add(mesh.version);
        // Writing to an element goes past the property setter, so MarkChanged has to announce the
        // edit.
        mesh.colors[0] = Color.clear;
        mesh.MarkChanged();
        versions.Add(mesh.version);
        Assert.Equal(versions.Count, versions.Distinct().Count());
        // The bounds are flat: x runs from -1 to 3 and y from -4 to 2, while z is ignored.
        Assert.Equal(Rect.MinMaxRect(-1, -4, 3, 2), mesh.bounds);
        mesh.Clear();
        Assert.Equal(default, mesh.bounds);
        Assert.Empty(mesh.triangles);
    }
}
