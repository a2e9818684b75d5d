using System.Numerics;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;
using Color32 = Tessera.Svg.Colors.Color32;

namespace Tessera.Game.Scenes;

/// <summary>The game scene's look: its colours, the pictures drawn in code (background, icons, the normal frame) and their render profile.</summary>
public static class GameArt
{
    public static readonly Color BackgroundTop = new(0.105f, 0.118f, 0.156f);
    public static readonly Color BackgroundBottom = new(0.047f, 0.055f, 0.075f);
    public static readonly Color Ink = new(0.957f, 0.945f, 0.918f);
    public static readonly Color MutedInk = new(0.66f, 0.68f, 0.72f);
    public static readonly Color Accent = new(0.949f, 0.714f, 0.353f);
    public static readonly Color AccentInk = new(0.16f, 0.11f, 0.05f);
    public static readonly Color Control = new(1f, 1f, 1f, 0.09f);
    public static readonly Color ControlStrong = new(0.17f, 0.19f, 0.24f, 1f);
    public static readonly Color TrayPanel = new(0.075f, 0.085f, 0.11f, 0.9f);
    public static readonly Color TrayEdge = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Card = new(0.11f, 0.125f, 0.16f, 0.98f);
    public static readonly Color Dim = new(0.02f, 0.025f, 0.035f, 0.72f);
    public static readonly Color PieceRim = new(0.04f, 0.045f, 0.06f, 0.85f);
    public static readonly Color PieceGlow = new(1f, 0.93f, 0.8f, 0.035f);
    public static readonly Color NumberShadow = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// Where each hard frame sits around its group's cut, which the board centres on its origin: every
    /// frame picture is its group's size with the bead row below, so its border is 22 pixels (0.22 world
    /// units) above the picture's middle, and the frame goes that much lower.
    /// </summary>
    public static readonly IReadOnlyList<(Vector3 Position, float Scale)> HardFramePlacement =
        [.. Enumerable.Repeat((new Vector3(0f, -0.22f, 0f), 1f), 8)];

    /// <summary>Every picture drawn in code is imported at this scale; images fit it to their rectangles.</summary>
    public static readonly SvgRenderProfile IconProfile = new()
    {
        VerticesPerMeter = 1000,
        Scale = 0.01f,
        MeshCompression = MeshCompression.Off,
        CompressDepth = false,
        OptimizeMesh = false,
        GenerateCollider = false,
    };

    public const string BackIcon =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M60 22 L32 50 L60 78\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"11\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/></svg>";

    public const string BulbIcon =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M50 8 C30 8 18 23 18 40 C18 53 25 61 32 68 C35 71 36 74 36 78 L64 78 C64 74 65 71 68 68 C75 61 82 53 82 40 C82 23 70 8 50 8 Z\" fill=\"#f2b65a\"/>" +
        "<path d=\"M50 20 C38 20 30 29 30 40\" fill=\"none\" stroke=\"#fff3d6\" stroke-width=\"6\" stroke-linecap=\"round\"/>" +
        "<rect x=\"37\" y=\"82\" width=\"26\" height=\"7\" rx=\"3.5\" fill=\"#f4f1ea\"/>" +
        "<rect x=\"41\" y=\"91\" width=\"18\" height=\"6\" rx=\"3\" fill=\"#f4f1ea\"/></svg>";

    /// <summary>Saving into the album: an arrow down into a tray.</summary>
    public const string DownIcon =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M50 12 L50 60 M30 42 L50 62 L70 42\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M16 62 L16 84 L84 84 L84 62\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/></svg>";

    /// <summary>Handing the picture on: an arrow up out of an open box.</summary>
    public const string ShareIcon =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M50 60 L50 12 M31 30 L50 11 L69 30\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M34 42 L20 42 L20 88 L80 88 L80 42 L66 42\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/></svg>";

    public const string CloseIcon =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M28 28 L72 72 M72 28 L28 72\" fill=\"none\" stroke=\"#a8adb8\" stroke-width=\"9\" stroke-linecap=\"round\"/></svg>";

    /// <summary>
    /// The frame around a normal board, in hundredths of a world unit: a cream hairline with a soft
    /// glow a little outside the picture (720 × 800 user units at the normal scale, 13.3 × 14.8 world units).
    /// </summary>
    public const string NormalFrame =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-760 -830 1520 1660\">" +
        "<rect x=\"-712\" y=\"-786\" width=\"1424\" height=\"1572\" rx=\"40\" fill=\"none\" stroke=\"#f6dfb4\" stroke-width=\"44\" stroke-opacity=\"0.05\"/>" +
        "<rect x=\"-712\" y=\"-786\" width=\"1424\" height=\"1572\" rx=\"40\" fill=\"none\" stroke=\"#f6dfb4\" stroke-width=\"22\" stroke-opacity=\"0.1\"/>" +
        "<rect x=\"-712\" y=\"-786\" width=\"1424\" height=\"1572\" rx=\"40\" fill=\"none\" stroke=\"#f8ead0\" stroke-width=\"6\" stroke-opacity=\"0.9\"/></svg>";

    /// <summary>The frame picture imported at world scale (hundredths of a unit).</summary>
    public static SvgPicture NormalFramePicture() => SvgImporter.Import(NormalFrame, IconProfile);

    public static SvgPicture Icon(string svg) => SvgImporter.Import(svg, IconProfile);

    /// <summary>The background: a quiet vertical gradient, dark enough for the grey places of the board to read.</summary>
    public static Sprite BackgroundGradient()
    {
        const int height = 256;
        var texture = new Texture2D(4, height);
        for (var y = 0; y < height; y++)
        {
            var t = y / (height - 1f);
            var color = (Color32)Color.Lerp(BackgroundBottom, BackgroundTop, t * t * (3f - 2f * t));
            for (var x = 0; x < 4; x++) texture.SetPixel(x, y, color);
        }
        texture.Apply();
        texture.name = "game background";
        return new Sprite(texture) { name = texture.name };
    }

    /// <summary>A soft light behind the board, fading to nothing at its edge.</summary>
    public static Sprite Glow()
    {
        const int size = 128;
        var texture = new Texture2D(size, size);
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) / (size / 2f);
                var a = Math.Clamp(1f - d, 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 236, 200, (byte)(a * a * 255f)));
            }
        }
        texture.Apply();
        texture.name = "game glow";
        return new Sprite(texture) { name = texture.name };
    }
}
