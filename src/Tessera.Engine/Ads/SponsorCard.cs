using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Ads;

/// <summary>
/// The simulated ad: a calm full-screen card over the game with a countdown. A rewarded card can
/// be skipped at any time (no reward); once the countdown ends the reward is earned and the card
/// can be closed. The back key does what the button does. While it shows it takes all input, so
/// the game below sees no tap and no key. Whatever ends the card (its button, the back key, its
/// node being destroyed) answers exactly once, after the card has faded out.
/// </summary>
internal sealed class SponsorCard : Behaviour
{
    public const float RewardedSeconds = 10f;
    public const float InterstitialSeconds = 5f;
    public const float FadeSeconds = 0.25f;
    public const int SortingOrder = 31000;

    private static readonly Color Backdrop = new(0.06f, 0.09f, 0.12f, 1f);
    private static readonly Color CardColor = new(0.12f, 0.16f, 0.2f, 1f);
    private static readonly Color Accent = new(0.95f, 0.78f, 0.47f, 1f);
    private static readonly Color Ink = new(0.96f, 0.97f, 0.98f, 1f);
    private static readonly Color MutedInk = new(0.72f, 0.77f, 0.82f, 1f);
    private static readonly Color ButtonColor = new(0.23f, 0.29f, 0.35f, 1f);
    private static readonly Color ButtonPressedColor = new(0.3f, 0.37f, 0.44f, 1f);
    private static readonly Color TrackColor = new(1f, 1f, 1f, 0.1f);

    private static readonly Color[] MosaicColours =
    [
        new(0.95f, 0.78f, 0.47f), new(0.89f, 0.55f, 0.38f), new(0.55f, 0.71f, 0.69f),
        new(0.84f, 0.45f, 0.45f), new(0.97f, 0.86f, 0.62f), new(0.95f, 0.78f, 0.47f),
        new(0.45f, 0.6f, 0.7f), new(0.95f, 0.78f, 0.47f), new(0.89f, 0.55f, 0.38f),
    ];

    /// <summary>Screen pixels a tap on the button may move, as for every button of the game.</summary>
    public const float TapThreshold = 20f;

    private sealed class Slot
    {
        public SponsorCard? Card;
    }

    private AdFormat format;
    private SponsorCardTexts texts = SponsorCardTexts.English;
    private Action<bool>? answer;
    private CanvasGroup group = null!;
    private Text countdown = null!;
    private Text buttonLabel = null!;
    private Image buttonImage = null!;
    private Vector2? pressedAt;
    private RectTransform progress = null!;
    private float elapsed;
    private float closingFor = -1f;
    private bool watchedToEnd;

    public AdFormat Format => format;

    /// <summary>The countdown has run out: a rewarded card has earned its reward.</summary>
    public bool IsFinished => elapsed >= Length;

    /// <summary>The skip button, or the close button once the countdown has run out.</summary>
    public RectTransform ButtonArea { get; private set; } = null!;

    private float Length => format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds;

    internal static SponsorCard Open(AdFormat format, SponsorCardTexts texts, Action<bool> closed)
    {
        var canvas = OverlayUi.Canvas("Sponsor Card", SortingOrder);
        var card = canvas.node.AddComponent<SponsorCard>();
        card.format = format;
        card.texts = texts;
        card.answer = closed;
        card.Build(canvas.rectTransform);
        card.Refresh();
        EngineContext.Current.Service<Slot>().Card = card;
        return card;
    }

    /// <summary>The card on screen in a context, or null.</summary>
    internal static SponsorCard? Showing(EngineContext context) =>
        context.Service<Slot>().Card is { } card && Node.IsAlive(card) && card.node.activeInHierarchy ? card : null;

