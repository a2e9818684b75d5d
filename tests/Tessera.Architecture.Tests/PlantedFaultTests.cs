/*
 * Shows that the boundary check really fails when it should, by breaking a copy of the repository
 * and not the checkout. Each test makes its own PlantedTree, plants at most one fault, runs
 * GraphicsBoundary.Check on the copy's root, and deletes the copy on leaving. The unbroken copy
 * must pass first of all, or the violations in the other tests could come from the copying itself.
 */
namespace Tessera.Architecture.Tests;

/// <summary>The boundary run over a copy of the repository's projects and core engine with one fault planted in it.</summary>
public sealed class PlantedFaultTests
{
    private const string PlantedFile = "src/Tessera.Engine/Core/PlantedDraw.cs";
    private const string GameProject = "src/Tessera.Game/Tessera.Game.csproj";

    [Fact]
    public void The_copy_without_a_fault_passes()
    {
        using var tree = new PlantedTree();
        Assert.Empty(GraphicsBoundary.Check(tree.Root));
    }

    [Fact]
    public void A_MonoGame_using_planted_in_the_core_engine_is_caught()
    {
        using var tree = new PlantedTree();
        tree.Write(PlantedFile, "namespace Tessera.Engine.Core;\n\nusing Microsoft.Xna.Framework.Graphics;\n\ninternal static class PlantedDraw\n{\n}\n");
        var violation = Assert.Single(GraphicsBoundary.Check(tree.Root));
        Assert.Equal(new Violation(PlantedFile, 3, "uses Microsoft.Xna.Framework.Graphics"), violation);
    }

    [Fact]
    public void A_MonoGame_package_planted_in_the_core_engine_is_caught()
    {
        using var tree = new PlantedTree();
        const string project = "src/Tessera.Engine/Tessera.Engine.csproj";
        tree.Write(project, tree.Read(project).Replace("<PackageReference Include=\"NVorbis\" />", "<PackageReference Include=\"NVorbis\" />\n    <PackageReference Include=\"MonoGame.Framework.DesktopGL\" />"));
        var violation = Assert.Single(GraphicsBoundary.Check(tree.Root));
        Assert.Equal(new Violation(project, 0, "references the package MonoGame.Framework.DesktopGL"), violation);
    }

    [Fact]
    public void The_game_referencing_the_desktop_engine_is_caught()
    {
        using var tree = new PlantedTree();
        tree.Write(GameProject, tree.Read(GameProject).Replace(
            "<ProjectReference Include=\"../Tessera.Engine/Tessera.Engine.csproj\" />",
            "<ProjectReference Include=\"../Tessera.Engine/Tessera.Engine.csproj\" />\n    <ProjectReference Include=\"../Tessera.Engine.Desktop/Tessera.Engine.Desktop.csproj\" />"));
        var violations = GraphicsBoundary.Check(tree.Root);
        // The content rules reach the desktop engine through the game as well.
        Assert.Contains(new Violation(GameProject, 0, "references the desktop engine: Tessera.Game -> Tessera.Engine.Desktop"), violations);
        // More than one violation is allowed here, but each must be of this kind.
        Assert.All(violations, v => Assert.Contains("references the desktop engine", v.What));
    }
}
