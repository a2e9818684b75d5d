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

    public EngineLoop(EngineContext context)
    {
        this.context = context;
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
            context.Guard(() => Platform.PlatformPump.TakeInput(context), null, "platform input");
            context.Events.Process();
            context.Mouse.Process();
            context.Behaviours.RunUpdate();
            context.Timers.RunDue();
            context.Routines.RunStage();
            if (context.Tweens is { } tweens) context.Guard(() => tweens.Update(context.Clock.deltaTime), null, "tweens");
            context.Guard(() => Platform.PlatformPump.Step(context), null, "platform services");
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
