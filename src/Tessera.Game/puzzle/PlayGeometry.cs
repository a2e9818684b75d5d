using System.Numerics;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The numbers of play that follow from the layout: the tray's row and its scroll range, piece sizes
/// and outlines, the lift above the finger, the camera's pan limits and edge scroll, hint counts.
/// </summary>
public static class PlayGeometry
{
    /// <summary>Space between two slots of the tray beyond a piece's cell.</summary>
    public const float SlotGap = 50f;

    /// <summary>The loader's own shortening of the row, in place of one slot pitch.</summary>
    public const float LoaderRowShortening = 290f;

    /// <summary>The tray content is this much narrower than the row would make it.</summary>
    public const float ContentWidthReduction = 700f;

    public const float LiftPixels = 160f;
    public const float MaxLiftFactor = 1.66f;

    /// <summary>The tray's slot pitch for a piece cell of <paramref name="boundingBoxSize"/>.</summary>
    public static float SlotPitch(float boundingBoxSize) => boundingBoxSize + SlotGap;

    /// <summary>Fit ratios of an image into a box: (fitted width, fitted height, x ratio, y ratio); min(z, w) fits it.</summary>
    public static Vector4 ExpandToBound(Vector2 image, Vector2 boundingBox)
    {
        var rx = image.X == 0 ? 0 : boundingBox.X / image.X;
        var ry = image.Y == 0 ? 0 : boundingBox.Y / image.Y;
        var m = Math.Min(rx, ry);
        return new Vector4(MathF.Truncate(image.X * m), MathF.Truncate(image.Y * m), rx, ry);
    }

    /// <summary>The scale that fits a piece of this size into its square cell.</summary>
    public static float FitScale(Vector2 size, float cell)
    {
        var ratios = ExpandToBound(size, new Vector2(cell, cell));
        return Math.Min(ratios.Z, ratios.W);
    }

    /// <summary>The soft outline's distance for a piece drawn at scale <paramref name="scale"/>: thick for small pictures, thin for large.</summary>
    public static int OutlineDistance(float scale) => (int)Math.Clamp(NumberUtils.LerpRange(scale, 0.4f, 2f, 18f, 3f), 2f, 18f);

    /// <summary>The touch area of a piece in its own units: at least the minimum (in tray units), else half as large again as the piece.</summary>
    public static Vector2 TouchArea(Vector2 pieceSize, float scale, Vector2 minimum) =>
        new(Math.Max(minimum.X / scale, 1.5f * pieceSize.X), Math.Max(minimum.Y / scale, 1.5f * pieceSize.Y));

    /// <summary>How the loader lays the row out after placing <paramref name="pieces"/> pieces: the content's width delta and the row's x.</summary>
    public static (float ContentWidthDelta, float RowX) LoaderRow(int pieces, float boundingBoxSize)
    {
        var margin = pieces * SlotPitch(boundingBoxSize) - LoaderRowShortening;
        return (margin - ContentWidthReduction, -0.5f * margin);
    }

    /// <summary>The row after a placement, with <paramref name="pieces"/> pieces left.</summary>
    public static (float ContentWidthDelta, float RowX) ResizedRow(int pieces, float boundingBoxSize)
    {
        var a = SlotPitch(boundingBoxSize);
        return (a * pieces - a - ContentWidthReduction, -0.5f * (a * pieces - a));
    }

    /// <summary>How far above the finger a lifted piece floats, in screen pixels, for its drag scale times its tray scale.</summary>
    public static float LiftHeight(float dragScaleTimesTrayScale) => LiftPixels * Math.Min(MaxLiftFactor, dragScaleTimesTrayScale * 10f);

    /// <summary>Pieces one hint places out of a tray of <paramref name="trayPieces"/>.</summary>
    public static int HintPieceCount(int trayPieces) => Math.Min(trayPieces, Math.Max(3, (int)(0.1f * trayPieces)));

    /// <summary>Hint areas drawn while a piece is dragged with <paramref name="pieces"/> pieces in play (the dragged one and the tray's).</summary>
    public static int HintAreaCount(int pieces) => Math.Max(2, Math.Min(10, (int)(0.333f * pieces)));

    /// <summary>The camera's pan limits (MinX, MaxX, MinY, MaxY) at orthographic size <paramref name="size"/>, between fully out and fully in.</summary>
    public static (float MinX, float MaxX, float MinY, float MaxY) PanLimits(float size, float clampMax, float clampMin) => (
        NumberUtils.LerpRange(size, clampMax, clampMin, -19f, -9f),
        NumberUtils.LerpRange(size, clampMax, clampMin, 19f, 9f),
        NumberUtils.LerpRange(size, clampMax, clampMin, -29f, -12f),
        NumberUtils.LerpRange(size, clampMax, clampMin, 22f, 10f));

    /// <summary>The camera's step per frame while a held piece is at a screen edge.</summary>
    public static float EdgeScrollStep(float size, float clampMax, float clampMin) => NumberUtils.LerpRange(size, clampMax, clampMin, 0.3f, 0.15f);

    /// <summary>The camera's move per frame for a held piece at <paramref name="pointer"/> on a screen of the given size.</summary>
    public static Vector2 EdgeScroll(Vector2 pointer, float width, float height, float step)
    {
        var move = Vector2.Zero;
        var middleBand = pointer.Y > 0.2f * height && pointer.Y < 0.8f * height;
        if (pointer.X <= 0.12f * width && middleBand) move.X = -step;
        else if (pointer.X >= 0.88f * width && middleBand) move.X = step;
        if (pointer.Y <= 0.1f * height) move.Y = -step;
        else if (pointer.Y >= 0.9f * height) move.Y = step;
        return move;
    }

    /// <summary>The scale a placed piece's outline grows to as it lands: 1.5 fully zoomed out, 2.5 fully in.</summary>
    public static float LandingScale(float size, float clampMax, float clampMin) => NumberUtils.LerpRange(size, clampMax, clampMin, 1.5f, 2.5f);

    /// <summary>Seconds the camera takes back to its resting point at a step end: a fifth of the distance, at most 1.</summary>
    public static float ReturnSeconds(float distance) => Math.Clamp(distance / 5f, 0f, 1f);

    /// <summary>The tray panel's height above the bottom of a canvas of height <paramref name="canvasHeight"/>.</summary>
    public static float TrayPanelY(float canvasHeight) => NumberUtils.LerpRange(canvasHeight, 3040f, 1920f, 330f, 260f);
}
