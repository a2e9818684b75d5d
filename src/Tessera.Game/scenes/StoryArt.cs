using System.Numerics;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>The look of the story screens: their colours, the card sprites of the story log and the small pictures drawn in code.</summary>
public static class StoryArt
{
    public static readonly Color Backdrop = new(0.024f, 0.027f, 0.04f, 0f);
    public static readonly Color ClientCard = new(0.125f, 0.14f, 0.185f, 0f);
    public static readonly Color CardEdge = new(1f, 0.93f, 0.8f, 0f);
    public static readonly Color ClientBubble = new(0.16f, 0.178f, 0.228f, 0f);
    public static readonly Color PlayerBubble = new(GameArt.Accent.r, GameArt.Accent.g, GameArt.Accent.b, 0f);
    public static readonly Color AnswerButton = new(0.19f, 0.21f, 0.27f, 0f);
    public static readonly Color Panel = new(0.09f, 0.1f, 0.135f, 0f);

    /// <summary>The story log's button faces: a deep blue card for a story that can be read, a dark one for a locked story.</summary>
    public static readonly Color StoryButtonOpen = new(0.2f, 0.25f, 0.36f);
    public static readonly Color StoryButtonLocked = new(0.11f, 0.118f, 0.145f);

    /// <summary>Corner radius, in pixels, of the baked card sprites (drawn at the canvas's reference density).</summary>
    public const int CardRadius = 40;

    public const string Chevron =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M38 22 L66 50 L38 78\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/></svg>";

    /// <summary>Three small tiles set askew: the ornament over a story's title.</summary>
    public const string Ornament =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 300 100\">" +
        "<rect x=\"38\" y=\"38\" width=\"24\" height=\"24\" rx=\"3\" fill=\"#8f6f9e\" transform=\"rotate(45 50 50)\"/>" +
        "<rect x=\"130\" y=\"30\" width=\"40\" height=\"40\" rx=\"4\" fill=\"#f2b65a\" transform=\"rotate(45 150 50)\"/>" +
        "<rect x=\"238\" y=\"38\" width=\"24\" height=\"24\" rx=\"3\" fill=\"#d9735b\" transform=\"rotate(45 250 50)\"/>" +
        "<rect x=\"75\" y=\"48\" width=\"40\" height=\"4\" rx=\"2\" fill=\"#f4f1ea\" fill-opacity=\"0.45\"/>" +
        "<rect x=\"185\" y=\"48\" width=\"40\" height=\"4\" rx=\"2\" fill=\"#f4f1ea\" fill-opacity=\"0.45\"/></svg>";

    public const string Lock =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">" +
        "<path d=\"M34 44 L34 32 C34 22 41 15 50 15 C59 15 66 22 66 32 L66 44\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"8\"/>" +
        "<rect x=\"24\" y=\"42\" width=\"52\" height=\"42\" rx=\"8\" fill=\"#ffffff\"/></svg>";

    private static readonly Lazy<Sprite> ring = new(() => Disc("story ring", inner: 0.86f));
    private static readonly Lazy<Sprite> glow = new(() => Disc("story glow", inner: 0f, soft: true));

    /// <summary>A thin white ring with soft edges, for the tap hint and the touch ripple (a texture, so pooled copies share it).</summary>
    public static Sprite RingSprite => ring.Value;

    /// <summary>A white disc fading out to its rim.</summary>
    public static Sprite GlowSprite => glow.Value;

    private static Sprite Disc(string name, float inner, bool soft = false)
    {
        const int size = 128;
        const float radius = size / 2f - 1f;
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                var outer = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                var hole = inner <= 0f ? 0f : Math.Clamp(radius * inner - d + 0.5f, 0f, 1f);
                var a = soft ? MathF.Pow(Math.Clamp(1f - d / radius, 0f, 1f), 1.6f) : outer - hole;
                texture.SetPixel(x, y, new Tessera.Svg.Colors.Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }
        texture.Apply();
        texture.name = name;
        return new Sprite(texture) { name = name };
    }

    private static readonly Lazy<Sprite> frame = new(() => Card(Color.white, "story frame", stroke: 7f));

    /// <summary>A white rounded outline, sliced: the guide's frame round what to tap.</summary>
    public static Sprite FrameSprite => frame.Value;

    /// <summary>A rounded card in one colour (only its rim of <paramref name="stroke"/> pixels when given), sliced so it stretches to any size with round corners.</summary>
    public static Sprite Card(Color colour, string name, float stroke = 0f)
    {
        const int size = CardRadius * 2 + 2;
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var corner = new Vector2(Math.Clamp(x + 0.5f, CardRadius, size - CardRadius), Math.Clamp(y + 0.5f, CardRadius, size - CardRadius));
                var inset = CardRadius - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), corner);
                var coverage = Math.Clamp(inset + 0.5f, 0f, 1f);
                if (stroke > 0f) coverage -= Math.Clamp(inset - stroke + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, (Tessera.Svg.Colors.Color32)colour.WithAlpha(colour.a * coverage));
            }
        }
        texture.Apply();
        texture.name = name;
        return new Sprite(texture, border: new Vector4(CardRadius, CardRadius, CardRadius, CardRadius)) { name = name };
    }
}
