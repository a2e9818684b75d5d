/*
 * Pins down the game's event types and how the buses deliver them. Receivers are registered once
 * for all the event interfaces they implement, events are raised through the typed or the untyped
 * bus, and the recorded events are compared by value. Other tests fix the numbering of the action
 * enumerations, the number of event structs, and what a payload returns or throws when read as a
 * given kind.
 */
using Tessera.Engine.Hosting;
using Tessera.Game.Foundation;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Foundation;

public class EventCatalogueTests
{
    /// <summary>Each test raises the game's own event types: a fresh engine context gives it buses without an earlier game's receivers.</summary>
    public EventCatalogueTests() => _ = new HeadlessHost();

    /// <summary>A screen-like receiver of three catalogue types.</summary>
    private sealed class ThreeKindReceiver : IEventReceiver<GameStageEvent>, IEventReceiver<SettingsEvent>, IEventReceiver<ChapterEvent>
    {
        /// <summary>
        /// Holds events of all three types in one list, so the order of arrival across types can be
        /// checked as well.
        /// </summary>
        public List<IEvent> Received { get; } = [];
        public void OnEvent(GameStageEvent e) => Received.Add(e);
        public void OnEvent(SettingsEvent e) => Received.Add(e);
        public void OnEvent(ChapterEvent e) => Received.Add(e);
    }

