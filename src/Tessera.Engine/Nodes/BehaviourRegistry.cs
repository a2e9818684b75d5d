using Tessera.Engine.Core;

namespace Tessera.Engine.Nodes;

/// <summary>
/// The live behaviours in the order they became live: the frame's Start, Update and LateUpdate go
/// through them. Behaviours that become live during a stage join in the next frame.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly EngineContext context;
    private readonly List<Behaviour?> slots = [];
    private int holes;

    internal BehaviourRegistry(EngineContext context)
    {
        this.context = context;
    }

    public int Count => slots.Count - holes;

    internal void Register(Behaviour behaviour)
    {
        behaviour.updateSlot = slots.Count;
        slots.Add(behaviour);
    }

    internal void Unregister(Behaviour behaviour)
    {
        if (behaviour.updateSlot < 0) return;
        slots[behaviour.updateSlot] = null;
        behaviour.updateSlot = -1;
        holes++;
    }

    /// <summary>
    /// Start for the behaviours not started yet, then Update for every started one, then LateUpdate; each
    /// stepped behaviour then tells the frame how often what it did needs drawing.
    /// </summary>
    internal void RunUpdate()
    {
        var count = slots.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = slots[i];
            if (behaviour == null || behaviour.started) continue;
            behaviour.started = true;
            context.Activity.Moved();
            context.Guard(behaviour.RunStart, behaviour, "Start");
        }
        for (var i = 0; i < count; i++)
        {
            var behaviour = slots[i];
            if (behaviour is not { started: true, live: true } || (behaviour.frameCallbacks & FrameCallbacks.Update) == 0) continue;
            try
            {
                behaviour.RunUpdate();
            }
            catch (Exception e)
            {
                context.Report(e, behaviour, "Update");
            }
        }
        for (var i = 0; i < count; i++)
        {
            var behaviour = slots[i];
            if (behaviour is not { started: true, live: true } || (behaviour.frameCallbacks & FrameCallbacks.LateUpdate) == 0) continue;
            try
            {
                behaviour.RunLateUpdate();
            }
            catch (Exception e)
            {
                context.Report(e, behaviour, "LateUpdate");
            }
        }
        for (var i = 0; i < count; i++)
        {
            if (slots[i] is { started: true, live: true, frameCallbacks: not FrameCallbacks.None } stepped) context.Activity.Needs(stepped.drawRate);
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0 || holes * 2 < slots.Count) return;
        var write = 0;
        for (var read = 0; read < slots.Count; read++)
        {
            var behaviour = slots[read];
            if (behaviour == null) continue;
            behaviour.updateSlot = write;
            slots[write++] = behaviour;
        }
        slots.RemoveRange(write, slots.Count - write);
        holes = 0;
    }
}
