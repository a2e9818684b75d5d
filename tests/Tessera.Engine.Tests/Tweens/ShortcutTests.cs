/*
 * Exercises the DO shortcuts, extension calls that tween a property of a transform, graphic,
 * camera or other component. The headless host steps the shared tween engine once per frame, so
 * the tests start tweens, step the host and read the property back. They also check that tweens
 * belong to their object: DOKill finds them, destroying the node ends them, and a throwing
 * callback takes down only its own tween.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tests.Tweens;

public class ShortcutTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void The_frame_loop_steps_the_tween_engine_once_a_frame_on_game_time()
    {
        var node = new Node("n");
        // Sixty units in one second at sixty frames a second is one unit per frame, so the
        // position equals the number of frames stepped.
        node.transform.DOLocalMove(new Vector3(60, 0, 0), 1).SetEase(Ease.Linear);
        Assert.Same(Engine.Tweens.Tweens.Engine, host.Context.Tweens);
        host.Step(30);
        Assert.Equal(30f, node.transform.localPosition.X, 2);
        host.Step(30);
        Assert.Equal(60f, node.transform.localPosition.X);
    }

    [Fact]
    public void Shortcuts_drive_their_property_and_answer_to_their_object()
    {
        var ui = new Node("rect", ui: true);
        var rect = (RectTransform)ui.transform;
        var image = ui.AddComponent<Image>();
        var group = ui.AddComponent<CanvasGroup>();
        var cameraNode = new Node("camera");
        var camera = cameraNode.AddComponent<Camera>();
        var mesh = new Node("mesh").AddComponent<MeshRenderer>();
        image.color = new Color(1, 0, 0, 1);

        // Four tweens share this one object but drive different properties, so none may replace
        // another.
        rect.DOAnchorPos(new Vector2(10, 20), 0.5f);
        rect.DOSizeDelta(new Vector2(300, 100), 0.5f);
        rect.DOScale(2f, 0.5f);
        rect.DOLocalRotateZ(720f, 0.5f);
        image.DOFade(0.25f, 0.5f);
        group.DOFade(0f, 0.5f);
        camera.DOOrthoSize(12f, 0.5f);
        mesh.DOColor(new Color(0, 0, 1, 1), 0.5f);
        cameraNode.transform.DOMove(new Vector3(1, 2, -10), 0.5f);
        host.StepSeconds(0.5f);

        Assert.Equal(new Vector2(10, 20), rect.anchoredPosition);
        Assert.Equal(new Vector2(300, 100), rect.sizeDelta);
        // Scaling to a single number sets x and y and leaves z at 1.
        Assert.Equal(new Vector3(2, 2, 1), rect.localScale);
        // The angle is kept as two full turns and is not wrapped round to 0.
        Assert.Equal(720f, rect.localEulerZ);
        Assert.Equal(new Color(1, 0, 0, 0.25f), image.color);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(12f, camera.orthographicSize);
        Assert.Equal(new Color(0, 0, 1, 1), mesh.color);
        Assert.Equal(new Vector3(1, 2, -10), cameraNode.transform.position);
        // Finished tweens must have left the engine. The -1 makes the check fail if the context
        // holds some other engine type, where the count cannot be read.
        Assert.Equal(0, host.Context.Tweens is TweenEngine engine ? engine.ActiveCount : -1);
    }

    /// <summary>
    /// Each row has a label, the call that starts the tween, a reader for the property and the
    /// expected end. The ends keep the starting values, (1, 2, 3) for positions and (4, 5, 6) for
    /// scales, in the components a shortcut must leave alone. Anchored positions are
    /// two-dimensional, so their readers pad z with 0.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> SingleAxisShortcuts => new()
    {
        { "DOMoveX", t => t.DOMoveX(9, 1), t => t.position, new Vector3(9, 2, 3) },
        { "DOMoveY", t => t.DOMoveY(9, 1), t => t.position, new Vector3(1, 9, 3) },
        { "DOLocalMoveX", t => t.DOLocalMoveX(9, 1), t => t.localPosition, new Vector3(9, 2, 3) },
        { "DOLocalMoveY", t => t.DOLocalMoveY(9, 1), t => t.localPosition, new Vector3(1, 9, 3) },
        { "DOScaleX", t => t.DOScaleX(9, 1), t => t.localScale, new Vector3(9, 5, 6) },
        { "DOScaleY", t => t.DOScaleY(9, 1), t => t.localScale, new Vector3(4, 9, 6) },
        { "DOScale to a vector", t => t.DOScale(new Vector3(7, 8, 9), 1), t => t.localScale, new Vector3(7, 8, 9) },
        { "DOScale to a number", t => t.DOScale(9f, 1), t => t.localScale, new Vector3(9, 9, 6) },
        { "DOAnchorPosX", t => ((RectTransform)t).DOAnchorPosX(9, 1), t => new Vector3(((RectTransform)t).anchoredPosition, 0), new Vector3(9, 2, 0) },
        { "DOAnchorPosY", t => ((RectTransform)t).DOAnchorPosY(9, 1), t => new Vector3(((RectTransform)t).anchoredPosition, 0), new Vector3(1, 9, 0) },
    };

    [Theory]
    [MemberData(nameof(SingleAxisShortcuts))]
    public void Each_shortcut_moves_its_own_components_from_where_they_are(
        string shortcut, Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 end)
    {
        // The label decides the kind of node: the anchor rows cast to RectTransform, which needs a
        // UI node, so their labels must keep this prefix.
        var node = new Node(shortcut, ui: shortcut.StartsWith("DOAnchorPos", StringComparison.Ordinal));
        var t = node.transform;
        t.localPosition = new Vector3(1, 2, 3);
        t.localScale = new Vector3(4, 5, 6);
        if (t is RectTransform rect) rect.anchoredPosition = new Vector2(1, 2);
        // Read before the tween starts, because the halfway point is worked out from it. DOMoveX
        // goes from (1, 2, 3) to (9, 2, 3), so halfway is (5, 2, 3).
        var from = read(t);
        start(t).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        var halfway = (from + end) / 2;
        // Frame times add up with rounding, so the middle gets a small tolerance, while the end
        // must be exact.
        Assert.True(Vector3.Distance(halfway, read(t)) < 1e-3f, $"{shortcut} halfway: {read(t)}, not {halfway}");
        host.StepSeconds(0.5f);
        Assert.Equal(end, read(t));
    }

    [Fact]
    public void Colour_and_turn_shortcuts_reach_their_property()
    {
        var graphic = new Node("g", ui: true).AddComponent<Image>();
        var faded = new Node("m").AddComponent<MeshRenderer>();
        var camera = new Node("c").AddComponent<Camera>();
        var turned = new Node("t").transform;
        var owner = new Node("o").AddComponent<CanvasGroup>();
        var level = 2f;
        faded.color = new Color(0, 1, 0, 1);

        graphic.DOColor(new Color(0, 0, 1, 0.5f), 0.5f);
        faded.DOFade(0.25f, 0.5f);
        camera.DOColor(new Color(1, 1, 0, 1), 0.5f);
        turned.DORotateZ(90f, 0.5f);
        // Tweens a plain local variable through a getter and setter; the component serves as the
        // object the tween belongs to.
        owner.DOFloat(() => level, v => level = v, 8f, 0.5f);
        host.StepSeconds(0.5f);

        Assert.Equal(new Color(0, 0, 1, 0.5f), graphic.color);
        Assert.Equal(new Color(0, 1, 0, 0.25f), faded.color);
        Assert.Equal(new Color(1, 1, 0, 1), camera.backgroundColor);
        Assert.Equal(90f, turned.eulerZ);
        Assert.Equal(8f, level);
    }

    [Fact]
    public void A_zero_second_fade_sets_the_alpha_at_the_next_update()
    {
        var image = new Node("i", ui: true).AddComponent<Image>();
        image.DOFade(0f, 0f);
        // Even a tween of zero length changes nothing when it is created; the value arrives with
        // the next step.
        Assert.Equal(1f, image.color.a);
        host.Step();
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void DOKill_stops_every_tween_of_the_object_without_completing()
    {
        var rect = (RectTransform)new Node("r", ui: true).transform;
        var completed = 0;
        rect.DOAnchorPosX(100, 1).OnComplete(() => completed++);
        rect.DOScale(3f, 1).OnComplete(() => completed++);
        host.Step(10);
        // Counts both tweens, although they drive different properties.
        Assert.Equal(2, rect.DOKill());
        // Twice the length of the tweens, so one that survived the kill would have completed by
        // now.
        host.StepSeconds(2);
        Assert.Equal(0, completed);
        // The position stays partway, neither reset to the start nor moved on to the end.
        Assert.InRange(rect.anchoredPosition.X, 1f, 99f);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_quietly()
    {
        var node = new Node("gone");
        var killed = false;
        var completed = false;
        node.transform.DOMoveX(5, 1).OnKill(() => killed = true).OnComplete(() => completed = true);
        host.Step();
        Node.Destroy(node);
        host.Step(2);
        // Destroying the node counts as a kill, so clean-up in OnKill runs but completion does
        // not.
        Assert.True(killed);
        Assert.False(completed);
    }

    [Fact]
    public void A_faulty_callback_kills_only_its_own_tween_and_is_reported()
    {
        var left = new Node("left").transform;
        var right = new Node("right").transform;
        left.DOMoveX(10, 0.1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        right.DOMoveX(10, 0.1f).SetEase(Ease.Linear);
        // The callback's exception surfaces from the step wrapped in another, so the original
        // message is on the inner one.
        var error = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("boom", error.InnerException?.Message);
        // Would throw again if the faulty tween were still alive. The right tween reaching 10
        // shows that it survived the failed step.
        host.StepSeconds(0.2f);
        Assert.Equal(10f, right.position.X);
        Assert.False(Engine.Tweens.Tweens.IsTweening(left));
    }
}
