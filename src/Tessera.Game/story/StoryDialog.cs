using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Services;

namespace Tessera.Game.Story;

/// <summary>
/// One speech bubble of the story log: a row of the transcript's column holding a bubble that is as
/// wide as its line needs (up to a share of the row) and as tall as the wrapped text, on the left for
/// the client and on the right for the player.
/// </summary>
public sealed class StoryDialog : Behaviour, ILayoutController
{
    public const float FadeSeconds = 0.5f;

    public Text text = null!;
    public Graphic[] graphics = [];

    /// <summary>The bubble inside the row; the text sits in it with <see cref="padding"/> around.</summary>
    public RectTransform bubble = null!;
    public LayoutElement row = null!;
    public Vector2 padding = new(44f, 30f);

    /// <summary>The bubble's widest, as a share of the row.</summary>
    public float maxWidthShare = 0.8f;

    private (string text, float width) measured = ("", -1f);

    public void Show() => Fade.All(graphics, 1f, FadeSeconds, kill: true);

    public void Hide() => Fade.All(graphics, 0f, FadeSeconds, kill: true);

    public void SetText(string str)
    {
        text.text = str;
        SetLayout();
    }

    /// <summary>Sizes the bubble to its text for the row's present width (again after a resize).</summary>
    public void SetLayout()
    {
        var rowWidth = ((RectTransform)transform).rect.width;
        if (rowWidth <= 0f || (measured.text == text.text && measured.width == rowWidth)) return;
        measured = (text.text, rowWidth);
        var widest = rowWidth * maxWidthShare;
        var textWidth = Math.Min(text.preferredWidth + 8f, widest - 2f * padding.X);
        bubble.SetSizeWithCurrentAnchors(RectAxis.Horizontal, textWidth + 2f * padding.X);
        var height = text.preferredHeight + 2f * padding.Y;
        bubble.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
        row.preferredHeight = height;
    }
}
