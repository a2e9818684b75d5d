using Tessera.Game.Screens;

namespace Tessera.Game.Tests.Play;

/// <summary>The overlays fitted to the canvas height they are created on: the worked numbers of each map.</summary>
public sealed class DialogFittingTests
{
    public static TheoryData<int, float, float, float, float, float> Heights => new()
    {
        // canvas height, menu scale, menu y, running face y, question box scale, clear panel scale
        { 1920, 0.6f, 200f, 100f, 0.7f, 0.5f },
        { 2400, 0.7204f, 230.10f, 69.90f, 0.7903f, 0.5753f },
        { 3040, 0.8810f, 270.24f, 29.76f, 0.9108f, 0.6756f },
        { 3041, 1f, 300f, 0f, 0.9110f, 0.6758f },
        { 3515, 1f, 300f, 0f, 1f, 0.75f },
        { 4000, 1f, 300f, 0f, 1.0913f, 0.8261f },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void Each_overlay_takes_its_size_from_the_canvas_height(int height, float menuScale, float menuY, float runningY, float questionScale, float panelScale)
    {
        using var stage = new StageFixture(1080, height);
        stage.Open(1, 0);
        var robot = new StageRobot(stage);
        robot.Step(2);
        var menu = robot.Menu;
        // An overlay wakes, and measures its canvas, the first time it is shown.
        menu.Show(false, 0f);
        StageRobot.Find<PauseDialog>().Show();
        StageRobot.Find<ReplayDialog>().Show();

        Assert.Equal(menuScale, menu.rt.localScale.X, 3);
        Assert.Equal(menuScale, menu.rt.localScale.Y, 3);
        Assert.Equal(1f, menu.rt.localScale.Z);
        Assert.Equal(menuY, menu.rt.anchoredPosition.Y, 1);
        Assert.Equal(runningY, menu.runningMenu.rectTransform!.anchoredPosition.Y, 1);
        Assert.Equal(questionScale, StageRobot.Find<PauseDialog>().container.transform.localScale.X, 3);
        Assert.Equal(questionScale, StageRobot.Find<ReplayDialog>().container.transform.localScale.Y, 3);
        var panel = StageRobot.Find<HardModeClearPanel>();
        panel.Show(2f);
        Assert.Equal(panelScale, panel.panel.localScale.X, 3);

        // Whatever the height, nothing is cut off at the sides of the canvas's 1080 units.
        AssertFitsWidth("the completion menu", menu.rt);
        AssertFitsWidth("the pause dialog", StageRobot.Find<PauseDialog>().container.rectTransform!);
        AssertFitsWidth("the replay dialog", StageRobot.Find<ReplayDialog>().container.rectTransform!);
        AssertFitsWidth("the clear panel", panel.panel);
    }

    private static void AssertFitsWidth(string overlay, Tessera.Engine.Nodes.RectTransform rect)
    {
        var shown = rect.rect.width * rect.localScale.X;
        Assert.True(shown <= 1080f, $"{overlay} is {shown} units wide on a canvas 1080 wide");
    }
}
