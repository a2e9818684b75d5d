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
    private string _text = string.Empty;
    private readonly SvgRenderProfile _profile = GameHelper.GetInGameSvgSettings(true);
    private SvgPicture _picture = null!;
    private SvgPictureMesh _mesh = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _text = BenchmarkPicture.Largest().Text;
        _picture = SvgImporter.Import(_text, _profile);
        _mesh = new SvgPictureMesh(_picture);
    }

    [Benchmark(Baseline = true)]
    public int FullReload()
    {
        var mesh = new SvgPictureMesh(SvgImporter.Import(_text, _profile));
        mesh.Refresh(Color.white);
        return mesh.TriangleIndexCount;
    }

    [Benchmark]
    [Goal(Time = 0.05)]
    public int RepaintFromFills()
    {
        var colour = new Color32((byte)_round++, 77, 77, 255);
        foreach (var layer in _picture.layers)
        {
            foreach (var shape in layer.shapes) shape.fill.color = colour;
        }
        _mesh.Refresh(Color.white);
        return _mesh.TriangleIndexCount;
    }
}
