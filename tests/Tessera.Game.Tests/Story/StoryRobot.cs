using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Game.Foundation;
using Tessera.Game.Story;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// Plays the story player as a player would, by taps only: it turns pages, picks answers, reads the lines
/// on screen, and counts the story events raised. Steps have names, so a failure says which one broke.
/// </summary>
internal sealed class StoryRobot : IEventReceiver<TutorialEvent>, IDisposable
{
    private readonly HeadlessHost host;
    private readonly Func<Tutorial> player;

    public StoryRobot(HeadlessHost host, Func<Tutorial> player)
    {
        this.host = host;
        this.player = player;
        EventBus.Register(this);
    }

    public Tutorial Player => player();
    public List<TutorialEvent> Told { get; } = [];
    public int LastPagesTold => Told.Count(e => e.action == TutorialEvent.Action.ClickLastPage);

    public void OnEvent(TutorialEvent e) => Told.Add(e);

    public void Step(int frames = 1) => host.Step(frames);

    public void Wait(float seconds) => host.StepSeconds(seconds);

    public void Tap(Vector2 at)
    {
        host.PointerDown(at.X, at.Y);
        Step();
        host.PointerUp(at.X, at.Y);
        Step();
    }

    public void Tap(RectTransform rect) => Tap(StageRobot.ScreenOf(rect));

    /// <summary>A tap on the overlay where nothing else is: near the top of the screen, above the title.</summary>
    public void TapOverlay() => Tap(new Vector2(host.Context.Screen.width / 2f, host.Context.Screen.height - 40f));

    /// <summary>Taps the overlay and lets the page's fades run.</summary>
    public void TurnPage(string step)
    {
        var before = Player.curDialogueIdx;
        TapOverlay();
        Wait(1.1f);
        if (Player.curDialogueIdx != before + 1) throw new InvalidOperationException($"step '{step}': the tap did not turn to page {before + 1} (on page {Player.curDialogueIdx})");
    }

    /// <summary>Picks an answer on the player's page by tapping its button, and lets the fades run.</summary>
    public void Answer(string step, int answer)
    {
        if (OfferedAnswers().Length == 0) throw new InvalidOperationException($"step '{step}': no answers are offered");
        TapAnswer(answer);
        Wait(1.1f);
    }

    /// <summary>
    /// Plays the running story to its end, picking answers in turn from <paramref name="answers"/>, and
    /// stops at once after the tap or the pick that ended it (so the player is still closing).
    /// </summary>
    public void PlayThrough(string story, params int[] answers)
    {
        var told = LastPagesTold;
        var next = 0;
        for (var guard = 0; guard < 60; guard++)
        {
            if (OfferedAnswers().Length > 0)
            {
                if (next >= answers.Length) throw new InvalidOperationException($"'{story}' asks for more than {answers.Length} answers");
                TapAnswer(answers[next++]);
            }
            else
            {
                TapOverlay();
            }
            if (LastPagesTold > told) return;
            Wait(1.1f);
        }
        throw new TimeoutException($"'{story}' did not end");
    }

    /// <summary>The client's line on screen; empty while the client's card is not showing.</summary>
    public string ClientLine => Player.clientDialogue.IsShowing() ? Player.clientDialogue.text.text : "";

    /// <summary>The answers on screen that can be picked.</summary>
    public string[] OfferedAnswers()
    {
        var page = Player.userDialogue;
        if (!page.IsShowing()) return [];
        return new[] { page.menuButton1, page.menuButton2 }.Where(b => b.button.enabled).Select(b => b.label.text).ToArray();
    }

    public void Dispose() => EventBus.UnRegister(this);

    private void TapAnswer(int answer)
    {
        var page = Player.userDialogue;
        Tap((RectTransform)(answer == 0 ? page.menuButton1 : page.menuButton2).transform);
    }
}
