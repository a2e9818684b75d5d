using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>
/// The on-screen back button: a tap performs the current screen's back action. It is disabled (and
/// dimmed) while a stage plays its completion animations.
/// </summary>
public sealed class BackButton : Behaviour
{
    public const float FadeSeconds = 0.5f;
    public const float HiddenAlpha = 0.4f;

    /// <summary>Below this height of the screen two levels up the button shrinks with it.</summary>
    public const float ShrinkBelowHeight = 2560f;

    public Graphic image = null!;
    public Button button = null!;

    protected override void Awake()
    {
        button.onClick.AddListener(OnTap);
        var screen = transform.parent?.parent as RectTransform;
        var height = screen?.rect.height ?? 0f;
        if (height > 0f && height < ShrinkBelowHeight)
        {
            var scale = NumberUtils.LerpRange(height, GameHelper.TALL_CANVAS_HEIGHT, GameHelper.WIDE_CANVAS_HEIGHT, 1f, 0.75f);
            transform.localScale = new Vector3(scale, scale, 1f);
        }
    }

    public bool IsEnabled => button.enabled;

    public void Show()
    {
        button.enabled = true;
        image.DOKill();
        image.DOFade(1f, FadeSeconds);
    }

    public void Hide()
    {
        button.enabled = false;
        image.DOKill();
        image.DOFade(HiddenAlpha, FadeSeconds).SetEase(Ease.Flash);
    }

    private void OnTap()
    {
        if (!button.enabled) return;
        BackAction.Perform(GameHelper.currentScene);
    }
}
