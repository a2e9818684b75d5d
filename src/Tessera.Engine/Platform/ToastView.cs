/*
 * Keeps one reusable message overlay per engine context. For returns the live view held in the
 * context's Slot, or builds the canvas, pill and label and stores the new view there. Show sets
 * the text, sizes the pill and restarts the timer; Update then advances that timer in unscaled
 * time, derives the opacity from it and deactivates the node at the end. The node's active state
 * is what tells a showing toast from a hidden one.
 */
using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Platform;

/// <summary>
/// The toast's overlay: a dark rounded pill with white text that fades in, stays and fades out.
/// It never takes the pointer; the game below keeps working while it shows.
/// </summary>
public sealed class ToastView : Behaviour
{
    public const float FadeInSeconds = 0.18f;
    public const float FadeOutSeconds = 0.3f;
    public const int SortingOrder = 32000;
    public const int FontSize = 40;

    /// <summary>Canvas units from the bottom of the screen to the bottom edge of the toast.</summary>
    public const float BottomMargin = 230f;
    private const float PaddingX = 56f;
    private const float PaddingY = 30f;
    private const float MaxWidth = 900f;

    private static readonly Color PillColor = new(0.11f, 0.12f, 0.14f, 0.9f);

    private CanvasGroup group = null!;
    private RectTransform pill = null!;
    private Text label = null!;
    private float shown;
    private float duration;

    /// <summary>The message showing, or null when the toast is hidden.</summary>
    public string? Message => node.activeSelf ? label.text : null;

    private sealed class Slot
    {
        public ToastView? View;
    }

    /// <summary>
    /// A stored view that is no longer alive counts as absent, so For builds a replacement.
    /// </summary>
    internal static ToastView? Find(EngineContext context) =>
        context.Service<Slot>().View is { } view && Node.IsAlive(view) ? view : null;

    internal static ToastView For(EngineContext context)
    {
        if (Find(context) is { } view) return view;
        var created = Build();
        context.Service<Slot>().View = created;
        return created;
    }

    public void Show(string message, float seconds)
    {
        var wasShowing = node.activeSelf;
        label.text = message;
        Fit(message);
        // Raised to at least 0.48 s, so the fade-in ends before the fade-out begins.
        duration = Math.Max(seconds, FadeInSeconds + FadeOutSeconds);
        // A replacement continues from the current opacity instead of blinking: at alpha 0.5 the
        // timer resumes at 0.09 s, halfway through the fade-in.
        shown = wasShowing ? Math.Min(shown, FadeInSeconds * group.alpha) : 0f;
        if (!wasShowing) group.alpha = 0f;
        node.SetActive(true);
    }

    protected override void Update()
    {
        shown += Time.unscaledDeltaTime;
        if (shown >= duration)
        {
            node.SetActive(false);
            return;
        }
        var fadingIn = Math.Clamp(shown / FadeInSeconds, 0f, 1f);
        var fadingOut = Math.Clamp((duration - shown) / FadeOutSeconds, 0f, 1f);
        // The smaller ramp wins: with a duration of 2 s, at 1.85 s the ramps are 1 and 0.5, giving
        // 0.5.
        group.alpha = Math.Min(fadingIn, fadingOut);
    }

    private static ToastView Build()
    {
        var canvas = OverlayUi.Canvas("Toast", SortingOrder);
        var group = canvas.node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.interactable = false;
        var pill = OverlayUi.Box(canvas.transform, "Pill", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BottomMargin), new Vector2(400f, 110f));
        UiBuilder.Rounded(pill, PillColor, 55f);
        var text = UiBuilder.Label(UiBuilder.Area(pill, "Message", Vector2.Zero, Vector2.One, new Vector2(PaddingX, PaddingY), new Vector2(-PaddingX, -PaddingY)),
            "", FontSize, Color.white);
        text.lineSpacing = 1.1f;
        var view = canvas.node.AddComponent<ToastView>();
        view.group = group;
        view.pill = pill;
        view.label = text;
        // Starts hidden, so Message is null and the first Show fades in from zero.
        canvas.node.SetActive(false);
        return view;
    }

    /// <summary>The pill hugs one line of text and wraps longer messages at <see cref="MaxWidth"/>.</summary>
    private void Fit(string message)
    {
        var maxText = MaxWidth - 2 * PaddingX;
        var measurer = node.Context.TextMeasurer;
        // Without a measurer the size is estimated from the character count: 10 characters give
        // 240 by 52.
        var oneLine = measurer?.Measure(message, FontSize, FontStyle.Regular, label.lineSpacing, null)
            ?? new Vector2(message.Length * FontSize * 0.6f, FontSize * 1.3f);
        var textWidth = Math.Min(oneLine.X, maxText);
        // Text wider than 788 units is measured again with wrapping, or estimated in whole lines:
        // 1200 wide makes 2 lines.
        var textHeight = oneLine.X <= maxText
            ? oneLine.Y
            : measurer?.Measure(message, FontSize, FontStyle.Regular, label.lineSpacing, maxText).Y ?? oneLine.Y * MathF.Ceiling(oneLine.X / maxText);
        // The label is inset by the paddings, so they are added back here; it ends up 2 units
        // wider than the text.
        pill.sizeDelta = new Vector2(textWidth + 2 * PaddingX + 2f, textHeight + 2 * PaddingY);
    }
}
