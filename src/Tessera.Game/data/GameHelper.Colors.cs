using Tessera.Svg.Colors;

namespace Tessera.Game.Data;

public static partial class GameHelper
{
    /// <summary>Unplaced shapes of the board picture and hint areas.</summary>
    public static readonly Color32 inGameDefaultFillColor = new(77, 77, 77, 255);
    public static readonly Color32 inGameDefaultLineColor = new(123, 123, 123, 255);

    /// <summary>Hint area fill and outline while puzzle numbers are off.</summary>
    public static readonly Color32 inGameNoNumberHintColor = new(13, 13, 13, 255);
    public static readonly Color32 inGameNoNumberHintLineColor = new(241, 241, 241, 255);

    /// <summary>Shapes of the other groups or stages of the board picture.</summary>
    public static readonly Color32 inGameNextFillColor = new(38, 38, 38, 255);
    public static readonly Color32 inGameNextLineColor = new(62, 62, 62, 255);

    /// <summary>Unfinished shapes in stage thumbnails, the gallery and the continue picture.</summary>
    public static readonly Color32 stageDefaultFillColor = new(26, 26, 26, 255);
    public static readonly Color32 stageDefaultLineColor = new(200, 200, 200, 255);

    /// <summary>Outlines of the hard-mode entry; white also for piece numbers while they are on.</summary>
    public static readonly Color32 stageLightGrayLineColor = new(125, 125, 125, 255);
    public static readonly Color32 stageBlackLineColor = new(0, 0, 0, 255);
    public static readonly Color32 stageWhiteLineColor = new(255, 255, 255, 255);

    /// <summary>Hidden labels of the game picture.</summary>
    public static readonly Color32 stageClearColor = new(0, 0, 0, 0);
}
