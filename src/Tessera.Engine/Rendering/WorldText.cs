using Tessera.Engine.UI;

namespace Tessera.Engine.Rendering;

/// <summary>A label in the world: the text is laid out at <see cref="fontSize"/> units per line and scaled by <see cref="characterSize"/>.</summary>
public sealed class WorldText : Renderer
{
    public string text { get; set; } = "";

    public float fontSize { get; set; } = 32f;

    /// <summary>World units per font pixel.</summary>
    public float characterSize { get; set; } = 0.01f;

    public FontStyle fontStyle { get; set; } = FontStyle.Regular;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    public float lineSpacing { get; set; } = 1f;
}
