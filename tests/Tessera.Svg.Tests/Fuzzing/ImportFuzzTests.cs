using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.TestKit.Fuzzing;

namespace Tessera.Svg.Tests.Fuzzing;

/// <summary>Hostile variants of shipped pictures through the importer: a picture (perhaps with warnings) or its own parse error, within bounds.</summary>
[Collection(FuzzCollection.Name)]
public sealed class ImportFuzzTests
{
    private const int Seed = 17_2027;
    private const int Cases = 1500;

    // A variant is at most a few hundred times a small picture; its import takes milliseconds.
    private static readonly RunBounds PerCase = new(10, 512L << 20);

    private static readonly string[] Shipped =
    [
        "SVG/Tutorial/prologue_stage.svg",
        "SVG/Tutorial/prologue_group_stage.svg",
        "SVG/Chapter_1/ch1_0_stage.svg",
        "SVG/Chapter_1/ch1_0_group_stage.svg",
        "SVG/Chapter_2/ch2_0_stage.svg",
    ];

    private static readonly SvgRenderProfile Profile = PictureProfiles.Document;

    [BuiltAssetsFact]
    public void Every_variant_of_a_shipped_picture_imports_or_is_refused_cleanly()
    {
        var sources = Shipped.Select(f => (f, File.ReadAllText(Path.Combine(RepositoryAssets.Built!, f)))).ToList();
        var (read, refused) = FuzzRun.Texts("svg import", Seed, Cases, sources, Mutator.SvgTokens, PerCase,
            text => SvgImporter.Import(text, Profile),
            e => e is SvgParseException);
        // Variants that are refused at once test nothing past the XML reader.
        Assert.True(read >= Cases / 4, $"only {read} of {Cases} variants were pictures ({refused} refused)");
    }
}
