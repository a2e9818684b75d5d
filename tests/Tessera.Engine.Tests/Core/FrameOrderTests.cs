/*
 * Checks the order of work within a frame and the timing of timers, routines, destruction and
 * posted work. Probes and callbacks write to one shared log while the headless host steps frames
 * of 1/60 s, and the tests compare that log with the expected sequence. Entries such as "next@1"
 * carry the frame count, which pins a step to its frame. StartRoutine runs a routine's first step
 * immediately, so its first entry appears before the host steps.
 */
using System.Collections;
using System.Numerics;
using Tessera.Engine.Core;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Physics2D;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Core;

public class FrameOrderTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    private sealed class Stepper : Behaviour
    {
        public List<string> log = [];

        protected override void Update() => log.Add("update");

        protected override void LateUpdate() => log.Add("late");
    }

    /// <summary>
    /// Takes the place of the context's tween stepper, so its entry marks the moment when tweens
    /// would move.
    /// </summary>
    private sealed class TweenProbe(List<string> log) : ITweenStep
    {
        public bool Moved => false;

        public void Update(float deltaTime) => log.Add("tweens");
    }

    /// <summary>
    /// Never ends by itself, so it goes on logging once per frame until its host stops it.
    /// </summary>
    private IEnumerator Ticks()
    {
        while (true)
        {
            log.Add("routine");
            yield return null;
        }
    }

    [Fact]
    public void Update_then_timers_then_routines_then_tweens()
    {
        var node = new Node("n");
        var stepper = node.AddComponent<Stepper>();
        stepper.log = log;
        host.Context.Tweens = new TweenProbe(log);
        stepper.StartRoutine(Ticks());
        Timers.Delay(0f, () => log.Add("timer"));
        // Starting the routine has already logged one "routine", which would otherwise stand
        // before the frame's own entries.
        log.Clear();
        host.Step();
        Assert.Equal(["update", "late", "timer", "routine", "tweens"], log);
    }

    /// <summary>A UI target, a touch area and a layout controller on one node, each noting its stage.</summary>
    private sealed class StageProbe : Behaviour, IPointerDownHandler, ILayoutController
    {
        public List<string> log = [];

        /// <summary>
        /// The button state is read inside the handler, so the log shows whether input was updated
        /// before the pointer event was sent.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => log.Add(Tessera.Engine.Input.Input.GetMouseButtonDown(0) ? "pointer" : "pointer before input");
        public override void OnMouseDown() => log.Add("mouse");
        protected override void Update() => log.Add("update");
        public void SetLayout() => log.Add("layout");
    }

    [Fact]
    public void A_frame_runs_input_pointer_events_steps_timers_routines_tweens_then_layout()
    {
        var camera = new Node("camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var canvasNode = new Node("canvas");
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        canvasNode.AddComponent<GraphicRaycaster>();
        var button = new Node("button", ui: true);
        button.transform.SetParent(canvasNode.transform, false);
        button.rectTransform!.sizeDelta = new Vector2(200, 200);
        button.AddComponent<Image>();
        var probe = button.AddComponent<StageProbe>();
        probe.log = log;
        var area = new Node("area");
        area.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        area.AddComponent<StageProbe>().log = log;
        host.Context.Tweens = new TweenProbe(log);
        host.Step();
        probe.StartRoutine(Ticks());
        Timers.Delay(0f, () => log.Add("timer"));
        log.Clear();
        // One press reaches both probes: the button through the canvas raycaster and the area
        // through its collider. This gives one "pointer" and one "mouse" entry, while "update" and
        // "layout" come twice, once from each probe.
        host.PointerDown(540, 960);
        host.Step();
        Assert.Equal(["pointer", "mouse", "update", "update", "timer", "routine", "tweens", "layout", "layout"], log);
    }

    [Fact]
    public void Timers_fire_in_due_order_once_and_can_be_cancelled()
    {
        Timers.Delay(0.05f, () => log.Add("b"));
        Timers.Delay(0.01f, () => log.Add("a"));
        Timers.Delay(0.05f, () => log.Add("c"));
        var cancelled = Timers.Delay(0.02f, () => log.Add("x"));
        cancelled.Cancel();
        host.Step();
        // The first frame ends at about 0.017 s, past 0.01 but before the others are due. Later b
        // and c, both due at 0.05 s, fire in the order they were set.
        Assert.Equal(["a"], log);
        host.Step(10);
        Assert.Equal(["a", "b", "c"], log);
        Assert.Equal(0, host.Context.Timers.Count);
    }

    [Fact]
    public void A_timer_set_by_a_timer_waits_for_a_later_frame()
    {
        Timers.Delay(0f, () =>
        {
            log.Add($"first@{Time.frameCount}");
            Timers.Delay(0f, () => log.Add($"second@{Time.frameCount}"));
        });
        host.Step(2);
        // The inner timer is due at once, yet it isn't taken up by the pass that is running.
        // Without that rule, a timer that keeps setting itself with no delay would never let the
        // frame end.
        Assert.Equal(["first@1", "second@2"], log);
    }

    private IEnumerator Waits()
    {
        log.Add($"start@{Time.frameCount}");
        yield return null;
        log.Add($"next@{Time.frameCount}");
        yield return new WaitForSeconds(0.1f);
        log.Add($"waited@{Time.frameCount}");
        yield return Inner();
        log.Add($"after-inner@{Time.frameCount}");
    }

    private IEnumerator Inner()
    {
        log.Add($"inner@{Time.frameCount}");
        yield return null;
    }

    [Fact]
    public void Routines_run_their_first_step_at_once_then_one_step_per_frame()
    {
        var host2 = new Node("host").AddComponent<Stepper>();
        var routine = host2.StartRoutine(Waits());
        Assert.Equal(["start@0"], log);
        host.Step(10);
        // The 0.1 s wait begins in frame 1 and takes six frames, hence 7. Inner runs its first
        // step in that same frame, and when it ends in frame 8 the outer routine goes on without
        // losing another frame.
        Assert.Equal(["start@0", "next@1", "waited@7", "inner@7", "after-inner@8"], log);
        Assert.True(routine.isDone);
        Assert.True(routine.Completion.IsCompleted);
    }

    private IEnumerator DestroysItsHost(Behaviour owner)
    {
        Node.DestroyImmediate(owner.node);
        log.Add("destroyed");
        yield return null;
        log.Add("must not run");
    }

    [Fact]
    public void A_routine_whose_first_step_destroys_its_host_stops()
    {
        var owner = new Node("owner").AddComponent<Stepper>();
        // The host is destroyed while StartRoutine is still running the first step, so the routine
        // must come back already done and not be queued for the next frame.
        var routine = owner.StartRoutine(DestroysItsHost(owner));
        host.Step(3);
        Assert.Equal(["destroyed"], log);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void A_routine_whose_later_step_switches_its_host_off_and_ends_stops_quietly()
    {
        var owner = new Node("owner").AddComponent<Stepper>();
        var routine = owner.StartRoutine(SwitchesItsHostOffAndEnds(owner));
        // Switching the host off stops the routine in the middle of its own step, which then also
        // reaches its end. Step rethrows errors from game code, so a clash between the two endings
        // would fail here.
        host.Step(3);
        Assert.Equal(["waited", "switched off"], log);
        Assert.True(routine.isDone);
    }

    private IEnumerator SwitchesItsHostOffAndEnds(Stepper owner)
    {
        yield return null;
        log.Add("waited");
        owner.node.SetActive(false);
        log.Add("switched off");
    }

    [Fact]
    public void Deactivating_the_host_stops_its_routines_but_disabling_it_does_not()
    {
        var owner = new Node("owner").AddComponent<Stepper>();
        var routine = owner.StartRoutine(Ticks());
        owner.enabled = false;
        host.Step();
        // One entry comes from StartRoutine and one from the frame stepped while the component was
        // disabled.
        Assert.Equal(2, log.Count(l => l == "routine"));
        owner.node.SetActive(false);
        host.Step();
        Assert.True(routine.isDone);
        Assert.Equal(2, log.Count(l => l == "routine"));
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(Ticks()));
    }

    [Fact]
    public async Task A_routine_can_wait_for_another_and_StartRoutineAsync_runs_the_first_step_at_once()
    {
        var owner = new Node("owner").AddComponent<Stepper>();
        var inner = owner.StartRoutine(Inner());
        IEnumerator Outer()
        {
            yield return inner;
            log.Add($"outer@{Time.frameCount}");
        }
        var task = MainThread.StartRoutineAsync(Outer(), owner);
        Assert.False(task.IsCompleted);
        host.Step(3);
        // The outer routine waits from frame 0 and continues in the frame in which the inner one
        // ends.
        Assert.Equal(["inner@0", "outer@1"], log);
        // The limit turns a task that never completes into a failure instead of a hanging test
        // run.
        await task.WaitAsync(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Errors_in_game_code_do_not_stop_the_frame_and_are_rethrown_by_the_headless_host()
    {
        Timers.Delay(0f, () => throw new InvalidOperationException("boom"));
        Timers.Delay(0f, () => log.Add("still runs"));
        // The host finishes the frame first, which lets the second timer run, and only then
        // throws, with the original error as the inner exception.
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("boom", error.InnerException!.Message);
        Assert.Equal(["still runs"], log);
    }

    private IEnumerator AtEndOfFrame(Node doomed)
    {
        yield return new WaitForEndOfFrame();
        log.Add($"end@{Time.frameCount}:{Node.IsAlive(doomed)}");
        yield return new WaitForSecondsRealtime(0.05f);
        log.Add($"realtime@{Time.frameCount}");
    }

    [Fact]
    public void End_of_frame_waits_run_before_the_frame_destroys_and_realtime_waits_ignore_the_time_scale()
    {
        var owner = new Node("owner").AddComponent<Stepper>();
        var doomed = new Node("doomed");
        owner.StartRoutine(AtEndOfFrame(doomed));
        Node.Destroy(doomed);
        Time.timeScale = 0f;
        host.Step(5);
        // The doomed node is still alive at the end of frame 1 because destruction comes after
        // these waits. The realtime wait then needs three frames, 3 × 1/60 = 0.05 s, although game
        // time stands still.
        Assert.Equal(["end@1:True", "realtime@4"], log.Where(l => !l.StartsWith("update") && !l.StartsWith("late")));
        Assert.False(Node.IsAlive(doomed));
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_at_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var worker = new Thread(() => MainThread.Run(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the work has been posted, so the 0 below means that it is waiting and
        // not that the thread was late.
        worker.Join();
        Assert.Equal(0, ranOn);
        host.Step();
        Assert.Equal(mainThread, ranOn);
        MainThread.Run(() => log.Add("at once"));
        Assert.Equal(["at once"], log);
    }

    [Fact]
    public void Game_time_stays_exact_over_a_long_session()
    {
        host.FixedDeltaTime = 0.5f;
        Time.timeScale = 4000f;
        // 100 frames of 0.5 s at a scale of 4000 bring game time to 200,000 s. Neighbouring float
        // values are about 0.016 apart there, so the 0.001 s frames below would be lost if time
        // were summed in a float.
        host.Step(100);
        Time.timeScale = 1f;
        host.FixedDeltaTime = 0.001f;
        var fired = 0;
        Timers.Delay(0.005f, () => fired++);
        host.Step(4);
        // Four frames reach 0.004 s, short of the 0.005 s delay, and six reach 0.006 s. The fifth,
        // right on the limit, isn't checked.
        Assert.Equal(0, fired);
        host.Step(2);
        Assert.Equal(1, fired);
        Assert.Equal(200_000.006, host.Context.Clock.timeAsDouble, 5);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_a_delay_counts_game_time()
    {
        var node = new Node("n");
        Node.Destroy(node, 0.1f);
        // The delay of 0.1 s is six frames, so the node is checked after five and again after
        // seven, clear of rounding at the exact frame.
        host.Step(5);
        Assert.True(Node.IsAlive(node));
        host.Step(2);
        Assert.False(Node.IsAlive(node));
    }
}
