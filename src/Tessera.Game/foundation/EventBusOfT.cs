using Tessera.Engine.Core;

namespace Tessera.Game.Foundation;

/// <summary>
/// The bus of one event type. Delivery walks <c>buffer</c> by index and re-reads <c>count</c> and
/// <c>buffer</c> at every step, so receivers that register or leave during a raise take effect at
/// once; raising allocates nothing. The receivers belong to the engine context they registered in:
/// the first use under another context (a new game, a new test) starts from an empty bus, so a
/// receiver of an earlier game never hears a later one's events.
/// </summary>
public static class EventBus<T> where T : struct, IEvent
{
    private const int blocksize = 256;

    private static readonly ReceiverSlots<IEventReceiver<T>> hash = new();
    private static IEventReceiver<T>?[] buffer = [];
    private static int count;
    private static EngineContext? owner;

    /// <summary>Receivers now registered.</summary>
    public static int Count
    {
        get
        {
            FollowContext();
            return count;
        }
    }

    /// <summary>Length of the delivery array; it grows in steps of 256 and never shrinks.</summary>
    public static int BufferLength
    {
        get
        {
            FollowContext();
            return buffer.Length;
        }
    }

    public static void Register(IEventReceiverBase handler)
    {
        var receiver = AsReceiver(handler);
        FollowContext();
        if (!hash.Add(receiver)) return;
        count = hash.Count;
        if (count > buffer.Length) buffer = new IEventReceiver<T>?[count + blocksize];
        hash.CopyTo(buffer);
    }

    public static void UnRegister(IEventReceiverBase handler)
    {
        FollowContext();
        if (handler is not IEventReceiver<T> receiver || !hash.Remove(receiver)) return;
        hash.CopyTo(buffer);
        count = hash.Count;
        buffer[count] = null;
    }

    public static void Raise(T e)
    {
        FollowContext();
        for (var i = 0; i < count; i++)
        {
            buffer[i]?.OnEvent(e);
        }
    }

    public static void RaiseAsInterface(IEvent e) => Raise((T)e);

    private static void FollowContext()
    {
        var context = EngineContext.HasCurrent ? EngineContext.Current : null;
        if (ReferenceEquals(context, owner)) return;
        owner = context;
        hash.Clear();
        buffer = [];
        count = 0;
    }

    private static IEventReceiver<T> AsReceiver(IEventReceiverBase handler) =>
        handler as IEventReceiver<T>
        ?? throw new ArgumentException($"{handler.GetType().Name} does not receive {typeof(T).Name}", nameof(handler));
}
