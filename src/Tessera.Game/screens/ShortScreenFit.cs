using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>
/// The overlays are designed for the tallest canvas (3514.667 units) and shrink linearly towards a 16:9 one
/// (1920 units); the maps run on past both ends, unclamped.
/// </summary>
public static class ShortScreenFit
{
    public const float TallHeight = 3514.667f;
    public const float ShortHeight = 1920f;

    /// <summary>The value at canvas height <paramref name="height"/> of the map that gives <paramref name="tall"/> at the tallest and <paramref name="short"/> at 16:9.</summary>
    public static float Map(float height, float tall, float @short) => NumberUtils.LerpRange(height, TallHeight, ShortHeight, tall, @short);

    /// <summary>The height of the canvas rectangle an overlay is laid out in.</summary>
    public static float ParentHeight(Transform transform) => ((RectTransform)transform.parent!).rect.height;

    public static void Scale(Transform transform, float scale) => transform.localScale = new Vector3(scale, scale, 1f);

    public static void MoveY(RectTransform rect, float y) => rect.anchoredPosition = rect.anchoredPosition with { Y = y };
}
