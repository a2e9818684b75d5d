using Tessera.Engine.Core;

namespace Tessera.Game.Foundation;

/// <summary>
/// The bus of one event type. Delivery walks <c>buffer</c> by index and re-reads <c>count</c> and
/// <c>buffer</c> at every step, so receivers that register or leave during a raise take effect at
/// once; raising allocates nothing. The receivers belong to the engine context they registered in:
/// under another context (a new game, a new test) the bus holds that context's receivers, none at
/// first, so a receiver of one game never hears another's events.
/// </summary>
public static class EventBus<T> where T : struct, IEvent
{
    private const int blocksize = 256;

    /// <summary>The receivers of one context: set aside while another context runs.</summary>
    private sealed class State
    {
        public readonly ReceiverSlots<IEventReceiver<T>> Hash = new();
        public IEventReceiver<T>?[] Buffer = [];
        public int Count;
    }

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineContext, State> setAside = new();
    private static readonly State noContext = new();
    private static ReceiverSlots<IEventReceiver<T>> hash = noContext.Hash;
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

    /// <summary>Puts the running context's receivers in place when another context has been using the bus.</summary>
    private static void FollowContext()
    {
        var context = EngineContext.HasCurrent ? EngineContext.Current : null;
        if (ReferenceEquals(context, owner)) return;
        var leaving = owner == null ? noContext : setAside.GetOrCreateValue(owner);
        leaving.Buffer = buffer;
        leaving.Count = count;
        var coming = context == null ? noContext : setAside.GetOrCreateValue(context);
        owner = context;
        hash = coming.Hash;
        buffer = coming.Buffer;
        count = coming.Count;
    }

    private static IEventReceiver<T> AsReceiver(IEventReceiverBase handler) =>
        handler as IEventReceiver<T>
        ?? throw new ArgumentException($"{handler.GetType().Name} does not receive {typeof(T).Name}", nameof(handler));
}
