using FontStashSharp;
using Tessera.Engine.Assets;
using Tessera.Engine.Fonts;

namespace Tessera.Engine.Desktop.Fonts;

/// <summary>
/// The game's two typefaces on the GPU: glyph images are made on first draw, from the same font
/// files (and the same fallback to the gothic font) as the <see cref="Faces"/> that lay text out.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly FontSystem regular;
    private readonly FontSystem bold;

    public FontLibrary(IAssetSource assets)
    {
        Faces = new FontFaces(assets);
        var fallback = FontFaces.Load(assets, FontFaces.FallbackFont);
        regular = Build(FontFaces.Load(assets, FontFaces.RegularFont), fallback);
        bold = Build(FontFaces.Load(assets, FontFaces.BoldFont), fallback);
    }

    /// <summary>The same faces measured without the GPU: layout and preferred sizes come from them in every host.</summary>
    public FontFaces Faces { get; }

    /// <summary>The face at a size in pixels, rounded to whole pixels so glyph atlases stay few.</summary>
    public DynamicSpriteFont Get(bool isBold, float pixelSize) => (isBold ? bold : regular).GetFont(Math.Max(1, MathF.Round(pixelSize)));

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        Faces.Dispose();
    }

    private static FontSystem Build(byte[] main, byte[] fallback)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true });
        system.AddFont(main);
        system.AddFont(fallback);
        return system;
    }
}
