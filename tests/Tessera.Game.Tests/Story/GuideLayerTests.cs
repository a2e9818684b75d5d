/*
 * Checks what the guide layer does to the screen and to input: it fades in a dim and its graphics,
 * turns off the home and UI raycasters while it shows, and picks a panel by tutorial status. The
 * guide tests enter through OpenGuide, which opens the preview at a step, and wait where they need
 * the fade to move on. The scroll fade test uses only the fixture's host and a node of its own.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Story;

namespace Tessera.Game.Tests.Story;

/// <summary>The guide layer's steps and its hold on the canvases' taps, and the one-shot scroll fade.</summary>
public sealed class GuideLayerTests : IDisposable
{
    private readonly StoryFixture story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// Returns the layer with its fade still to run, so a test that looks at alpha waits first.
    /// </summary>
    private GuideLayer OpenGuide(int step)
    {
        story.Open(new StoryPreviewTarget(StoryPreviewTarget.Screen.Guide, step));
        return story.Preview.guideLayer;
    }

    [Fact]
    public void Showing_the_guide_dims_the_screen_and_takes_the_taps_of_both_canvases_until_it_hides()
    {
        var guide = OpenGuide(1);
        story.Wait(0.25f);
        // Partway through the fade; after 0.55 s in all, the dim has reached its final alpha.
        Assert.InRange(guide.bg.color.a, 0.25f, 0.45f);
        story.Wait(0.3f);

        Assert.Equal(GuideLayer.BackdropAlpha, guide.bg.color.a, 3);
        Assert.All(guide.graphics, g => Assert.Equal(1f, g.color.a, 3));
        Assert.False(GameHelper.homeGraphicRaycaster!.enabled);
        Assert.False(GameHelper.uiGraphicRaycaster!.enabled);

        // Nothing is waited for after Hide, so it must give the taps back and reset every alpha to
        // 0 within the call.
        guide.Hide();
        Assert.False(guide.node.activeSelf);
        Assert.True(GameHelper.homeGraphicRaycaster.enabled);
        Assert.True(GameHelper.uiGraphicRaycaster.enabled);
        Assert.Equal(0f, guide.bg.color.a);
        Assert.All(guide.graphics, g => Assert.Equal(0f, g.color.a));
    }

    [Theory]
    [InlineData(TutorialStatus.StepGuideListIcon, true, false)]
    [InlineData(TutorialStatus.StepGuideChapterSelect, false, true)]
    [InlineData(TutorialStatus.AllGuideStepClear, false, false)]
    [InlineData(TutorialStatus.None, false, false)]
    public void Each_step_shows_its_own_panel(TutorialStatus status, bool listIcon, bool chapter1)
    {
        var guide = OpenGuide(1);
        // The panels must follow the status passed here and not the step the guide was opened at;
        // a status outside the two steps shows neither.
        guide.Refresh(status);

        Assert.Equal((listIcon, chapter1), (guide.ListIconPanel.node.activeSelf, guide.Chapter1.node.activeSelf));
    }

    [Fact]
    public void The_guide_panels_tap_what_they_point_at()
    {
        var guide = OpenGuide(1);
        story.Wait(0.6f);

        // This tap has to bring up the chapter 1 panel, which the second tap then needs.
        story.Tap(guide.ListIconPanel);
        Assert.True(guide.Chapter1.node.activeSelf, "the list icon's panel raised the list icon's event");
        story.Tap(guide.Chapter1);
        Assert.False(guide.node.activeSelf, "chapter 1's panel raised the choice of chapter 1");
    }

    [Fact]
    public void A_scroll_fade_child_fades_in_once()
    {
        var host = story.Host;
        var node = new Node("part", ui: true);
        var image = node.AddComponent<Image>();
        image.color = image.color.WithAlpha(0f);
        var fade = node.AddComponent<ScrollFadeChild>();
        fade.graphics = [image];

        fade.FadeIn();
        // Half alpha at 1.25 s and full alpha by 2.55 s fit a fade of about 2.5 s.
        host.StepSeconds(1.25f);
        Assert.InRange(image.color.a, 0.45f, 0.55f);
        // Tells a running fade from a restarted one: a restart would go on from 0.2, while the
        // first fade writes its own value of about 0.5 at the next step.
        image.color = image.color.WithAlpha(0.2f);
        fade.FadeIn();
        host.Step();
        Assert.InRange(image.color.a, 0.45f, 0.6f);
        host.StepSeconds(1.3f);
        Assert.Equal(1f, image.color.a, 3);
        Assert.True(fade.isFadeIn);
    }
}
