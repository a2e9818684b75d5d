/*
 * Counts calls to a draw pass to learn which frames the loop draws while DrawsStillFrames is off.
 * The constructor installs the counting pass, builds a scene with a camera and steps three frames,
 * so a test begins at rest with one draw already counted. The tests then set something in motion,
 * step the host and compare the count with a value read just beforehand. Tests of things that stop
 * moving also step on afterwards, to see the count stand still.
 */
using System.Collections;
using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Core;
using Tessera.Engine.Gestures;
using Tessera.Engine.Hosting;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;

namespace Tessera.Engine.Tests.Core;

/// <summary>
/// A loop that draws only the frames in which something moved: a scene at rest draws nothing, and
/// whatever moves it draws that very frame.
/// </summary>
public class StillFrameTests
{
    private readonly HeadlessHost host = new(1080, 1920);
    private readonly CountingPass pass = new();
    private readonly Node scene;

    public StillFrameTests()
    {
        // The pass and the flag are set before the first step, so that the opening frame is
        // counted and the two after it are already subject to the rule.
        host.Loop.DrawPass = pass;
        host.Loop.DrawsStillFrames = false;
        scene = new Node("scene");
        scene.AddComponent<Camera>();
        host.Step(3);
    }

    private sealed class CountingPass : IDrawPass
    {
        public int Drawn;

        public void Draw(EngineContext context) => Drawn++;
    }

    /// <summary>A behaviour whose step says nothing about what it moves.</summary>
    private sealed class Restless : Behaviour
    {
        /// <summary>
        /// The empty override matters although it does nothing: having an Update at all is what
        /// keeps the loop drawing, because the loop cannot tell what the step moved.
        /// </summary>
        protected override void Update()
        {
        }
    }

    /// <summary>
    /// Has no Update, unlike Restless, so a draw after adding it comes from its start or from a
    /// routine run on it.
    /// </summary>
    private sealed class Waker : Behaviour
    {
    }

    /// <summary>Draws of the next frame after <paramref name="act"/>, then of the one after.</summary>
    private (bool Now, bool Next) DrawsAfter(Action act)
    {
        act();
        // Read after the action has run, so only draws made by the two steps count.
        var before = pass.Drawn;
        host.Step();
        var now = pass.Drawn > before;
        before = pass.Drawn;
        host.Step();
        return (now, pass.Drawn > before);
    }

    [Fact]
    public void A_scene_at_rest_draws_its_first_frame_and_then_nothing()
    {
        Assert.Equal(1, pass.Drawn);
        host.StepSeconds(2f);
        Assert.Equal(1, pass.Drawn);
    }

