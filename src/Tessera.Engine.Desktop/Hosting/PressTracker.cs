namespace Tessera.Engine.Desktop.Hosting;

/// <summary>
/// Merges the press and release events of buttons or keys with their state polled once a frame.
/// A press and release between two frames (a touchpad tap, a quick key) both count; the repeated
/// down events of a held key do not count again.
/// </summary>
internal sealed class PressTracker<T> where T : notnull
{
    private readonly HashSet<T> held = [];
    private readonly Queue<(T Item, bool Down)> events = new();

    /// <summary>What was down at the last frame.</summary>
    public IReadOnlySet<T> Held => held;

    public void Event(T item, bool down) => events.Enqueue((item, down));

    /// <summary>
    /// Ends a frame: adds this frame's presses and releases, given what is down now. While the
    /// window is not active its events are dropped (and nothing should be reported down).
    /// </summary>
    public void Frame(IReadOnlySet<T> downNow, bool active, ISet<T> pressed, ISet<T> released)
    {
        while (events.TryDequeue(out var change))
        {
            if (!active || held.Contains(change.Item)) continue;
            if (change.Down) pressed.Add(change.Item);
            else released.Add(change.Item);
        }
        foreach (var item in downNow)
        {
            if (!held.Contains(item)) pressed.Add(item);
        }
        foreach (var item in held)
        {
            if (!downNow.Contains(item)) released.Add(item);
        }
        held.Clear();
        held.UnionWith(downNow);
    }
}
