/*
 * Tests how background work and the frames of a headless host fit together. With
 * LockstepBackground on, a result posted by a worker arrives in a fixed frame however long the
 * work took; with it off, arrival depends on real time. The last tests call WaitAll directly and
 * check what it waits for and when it gives up.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Resources;

namespace Tessera.Engine.Tests.Hosting;

/// <summary>A headless host in lockstep with its background work: a worker's result arrives at the same frame on every run.</summary>
public class LockstepBackgroundTests
{
    /// <summary>Starts slow work in the first frame, which posts its result, and counts the frames until the result arrives.</summary>
    private static int FramesUntilArrival(bool lockstep, int workMilliseconds)
    {
        var host = new HeadlessHost { LockstepBackground = lockstep };
        var arrived = false;
        var context = host.Context;
        // Queued for the main thread, so the work starts inside the first stepped frame and not
        // before it. The worker posts its result the same way, and the flag is set in a later
        // frame.
        context.RunOnMainThreadLater(() => context.Background.Run(() =>
        {
            Thread.Sleep(workMilliseconds);
            context.RunOnMainThreadLater(() => arrived = true);
        }));
        var frames = 0;
        // The limit ends the loop if the result never comes; the method then returns 10,000.
        while (!arrived && frames < 10_000)
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Frame one starts the work and frame two runs the posted result, be it after 0, 40 or 120
    /// milliseconds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(120)]
    public void Work_of_any_length_arrives_in_the_second_frame(int workMilliseconds) =>
        Assert.Equal(2, FramesUntilArrival(lockstep: true, workMilliseconds));

    [Fact]
    public void Without_lockstep_slow_work_arrives_frames_later()
    {
        Assert.True(FramesUntilArrival(lockstep: false, workMilliseconds: 120) > 2);
    }

    [Fact]
    public void A_resource_asked_for_in_a_frame_completes_at_the_start_of_the_next()
    {
        var host = new HeadlessHost(assets: new MemoryAssetSource().AddText("note.txt", "hello")) { LockstepBackground = true };
        ResourceRequest? request = null;
        // The text is stored as "note.txt" but asked for without its extension. Asking from within
        // a frame is what leaves the request open after the first step.
        host.Context.RunOnMainThreadLater(() => request = Resources.Resources.LoadAsync<TextAsset>("note"));
        host.Step();
        Assert.False(request!.isDone);
        host.Step();
        Assert.True(request.isDone);
        Assert.Equal("hello", ((TextAsset)request.asset!).text);
    }

    [Fact]
    public void Waiting_sees_work_that_the_work_itself_started_and_ignores_work_that_failed()
    {
        var host = new HeadlessHost();
        var work = host.Context.Background;
        var inner = false;
        // The outer work ends at once while the inner one sleeps, so a wait that knew only the
        // work present at its start would return before the flag is set.
        work.Run(() => work.Run(() =>
        {
            Thread.Sleep(50);
            inner = true;
        }));
        // The exception stays in the returned task; WaitAll counts the work as finished and does
        // not rethrow it.
        var failed = work.Run(() => throw new InvalidOperationException("a fault of the work"));
        Assert.True(work.WaitAll(TimeSpan.FromSeconds(10)));
        Assert.True(inner);
        Assert.True(failed.IsFaulted, "the owner of the work sees its failure");
        Assert.False(work.IsBusy);
    }

    [Fact]
    public void Waiting_gives_up_when_the_work_outlasts_the_timeout()
    {
        var host = new HeadlessHost();
        using var release = new ManualResetEventSlim();
        // Blocks until the event is set, so the 50 milliseconds surely run out. Giving up does not
        // cancel the work, which is why the host is still busy afterwards.
        host.Context.Background.Run(() => release.Wait());
        Assert.False(host.Context.Background.WaitAll(TimeSpan.FromMilliseconds(50)));
        Assert.True(host.Context.Background.IsBusy);
        release.Set();
        Assert.True(host.Context.Background.WaitAll(TimeSpan.FromSeconds(10)));
    }
}