    /// <summary>
    /// These names must match the arms of the switch in the test below. A name without an arm falls
    /// to the action that does nothing, which is right only for "forced".
    /// </summary>
    public static TheoryData<string> Wakers => new()
    {
        "pointer moved", "button pressed", "wheel turned", "key pressed", "key held", "finger down", "file dropped",
        "timer fired", "routine stepped", "main-thread action", "screen resized", "behaviour started", "forced",
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void Whatever_moves_draws_its_own_frame(string what)
    {
        // The switch only picks the action; it runs after the count has been read. The cast in the
        // last arm gives the whole expression the type Action, to which the other lambdas convert.
        var step = what switch
        {
            "pointer moved" => () => host.PointerMove(300, 400),
            "button pressed" => () => host.Click(10, 10),
            "wheel turned" => () => host.Wheel(1f),
            "key pressed" => () => host.KeyPress(Key.Space),
            "key held" => () => host.KeyDown(Key.Space),
            "finger down" => () => host.Touch(1, 50, 50, TouchPhase.Began),
            "file dropped" => () => host.DropFiles("/tmp/picture.svg"),
            "timer fired" => () => Timers.Delay(0f, () => { }),
            "routine stepped" => () => scene.AddComponent<Waker>().StartRoutine(Twice()),
            "main-thread action" => () => host.Context.RunOnMainThreadLater(() => { }),
            "screen resized" => () => host.Resize(720, 1280),
            "behaviour started" => () => scene.AddComponent<Waker>(),
            _ => (Action)(() => { }),
        };
        var drawn = pass.Drawn;
        step();
        // Nothing has moved in the "forced" case, so the draw can come only from the forceDraw
        // argument.
        if (what == "forced") host.Loop.Step(1f / 60f, forceDraw: true);
        else host.Step();
        Assert.True(pass.Drawn == drawn + 1, $"the frame after '{what}' was not drawn");
    }

    /// <summary>
    /// Two yields, so the routine still has work left after its first step.
    /// </summary>
    private static IEnumerator Twice()
    {
        yield return null;
        yield return null;
    }

    [Fact]
    public void A_tween_draws_every_frame_until_it_ends_then_the_scene_rests()
    {
        scene.transform.DOMove(new Vector3(5, 0, 0), 0.5f);
        var drawn = pass.Drawn;
        // Half a second at 60 steps a second is 30 frames, and all of them must be drawn, the
        // tween's last one included.
        host.StepSeconds(0.5f);
        Assert.Equal(drawn + 30, pass.Drawn);
        host.StepSeconds(1f);
        Assert.Equal(drawn + 30, pass.Drawn);
    }

    [Fact]
    public void A_destroy_at_the_end_of_a_frame_is_drawn_in_the_next()
    {
        var doomed = new Node("doomed");
        // Lets the new node's own effect on drawing pass before the count is read.
        host.Step();
        var drawn = pass.Drawn;
        Node.Destroy(doomed);
        // The node goes only at the end of this frame, too late for its picture; the change shows
        // in the frame after, hence an unchanged count here and one more below.
        host.Step();
        Assert.Equal(drawn, pass.Drawn);
        host.Step();
        Assert.Equal(drawn + 1, pass.Drawn);
    }

    [Fact]
    public void A_behaviour_that_does_not_say_what_it_moves_draws_every_frame()
    {
        scene.AddComponent<Restless>();
        var drawn = pass.Drawn;
        host.StepSeconds(1f);
        Assert.Equal(drawn + 60, pass.Drawn);
    }

    [Fact]
    public void A_slow_looping_animation_draws_as_many_frames_a_second_as_it_asks_and_none_once_stopped()
    {
        var breath = scene.AddComponent<LoopingAnimation>();
        breath.period = 7f;
        breath.framesPerSecond = 6f;
        breath.AddTrack(new AnimationTrack(scene.transform, AnimatedProperty.Scale, [new(0f, 1f), new(0.5f, 1.06f)]));
        breath.Play();
        host.Step();
        var drawn = pass.Drawn;
        // Two seconds step 120 frames, but at 6 frames a second only 12 are drawn. The period of 7
        // seconds is longer than this stretch, so the loop does not come round within it.
        host.StepSeconds(2f);
        Assert.Equal(drawn + 12, pass.Drawn);
        breath.Stop();
        Assert.Equal((false, false), DrawsAfter(() => { }));
    }

    [Fact]
    public void A_dragged_camera_draws_while_it_follows_and_rests_once_it_settled()
    {
        var cameraNode = new Node("camera") { tag = Camera.MainCameraTag };
        var camera = cameraNode.AddComponent<Camera>();
        camera.orthographicSize = 10;
        var pan = cameraNode.AddComponent<PanGesture>();
        pan.Damping = 8f;
        cameraNode.AddComponent<PinchGesture>();
        host.Step();
        var drawn = pass.Drawn;
        // The gestures alone, without input, must not cause draws, or the camera would keep a
        // resting scene busy.
        host.StepSeconds(1f);
        Assert.Equal(drawn, pass.Drawn);

        host.PointerDown(500, 900);
        host.Step();
        host.PointerMove(300, 900);
        host.Step();
        host.PointerUp(300, 900);
        host.Step();
        drawn = pass.Drawn;
        // The pointer is already up, yet the damped pan is still catching up, so these ten frames
        // are all drawn.
        host.Step(10);
        Assert.Equal(drawn + 10, pass.Drawn);
        // Five seconds give the damping time to die out; only then is the count read for the check
        // that the scene rests.
        host.StepSeconds(5f);
        drawn = pass.Drawn;
        host.StepSeconds(1f);
        Assert.Equal(drawn, pass.Drawn);
    }

    [Fact]
    public void A_frame_is_drawn_every_time_when_still_frames_are_drawn_too()
    {
        host.Loop.DrawsStillFrames = true;
        var drawn = pass.Drawn;
        host.Step(10);
        Assert.Equal(drawn + 10, pass.Drawn);
    }
}
