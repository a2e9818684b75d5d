/*
 * Holds the rule that graphics libraries stay out of everything but the desktop engine, from three
 * sides. One test runs GraphicsBoundary.Check over the checkout found by Repository, others feed
 * single snippets to its scanner GraphicsNamespacesIn, and the last reads the references of
 * compiled assemblies by reflection. The snippet tests fix what counts as a use, so they help to
 * explain a surprising result of the tree test.
 */
using System.Reflection;

namespace Tessera.Architecture.Tests;

public class GraphicsBoundaryTests
{
    [Fact]
    public void The_tree_keeps_MonoGame_inside_the_desktop_engine()
    {
        var violations = GraphicsBoundary.Check(Repository.Root);
        Assert.True(violations.Count == 0, "graphics used outside the desktop engine:\n" + string.Join("\n", violations));
    }

    [Theory]
    [InlineData("using Microsoft.Xna.Framework;", "Microsoft.Xna.Framework")]
    [InlineData("using XnaColor = Microsoft.Xna.Framework.Color;", "Microsoft.Xna.Framework.Color")]
    [InlineData("global using MonoGame.Framework.Utilities;", "MonoGame.Framework.Utilities")]
    [InlineData("var size = new Microsoft.Xna.Framework.Vector2(1f, 2f);", "Microsoft.Xna.Framework.Vector2")]
    [InlineData("using FontStashSharp;", "FontStashSharp")]
    [InlineData("using FontStashSharp.RichText;", "FontStashSharp.RichText")]
    [InlineData("private FontStashSharp.DynamicSpriteFont? font;", "FontStashSharp.DynamicSpriteFont")]
    public void Graphics_namespaces_are_found_in_usings_and_qualified_names(string line, string found)
    {
        // The whole list is compared, so a second hit, a shortened name or a line not counted from
        // 1 fails too.
        Assert.Equal([(1, found)], GraphicsBoundary.GraphicsNamespacesIn(line));
    }

    /// <summary>
    /// FontStashSharp.Interfaces must pass while FontStashSharp.RichText must not, so matching on
    /// the library's prefix alone would break these cases.
    /// </summary>
    [Theory]
    [InlineData("using FontStashSharp.Interfaces;")]
    [InlineData("using FontStashSharp.Rasterizers.StbTrueTypeSharp;")]
    [InlineData("// MonoGame allows one game per process")]
    [InlineData("/// <summary>Draws like Microsoft.Xna.Framework would.</summary>")]
    [InlineData("/* using Microsoft.Xna.Framework; */")]
    [InlineData("var name = \"Microsoft.Xna.Framework.Game\";")]
    [InlineData("var name = @\"MonoGame \"\"quoted\"\"\";")]
    [InlineData("public void BareMonoGame() { }")]
    public void Comments_strings_the_device_free_font_parts_and_lookalike_names_are_not_uses(string line)
    {
        Assert.Empty(GraphicsBoundary.GraphicsNamespacesIn(line));
    }

    [Fact]
    public void A_use_after_a_multi_line_comment_keeps_its_line_number()
    {
        var source = "namespace A;\n/* one\n two */\nusing Microsoft.Xna.Framework.Graphics;\n";
        Assert.Equal([(4, "Microsoft.Xna.Framework.Graphics")], GraphicsBoundary.GraphicsNamespacesIn(source));
    }

    [Fact]
    public void The_headless_assemblies_reference_no_graphics_library()
    {
        Assembly[] headless = [typeof(Tessera.Svg.Model.SvgPicture).Assembly, typeof(Tessera.Engine.Nodes.Node).Assembly,
            typeof(Tessera.Game.Data.GameHelper).Assembly, typeof(Tessera.Content.ContentValidator).Assembly];
        foreach (var assembly in headless)
        {
            // FontStashSharp.MonoGame is named by itself because the prefix test does not reach
            // it.
            var graphics = assembly.GetReferencedAssemblies().Select(r => r.Name!)
                .Where(name => name.StartsWith("MonoGame", StringComparison.Ordinal) || name is "FontStashSharp.MonoGame" or "Tessera.Engine.Desktop");
            Assert.True(!graphics.Any(), $"{assembly.GetName().Name} references {string.Join(", ", graphics)}");
        }
    }
}
