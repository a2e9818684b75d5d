using Tessera.Engine.Core;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// Gives pictures imported on worker threads to the main thread one per frame: building a picture's mesh and
/// painting it is quick for one, but a page of thumbnails that finish together would make one long frame. Of the
/// pictures waiting, the one whose import started first goes first: the order the workers happen to finish in
/// would make the same input draw the pictures in other frames from one run to the next.
/// </summary>
public sealed class PictureHandOver
{
    private readonly SortedList<long, Action> waiting = [];
    private long placesGiven;
    private bool stepping;

    /// <summary>
    /// On the main thread, as an import starts: its place in the order. The returned action, called from any
    /// thread once the picture is made, runs the arrival it is given on the main thread, no sooner than the next frame.
    /// </summary>
    public static Action<Action> Reserve(EngineContext context)
    {
        var handOver = context.Service<PictureHandOver>();
        var place = handOver.placesGiven++;
        return arrive => context.RunOnMainThreadLater(() => handOver.Add(context, place, arrive));
    }

    /// <summary>Pictures waiting for their frame.</summary>
    public int Waiting => waiting.Count;

    private void Add(EngineContext context, long place, Action arrive)
    {
        waiting.Add(place, arrive);
        if (stepping) return;
        stepping = true;
        context.RunOnMainThreadLater(() => Step(context));
    }

    private void Step(EngineContext context)
    {
        var arrive = waiting.Values[0];
        waiting.RemoveAt(0);
        if (waiting.Count > 0) context.RunOnMainThreadLater(() => Step(context));
        else stepping = false;
        arrive();
    }
}
