using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Color = Tessera.Svg.Colors.Color;
using Resources = Tessera.Engine.Resources.Resources;

namespace Tessera.Game.Scenes;

/// <summary>
/// The look the chapter screens share with the game scene (its background and inks), and what only they have:
/// the stage item frames cut in nine, the page dots, the soft second ink and the shadow under labels on pictures.
/// </summary>
public static class ChapterScreenArt
{
    public const int TitleFont = 64;
    public const int SubtitleFont = 40;
    public const int BodyFont = 44;

    public static readonly Color SoftInk = new(0.86f, 0.84f, 0.80f);
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.55f);
    public static readonly Color DotColor = new(1f, 1f, 1f, 0f);
    public static readonly Color DotOff = new(0.42f, 0.44f, 0.5f, 1f);

    /// <summary>A magnifier over a small mosaic: the preview of finished pictures.</summary>
    public const string PreviewIcon =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<rect x=\"10\" y=\"10\" width=\"30\" height=\"30\" rx=\"6\" fill=\"#f2b65a\"/>" +
        "<rect x=\"46\" y=\"10\" width=\"30\" height=\"30\" rx=\"6\" fill=\"#d4676a\"/>" +
        "<rect x=\"10\" y=\"46\" width=\"30\" height=\"30\" rx=\"6\" fill=\"#8e5a8a\"/>" +
        "<circle cx=\"62\" cy=\"62\" r=\"19\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"8\"/>" +
        "<path d=\"M76 76 L92 92\" fill=\"none\" stroke=\"#f4f1ea\" stroke-width=\"10\" stroke-linecap=\"round\"/></svg>";
    public static readonly Color Veil = new(0.05f, 0.06f, 0.08f, 0.55f);
    public static readonly Color HardLockDim = new(0.05f, 0.06f, 0.08f, 0.25f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.12f);

    /// <summary>Canvas units a stage item frame's cut border takes on screen.</summary>
    public const float FrameBorderUnits = 28f;

    /// <summary>The page's background, stretched over it; it takes the taps that fall between the page's controls.</summary>
    public static Image Background(RectTransform root)
    {
        var background = GameWidgets.Fill(root, "Background").node.AddComponent<Image>();
        background.sprite = GameArt.BackgroundGradient();
        return background;
    }

    /// <summary>A stage item frame: the picture of resource <paramref name="name"/> cut in nine at its designed border.</summary>
    public static Sprite? Frame(string name) =>
        Resources.Load<Texture2D>(name) is { } texture
            ? new Sprite(texture, border: new Vector4(ContentNames.StageFrameBorder)) { name = name }
            : null;

    /// <summary>A sliced image of a stage item frame, its border drawn at <see cref="FrameBorderUnits"/>.</summary>
    public static Image FrameImage(RectTransform rect, Sprite? sprite)
    {
        var image = rect.node.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.pixelsPerUnitMultiplier = ContentNames.StageFrameBorder / FrameBorderUnits;
        return image;
    }

    public static Sprite? Sprite(string name) => Resources.Load<Sprite>(name);

    /// <summary>The page's dark, from clear at the top to nearly opaque at the bottom: the foot of a picture under its words.</summary>
    public static Sprite DarkeningDown()
    {
        const int height = 128;
        var texture = new Texture2D(4, height);
        var dark = (Tessera.Svg.Colors.Color32)GameArt.BackgroundBottom;
        for (var y = 0; y < height; y++)
        {
            // Row 0 is the top: clear there, 0.92 at the bottom, easing in.
            var t = y / (height - 1f);
            var alpha = (byte)(0.92f * t * t * (3f - 2f * t) * 255f);
            for (var x = 0; x < 4; x++) texture.SetPixel(x, y, dark with { a = alpha });
        }
        texture.Apply();
        texture.name = "darkening down";
        return new Sprite(texture) { name = texture.name };
    }
}
