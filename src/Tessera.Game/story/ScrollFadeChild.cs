using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Services;

namespace Tessera.Game.Story;

/// <summary>A part of a page that fades in once, the first time it scrolls into view.</summary>
public sealed class ScrollFadeChild : Behaviour
{
    public const float FadeSeconds = 2.5f;

    public Graphic[] graphics = [];
    public bool isFadeIn;

    public void FadeIn()
    {
        if (isFadeIn) return;
        isFadeIn = true;
        Fade.All(graphics, 1f, FadeSeconds);
    }
}
