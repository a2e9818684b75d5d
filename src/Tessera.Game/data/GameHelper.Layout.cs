using Tessera.Game.Services;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
    /// <summary>Canvas height of the tallest screens and of 16:9 screens, the two ends of every layout map.</summary>
    public const float TALL_CANVAS_HEIGHT = 3514.667f;
    public const float WIDE_CANVAS_HEIGHT = 1920f;

    /// <summary>Height of the standard bottom banner in density-independent points.</summary>
    public const float STANDARD_BANNER_HEIGHT = 50f;

    public static float uiCanvasHeight;
    public static float cameraZoom;
    public static float completedFramePosY;
    public static float allCompletedFramePosY;
    public static float boundingBoxSize;

    /// <summary>Sets the layout values from the UI canvas height, once the home screen knows it.</summary>
    public static void SetUiCanvasHeight(float height)
    {
        uiCanvasHeight = height;
        cameraZoom = Layout(height, 17.5f, 13.5f);
        completedFramePosY = Layout(height, -2f, -2.5f);
        allCompletedFramePosY = Layout(height, -4f, -4.5f);
        boundingBoxSize = Layout(height, 240f, 180f);
    }

    /// <summary>
    /// Canvas units covered by a bottom banner: the banner's points turned into pixels by the screen's
    /// density (160 dpi is one pixel per point), then into canvas units.
    /// </summary>
    public static float GetBannerHeight(float canvasHeight, float screenDpi, float screenHeightPixels) =>
        screenDpi * canvasHeight / screenHeightPixels / 160f * STANDARD_BANNER_HEIGHT;

    private static float Layout(float height, float tall, float wide) =>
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
