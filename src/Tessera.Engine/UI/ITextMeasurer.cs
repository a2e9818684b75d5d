using System.Numerics;

namespace Tessera.Engine.UI;

/// <summary>How big a text is when drawn with the game's fonts; the draw side implements it, without a graphics device.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of the laid-out text; with a wrap width lines break to fit it.</summary>
    Vector2 Measure(string text, float fontSize, FontStyle fontStyle, float lineSpacing, float? wrapWidth);
}
