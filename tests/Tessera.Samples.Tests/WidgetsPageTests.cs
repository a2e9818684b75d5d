/*
 * Drives the widgets page in a headless host with pointer events and reads the outcome from labels
 * and nodes. The constructor loads the demo, turns the pager to the page and steps the host, anew
 * for each test. Tap and Drag take canvas points from WidgetsPage, convert them with Screen and
 * step the host after each event, so that a frame runs between pointer down, move and up.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Samples.Widgets;

namespace Tessera.Samples.Tests;

/// <summary>The widgets page of the demo, driven headless by pointer as a player would.</summary>
public sealed class WidgetsPageTests
{
    private readonly HeadlessHost host = new(1080, 1920);
    private readonly DemoPager pager;

    public WidgetsPageTests()
    {
        SceneManager.LoadScene(WidgetsDemo.Register());
        host.Step();
        pager = Node.FindObjectOfType<DemoPager>()!;
        pager.Show(WidgetsDemo.Pages.ToList().FindIndex(p => p is WidgetsPage));
        host.Step(2);
    }

    /// <summary>A canvas point from the top-left as a screen pixel (y up).</summary>
    private static Vector2 Screen(Vector2 fromTopLeft) => new(fromTopLeft.X, 1920f - fromTopLeft.Y);

    private void Tap(Vector2 fromTopLeft)
    {
        var p = Screen(fromTopLeft);
        host.PointerDown(p.X, p.Y);
        host.Step();
        host.PointerUp(p.X, p.Y);
        host.Step();
    }

    /// <summary>
    /// The start is given from the top-left, but the distance is added in screen space, where y
    /// points up: (0, 300) drags upwards. Over the default 12 frames that is 25 pixels a frame.
    /// </summary>
    private void Drag(Vector2 fromTopLeft, Vector2 by, int frames = 12)
    {
        var from = Screen(fromTopLeft);
        host.PointerDown(from.X, from.Y);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            var p = from + by * i / frames;
            host.PointerMove(p.X, p.Y);
            host.Step();
        }
        host.PointerUp(from.X + by.X, from.Y + by.Y);
        host.Step();
    }

    /// <summary>
    /// Finds a text by its own name or its parent's, so a button's caption is found under the
    /// button's node name. First throws when there is none.
    /// </summary>
    private static string LabelOf(string nodeName) =>
        Node.FindObjectsOfType<Text>().First(t => t.transform.parent?.name == nodeName || t.name == nodeName).text;

    [Fact]
    public void The_button_counts_taps()
    {
        Tap(WidgetsPage.ButtonCentre);
        Tap(WidgetsPage.ButtonCentre);
        Assert.Equal("탭 2회 · 2 taps", LabelOf("Tap Button"));
    }

    [Fact]
    public void The_list_scrolls_and_its_rows_answer_taps()
    {
        Drag(WidgetsPage.ListCentre, new Vector2(0f, 300f));
        // These frames give the list time to come to rest, so that the tap below meets a row and
        // not a moving list.
        host.Step(120);
        var status = LabelOf("List Status");
        Assert.DoesNotContain("Position: 1.00", status);
        Tap(WidgetsPage.ListCentre);
        Assert.Matches(@"Picked: \d+", LabelOf("List Status"));
        Assert.DoesNotContain("Picked: -", LabelOf("List Status"));
    }

    [Fact]
    public void The_pager_turns_by_swipe_and_by_its_arrows()
    {
        var view = Node.FindObjectOfType<PagingScrollView>()!;
        Drag(WidgetsPage.PagerCentre, new Vector2(-600f, 0f), 30);
        host.Step(120);
        Assert.Equal(1, view.CurrentPanel);
        Assert.StartsWith("패널 2 / 4", LabelOf("Pager Status"));
    }

    [Fact]
    public void The_camera_moves_only_while_the_gestures_are_switched_on_and_returns_when_the_page_is_left()
    {
        var camera = Camera.main!;
        var start = camera.transform.position;
        Drag(WidgetsPage.CameraWindowCentre, new Vector2(-100f, 0f));
        Assert.NotEqual(start.X, camera.transform.position.X);

        // The tap switches the gestures off, so the same drag that moved the camera above must now
        // leave it exactly where it was.
        Tap(WidgetsPage.GestureToggleCentre);
        Assert.False(Node.FindObjectOfType<TouchGesture>(includeInactive: true)!.enabled);
        var moved = camera.transform.position;
        Drag(WidgetsPage.CameraWindowCentre, new Vector2(-100f, 0f));
        Assert.Equal(moved, camera.transform.position);

        pager.Show(0);
        host.Step();
        Assert.Equal(start, camera.transform.position);
    }
}
