/*
 * Compares the thing a guide panel points at with what the guide draws over its dim. Each test
 * writes a save with both stories done, starts at home so that the guide opens, and hands the real
 * target to AssertLit. It then resizes the window and asks again, because the lit copy has to
 * follow the target to its new place. Places are compared in screen pixels, so the target and its
 * copy may sit on canvases with different render modes.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Story;
using Tessera.Game.Tests.Home;
using Tessera.Game.Tests.Play;

namespace Tessera.Game.Tests.Story;

/// <summary>
/// Under the guide's dim, the thing each panel points at shows lit: at its centre on the screen the guide
/// draws, after its dim, a picture like the target's (same sprite, same colour, same screen rectangle),
/// and a label like each label of the target that shows, through a window of a new shape.
/// </summary>
public sealed class GuideLitTargetTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    private GuideLayer Guide => StageRobot.Find<GuideLayer>();

    private static (Vector2 Min, Vector2 Max) ScreenRect(RectTransform rect)
    {
        // The root canvas is asked because a nested canvas is rendered in its root's mode.
        var canvas = rect.GetComponentInParent<Canvas>(includeInactive: true)!.rootCanvas;
        // On an overlay canvas world positions already are screen pixels, so no camera is used and
        // the corners pass through unchanged.
        var camera = canvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.worldCamera;
        var corners = rect.GetWorldCorners();
        Vector2 OnScreen(Vector3 world)
        {
            var screen = camera?.WorldToScreenPoint(world) ?? world;
            return new Vector2(screen.X, screen.Y);
        }
        // Corners 0 and 2 are diagonal opposites, which is enough to describe an upright
        // rectangle.
        return (OnScreen(corners[0]), OnScreen(corners[2]));
    }

    private static bool Covers((Vector2 Min, Vector2 Max) rect, Vector2 point) =>
        point.X >= rect.Min.X && point.X <= rect.Max.X && point.Y >= rect.Min.Y && point.Y <= rect.Max.Y;

    private static void AssertSamePlace(RectTransform expected, RectTransform actual, string what)
    {
        // Here min is the whole expected rectangle and max the whole actual one, each with its own
        // Min and Max corner.
        var (min, max) = (ScreenRect(expected), ScreenRect(actual));
        // The worse of the two corners counts, so a copy that shares one corner but has another
        // size fails too.
        var off = MathF.Max(Vector2.Distance(min.Min, max.Min), Vector2.Distance(min.Max, max.Max));
        Assert.True(off < 3f, $"{what} is {off} pixels off: {max} against {min}");
    }

    /// <summary>The target's picture and showing labels are drawn by the guide above its dim, where the target is.</summary>
    private void AssertLit(RectTransform target, Image picture, string step)
    {
        var guide = Guide;
        // Holds only once the guide's fade has ended, so callers wait before they come here.
        Assert.Equal(GuideLayer.BackdropAlpha, guide.bg.color.a, 3);
        var centre = StageRobot.ScreenOf(target);
        var drawn = guide.bg.canvas!.rootCanvas.GetComponentsInChildren<Graphic>().Where(g => g.node.activeInHierarchy).ToList();
        // The list's order is taken as drawing order, so what follows the dim is drawn over it:
        // with the dim at index 4, the first five graphics are skipped. Fully transparent graphics
        // are dropped because they show nothing.
        var overDim = drawn.Skip(drawn.IndexOf(guide.bg) + 1).Where(g => g.color.a > 0f).ToList();

        // A matching sprite is not enough; it must also cover the target's centre, so the same
        // picture elsewhere on the canvas does not pass.
        var lit = overDim.OfType<Image>().FirstOrDefault(i => i.sprite == picture.sprite && Covers(ScreenRect(i.rectTransform), centre));
        Assert.True(lit != null, $"{step}: at the target's centre {centre} nothing above the dim shows its picture {picture.sprite?.name}");
        Assert.Equal(picture.color, lit!.color);
        AssertSamePlace(picture.rectTransform, lit.rectTransform, $"{step}: the lit picture");

        // Hidden and empty labels have nothing to show lit. If none is left the loop checks
        // nothing, so a test that depends on a label must make sure it is showing.
        foreach (var label in target.GetComponentsInChildren<Text>().Where(t => t.node.activeInHierarchy && t.text != ""))
        {
            var copy = overDim.OfType<Text>().FirstOrDefault(t => t.text == label.text && t.color == label.color);
            Assert.True(copy != null, $"{step}: the label \"{label.text}\" is not shown lit");
            AssertSamePlace(label.rectTransform, copy!.rectTransform, $"{step}: the label \"{label.text}\"");
        }
    }

    [Fact]
    public void The_list_icon_and_its_caption_show_lit_in_the_first_panel_through_a_new_window_shape()
    {
        game.WriteSave(d =>
        {
            // A start over this status opens the guide at the list icon.
            d.TutorialStatus = TutorialStatus.PuzzleAndDialogClear;
            d.Settings!.HomeTitle = true;
        });
        game.StartAtHome();
        game.Robot.Wait(0.6f);
        var icon = game.Home.listIcon;
        // AssertLit passes over hidden labels, so without this check a missing caption would go
        // unnoticed.
        Assert.True(icon.label.node.activeInHierarchy, "the caption shows with the home titles on");
        AssertLit((RectTransform)icon.transform, icon.image, "the first step");

        game.Stage.Host.Resize(1080, 2400);
        // Lets the layout and the lit copy settle in the new window before they are measured.
        game.Robot.Wait(0.3f);
        AssertLit((RectTransform)icon.transform, icon.image, "a taller window");
    }

    [Fact]
    public void Chapter_ones_cover_shows_lit_in_the_second_panel_through_a_new_window_shape()
    {
        game.WriteSave(d => d.TutorialStatus = TutorialStatus.PuzzleAndDialogClear);
        game.StartAtHome();
        game.Robot.Wait(0.6f);
        game.Tap(Guide.ListIconPanel);
        // Waits for the panel and the chapter list together, since the cover can be compared only
        // when both are up.
        game.Robot.Until("the guide points at chapter 1", () => Guide.Chapter1.node.activeInHierarchy && StageRobot.Find<ChapterSelectPage>().IsShowing, 2f);
        game.Robot.Wait(0.6f);
        var cover = StageRobot.Find<ChapterSelectPage>().Covers.Single(c => c.chapterNum == 1);
        AssertLit((RectTransform)cover.transform, cover.image, "the second step");

        game.Stage.Host.Resize(1080, 3515);
        // The panel may be away while the list settles in the new window, so its return is awaited
        // before anything is measured.
        game.Robot.Until("the panel is back over the settled list", () => Guide.Chapter1.node.activeInHierarchy, 1f);
        game.Robot.Wait(0.1f);
        AssertLit((RectTransform)cover.transform, cover.image, "a taller window");
    }
}
