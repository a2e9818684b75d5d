using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Svg.Model;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The number printed under a piece in the tray, drawn in the board's own hand-drawn digits. As a picture
/// it is drawn in one go with the pieces' meshes, where a font's glyph texture would split the tray's drawing
/// at every piece. Switching the component off hides the number.
/// </summary>
public sealed class PieceNumber : Behaviour
{
    public SvgImage image = null!;

    /// <summary>The picture of a number's text; the scene gives the digits' look.</summary>
    public Func<string, SvgPicture?> pictures = _ => null;

    private string value = "";

    public string text
    {
        get => value;
        set
        {
            this.value = value;
            image.picture = pictures(value);
            var bounds = image.picture?.bounds;
            var rect = image.rectTransform;
            if (bounds is { height: > 0 } b) rect.sizeDelta = rect.sizeDelta with { X = rect.sizeDelta.Y * b.width / b.height };
        }
    }

    protected override void OnEnable() => image.enabled = true;

    protected override void OnDisable() => image.enabled = false;
}
