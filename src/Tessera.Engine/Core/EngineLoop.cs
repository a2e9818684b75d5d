using Tessera.Engine.Hosting;

namespace Tessera.Engine.Core;

/// <summary>
/// One frame, the same in every host: input, pointer and mouse events, Update then LateUpdate,
/// timers, routines, tweens, platform services (sound, ads), layout, drawing (when a draw pass is plugged in), end-of-frame routines,
/// end-of-frame destroys. Each stage tells the frame's <see cref="FrameActivity"/> what moved, so that a host
/// may leave a frame in which nothing moved undrawn.
/// </summary>
internal sealed class EngineLoop
{
    private readonly EngineContext context;

    // Made once: a stage guarded with a fresh lambda would allocate in every frame.
    private readonly Action takePlatformInput;
    private readonly Action stepTweens;
    private readonly Action stepPlatform;

    public EngineLoop(EngineContext context)
    {
        this.context = context;
        takePlatformInput = () => Platform.PlatformPump.TakeInput(context);
        stepTweens = () => context.Tweens?.Update(context.Clock.deltaTime);
        stepPlatform = () => Platform.PlatformPump.Step(context);
    }

    public EngineContext Context => context;

    /// <summary>The window host's renderer; null in the headless host.</summary>
    public IDrawPass? DrawPass { get; set; }

    /// <summary>Draw every frame, also those in which nothing moved (tests that change things between frames, measurements).</summary>
    public bool DrawsStillFrames { get; set; } = true;

    /// <summary>Whether the last step drew its frame.</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <param name="forceDraw">Draw this frame even if nothing moved in it (a capture, a window that must be painted again).</param>
    public void Step(float deltaTime, bool forceDraw = false)
    {
        if (context.InFrame) throw new InvalidOperationException("a frame is already running");
        EngineContext.Current = context;
        context.TakeCallingThreadAsMain();
        context.InFrame = true;
        var activity = context.Activity;
        LastFrameDrawn = false;
        try
        {
            activity.BeginFrame();
            context.Clock.Advance(deltaTime);
            context.RunMainThreadQueue();
            context.Scenes.ProcessQueue();
            context.Input.ApplyFrame();
            if (context.Input.Touched) activity.Moved();
            context.Guard(takePlatformInput, null, "platform input");
            context.Events.Process();
            context.Mouse.Process();
            context.Behaviours.RunUpdate();
            context.Timers.RunDue();
            context.Routines.RunStage();
            if (context.Tweens != null)
            {
                context.Guard(stepTweens, null, "tweens");
                if (context.Tweens.Moved) activity.Moved();
            }
            context.Guard(stepPlatform, null, "platform services");
            context.Layout.Run();
            if (context.Loader.Pending) activity.Moved();
            var needed = activity.CloseForDrawing(context.Clock.unscaledTimeAsDouble);
            if (DrawPass != null && context.Clock.isRenderFrame && (needed || forceDraw || DrawsStillFrames))
            {
                DrawPass.Draw(context);
                activity.Drawn(context.Clock.unscaledTimeAsDouble);
                LastFrameDrawn = true;
            }
            context.Routines.RunEndOfFrame();
            context.RunDestroys();
        }
        finally
        {
            context.InFrame = false;
        }
    }
}
