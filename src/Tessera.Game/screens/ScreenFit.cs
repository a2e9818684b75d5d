using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Data;

namespace Tessera.Game.Screens;

/// <summary>
/// How the overlays fit shorter screens: they are designed for the tallest canvas (3514.667 units) and shrink
/// linearly towards a 16:9 one (1920 units), the maps running on past both ends, unclamped.
/// </summary>
public static class ScreenFit
{
    /// <summary>Below this height a corner button shrinks with the screen.</summary>
    public const float CornerButtonShrinkBelow = 2560f;

    /// <summary>Scales a dialog's box to the height of its canvas: full size on the tallest screens, 0.7 at 16:9.</summary>
    public static void FitDialog(RectTransform container)
    {
        var canvas = container.node.GetComponentInParent<Canvas>(includeInactive: true);
        var height = canvas?.rectTransform.rect.height ?? 0f;
        if (height <= 0f) return;
        Scale(container, GameHelper.LayoutMap(height, 1f, 0.7f));
    }

    /// <summary>Shrinks a corner button on screens shorter than <see cref="CornerButtonShrinkBelow"/>, measured two levels above it.</summary>
    public static void FitCornerButton(Transform button)
    {
        var height = (button.parent?.parent as RectTransform)?.rect.height ?? 0f;
        if (height > 0f && height < CornerButtonShrinkBelow) Scale(button, GameHelper.LayoutMap(height, 1f, 0.75f));
    }

    /// <summary>The height of the canvas rectangle an overlay is laid out in.</summary>
    public static float ParentHeight(Transform transform) => ((RectTransform)transform.parent!).rect.height;

    public static void Scale(Transform transform, float scale) => transform.localScale = new Vector3(scale, scale, 1f);

    public static void MoveY(RectTransform rect, float y) => rect.anchoredPosition = rect.anchoredPosition with { Y = y };
}
