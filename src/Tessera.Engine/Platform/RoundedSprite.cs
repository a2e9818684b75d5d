using System.Numerics;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Platform;

/// <summary>
/// A white disc with soft edges, sliced through its middle: drawn as a sliced image it makes
/// rounded rectangles and pills of any size, tinted by the image's colour.
/// </summary>
internal static class RoundedSprite
{
    public const int Radius = 64;

    private static readonly Lazy<Sprite> shared = new(Create);

    public static Sprite Shared => shared.Value;

    /// <summary>The image's border scale that makes its corners <paramref name="cornerRadius"/> canvas units round.</summary>
    public static float MultiplierFor(float cornerRadius) => Radius / Math.Max(1f, cornerRadius);

    private static Sprite Create()
    {
        const int size = Radius * 2;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Radius, Radius));
                var coverage = Math.Clamp(Radius - distance + 0.5f, 0f, 1f);
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }
        var texture = new Texture2D(size, size, pixels) { name = "rounded" };
        return new Sprite(texture, border: new Vector4(Radius - 1, Radius - 1, Radius - 1, Radius - 1)) { name = "rounded" };
    }
}
