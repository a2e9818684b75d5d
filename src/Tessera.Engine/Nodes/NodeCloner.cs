/*
 * Builds a detached copy of a node tree in two passes. CloneTree makes the nodes, copies their
 * components and records each original with its copy in a map; FinishCopies then uses that map to
 * redirect the references held in the copied fields. The second pass must wait for the whole tree,
 * because a field may point at a node that is copied later.
 */
using System.Collections;
using System.Reflection;
using Tessera.Engine.Core;

namespace Tessera.Engine.Nodes;

/// <summary>
/// Copies a node tree for <see cref="Node.Instantiate"/>. Component fields are copied; fields that
/// point into the copied tree (directly, in arrays, lists, or as delegate targets) are pointed at the
/// copies; arrays and lists are copied so that copy and template never share them.
/// </summary>
internal sealed class NodeCloner
{
    /// <summary>
    /// Shared by all cloners, so FieldsOf takes a lock on it before reading or filling it.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();
    private readonly EngineContext context;
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component original, Component copy)> componentPairs = [];

    public NodeCloner(EngineContext context)
    {
        this.context = context;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an object outside the copied tree or one skipped as
    /// destroyed.
    /// </summary>
    public EngineObject CopyOf(EngineObject original) => copies[original];

    public Node CloneTree(Node source)
    {
        var copy = Node.CreateDetached(context, source.name, source.transform is RectTransform);
        copy.SetActiveSilently(source.activeSelf);
        copy.layer = source.layer;
        copy.tag = source.tag;
        copy.transform.CopyPlacementFrom(source.transform);
        copies[source] = copy;
        copies[source.transform] = copy.transform;
        foreach (var component in source.Components)
        {
            // CreateDetached has already given the copy its transform, so copying it here would
            // add a second one.
            if (component is Transform || component.IsDestroyed) continue;
            var duplicate = component.ShallowCopy();
            duplicate.ResetCopiedState();
            copy.AddCopiedComponent(duplicate);
            copies[component] = duplicate;
            componentPairs.Add((component, duplicate));
        }
        foreach (var child in source.transform.Children)
        {
            if (child.node.IsDestroyed) continue;
            CloneTree(child.node).transform.AttachCopiedChild(copy.transform);
        }
        return copy;
    }

    /// <summary>Remaps every copied component's fields, then lets each fix its own state.</summary>
    public void FinishCopies()
    {
        foreach (var (_, copy) in componentPairs)
        {
            foreach (var field in FieldsOf(copy.GetType()))
            {
                var value = field.GetValue(copy);
                if (value != null) field.SetValue(copy, Remap(value));
            }
        }
        // A separate loop, so that OnCloned runs only once the fields of all copies are remapped
        // and may follow references to other copies.
        foreach (var (original, copy) in componentPairs) context.Guard(() => copy.OnCloned(original), copy, "OnCloned");
    }

    /// <summary>
    /// Returns what a copied field should hold in place of the value. Objects of other kinds, such
    /// as a dictionary, come back as they are and stay shared with the template. Two fields that
    /// held the same list get a list each, because copied lists are not recorded in the map.
    /// </summary>
    private object? Remap(object value)
    {
        switch (value)
        {
            case EngineObject engineObject:
                return copies.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string:
                return value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        var element = arrayCopy.GetValue(i);
                        if (element != null) arrayCopy.SetValue(Remap(element), i);
                    }
                }
                return arrayCopy;
            case Delegate callback:
                return RemapDelegate(callback);
        }
        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var listCopy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var element in source) listCopy.Add(element == null ? null : Remap(element));
            return listCopy;
        }
        return value;
    }

    private Delegate? RemapDelegate(Delegate callback)
    {
        Delegate? result = null;
        foreach (var single in callback.GetInvocationList())
        {
            // A handler bound to a copied object is rebuilt on its copy; a static one, or one
            // bound to an outside object, is kept. Combine preserves the calling order.
            var target = single.Target is EngineObject owner && copies.TryGetValue(owner, out var mapped)
                ? Delegate.CreateDelegate(single.GetType(), mapped, single.Method)
                : single;
            result = Delegate.Combine(result, target);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // GetFields omits private fields of base classes, so each level is read by itself. The
            // walk stops at Behaviour and Component, whose own fields are therefore not remapped.
            for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => !f.FieldType.IsValueType));
            }
            return fieldCache[type] = fields.ToArray();
        }
    }
}
