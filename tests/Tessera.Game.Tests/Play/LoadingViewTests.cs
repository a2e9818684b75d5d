/*
 * Opens a stage only to get a live loading view, then shows and hides that view directly and
 * judges the ring by the alpha of its tiles. The single test samples the brightest tile at chosen
 * moments of one turn, and finally checks that hiding stops the animation and restores full alpha.
 */
using Tessera.Engine.UI;
using Tessera.Game.Scenes;

namespace Tessera.Game.Tests.Play;

/// <summary>The loading view's ring: the engine's looping animation, lighting one tile after another while the view shows.</summary>
public sealed class LoadingViewTests : IDisposable
{
    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public LoadingViewTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    private Graphic[] Tiles() => robot.Loading.animator.transform.GetComponentsInChildren<Graphic>();

    /// <summary>
    /// Equal alphas give the first tile, so a ring at rest also reads as 0.
    /// </summary>
    private int Brightest()
    {
        var tiles = Tiles();
        return Array.IndexOf(tiles, tiles.MaxBy(t => t.color.a));
    }

    [Fact]
    public void The_ring_goes_round_while_the_view_shows_and_rests_when_it_hides()
    {
        stage.Open(1, 0);
        robot.UntilLoaded("the stage loads");
        var loading = robot.Loading;
        Assert.False(loading.animator.isPlaying, "the ring rests while the view is hidden");

        loading.Show();
        robot.Step();
        Assert.True(loading.animator.isPlaying);
        Assert.Equal(0, Brightest());
        // A dimmed tile shows that the 0 above is a lit tile and not a tie.
        Assert.Contains(Tiles(), t => t.color.a <= DialogBuilder.LoadingRestAlpha + 0.01f);
        // With eight tiles, two shares of the turn reach tile 2 and six more come back to tile 0;
        // the extra 0.01 s samples just past a change.
        var eighth = DialogBuilder.LoadingTurnSeconds / Tiles().Length;
        robot.Wait(eighth * 2f + 0.01f);
        Assert.Equal(2, Brightest());
        robot.Wait(eighth * 6f);
        Assert.Equal(0, Brightest());

        loading.Hide(soundResume: true);
        Assert.False(loading.animator.isPlaying);
        Assert.All(Tiles(), t => Assert.Equal(1f, t.color.a));
    }
}
