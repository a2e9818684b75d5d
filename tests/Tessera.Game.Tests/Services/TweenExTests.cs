/*
 * Exercises the image cross-fade, in which a temporary child shows the new sprite over the old
 * until the image takes that sprite itself. The constructor puts one image with oldSprite under a
 * canvas; the fade tests start fades on it, step the host and look at the image and at
 * TempChildren. What they guard is the child's life: one per image while a fade needs it, and none
 * after the end or a kill. The remaining tests check the child's layout and the alpha helpers.
 */
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Services;
using Tessera.Svg.Colors;

namespace Tessera.Game.Tests.Services;

public class TweenExTests
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists before the first
    /// node is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Image image;
    private readonly Sprite oldSprite = new(new Texture2D(4, 4)) { name = "old" };
    private readonly Sprite newSprite = new(new Texture2D(4, 4)) { name = "new" };

    public TweenExTests()
    {
        var canvas = new Node("canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var node = new Node("frame", ui: true);
        node.transform.SetParent(canvas.transform, false);
        image = node.AddComponent<Image>();
        image.sprite = oldSprite;
        // Set so that the cross-fade test can see it carried over to the child.
        image.preserveAspect = true;
    }

    /// <summary>
    /// Looks the children up by the name TweenEx gives them for this image. Inactive ones count
    /// too, so a child that was hidden but not removed still shows up as left behind.
    /// </summary>
    private Image[] TempChildren() =>
        image.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i != image && i.name == TweenEx.GetTempChildName(image)).ToArray();

    [Fact]
    public void A_cross_fade_fades_the_new_sprite_in_over_the_old_and_ends_on_it_at_full_alpha()
    {
        // Starting at alpha 0.5 shows that the fade ends at 1 and not at the alpha it began with;
        // the unequal red, green and blue show that they are kept.
        image.color = new Color(1f, 0.5f, 0.25f, 0.5f);
        var completed = 0;
        TweenEx.DOCrossfadeImage(image, newSprite, 1f, () => completed++).SetEase(Ease.Linear);

        host.StepSeconds(0.5f);
        var child = Assert.Single(TempChildren());
        Assert.Same(newSprite, child.sprite);
        Assert.True(child.preserveAspect);
        Assert.Equal(0.5f, child.color.a, 1);
        // The two alphas add up to 1 during the fade: with linear ease, 0.5 s of 1 s gives about
        // 0.5 each.
        Assert.Equal(1f - child.color.a, image.color.a, 4);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, image.color.a), image.color);

        host.StepSeconds(0.6f);
        Assert.Same(newSprite, image.sprite);
        Assert.Equal(1f, image.color.a);
        Assert.Empty(TempChildren());
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_temporary_child_covers_its_image()
    {
        var child = TweenEx.CreateTempChildImage(image);
        var rect = (RectTransform)child.transform;
        Assert.Equal($"TempCloneChild_{image.GetInstanceID()}", child.name);
        Assert.Same(image.transform, rect.parent);
        // Anchors on the parent's corners with a zero sizeDelta make the child exactly as large as
        // its image, and keep it so if the image is resized.
        Assert.Equal(System.Numerics.Vector2.Zero, rect.anchorMin);
        Assert.Equal(System.Numerics.Vector2.One, rect.anchorMax);
        Assert.Equal(System.Numerics.Vector2.Zero, rect.sizeDelta);
        Assert.Equal(System.Numerics.Vector3.One, rect.localScale);
    }

    [Fact]
    public void The_temporary_child_of_a_frame_cut_in_nine_is_cut_the_same_way()
    {
        // Set before the child is made, because the child is checked straight after its creation
        // with no step between.
        image.type = ImageType.Sliced;
        image.pixelsPerUnitMultiplier = 2f;
        image.fillCenter = false;
        var child = TweenEx.CreateTempChildImage(image);
        Assert.Equal((ImageType.Sliced, 2f, false), (child.type, child.pixelsPerUnitMultiplier, child.fillCenter));
    }

    [Fact]
    public void Two_cross_fades_on_one_image_share_one_child_until_the_last_ends()
    {
        TweenEx.DOCrossfadeImage(image, oldSprite, 0.5f).SetEase(Ease.Linear);
        host.StepSeconds(0.25f);
        TweenEx.DOCrossfadeImage(image, newSprite, 1f).SetEase(Ease.Linear);
        host.Step();
        Assert.Single(TempChildren());

        // The first fade ends at 0.5 s and the second, begun at 0.25 s, at 1.25 s. Now, at about
        // 0.65 s, the first is over, but its end must not remove the child the second still uses.
        // The 0.7 s step below passes the second's end.
        host.StepSeconds(0.4f);
        var shared = Assert.Single(TempChildren());
        Assert.Same(newSprite, shared.sprite);

        host.StepSeconds(0.7f);
        Assert.Empty(TempChildren());
        Assert.Same(newSprite, image.sprite);
        Assert.Equal(1f, image.color.a);
    }

    [Fact]
    public void A_killed_cross_fade_removes_its_child_and_does_not_complete()
    {
        var completed = false;
        var fade = TweenEx.DOCrossfadeImage(image, newSprite, 1f, () => completed = true);
        host.StepSeconds(0.3f);
        // The child must be gone as soon as Kill returns, with no step between. The second that
        // follows would bring out a late completion, which would call the callback or change the
        // sprite.
        fade.Kill();
        Assert.Empty(TempChildren());
        host.StepSeconds(1f);
        Assert.False(completed);
        Assert.Same(oldSprite, image.sprite);
    }

    [Fact]
    public void Killing_the_image_tweens_stops_its_cross_fade()
    {
        TweenEx.DOCrossfadeImage(image, newSprite, 1f);
        host.Step();
        // The count of 1 shows that the fade is one tween registered on the image, so killing the
        // image's tweens also runs the fade's clean-up.
        Assert.Equal(1, image.DOKill());
        Assert.Empty(TempChildren());
    }

    [Fact]
    public void A_cross_fade_started_by_a_completing_one_gets_a_fresh_child()
    {
        // The second fade starts inside the first one's completion, when the first child is due
        // for removal. Sharing that child would leave the new fade with a destroyed one.
        TweenEx.DOCrossfadeImage(image, oldSprite, 0.1f, () => TweenEx.DOCrossfadeImage(image, newSprite, 0.5f).SetEase(Ease.Linear));
        host.StepSeconds(0.1f);
        // Half of the second fade's 0.5 s, hence the alpha of about 0.5 below; 0.3 s more passes
        // its end.
        host.StepSeconds(0.25f);
        var child = Assert.Single(TempChildren());
        Assert.True(EngineObject.IsAlive(child));
        Assert.Equal(0.5f, child.color.a, 1);
        host.StepSeconds(0.3f);
        Assert.Same(newSprite, image.sprite);
        Assert.Empty(TempChildren());
    }

    [Fact]
    public void Alpha_helpers_touch_only_alpha()
    {
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        TweenEx.SetAlpha(image, 0.3f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), image.color);
        Assert.Equal(0.3f, TweenEx.GetAlpha(image));
    }
}
