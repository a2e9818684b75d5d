/*
 * Checks ScrollAxis, the scrolling arithmetic for one direction, by itself with no scene or host.
 * Axis gives content of 3000 in a view of 1000, so the offset runs from 0 to 2000. A gesture goes
 * BeginDrag, Drag, EndDrag, and Step then advances the glide or spring by one frame of time, so
 * the tests play the frames themselves.
 */
using Tessera.Engine.Widgets;

namespace Tessera.Engine.Tests.Widgets;

public class ScrollAxisTests
{
    private const float Frame = 1f / 60f;

    private static ScrollAxis Axis(MovementType type = MovementType.Elastic)
    {
        var axis = new ScrollAxis { MovementType = type };
        axis.SetLengths(contentLength: 3000, viewLength: 1000);
        return axis;
    }

    private static void Fling(ScrollAxis axis, float perFrame, int frames)
    {
        axis.BeginDrag();
        // Drag takes the whole distance since BeginDrag, not the change since the last frame,
        // hence the multiplication by i.
        for (var i = 1; i <= frames; i++) axis.Drag(perFrame * i, Frame);
        axis.EndDrag();
    }

    [Fact]
    public void A_drag_moves_the_content_by_the_pointer_distance_inside_the_range()
    {
        var axis = Axis();
        axis.BeginDrag();
        axis.Drag(400, Frame);
        Assert.Equal(400, axis.Offset);
        // 400 of the 2000 range.
        Assert.Equal(0.2f, axis.Normalized, 4);
    }

    [Fact]
    public void Past_an_end_an_elastic_view_follows_with_resistance_and_springs_back()
    {
        var axis = Axis();
        axis.BeginDrag();
        axis.Drag(-500, Frame);
        // The content follows by less than the pointer's 500, and even a pull of 5000 leaves it
        // within one view length of the end.
        Assert.InRange(axis.Offset, -500f, -100f);
        axis.Drag(-5000, Frame);
        Assert.InRange(axis.Offset, -1000f, -500f);
        axis.EndDrag();
        for (var i = 0; i < 60; i++) axis.Step(Frame);
        Assert.Equal(0f, axis.Offset);
        Assert.False(axis.Moving);
    }

    [Fact]
    public void A_clamped_view_never_leaves_its_range()
    {
        var axis = Axis(MovementType.Clamped);
        axis.BeginDrag();
        axis.Drag(2500, Frame);
        Assert.Equal(2000, axis.Offset);
        // The second gesture pushes outwards from the end already reached, so neither the drag nor
        // the glide may pass 2000.
        Fling(axis, 100, 5);
        for (var i = 0; i < 120; i++) axis.Step(Frame);
        Assert.Equal(2000, axis.Offset);
    }

    [Fact]
    public void After_a_fling_inertia_glides_on_and_slows_to_a_stop()
    {
        var axis = Axis();
        Fling(axis, 20, 6);
        var released = axis.Offset;
        var previousStep = float.MaxValue;
        for (var i = 0; i < 30; i++)
        {
            var before = axis.Offset;
            axis.Step(Frame);
            var step = axis.Offset - before;
            // Each glide step must go forward and be no longer than the one before; the 1e-3
            // allows for float rounding.
            Assert.True(step > 0 && step <= previousStep + 1e-3f);
            previousStep = step;
        }
        // The frame limit makes an axis that never stops fail the next assertion instead of
        // hanging the test.
        for (var i = 0; i < 600 && axis.Moving; i++) axis.Step(Frame);
        Assert.False(axis.Moving);
        Assert.True(axis.Offset > released + 100);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_it_is_let_go()
    {
        var axis = Axis();
        axis.Inertia = false;
        Fling(axis, 20, 6);
        var released = axis.Offset;
        // Step returns false when there is nothing left to move.
        Assert.False(axis.Step(Frame));
        Assert.Equal(released, axis.Offset);
    }

    [Fact]
    public void Content_shorter_than_the_view_has_no_range()
    {
        var axis = new ScrollAxis();
        axis.SetLengths(500, 1000);
        // The range is 0, not 500 - 1000, and Normalized must still give 0 although there is no
        // range to divide by.
        Assert.Equal(0, axis.MaxOffset);
        axis.SetNormalized(1);
        Assert.Equal(0, axis.Offset);
        Assert.Equal(0, axis.Normalized);
    }

    [Fact]
    public void A_finger_held_still_before_release_leaves_no_fling()
    {
        var axis = Axis();
        axis.BeginDrag();
        for (var i = 1; i <= 6; i++)
        {
            axis.Drag(20 * i, Frame);
            axis.Step(Frame);
        }
        // Frames without a Drag stand for the still finger; they must wear the measured speed down
        // so that the release glides 2 units at most.
        for (var i = 0; i < 30; i++) axis.Step(Frame);
        axis.EndDrag();
        var released = axis.Offset;
        for (var i = 0; i < 60; i++) axis.Step(Frame);
        Assert.InRange(axis.Offset, released, released + 2f);
    }
}
