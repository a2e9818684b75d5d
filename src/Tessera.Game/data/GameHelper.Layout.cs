using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Game.Services;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
    /// <summary>Canvas height of the tallest screens and of 16:9 screens, the two ends of every layout map.</summary>
    public const float TALL_CANVAS_HEIGHT = 3514.667f;
    public const float WIDE_CANVAS_HEIGHT = 1920f;

    public static float uiCanvasHeight;
    public static float cameraZoom;
    public static float completedFramePosY;
    public static float allCompletedFramePosY;
    public static float boundingBoxSize;

    /// <summary>Sets the layout values from the UI canvas height, once the home screen knows it.</summary>
    public static void SetUiCanvasHeight(float height)
    {
        uiCanvasHeight = height;
        cameraZoom = LayoutMap(height, 17.5f, 13.5f);
        completedFramePosY = LayoutMap(height, -2f, -2.5f);
        allCompletedFramePosY = LayoutMap(height, -4f, -4.5f);
        boundingBoxSize = LayoutMap(height, 240f, 180f);
    }

    /// <summary>Canvas units covered by a standard bottom banner on the current screen.</summary>
    public static float GetBannerHeight(RectTransform canvasRt) => ScreenFacts.BannerHeight(canvasRt.rect.height);

    /// <summary>The unclamped linear map of a canvas height onto a layout value: <paramref name="tall"/> at the tallest screens, <paramref name="wide"/> at 16:9.</summary>
    public static float LayoutMap(float height, float tall, float wide) =>
        NumberUtils.LerpRange(height, TALL_CANVAS_HEIGHT, WIDE_CANVAS_HEIGHT, tall, wide);

    private static void ResetLayout()
    {
        uiCanvasHeight = 0;
        cameraZoom = 0;
        completedFramePosY = 0;
        allCompletedFramePosY = 0;
        boundingBoxSize = 0;
    }
}
