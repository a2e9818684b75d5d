using FontStashSharp;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>
/// The game's two typefaces, regular and bold, read from the bundled fonts by resource name. Each
/// face falls back to the gothic font for the syllables and signs the rounded face lacks, so every
/// Hangul syllable draws. Measuring needs no graphics device; glyph images are made on first draw.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFont = "Fonts/NanumSquareRoundR";
    public const string BoldFont = "Fonts/NanumSquareRoundB";
    public const string FallbackFont = "Fonts/NanumGothic";

    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    public FontLibrary(IResourceSource resources)
    {
        var fallback = Load(resources, FallbackFont);
        regular = Build(Load(resources, RegularFont), fallback);
        bold = Build(Load(resources, BoldFont), fallback);
    }

    /// <summary>The face at a size in pixels, rounded to whole pixels so glyph atlases stay few.</summary>
    public DynamicSpriteFont Get(bool isBold, float pixelSize) => (isBold ? bold : regular).GetFont(Math.Max(1, MathF.Round(pixelSize)));

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private static FontSystem Build(byte[] main, byte[] fallback)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true });
        system.AddFont(main);
        system.AddFont(fallback);
        return system;
    }

    private static byte[] Load(IResourceSource resources, string name) =>
        resources.LoadBytes(name, FontExtensions)
        ?? throw new FileNotFoundException($"the font '{name}' is missing from the assets folder");
}