    /// <summary>Reads the frame's pointer and keys before they are hidden from the game: a tap on the button, the back key.</summary>
    internal void TakeInput(InputState input)
    {
        if (closingFor >= 0f) return;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Back))
        {
            Dismiss();
            return;
        }
        var position = input.touchesAreReal && input.touchCount > 0 ? input.GetTouch(0).position : input.mousePosition;
        var pressed = input.touchesAreReal ? input.touchCount > 0 && input.GetTouch(0).phase == TouchPhase.Began : input.GetMouseButtonDown(0);
        var released = input.touchesAreReal
            ? input.touchCount > 0 && input.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled
            : input.GetMouseButtonUp(0);
        if (pressed && OnButton(position)) pressedAt = position;
        if (released && pressedAt is { } start)
        {
            pressedAt = null;
            if (OnButton(position) && Vector2.Distance(start, position) <= TapThreshold) Dismiss();
        }
        buttonImage.color = pressedAt != null ? ButtonPressedColor : ButtonColor;
    }

    /// <summary>Skips (before the end) or closes (after it) as the button does.</summary>
    public void Dismiss()
    {
        if (closingFor >= 0f) return;
        watchedToEnd = format == AdFormat.Rewarded && IsFinished;
        closingFor = 0f;
        group.interactable = false;
    }

    protected override void Update()
    {
        var delta = Time.unscaledDeltaTime;
        if (closingFor >= 0f)
        {
            closingFor += delta;
            group.alpha = 1f - Math.Clamp(closingFor / FadeSeconds, 0f, 1f);
            if (closingFor >= FadeSeconds) Close();
            return;
        }
        elapsed = Math.Min(Length, elapsed + delta);
        group.alpha = Math.Clamp(elapsed / FadeSeconds, 0f, 1f);
        Refresh();
    }

    protected override void OnDestroy() => Answer();

    private bool OnButton(Vector2 screenPoint) => ButtonArea.ContainsWorldPoint(new Vector3(screenPoint, 0f));

    private void Close()
    {
        node.SetActive(false);
        Answer();
        Node.Destroy(node);
    }

    private void Answer()
    {
        var pending = answer;
        answer = null;
        pending?.Invoke(watchedToEnd);
    }

    private void Refresh()
    {
        var left = (int)MathF.Ceiling(Length - elapsed - 1e-4f);
        countdown.text = IsFinished
            ? format == AdFormat.Rewarded ? texts.RewardEarned : ""
            : texts.Countdown(left);
        countdown.color = IsFinished ? Accent : MutedInk;
        buttonLabel.text = IsFinished || format == AdFormat.Interstitial ? texts.Close : texts.Skip;
        progress.anchorMax = new Vector2(elapsed / Length, 1f);
    }

    /// <summary>The card's emblem: a small mosaic of warm tiles, one of them missing, as in the game.</summary>
    private static void BuildMosaic(RectTransform card)
    {
        const float tile = 62f;
        const float gap = 12f;
        var mosaic = OverlayUi.Box(card, "Mosaic", new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), new Vector2(3 * tile + 2 * gap, 3 * tile + 2 * gap));
        for (var i = 0; i < MosaicColours.Length; i++)
        {
            if (i == 5) continue;
            var (column, row) = (i % 3, i / 3);
            var position = new Vector2((column - 1) * (tile + gap), (1 - row) * (tile + gap));
            var piece = OverlayUi.Box(mosaic, $"Tile {i}", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(tile, tile));
            UiBuilder.Rounded(piece, MosaicColours[i], 14f);
        }
    }

    private void Build(RectTransform root)
    {
        group = node.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var backdrop = OverlayUi.Fill(root, "Backdrop").node.AddComponent<Image>();
        backdrop.color = Backdrop;

        var card = OverlayUi.Box(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(880f, 1040f));
        UiBuilder.Rounded(card, CardColor, 48f);

        var badge = OverlayUi.Box(card, "Badge", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(240f, 64f));
        UiBuilder.Rounded(badge, new Color(Accent.r, Accent.g, Accent.b, 0.16f), 32f);
        UiBuilder.Label(OverlayUi.Fill(badge, "Label"), texts.Label, 30, Accent, bold: true);

        BuildMosaic(card);

        var title = UiBuilder.Area(card, "Title", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(60f, -560f), new Vector2(-60f, -470f));
        UiBuilder.Label(title, texts.Title, 54, Ink, bold: true);

        var body = UiBuilder.Area(card, "Body", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(70f, -760f), new Vector2(-70f, -580f));
        var bodyText = UiBuilder.Label(body, format == AdFormat.Rewarded ? texts.RewardedBody : texts.InterstitialBody, 36, MutedInk);
        bodyText.lineSpacing = 1.25f;

        var track = OverlayUi.Box(card, "Track", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 210f), new Vector2(640f, 14f));
        UiBuilder.Rounded(track, TrackColor, 7f);
        progress = OverlayUi.Fill(track, "Progress");
        UiBuilder.Rounded(progress, Accent, 7f);

        countdown = UiBuilder.Label(OverlayUi.Box(card, "Countdown", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(640f, 70f)),
            "", 34, MutedInk);

        var button = OverlayUi.Box(root, "Button", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(380f, 120f));
        buttonImage = UiBuilder.Rounded(button, ButtonColor, 60f);
        buttonLabel = UiBuilder.Label(OverlayUi.Fill(button, "Label"), "", 40, Ink, bold: true);
        ButtonArea = button;
    }
}
