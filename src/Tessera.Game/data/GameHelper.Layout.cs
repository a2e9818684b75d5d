using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Game.Services;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
    /// <summary>Canvas height of the tallest screens and of 16:9 screens, the two ends of every layout map.</summary>
    public const float TALL_CANVAS_HEIGHT = 3514.667f;
    public const float WIDE_CANVAS_HEIGHT = 1920f;

    /// <summary>The resting board camera's size on a 16:9 screen, where the board is drawn to fill the width.</summary>
    private const float WIDE_CAMERA_ZOOM = 13.5f;

    public static float uiCanvasHeight;
    public static float cameraZoom;
    public static float completedFramePosY;
    public static float allCompletedFramePosY;
    public static float boundingBoxSize;

    /// <summary>
    /// Sets the layout values from the UI canvas height, once the home screen knows it. The canvas is always
    /// 1080 wide, so a taller window shows less across at the same camera size: the board camera never shows
    /// less across than on a 16:9 screen, or the board and its frame would run off both sides.
    /// </summary>
    public static void SetUiCanvasHeight(float height)
    {
        uiCanvasHeight = height;
        cameraZoom = Math.Max(LayoutMap(height, 17.5f, 13.5f), WIDE_CAMERA_ZOOM * height / WIDE_CANVAS_HEIGHT);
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
