/*
 * Turns untyped register, unregister and raise calls into calls on the typed bus of the event,
 * bound by reflection once per type and then kept as delegates. The static constructor fills the
 * two event tables first, because the class maps built after them take their buses from there.
 * Registering walks the class map of the target's runtime type, and raising looks up a delegate by
 * the event's runtime type. Types met later are added under the gate lock.
 */
using System.Reflection;

namespace Tessera.Game.Foundation;

/// <summary>
/// The untyped front of the event buses. One <see cref="Register"/> subscribes an object to every
/// event type its class receives. The tables are built from the game's types on first use; classes
/// and events of other assemblies (tools, tests) are added the first time they are seen.
/// </summary>
public static class EventBus
{
    private static readonly object gate = new();
    private static readonly Dictionary<Type, BusMap> bus_map = [];
    private static readonly Dictionary<Type, ClassMap> class_register_map = [];
    private static readonly Dictionary<Type, Action<IEvent>> cached_raise = [];

    static EventBus()
    {
        foreach (var type in typeof(EventBus).Assembly.GetTypes())
        {
            if (IsEventType(type)) AddEventType(type);
        }
        foreach (var type in typeof(EventBus).Assembly.GetTypes())
        {
            if (IsReceiverClass(type)) class_register_map[type] = BuildClassMap(type);
        }
    }

    public static void Register(IEventReceiverBase target)
    {
        foreach (var bus in ClassMapOf(target.GetType()).buses) bus.register(target);
    }

    public static void UnRegister(IEventReceiverBase target)
    {
        foreach (var bus in ClassMapOf(target.GetType()).buses) bus.unregister(target);
    }

    public static void Raise(IEvent ev)
    {
        var type = ev.GetType();
        Action<IEvent>? raise;
        // The lock covers the lookup only; receivers run after its release, so a slow one does not
        // hold up lookups on other threads.
        lock (gate)
        {
            if (!cached_raise.TryGetValue(type, out raise)) raise = AddEventType(type).raise;
        }
        raise(ev);
    }

    private static ClassMap ClassMapOf(Type type)
    {
        lock (gate)
        {
            if (!class_register_map.TryGetValue(type, out var map))
            {
                map = BuildClassMap(type);
                class_register_map[type] = map;
            }
            return map;
        }
    }

    /// <summary>
    /// A class that receives two event types gets two buses, inherited interfaces included; one
    /// with only the base marker gets an empty list, so registering it does nothing. It may write
    /// to the event tables, so callers hold gate or run in the static constructor.
    /// </summary>
    private static ClassMap BuildClassMap(Type type)
    {
        var buses = new List<BusMap>();
        foreach (var contract in type.GetInterfaces())
        {
            if (!contract.IsGenericType || contract.GetGenericTypeDefinition() != typeof(IEventReceiver<>)) continue;
            var eventType = contract.GetGenericArguments()[0];
            buses.Add(bus_map.TryGetValue(eventType, out var bus) ? bus : AddEventType(eventType).bus);
        }
        return new ClassMap(buses);
    }

    /// <summary>
    /// Fills both event tables together, so a type found in one is also in the other.
    /// </summary>
    private static (BusMap bus, Action<IEvent> raise) AddEventType(Type eventType)
    {
        if (!IsEventType(eventType)) throw new ArgumentException($"{eventType.Name} is not an event struct", nameof(eventType));
        var typedBus = typeof(EventBus<>).MakeGenericType(eventType);
        var bus = new BusMap(eventType, Bind<Action<IEventReceiverBase>>(typedBus, "Register"),
            Bind<Action<IEventReceiverBase>>(typedBus, "UnRegister"));
        var raise = Bind<Action<IEvent>>(typedBus, "RaiseAsInterface");
        bus_map[eventType] = bus;
        cached_raise[eventType] = raise;
        return (bus, raise);
    }

    /// <summary>
    /// Methods are found by name: renaming one on the typed bus still compiles but fails here at
    /// run time.
    /// </summary>
    private static TDelegate Bind<TDelegate>(Type typedBus, string method) where TDelegate : Delegate =>
        typedBus.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!.CreateDelegate<TDelegate>();

    private static bool IsEventType(Type type) => type.IsValueType && typeof(IEvent).IsAssignableFrom(type);

    private static bool IsReceiverClass(Type type) =>
        type is { IsInterface: false, IsAbstract: false, ContainsGenericParameters: false } && typeof(IEventReceiverBase).IsAssignableFrom(type);
}
