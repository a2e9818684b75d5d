/*
 * Pins down the order in which EventBus calls its receivers, and what happens when receivers come,
 * go, raise or throw during a raise. Tests build named Recorders that write to one log, register
 * them through the untyped EventBus, then raise through EventBus<T> and compare the log with the
 * expected names. The buses are static and outlive a test, so receivers are taken off again at the
 * end. The last tests cover the growth of the delivery array and the absence of allocations.
 */
using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Foundation;

/// <summary>Delivery order and changes during a raise. Each test raises its own event type, so the static buses start empty.</summary>
public class EventBusOrderTests
{
    private readonly record struct OrderEvent : IEvent;
    private readonly record struct SelfRemovalEvent : IEvent;
    private readonly record struct FreedSlotEvent : IEvent;
    private readonly record struct DoubleRegisterEvent : IEvent;
    private readonly record struct NestedEvent : IEvent;
    private readonly record struct InnerEvent : IEvent;
    private readonly record struct FailingEvent : IEvent;
    private readonly record struct GrowthEvent : IEvent;
    private readonly record struct SilentEvent : IEvent;
    private readonly record struct AllocationEvent : IEvent;

    /// <summary>
    /// Shared by the recorders of a test, whatever their event type, so one list shows the order
    /// across two buses. xUnit creates the class anew for each test, so it starts empty.
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// The callback runs after the name is logged, so a receiver that throws or unregisters itself
    /// still appears in the log.
    /// </summary>
    private Recorder<T> Make<T>(string name, Action<Recorder<T>>? onEvent = null) where T : struct, IEvent => new(name, log, onEvent);

    /// <summary>
    /// Empties the log first and returns a copy, so the result holds the calls of this raise alone
    /// and a later raise cannot change it.
    /// </summary>
    private List<string> RaiseAndTake<T>() where T : struct, IEvent
    {
        log.Clear();
        EventBus<T>.Raise(default);
        return [.. log];
    }

    /// <summary>
    /// The count check also catches a receiver the test forgot to list, which would otherwise stay
    /// on the static bus.
    /// </summary>
    private static void Clear<T>(params Recorder<T>[] receivers) where T : struct, IEvent
    {
        foreach (var receiver in receivers) EventBus<T>.UnRegister(receiver);
        Assert.Equal(0, EventBus<T>.Count);
    }

    [Fact]
    public void Receivers_are_called_in_registration_order_and_a_newcomer_takes_the_freed_slot()
    {
        var (a, b, c, d) = (Make<OrderEvent>("A"), Make<OrderEvent>("B"), Make<OrderEvent>("C"), Make<OrderEvent>("D"));
        EventBus.Register(a);
        EventBus.Register(b);
        EventBus.Register(c);
        Assert.Equal(["A", "B", "C"], RaiseAndTake<OrderEvent>());

        // B leaves a gap between A and C, and D fills it instead of going to the end: A, B, C
        // becomes A, D, C.
        EventBus.UnRegister(b);
        EventBus.Register(d);
        Assert.Equal(["A", "D", "C"], RaiseAndTake<OrderEvent>());

        // With the bus empty, earlier positions no longer matter: C registers first and is now
        // called first.
        Clear(a, c, d);
        EventBus.Register(c);
        EventBus.Register(a);
        Assert.Equal(["C", "A"], RaiseAndTake<OrderEvent>());
        Clear(a, c);
    }

    [Fact]
    public void A_receiver_leaving_during_the_raise_makes_the_next_one_skipped_once()
    {
        // A takes itself off inside its own call, while the raise is still walking the receivers.
        var a = Make<SelfRemovalEvent>("A", self => EventBus.UnRegister(self));
        var (b, c) = (Make<SelfRemovalEvent>("B"), Make<SelfRemovalEvent>("C"));
        EventBus.Register(a);
        EventBus.Register(b);
        EventBus.Register(c);

        // A runs at position 0 and leaves, so B moves to 0 and C to 1. The walk goes on at
        // position 1, calls C and misses B. The second raise starts from B and loses nobody.
        Assert.Equal(["A", "C"], RaiseAndTake<SelfRemovalEvent>());
        Assert.Equal(["B", "C"], RaiseAndTake<SelfRemovalEvent>());
        Clear(b, c);
    }

    [Fact]
    public void A_receiver_added_before_the_current_one_makes_it_called_twice()
    {
        var (a, x, d) = (Make<FreedSlotEvent>("A"), Make<FreedSlotEvent>("X"), Make<FreedSlotEvent>("D"));
        // Without this flag B would register D again on its second call and in later raises.
        var addOnce = true;
        var b = Make<FreedSlotEvent>("B", _ =>
        {
            if (!addOnce) return;
            addOnce = false;
            EventBus.Register(d);
        });
        EventBus.Register(a);
        EventBus.Register(x);
        EventBus.Register(b);
        // Removing X opens a gap before B, which D takes during the raise.
        EventBus.UnRegister(x);

        // The walk starts with A at 0 and B at 1. B registers D, which lands at 1 and pushes B to
        // 2, so the walk calls B again and D misses this raise. The next raise runs in the settled
        // order.
        Assert.Equal(["A", "B", "B"], RaiseAndTake<FreedSlotEvent>());
        Assert.Equal(["A", "D", "B"], RaiseAndTake<FreedSlotEvent>());
        Clear(a, b, d);
    }

