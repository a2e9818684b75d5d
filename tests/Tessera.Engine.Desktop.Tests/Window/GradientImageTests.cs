/*
 * Draws a white gradient over a black backing, so the grey of a pixel is the gradient's alpha
 * there, and compares columns of pixels with the expected fade. Draw builds the canvas for a given
 * progress and edge, and Expected turns a share of the fading band into a grey through
 * GradientImage.AlphaAt. Rows count from the bottom of the screen.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Svg.Colors;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Tests.Window;

/// <summary>A gradient image drawn through its material's extent: solid from its edge, then eased to nothing over the extent's share of its height.</summary>
[Trait("Category", "Window")]
public class GradientImageTests
{
    private const int H = WindowSession.Height;

    private static Frame Draw(float progress, GradientEdge edge) => new(WindowSession.Draw(() =>
    {
        var canvas = new Node("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var back = Full(canvas.transform).node.AddComponent<Image>();
        back.color = Color.black;
        var gradient = Full(canvas.transform).node.AddComponent<GradientImage>();
        gradient.edge = edge;
        gradient.color = Color.white;
        // The extent lives in the material and not in a property of the image, so this is the step
        // that sets the length of the fade.
        gradient.material!.SetFloat(GradientImage.ProgressProperty, progress);
    }));

    private static RectTransform Full(Transform parent)
    {
        var rect = new Node("Full", ui: true).rectTransform!;
        rect.SetParent(parent, false);
        // Anchors from corner to corner with no extra size make the rectangle exactly as large as
        // its parent.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>The grey a share of the band from its edge shows on black.</summary>
    private static Color32 Expected(float share)
    {
        var v = (byte)MathF.Round(GradientImage.AlphaAt(share) * 255f);
        return new Color32(v, v, v);
    }

    [WindowTheory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_fade_takes_the_share_of_the_height_the_materials_progress_names(float progress)
    {
        var frame = Draw(progress, GradientEdge.Top);
        var fade = progress * H;
        var solid = H - fade;

        // At progress 1 the fade takes the full height, which leaves no solid band to sample.
        if (progress < 1f) frame.AssertNear(90, H - (int)(solid / 2f), new Color32(255, 255, 255));
        foreach (var share in new[] { 0.05f, 0.25f, 0.5f, 0.75f, 0.95f })
        {
            // The fade starts below the solid band and runs down: at progress 0.5 a share of 0.25
            // is sampled at H - 0.5 H - 0.125 H = 0.375 H.
            frame.AssertNear(90, (int)(H - solid - share * fade), Expected(share), tolerance: 14);
        }
        // Checks the direction from the pixels alone, without the curve of AlphaAt.
        Assert.True(frame.At(90, (int)(H - solid - 0.25f * fade)).r > frame.At(90, (int)(H - solid - 0.75f * fade)).r, "it fades away from its edge");
    }

    [WindowFact]
    public void From_the_bottom_edge_it_fades_upwards_and_at_zero_it_is_a_solid_block()
    {
        var frame = Draw(0.5f, GradientEdge.Bottom);
        frame.AssertNear(90, 20, new Color32(255, 255, 255));
        // The solid part fills the lower half, so the middle of the fade lies at 0.5 H + 0.25 H =
        // 0.75 H.
        frame.AssertNear(90, (int)(0.5f * H + 0.5f * 0.5f * H), Expected(0.5f), tolerance: 14);
        frame.AssertNear(90, H - 4, new Color32(0, 0, 0), tolerance: 14);

        var solid = Draw(0f, GradientEdge.Top);
        Assert.Equal(WindowSession.Width * H, solid.Count(0, 0, WindowSession.Width, H, c => c.r > 247));
    }
}