    [Fact]
    public void One_registration_subscribes_to_every_type_of_the_class_and_one_unregistration_to_none()
    {
        var receiver = new ThreeKindReceiver();
        EventBus.Register(receiver);
        // Unregistering in the finally block also covers a raise that throws, and it is the step
        // whose effect the two raises below check.
        try
        {
            EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.StartGame, 2));
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleBgm, toggle: true));
            EventBus<ChapterEvent>.Raise(new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, 3));
        }
        finally
        {
            EventBus.UnRegister(receiver);
        }
        // Nobody is registered any more, so neither of these may show up in the expected list of
        // three.
        EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.Pause));
        EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ClickSettings));

        Assert.Equal<IEvent>(
        [
            new GameStageEvent(GameStageEvent.Action.StartGame, 2),
            new SettingsEvent(SettingsEvent.Action.ToggleBgm, true),
            new ChapterEvent(ChapterEvent.Action.ClickChapterSelection, 3),
        ], receiver.Received);
    }

    /// <summary>
    /// Raises the same event once boxed as IEvent and once through its typed bus; both receivers
    /// must get both.
    /// </summary>
    [Fact]
    public void The_untyped_raise_reaches_exactly_the_receivers_of_the_typed_one()
    {
        var (first, second) = (new ThreeKindReceiver(), new ThreeKindReceiver());
        EventBus.Register(first);
        EventBus.Register(second);
        try
        {
            // The static type is only IEvent, so the untyped bus has to find the right typed bus
            // from the runtime type.
            IEvent boxed = new GameStageEvent(GameStageEvent.Action.ClearAllStepHardMode);
            EventBus.Raise(boxed);
            EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClearAllStepHardMode));
        }
        finally
        {
            EventBus.UnRegister(first);
            EventBus.UnRegister(second);
        }
        Assert.Equal(first.Received, second.Received);
        Assert.Equal(2, first.Received.Count);
        // Both raises carried equal events, so the boxed route must not have altered the action or
        // payload.
        Assert.Equal(first.Received[0], first.Received[1]);
    }

    [Theory]
    [InlineData(typeof(GameStageEvent.Action), 28)]
    [InlineData(typeof(SVGPieceEvent.Action), 9)]
    [InlineData(typeof(SettingsEvent.Action), 6)]
    [InlineData(typeof(ChapterEvent.Action), 8)]
    [InlineData(typeof(HomeIconEvent.Action), 3)]
    [InlineData(typeof(TutorialEvent.Action), 2)]
    [InlineData(typeof(ButtonEvent.Action), 1)]
    [InlineData(typeof(AdEvent.Action), 7)]
    [InlineData(typeof(GestureEvent.Action), 2)]
    [InlineData(typeof(SVGPreviewEvent.Action), 2)]
    [InlineData(typeof(ScreenEvent.Action), 12)]
    [InlineData(typeof(OwnPictureEvent.Action), 1)]
    public void Every_catalogue_action_enumeration_numbers_its_actions_from_zero_without_gaps(Type actions, int count)
    {
        // For a count of 3 the sorted values must be 0, 1, 2. A gap, a duplicate number or an
        // added action breaks the match, so a new action needs its count raised above.
        Assert.Equal(Enumerable.Range(0, count), Enum.GetValues(actions).Cast<int>().Order());
    }

    /// <summary>
    /// The gapless check would still pass if two actions swapped places; these fixed pairs catch a
    /// reordering that would change the meaning of stored numbers.
    /// </summary>
    [Theory]
    [InlineData(GameStageEvent.Action.StartGame, 5)]
    [InlineData(GameStageEvent.Action.ClearAllStepHardMode, 17)]
    [InlineData(GameStageEvent.Action.BackFromHome, 20)]
    [InlineData(GameStageEvent.Action.BackFromHardCompletedPageToHome, 27)]
    public void Stage_actions_carry_their_saved_numbers(GameStageEvent.Action action, int value)
    {
        Assert.Equal(value, (int)action);
    }

    [Fact]
    public void The_catalogue_is_the_eleven_event_structs_and_the_own_pictures_one()
    {
        // Scans only the assembly that declares IEvent, so event structs declared by the tests do
        // not count. A new event struct in the game has to be reflected in the number below.
        var events = typeof(IEvent).Assembly.GetTypes().Where(t => t.IsValueType && typeof(IEvent).IsAssignableFrom(t));
        Assert.Equal(12, events.Count());
        Assert.Contains(typeof(OwnPictureEvent), events);
    }

    [Fact]
    public void A_found_piece_event_carries_the_matched_board_shape_and_other_piece_events_an_empty_one()
    {
        var shape = new SvgShape { pieceIndex = "12", groupInPieceIndex = "3", elementName = "polygon" };
        var received = new List<SVGPieceEvent>();
        var receiver = new PieceReceiver(received);
        EventBus.Register(receiver);
        try
        {
            // The payload can be any object reference here; the receiver itself serves, since only
            // foundShape is checked.
            EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.FoundMapPiece, EventPayload.OfReference(receiver)) { foundShape = shape });
            EventBus<SVGPieceEvent>.Raise(new SVGPieceEvent(SVGPieceEvent.Action.EndDrag, EventPayload.OfReference(receiver)));
        }
        finally
        {
            EventBus.UnRegister(receiver);
        }
        Assert.Same(shape, received[0].foundShape);
        // No shape was set on this event, yet reading it must give an empty shape with "" as its
        // index, not null, so receivers can read it without a check.
        Assert.True(received[1].foundShape.IsEmpty);
        Assert.Equal("", received[1].foundShape.pieceIndex);
    }

    /// <summary>
    /// Writes into the list the test passes in, so the test reads results without asking the
    /// receiver.
    /// </summary>
    private sealed class PieceReceiver(List<SVGPieceEvent> received) : IEventReceiver<SVGPieceEvent>
    {
        public void OnEvent(SVGPieceEvent e) => received.Add(e);
    }

    /// <summary>
    /// Reading a payload as a kind it does not hold throws instead of converting: the text "1" is
    /// not read as the integer 1.
    /// </summary>
    [Fact]
    public void Payloads_are_read_as_the_kind_they_hold()
    {
        var piece = new object();
        Assert.Equal(4, new GameStageEvent(GameStageEvent.Action.ClickHardStageItem, 4).payload.AsInt());
        Assert.Equal("SVG/Chapter_2/img_group_5", new SVGPreviewEvent(SVGPreviewEvent.Action.ClickThumbnail, "SVG/Chapter_2/img_group_5").payload.AsText());
        Assert.Same(piece, new SVGPieceEvent(SVGPieceEvent.Action.BeginDrag, EventPayload.OfReference(piece)).payload.AsReference<object>());
        // A payload that was never given reads as a null reference, unlike one holding the wrong
        // kind, which throws.
        Assert.Null(new SVGPieceEvent(SVGPieceEvent.Action.ContainerBeginDrag).payload.AsReference<object>());
        Assert.True(new HomeIconEvent(HomeIconEvent.Action.ClickList).payload.IsNone);
        Assert.Throws<InvalidOperationException>(() => new ChapterEvent(ChapterEvent.Action.ClickChapterButton, "1").payload.AsInt());
        Assert.Throws<InvalidOperationException>(() => EventPayload.Of(3).AsText());
        // The payload does hold a reference, but of another type, and that throws too.
        Assert.Throws<InvalidOperationException>(() => EventPayload.OfReference("text").AsReference<List<int>>());
    }
}
