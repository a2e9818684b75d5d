using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Game.Screens.Home;

/// <summary>
/// The pressed look of an icon: while the pointer is down its image shows the pressed picture and its
/// other graphics (captions, drawn art) dim to half at once; on release they come back over a second.
/// </summary>
public sealed class HighlightedUI : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedAlpha = 0.5f;
    public const float ReleaseSeconds = 1f;

    public Sprite? defaultSprite;
    public Sprite? highlightedSp;
    public Image? image;
    public Graphic[] graphics = [];

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        defaultSprite ??= image?.sprite;
        graphics = GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g is not Image).ToArray();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (image != null && highlightedSp != null) image.sprite = highlightedSp;
        foreach (var graphic in graphics)
        {
            graphic.DOKill();
            graphic.color = graphic.color.WithAlpha(PressedAlpha);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (image != null && defaultSprite != null) image.sprite = defaultSprite;
        foreach (var graphic in graphics) graphic.DOFade(1f, ReleaseSeconds);
    }
}
