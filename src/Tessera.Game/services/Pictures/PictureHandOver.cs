using Tessera.Engine.Core;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// Gives pictures imported on worker threads to the main thread one per frame: building a picture's mesh and
/// painting it is quick for one, but a page of thumbnails that finish together would make one long frame.
/// </summary>
public sealed class PictureHandOver
{
    private readonly Queue<Action> waiting = new();
    private bool stepping;

    /// <summary>From any thread: runs <paramref name="arrive"/> on the main thread, no sooner than the next frame, after those posted before it.</summary>
    public static void Post(EngineContext context, Action arrive) =>
        context.RunOnMainThreadLater(() => context.Service<PictureHandOver>().Add(context, arrive));

    /// <summary>Pictures waiting for their frame.</summary>
    public int Waiting => waiting.Count;

    private void Add(EngineContext context, Action arrive)
    {
        waiting.Enqueue(arrive);
        if (stepping) return;
        stepping = true;
        context.RunOnMainThreadLater(() => Step(context));
    }

    private void Step(EngineContext context)
    {
        var arrive = waiting.Dequeue();
        if (waiting.Count > 0) context.RunOnMainThreadLater(() => Step(context));
        else stepping = false;
        arrive();
    }
}
