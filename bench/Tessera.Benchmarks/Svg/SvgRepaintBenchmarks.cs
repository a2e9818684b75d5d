using BenchmarkDotNet.Attributes;
using Tessera.Benchmarks.Goals;
using Tessera.Game.Data;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Benchmarks.Svg;

/// <summary>
/// Repainting the largest stage picture from its fill records (every fill recoloured, the mesh refreshed) against
/// loading it again from its text. Goal: the repaint at least 20 times faster.
/// </summary>
[MemoryDiagnoser]
public class SvgRepaintBenchmarks
{
    private string text = string.Empty;
    private readonly SvgRenderProfile profile = GameHelper.GetInGameSvgSettings(true);
    private SvgPicture picture = null!;
    private SvgPictureMesh pictureMesh = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        text = BenchmarkPicture.Largest().Text;
        picture = SvgImporter.Import(text, profile);
        pictureMesh = new SvgPictureMesh(picture);
    }

    [Benchmark(Baseline = true)]
    public int FullReload()
    {
        var mesh = new SvgPictureMesh(SvgImporter.Import(text, profile));
        mesh.Refresh(Color.white);
        return mesh.TriangleIndexCount;
    }

    [Benchmark]
    [Goal(Time = 0.05)]
    public int RepaintFromFills()
    {
        var colour = new Color32((byte)round++, 77, 77, 255);
        foreach (var layer in picture.layers)
        {
            foreach (var shape in layer.shapes) shape.fill.color = colour;
        }
        pictureMesh.Refresh(Color.white);
        return pictureMesh.TriangleIndexCount;
    }
}
