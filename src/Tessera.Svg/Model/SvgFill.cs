using Tessera.Svg.Colors;

namespace Tessera.Svg.Model;

/// <summary>
/// How one shape is painted. Shared with the renderer, which reads it on every refresh; painting code changes it
/// (from worker threads too, each touching only its own layer's fills) and then asks the renderer to refresh.
/// </summary>
public sealed class SvgFill
{
    /// <summary>The colour drawn; its alpha and <see cref="opacity"/> multiply.</summary>
    public Color32 color { get; set; }

    /// <summary>The colour the picture was drawn with, kept while <see cref="color"/> is repainted.</summary>
    public Color32 originalColor { get; set; }

    /// <summary>The place has received its piece.</summary>
    public bool isPainted { get; set; }

    /// <summary>The name of the piece whose hint area this shape is, while it is one.</summary>
    public string? name { get; set; }

    /// <summary>The element's opacity (its own times its groups'), applied over the colour's alpha.</summary>
    public float opacity { get; set; } = 1f;

    /// <summary>Order key of the hint pass; -1 after every repaint.</summary>
    public int sortIdx { get; set; } = -1;
}
