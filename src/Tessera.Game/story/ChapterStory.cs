using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;

namespace Tessera.Game.Story;

/// <summary>
/// The story log's transcript of one played story: the prologue (chapter 0: the opening and the
/// continuation together) or the story after a chapter, as speech bubbles in a scrolling column,
/// the player's lines being the answers stored when the story was played. Rebuilt on every show.
/// </summary>
public sealed class ChapterStory : HeightLayout, IChapterStory
{
    public const float FadeSeconds = 0.5f;
    public const string ProgressProperty = GradientImage.ProgressProperty;

    public ScrollRect scrollRect = null!;
    public Graphic[] graphics = [];
    public StoryDialog npcStoryDialogTemplate = null!;
    public StoryDialog userStoryDialogTemplate = null!;
    public Node[] maskAreaObjects = [];
    public Text titleText = null!;
    public RectTransform topShadow = null!;
    public RectTransform btmShadow = null!;
    public RectTransform topDim = null!;
    public RectTransform btmDim = null!;
    public GradientImage topBg = null!;
    public GradientImage btmBg = null!;

    private TimerHandle? pendingClose;

    private RectTransform Content => scrollRect.content ?? throw new InvalidOperationException("the transcript's scroll view has no content");

    public void Show(int index)
    {
        GameHelper.currentScene = GameScene.ChapterStory;
        pendingClose?.Cancel();
        node.SetActive(true);
        titleText.text = Title(index);
        foreach (var child in Content.ToArray()) Node.DestroyImmediate(child.node);
        var answers = StoredAnswers(index);
        var answered = 0;
        foreach (var page in TranscriptPages(index))
        {
            if (page.IsClientLine)
            {
                AddBubble(npcStoryDialogTemplate, page.TextBox?.FirstOrDefault() ?? "");
                continue;
            }
            var turn = answered++;
            if (turn < answers.Count && page.TextBox is { } texts && answers[turn] >= 0 && answers[turn] < texts.Count)
                AddBubble(userStoryDialogTemplate, texts[answers[turn]]);
        }
        scrollRect.verticalNormalizedPosition = 1f;
        Fade.All(graphics, 1f, FadeSeconds, kill: true);
        foreach (var mask in maskAreaObjects) mask.SetActive(true);
    }

    public void Hide()
    {
        foreach (var bubble in Content.GetComponentsInChildren<StoryDialog>()) bubble.Hide();
        Fade.All(graphics, 0f, FadeSeconds, kill: true);
        pendingClose?.Cancel();
        pendingClose = Timers.Delay(FadeSeconds, () =>
        {
            pendingClose = null;
            node.SetActive(false);
            foreach (var mask in maskAreaObjects) mask.SetActive(false);
        });
    }

    /// <summary>"Prologue" in the player's language for 0, else "Chapter 0" and the number (Chapter 01, Chapter 010).</summary>
    public static string Title(int index) =>
        index == 0 ? Localized.GetString("prologue") : "Chapter 0" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pages of the transcript: the opening story's then the continuation's for the prologue, else the story after the chapter.</summary>
    public static IEnumerable<Data.StoryDataType.Dialogue> TranscriptPages(int index) =>
        index == 0 ? StoryBook.Pages(0).Concat(StoryBook.Pages(1)) : StoryBook.Pages(index + 1);

    /// <summary>
    /// The answers stored for the story, in the order of its player pages. A save written before the
    /// story was finished, or an older or edited one, may hold fewer (or none): the transcript then
    /// shows the turns that have an answer and leaves the others out.
    /// </summary>
    public static IReadOnlyList<int> StoredAnswers(int index)
    {
        var flows = GameHelper.gameData.StoryDialogFlow;
        return flows != null && index >= 0 && index < flows.Count && flows[index] is { } stored ? stored : [];
    }

    protected override void LayOut(float h)
    {
        SetProgress(topBg, Math.Min(0.28f, Math.Clamp(Toward(h, 2560f, 0.047f, 0.183f), 0.047f, 0.28f)));
        SetProgress(btmBg, Math.Min(0.28f, Math.Clamp(Toward(h, 2304f, 0.047f, 0.222f), 0.047f, 0.28f)));
        SetY(topShadow, Math.Clamp(Toward(h, 2560f, -370f, -320f), -370f, -290f));
        SetY(btmShadow, Math.Clamp(Toward(h, 2560f, 370f, 320f), 290f, 370f));
        topDim.SetSizeWithCurrentAnchors(RectAxis.Vertical, Tall(h, 490f, 402f));
        btmDim.SetSizeWithCurrentAnchors(RectAxis.Vertical, Tall(h, 405f, 298f));
        var view = (RectTransform)scrollRect.transform;
        view.offsetMax = view.offsetMax with { Y = -Math.Clamp(Toward(h, 2304f, 375f, 325f), 325f, 375f) };
        view.offsetMin = view.offsetMin with { Y = Math.Clamp(Toward(h, 2304f, 400f, 0f), 0f, 400f) };
        var scale = Tall(h, 1f, 0.84f);
        view.localScale = new System.Numerics.Vector3(scale, scale, 1f);
        SetY(titleText.rectTransform, Math.Clamp(NumberUtils.LerpRange(h, 2560f, 1920.938f, -190f, -160f), -190f, -160f));
    }

    private void AddBubble(StoryDialog template, string line)
    {
        var bubble = Node.Instantiate(template, Content);
        bubble.node.SetActive(true);
        bubble.Show();
        bubble.SetText(line);
    }

    /// <summary>The gradient extents are kept to three decimals.</summary>
    private static void SetProgress(GradientImage image, float extent) => image.material!.SetFloat(ProgressProperty, MathF.Round(extent, 3));

    private static void SetY(RectTransform rect, float y) => rect.anchoredPosition = rect.anchoredPosition with { Y = y };

    /// <summary>The layout map from the tallest screens to a height of <paramref name="otherHeight"/>.</summary>
    private static float Toward(float h, float otherHeight, float tall, float atOther) =>
        NumberUtils.LerpRange(h, GameHelper.TALL_CANVAS_HEIGHT, otherHeight, tall, atOther);
}
