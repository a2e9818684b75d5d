using Tessera.Engine.UI;
using Tessera.Svg.Model;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
    /// <summary>Pieces in the tray and finished-piece outlines, drawn under <paramref name="canvas"/>.</summary>
    public static SvgRenderProfile GetPieceSvgSettings(Canvas canvas, bool isNormalMode) =>
        GetPieceSvgSettings(canvas.transform.localScale.X, isNormalMode);

    /// <inheritdoc cref="GetPieceSvgSettings(Canvas, bool)"/>
    /// <param name="canvasScaleX">the canvas's horizontal scale</param>
    public static SvgRenderProfile GetPieceSvgSettings(float canvasScaleX, bool isNormalMode) => new()
    {
        VerticesPerMeter = 100,
        Scale = 1f / canvasScaleX * ModeScale(isNormalMode) * BASE_PIECE_SCALE,
        MeshCompression = MeshCompression.High,
        CompressDepth = true,
        OptimizeMesh = true,
        GenerateCollider = true,
    };

    /// <summary>The board picture.</summary>
    public static SvgRenderProfile GetInGameSvgSettings(bool isNormalMode) => new()
    {
        VerticesPerMeter = 500,
        Scale = ModeScale(isNormalMode),
        MeshCompression = MeshCompression.High,
        CompressDepth = true,
        OptimizeMesh = true,
        GenerateCollider = false,
    };

    /// <summary>Normal stage entries, gallery pictures and the continue picture.</summary>
    public static SvgRenderProfile GetListSvgSettings() => new()
    {
        VerticesPerMeter = 160,
        Scale = 0.01f,
        MeshCompression = MeshCompression.High,
        CompressDepth = false,
        OptimizeMesh = false,
        GenerateCollider = false,
    };

    /// <summary>The hard-mode entry of the chapter page.</summary>
    public static SvgRenderProfile GetHardListSvgSettings() => new()
    {
        VerticesPerMeter = 200,
        Scale = 0.01f,
        MeshCompression = MeshCompression.Off,
        CompressDepth = false,
        OptimizeMesh = false,
        GenerateCollider = false,
    };

    /// <summary>Saved and shared pictures. A vertex density of 0 leaves the renderer's default; its own density is 10.</summary>
    public static SvgRenderProfile GetScreenshotSvgSettings() => new()
    {
        VerticesPerMeter = 0,
        SeparateDensity = 10,
        Scale = 1.445f,
        MeshCompression = MeshCompression.High,
        CompressDepth = true,
        OptimizeMesh = true,
        GenerateCollider = false,
    };

    private static float ModeScale(bool isNormalMode) => isNormalMode ? NORMAL_DEFAULT_SCALE : HARD_DEFAULT_SCALE;
}