    [Fact]
    public void Registering_twice_then_once_off_leaves_it_off_and_strangers_change_nothing()
    {
        var (a, b, stranger) = (Make<DoubleRegisterEvent>("A"), Make<DoubleRegisterEvent>("B"), Make<DoubleRegisterEvent>("S"));
        EventBus.Register(a);
        // The second registration of the same object is ignored, so the count is 2 with B, and a
        // single removal is enough later.
        EventBus.Register(a);
        EventBus.Register(b);
        Assert.Equal(2, EventBus<DoubleRegisterEvent>.Count);

        // Removing a receiver that was never registered must neither throw nor disturb the others.
        EventBus.UnRegister(stranger);
        Assert.Equal(["A", "B"], RaiseAndTake<DoubleRegisterEvent>());

        EventBus.UnRegister(a);
        Assert.Equal(["B"], RaiseAndTake<DoubleRegisterEvent>());
        Clear(b);
    }

    [Fact]
    public void An_inner_raise_runs_to_its_end_before_the_outer_walk_goes_on()
    {
        var inner = Make<InnerEvent>("inner");
        // Raises a different event type from inside the call, so the log shows whether delivery is
        // nested or queued.
        var first = Make<NestedEvent>("first", _ => EventBus<InnerEvent>.Raise(default));
        var second = Make<NestedEvent>("second");
        EventBus.Register(inner);
        EventBus.Register(first);
        EventBus.Register(second);

        Assert.Equal(["first", "inner", "second"], RaiseAndTake<NestedEvent>());
        Clear(first, second);
        Clear(inner);
    }

    [Fact]
    public void A_failing_receiver_stops_the_raise_and_reaches_the_sender()
    {
        var a = Make<FailingEvent>("A", _ => throw new InvalidOperationException("receiver broke"));
        var b = Make<FailingEvent>("B");
        EventBus.Register(a);
        EventBus.Register(b);
        log.Clear();

        // The exception leaves Raise unwrapped, and B is not called. The log is read directly
        // because RaiseAndTake would throw before returning it.
        Assert.Throws<InvalidOperationException>(() => EventBus<FailingEvent>.Raise(default));
        Assert.Equal(["A"], log);
        // Both receivers are still registered after the failure, so both have to be removed.
        Clear(a, b);
    }

    [Fact]
    public void The_delivery_array_grows_by_256_beyond_the_count_and_never_shrinks()
    {
        Assert.Equal(0, EventBus<GrowthEvent>.BufferLength);
        var receivers = Enumerable.Range(0, 258).Select(i => Make<GrowthEvent>($"r{i}")).ToList();

        // The new length is the count plus 256: one receiver gives 1 + 256 = 257.
        EventBus.Register(receivers[0]);
        Assert.Equal(257, EventBus<GrowthEvent>.BufferLength);
        // Take(257) includes receivers[0] again, which is ignored, so the count reaches 257 and
        // just fills the array. One more makes 258, and the array grows to 258 + 256 = 514.
        foreach (var receiver in receivers.Take(257)) EventBus.Register(receiver);
        Assert.Equal(257, EventBus<GrowthEvent>.BufferLength);
        EventBus.Register(receivers[257]);
        Assert.Equal(514, EventBus<GrowthEvent>.BufferLength);

        Assert.Equal(receivers.Select(r => r.Name), RaiseAndTake<GrowthEvent>());
        Clear([.. receivers]);
        // Emptying the bus keeps the array, so the raise after it must go by the count and not by
        // the length.
        Assert.Equal(514, EventBus<GrowthEvent>.BufferLength);
        Assert.Empty(RaiseAndTake<GrowthEvent>());
    }

    [Fact]
    public void A_raise_with_no_receivers_does_nothing()
    {
        EventBus<SilentEvent>.Raise(default);
        EventBus.Raise(new SilentEvent());
        Assert.Equal(0, EventBus<SilentEvent>.Count);
    }

    [Fact]
    public void Raising_allocates_nothing()
    {
        var receivers = Enumerable.Range(0, 5).Select(i => new CountingReceiver()).ToList();
        foreach (var receiver in receivers) EventBus.Register(receiver);
        // A first raise outside the measurement keeps one-time costs, such as compiling the
        // method, out of the figure. It is also why the receivers count 1001 calls and not 1000.
        EventBus<AllocationEvent>.Raise(default);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) EventBus<AllocationEvent>.Raise(default);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(receivers, r => Assert.Equal(1001, r.Calls));
        foreach (var receiver in receivers) EventBus.UnRegister(receiver);
    }

    /// <summary>
    /// Counts in an int because a Recorder's log would allocate as the list grows and spoil the
    /// measurement.
    /// </summary>
    private sealed class CountingReceiver : IEventReceiver<AllocationEvent>
    {
        public int Calls { get; private set; }
        public void OnEvent(AllocationEvent e) => Calls++;
    }
}
