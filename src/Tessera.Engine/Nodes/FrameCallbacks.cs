/*
 * Works out by reflection which of Update and LateUpdate a behaviour class overrides and caches
 * the answer per type. Behaviour's constructor fetches the flags, and BehaviourRegistry tests them
 * before stepping.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessera.Engine.Nodes;

/// <summary>Which per-frame callbacks a behaviour class overrides, so the frame skips the many that have none (images, labels).</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

internal static class FrameCallbackCache
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> known = new();

    public static FrameCallbacks Of(Type type) => known.GetOrAdd(type, Inspect);

    private static FrameCallbacks Inspect(Type type)
    {
        var found = FrameCallbacks.None;
        if (Overrides(type, "Update")) found |= FrameCallbacks.Update;
        if (Overrides(type, "LateUpdate")) found |= FrameCallbacks.LateUpdate;
        return found;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own method, so a hiding "new" Update does not
        // count, while an override inherited from an intermediate class does.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
