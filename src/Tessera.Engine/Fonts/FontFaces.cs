using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Tessera.Engine.Assets;

namespace Tessera.Engine.Fonts;

/// <summary>
/// The game's two typefaces, regular and bold, read from the bundled fonts by resource name and
/// measured without a graphics device. Each face falls back to the gothic font for the syllables
/// and signs the rounded face lacks, so every Hangul syllable is measured as it is drawn.
/// </summary>
internal sealed class FontFaces : IDisposable
{
    public const string RegularFont = "Fonts/NanumSquareRoundR";
    public const string BoldFont = "Fonts/NanumSquareRoundB";
    public const string FallbackFont = "Fonts/NanumGothic";

    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly Typeface regular;
    private readonly Typeface bold;

    public FontFaces(IAssetSource assets)
    {
        var fallback = Load(assets, FallbackFont);
        regular = new Typeface(Load(assets, RegularFont), fallback);
        bold = new Typeface(Load(assets, BoldFont), fallback);
    }

    /// <summary>Whether the assets hold the fonts, so that labels can be measured with them.</summary>
    public static bool AreIn(IAssetSource assets) => assets.Exists(RegularFont, FontExtensions);

    /// <summary>The bytes of a bundled font; the draw side reads its glyphs from the same files.</summary>
    public static byte[] Load(IAssetSource assets, string name) =>
        assets.LoadBytes(name, FontExtensions)
        ?? throw new FileNotFoundException($"the font '{name}' is missing from the assets folder");

    /// <summary>The face at a size in pixels, rounded to whole pixels as the drawn glyphs are.</summary>
    public FontFace Get(bool isBold, float pixelSize) => (isBold ? bold : regular).At(Math.Max(1, MathF.Round(pixelSize)));

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    /// <summary>A font with its fallbacks, and its faces by size.</summary>
    private sealed class Typeface : IDisposable
    {
        private readonly IFontSource[] sources;
        private readonly Dictionary<float, FontFace> sizes = [];

        public Typeface(params byte[][] fonts)
        {
            var loader = new StbTrueTypeSharpLoader(default);
            sources = fonts.Select(loader.Load).ToArray();
        }

        public FontFace At(float size)
        {
            if (!sizes.TryGetValue(size, out var face)) sizes[size] = face = new FontFace(sources, size);
            return face;
        }

        public void Dispose()
        {
            foreach (var source in sources) source.Dispose();
        }
    }
}
