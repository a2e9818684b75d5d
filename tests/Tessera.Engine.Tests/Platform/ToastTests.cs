/*
 * Runs Toast on a headless 1080 by 1920 host, where time passes through Step and StepSeconds.
 * Toast.Show leads to a ToastView whose CanvasGroup alpha carries the fade, and Toast.Current
 * holds the text until the toast is over. The tests follow its timing, its replacement by a newer
 * toast, its place on the screen and its survival across scene loads.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Platform;

public class ToastTests
{
    private readonly HeadlessHost host = new(1080, 1920);

    [Fact]
    public void Shows_for_about_two_seconds_fading_in_and_out()
    {
        Toast.Show("저장 되었습니다.");
        host.Step();
        var view = Node.FindObjectOfType<ToastView>()!;
        var group = view.GetComponent<CanvasGroup>()!;
        Assert.Equal("저장 되었습니다.", Toast.Current);
        Assert.InRange(group.alpha, 0.01f, 0.5f);
        host.StepSeconds(1f);
        Assert.Equal(1f, group.alpha);
        // This reaches about 1.85 seconds, inside the fade-out; the next 0.2 passes two seconds
        // and ends the toast.
        host.StepSeconds(0.85f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        host.StepSeconds(0.2f);
        Assert.Null(Toast.Current);
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_stays_its_own_time()
    {
        Toast.Show("first");
        host.StepSeconds(1.5f);
        Toast.Show("second");
        // Three seconds have now passed since the first toast but 1.5 since the second. A timer
        // carried over from the first would have ended it already.
        host.StepSeconds(1.5f);
        Assert.Equal("second", Toast.Current);
        Assert.Single(Node.FindObjectsOfType<ToastView>());
        Assert.Equal(1f, Node.FindObjectOfType<ToastView>()!.GetComponent<CanvasGroup>()!.alpha);
        host.StepSeconds(0.6f);
        Assert.Null(Toast.Current);
    }

    [Fact]
    public void Sits_near_the_bottom_above_everything_without_taking_the_pointer()
    {
        var canvas = new Node("game", ui: true);
        canvas.AddComponent<Canvas>().sortingOrder = 100;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var clicks = 0;
        var button = new Node("button", ui: true);
        button.transform.SetParent(canvas.transform, false);
        // The button fills the whole canvas, so a click at the pill reaches it unless the toast
        // takes the pointer.
        button.rectTransform!.sizeDelta = new Vector2(1080f, 1920f);
        button.AddComponent<Image>();
        button.AddComponent<Engine.Widgets.Button>().onClick.AddListener(() => clicks++);

        Toast.Show("hello");
        host.StepSeconds(0.5f);
        var pill = Node.FindObjectOfType<ToastView>()!.transform.Find("Pill")!.node.rectTransform!;
        var corners = pill.GetWorldCorners();
        Assert.InRange(corners[0].Y, 150f, 300f);
        // Corners 0 and 2 are opposite each other, so their mean is the pill's centre, expected at
        // half of the 1080 width.
        Assert.Equal(540f, (corners[0].X + corners[2].X) / 2, 1);
        Assert.True(Node.FindObjectOfType<ToastView>()!.GetComponentInParent<Canvas>()!.sortingOrder > 30000);

        var centre = (corners[0] + corners[2]) / 2;
        host.PointerDown(centre.X, centre.Y);
        // The press and the release each get a frame of their own, so the host handles them as
        // separate events.
        host.Step();
        host.PointerUp(centre.X, centre.Y);
        host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Survives_scene_changes()
    {
        SceneManager.Register("a", _ => new Node("a"));
        SceneManager.LoadScene("a");
        host.Step();
        Toast.Show("kept");
        host.Step();
        SceneManager.LoadScene("a");
        // The toast was shown while scene "a" was loaded, so it has to live outside that scene's
        // nodes to outlast the reload.
        host.Step(2);
        Assert.Equal("kept", Toast.Current);
    }
}
