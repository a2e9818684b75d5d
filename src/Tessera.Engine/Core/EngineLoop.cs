using Tessera.Engine.Hosting;

namespace Tessera.Engine.Core;

/// <summary>
/// One frame, the same in every host: input, pointer and mouse events, Update then LateUpdate,
/// timers, routines, tweens, platform services (sound, ads), layout, drawing (when a draw pass is plugged in), end-of-frame routines,
/// end-of-frame destroys.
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

    public void Step(float deltaTime)
    {
        if (context.InFrame) throw new InvalidOperationException("a frame is already running");
        EngineContext.Current = context;
        context.TakeCallingThreadAsMain();
        context.InFrame = true;
        try
        {
            context.Clock.Advance(deltaTime);
            context.RunMainThreadQueue();
            context.Scenes.ProcessQueue();
            context.Input.ApplyFrame();
            context.Guard(takePlatformInput, null, "platform input");
            context.Events.Process();
            context.Mouse.Process();
            context.Behaviours.RunUpdate();
            context.Timers.RunDue();
            context.Routines.RunStage();
            if (context.Tweens != null) context.Guard(stepTweens, null, "tweens");
            context.Guard(stepPlatform, null, "platform services");
            context.Layout.Run();
            if (DrawPass != null && context.Clock.isRenderFrame) DrawPass.Draw(context);
            context.Routines.RunEndOfFrame();
            context.RunDestroys();
        }
        finally
        {
            context.InFrame = false;
        }
    }
}
