/*
 * Builds small scenes of canvases, cameras, meshes and labels, draws them in a real window and
 * checks single pixels or counts of pixels. Tests that need one picture build their nodes inside
 * WindowSession.Draw; those that change something between frames use WindowSession.Run, where they
 * register and load a scene, step the window and read frames themselves. The helpers at the end
 * place nodes in pixels or world units, and two drawables defined here stand for classes the
 * renderer does not know. Pixel positions count from the bottom-left corner, and the fixed ones
 * take (90, 160) as the window's centre.
 */
using System.Numerics;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Desktop.Rendering;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Svg.Colors;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Tests.Window;

[Trait("Category", "Window")]
public class SceneRendererTests
{
    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Yellow = new(255, 255, 0);

    [WindowFact]
    public void Images_draw_where_their_rectangles_are_and_groups_fade_them()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            Box(canvas, 10, 20, 50, 40, new Color(1f, 0f, 0f));
            var group = Box(canvas, 100, 100, 60, 60, Color.white);
            // The group sits on the node of the white image itself and fades it to half over
            // black, 0.5 * 255 = 128 after rounding.
            group.node.AddComponent<CanvasGroup>().alpha = 0.5f;
        }));
        frame.AssertNear(35, 40, Red);
        frame.AssertNear(5, 5, Black);
        // The red box spans x from 10 to 60, so this point lies 5 pixels outside its right edge.
        frame.AssertNear(65, 40, Black);
        frame.AssertNear(130, 130, new Color32(128, 128, 128));
    }

    [WindowFact]
    public void Canvases_draw_by_sorting_order_and_graphics_in_hierarchy_order()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            // The canvas with the higher order is made first, so drawing in order of creation
            // would leave the green box over the blue one at (45, 45).
            var top = Canvas(sortingOrder: 2);
            Box(top, 0, 0, 90, 90, new Color(0f, 0f, 1f));
            var bottom = Canvas(sortingOrder: 1);
            Box(bottom, 0, 0, 180, 180, new Color(0f, 1f, 0f));
            // Comes after the green box in the same canvas and overlaps it, so it must win at
            // (120, 120).
            Box(bottom, 100, 100, 40, 40, new Color(1f, 0f, 0f));
        }));
        frame.AssertNear(45, 45, Blue);
        frame.AssertNear(120, 120, Red);
        frame.AssertNear(160, 40, Green);
    }

    [WindowFact]
    public void A_mask_shows_its_children_only_inside_its_shape_and_is_lifted_after_them()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            var mask = Box(canvas, 40, 40, 60, 60, Color.white);
            mask.node.AddComponent<Mask>().showMaskGraphic = false;
            // Offset by -40 from a mask that starts at 40, the child spans 0 to 180 on both axes,
            // well past the mask's 40 to 100. That makes (20, 20) and (120, 120) points the child
            // covers but the mask must hide.
            var inside = Ui(mask, -40, -40, 180, 180);
            inside.node.AddComponent<Image>().color = new Color(1f, 1f, 0f);
            // Drawn after the mask's children and outside its shape: it shows up only if the mask
            // no longer applies.
            Box(canvas, 120, 200, 40, 40, new Color(0f, 0f, 1f));
        }));
        frame.AssertNear(70, 70, Yellow);
        frame.AssertNear(20, 20, Black);
        frame.AssertNear(120, 120, Black);
        frame.AssertNear(140, 220, Blue);
    }

    [WindowFact]
    public void A_rectangle_mask_clips_its_children()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            var window = Ui(canvas, 50, 50, 80, 80);
            window.node.AddComponent<RectMask2D>();
            // The child spans 0 to 180 while its clipping parent spans 50 to 130, so (40, 90) and
            // (90, 140) are inside the child but beyond the left and top edges of the clip.
            Ui(window, -50, -50, 180, 180).node.AddComponent<Image>().color = new Color(1f, 0f, 0f);
        }));
        frame.AssertNear(90, 90, Red);
        frame.AssertNear(40, 90, Black);
        frame.AssertNear(90, 140, Black);
    }

    [WindowFact]
    public void Cameras_draw_meshes_with_vertex_colours_on_the_layers_they_see()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var camera = Camera(new Color(0f, 0f, 0f), depth: 0);
            // Every layer except 5, the one the red quad is on.
            camera.cullingMask = ~(1 << 5);
            Quad(new Vector3(-0.5f, -0.5f, 0f), 1f, new Color(0f, 1f, 1f), layer: 0);
            Quad(new Vector3(0.4f, 0.4f, 0f), 0.3f, new Color(1f, 0f, 0f), layer: 5);
        }));
        frame.AssertNear(90, 160, new Color32(0, 255, 255));
        // The cyan quad ends 50 pixels from the centre, at x 140 and y 210, and the red one spans
        // 130 to 160 by 200 to 230. This point is therefore just off the cyan quad and within the
        // red one, which the camera must not see.
        frame.AssertNear(140, 210, Black);
        frame.AssertNear(10, 10, Black);
    }

    [WindowFact]
    public void Cameras_draw_by_depth_into_their_own_part_of_the_screen()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            // Made first but given the higher depth: the other camera clears the full window to
            // green, so this one has to draw after it to keep its half.
            var right = Camera(new Color(1f, 0f, 1f), depth: 1);
            right.rect = new Rect(0.5f, 0f, 0.5f, 1f);
            Camera(new Color(0f, 1f, 0f), depth: 0);
        }));
        frame.AssertNear(30, 160, Green);
        frame.AssertNear(150, 160, new Color32(255, 0, 255));
    }

    [WindowFact]
    public void Canvases_of_a_camera_draw_in_its_view_and_world_canvases_where_they_stand()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var right = Camera(Color.black, depth: 1);
            right.rect = new Rect(0.5f, 0f, 0.5f, 1f);
            var cameraCanvasNode = new Node("Camera Canvas", ui: true);
            var cameraCanvas = cameraCanvasNode.AddComponent<Canvas>();
            cameraCanvas.renderMode = RenderMode.ScreenSpaceCamera;
            cameraCanvas.worldCamera = right;
            var centre = Ui(cameraCanvasNode.rectTransform!, 0f, 0f, 20f, 20f);
            // Anchors and pivot in the middle put the image at the centre of the canvas. The
            // canvas fills its camera's right half, so that centre is at three quarters of the
            // window's width, x = 135.
            centre.anchorMin = centre.anchorMax = centre.pivot = new Vector2(0.5f, 0.5f);
            centre.anchoredPosition = Vector2.Zero;
            centre.node.AddComponent<Image>().color = new Color(1f, 0f, 0f);

            Camera(new Color(0f, 0f, 0f), depth: 0);
            var worldCanvasNode = new Node("World Canvas", ui: true);
            worldCanvasNode.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
            var world = worldCanvasNode.rectTransform!;
            // Sizes of a world canvas are world units: at 100 pixels to a unit this is a square of
            // 20 pixels.
            world.sizeDelta = new Vector2(0.2f, 0.2f);
            world.localPosition = new Vector3(-0.5f, -1f, 0f);
            world.node.AddComponent<Image>().color = new Color(0f, 0f, 1f);
        }));
        frame.AssertNear(135, 160, Red);
        frame.AssertNear(45, 160, Black);
        // From the centre at (90, 160) the canvas stands 0.5 units left and 1 unit down: 90 - 50 =
        // 40 and 160 - 100 = 60.
        frame.AssertNear(40, 60, Blue);
    }

    [WindowFact]
    public void Sprites_keep_their_pixels_the_right_way_up()
    {
        // Top row red, green; bottom row blue, white.
        var texture = new Texture2D(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255]);
        var frame = new Frame(WindowSession.Draw(() =>
        {
            Camera(Color.black, depth: 0);
            var node = new Node("Sprite");
            // Two pixels to a world unit make the sprite one unit wide, 100 pixels on screen
            // around the centre, so each texel covers 50 by 50 pixels.
            node.AddComponent<SpriteRenderer>().sprite = new Sprite(texture, pixelsPerUnit: 2f);
            var canvas = Canvas();
            Ui(canvas, 100, 20, 60, 60).node.AddComponent<Image>().sprite = new Sprite(texture);
        }));
        // The samples lie near the middle of each texel's block, and the wide tolerance leaves
        // room for smoothing between neighbouring texels.
        frame.AssertNear(70, 185, Red, 40);
        frame.AssertNear(110, 185, Green, 40);
        frame.AssertNear(70, 135, Blue, 40);
        frame.AssertNear(110, 135, new Color32(255, 255, 255), 40);
        // In the canvas the sprite spans 100 to 160 by 20 to 80, 30 pixels to a texel, so the
        // top-left texel lies around (115, 65).
        frame.AssertNear(112, 68, Red, 40);
        frame.AssertNear(112, 32, Blue, 40);
    }

    [WindowFact]
    public void Labels_draw_their_glyphs_inside_their_rectangle_with_their_outline()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            var rect = Ui(canvas, 10, 200, 160, 60);
            var label = rect.node.AddComponent<Text>();
            label.text = "한글 Text";
            label.fontSize = 40;
            label.alignment = TextAnchor.MiddleCenter;
            var outline = rect.node.AddComponent<Outline>();
            outline.effectColor = new Color(1f, 0f, 0f);
            outline.effectDistance = new Vector2(2f, 2f);
        }));
        var white = frame.Count(10, 200, 160, 60, c => c.r > 200 && c.g > 200 && c.b > 200);
        // The counted area reaches 5 pixels below and above the rectangle, since the outline may
        // stand out by 2 pixels; low green tells its red from the white glyphs.
        var red = frame.Count(10, 195, 160, 70, c => c.r > 200 && c.g < 60);
        Assert.True(white > 150, $"only {white} glyph pixels");
        Assert.True(red > 100, $"only {red} outline pixels");
        // Nothing but the black backing may show below row 180, so neither glyphs nor outline
        // stray far under the label.
        Assert.Equal(0, frame.Count(0, 0, WindowSession.Width, 180, c => c.r > 60 || c.g > 60));
    }

    [WindowFact]
    public void A_faded_out_canvas_group_hides_its_graphics_effects_whether_or_not_they_follow_the_graphics_alpha()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            var group = Ui(canvas, 0, 0, WindowSession.Width, WindowSession.Height);
            group.node.AddComponent<CanvasGroup>().alpha = 0f;
            // One shadow takes over the alpha of its graphic and the other does not; the group's
            // alpha of 0 must hide both.
            foreach (var (x, useGraphicAlpha) in new[] { (20f, true), (100f, false) })
            {
                var box = Box(group, x, 50, 40, 40, Color.white);
                var shadow = box.node.AddComponent<Shadow>();
                shadow.effectColor = new Color(1f, 0f, 0f);
                // Moved 20 pixels right and down, half of each shadow's 40-pixel width sticks out
                // from its box, where it would be seen even if the box covered the rest.
                shadow.effectDistance = new Vector2(20f, -20f);
                shadow.useGraphicAlpha = useGraphicAlpha;
            }
        }));
        Assert.Equal(0, frame.Count(0, 0, WindowSession.Width, WindowSession.Height, c => c.r > 20 || c.g > 20));
    }

    [WindowFact]
    public void Filled_and_sliced_images_draw_only_their_parts()
    {
        // A white sprite with a red 2-pixel frame and borders of 2 pixels on every side.
        var pixels = new byte[8 * 8 * 4];
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // The outer two texels on each side form the frame, which leaves a middle of 4 by
                // 4. Red is 255 in both, so green and blue alone tell the red frame from the white
                // middle.
                var frameLine = x < 2 || y < 2 || x > 5 || y > 5;
                pixels[(y * 8 + x) * 4] = 255;
                pixels[(y * 8 + x) * 4 + 1] = frameLine ? (byte)0 : (byte)255;
                pixels[(y * 8 + x) * 4 + 2] = frameLine ? (byte)0 : (byte)255;
                pixels[(y * 8 + x) * 4 + 3] = 255;
            }
        }
        var framed = new Sprite(new Texture2D(8, 8, pixels), border: new Vector4(2f, 2f, 2f, 2f));
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            var quarter = Box(canvas, 10, 200, 80, 80, new Color(0f, 1f, 0f)).node.GetComponent<Image>()!;
            quarter.type = ImageType.Filled;
            quarter.fillMethod = FillMethod.Radial360;
            quarter.fillOrigin = 2;
            quarter.fillClockwise = true;
            // A quarter turn clockwise from the top fills the upper right quadrant. Around the
            // box's centre at (50, 240) that is where (70, 260) lies, while (30, 260) and (70,
            // 220) fall into quadrants left empty.
            quarter.fillAmount = 0.25f;
            var bar = Box(canvas, 100, 200, 60, 20, new Color(0f, 0f, 1f)).node.GetComponent<Image>()!;
            bar.type = ImageType.Filled;
            bar.fillMethod = FillMethod.Horizontal;
            // Half of the 60 pixels from x = 100 ends at 130, between the two points sampled
            // below.
            bar.fillAmount = 0.5f;
            var panel = Ui(canvas, 20, 20, 140, 100).node.AddComponent<Image>();
            panel.sprite = framed;
            panel.type = ImageType.Sliced;
        }));
        frame.AssertNear(70, 260, Green);
        frame.AssertNear(30, 260, Black);
        frame.AssertNear(70, 220, Black);
        frame.AssertNear(115, 210, Blue);
        frame.AssertNear(145, 210, Black);
        frame.AssertNear(21, 70, Red, 40);
        frame.AssertNear(90, 21, Red, 40);
        // Stretched as a whole, the frame would be 140 / 8 * 2 = 35 pixels wide and reach x = 55.
        // Sliced, it keeps its 2 pixels and ends at x = 22, so (30, 70) is already in the white
        // middle and has plenty of green.
        Assert.True(frame.At(30, 70).g > 150, $"the frame of the sliced panel was stretched: {frame.At(30, 70)} at (30, 70)");
        frame.AssertNear(60, 70, new Color32(255, 255, 255), 40);
        frame.AssertNear(90, 70, new Color32(255, 255, 255));
    }

    [WindowFact]
    public void Images_of_one_sprite_share_draw_calls()
    {
        var texture = new Texture2D(4, 4);
        var drawCalls = WindowSession.Run(window =>
        {
            // A name made from a new GUID cannot clash with a scene registered under another name.
            var name = "batching-" + Guid.NewGuid().ToString("N");
            window.Context.Scenes.Register(name, _ =>
            {
                var canvas = Canvas();
                var sprite = new Sprite(texture);
                // The images share one sprite object and so one texture, which is what lets them
                // go into the same draw call.
                for (var i = 0; i < 200; i++) Ui(canvas, i % 170, i / 2, 10, 10).node.AddComponent<Image>().sprite = sprite;
            });
            window.Context.Scenes.LoadScene(name);
            window.Step(2);
            return window.Renderer.Batch.DrawCalls;
        });
        // The lower bound of 1 catches a frame in which nothing was drawn at all; one call for
        // each image would give 200.
        Assert.InRange(drawCalls, 1, 2);
    }

    [WindowFact]
    public void An_offscreen_target_reads_back_straight_alpha()
    {
        var pixels = WindowSession.Run(window =>
        {
            using var target = new OffscreenTarget(window.GraphicsDevice, 8, 4);
            // Half-transparent red tells the two alpha forms apart: premultiplied, the red byte
            // would be about 128, while straight it stays 255.
            target.Bind(new Color(1f, 0f, 0f, 0.5f));
            return target.ReadPixels();
        });
        Assert.Equal(8 * 4 * 4, pixels.Length);
        Assert.Equal(255, pixels[0]);
        // 0.5 * 255 is 127.5, so the range allows for rounding either way.
        Assert.InRange(pixels[3], 126, 129);
    }

    [WindowFact]
    public void A_graphic_of_a_new_class_is_drawn_from_the_shape_it_hands_over_with_its_outline()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = Canvas();
            Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
            var gradient = Ui(canvas, 40, 100, 80, 80).node.AddComponent<VerticalGradient>();
            var outline = gradient.node.AddComponent<Outline>();
            outline.effectColor = new Color(0f, 1f, 0f);
            // The gradient spans 40 to 120 across, so the outline reaches 8 pixels further, to x =
            // 32: (36, 140) lies on it and (20, 140) beyond it.
            outline.effectDistance = new Vector2(8f, 8f);
        }));
        // Five pixels under the top edge of an 80-pixel shape the blend is 75 / 80 of the way to
        // red, about 239 red and 16 blue, which the limits below allow for.
        var top = frame.At(80, 175);
        var bottom = frame.At(80, 105);
        Assert.True(top.r > 200 && top.b < 60, $"the gradient's top should be red, is {top}");
        Assert.True(bottom.b > 200 && bottom.r < 60, $"the gradient's bottom should be blue, is {bottom}");
        frame.AssertNear(36, 140, Green);
        frame.AssertNear(20, 140, Black);
    }

    [WindowFact]
    public void A_renderer_of_a_new_class_is_drawn_from_its_geometry_tinted_by_its_colour()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            Camera(Color.black, 0f);
            var diamond = new Node("diamond").AddComponent<DiamondRenderer>();
            // The geometry is handed over in white, so yellow on the screen can come only from
            // this tint.
            diamond.color = new Color(1f, 1f, 0f);
        }));
        frame.AssertNear(WindowSession.Width / 2, WindowSession.Height / 2, Yellow);
        // The diamond reaches 50 pixels from the centre along each axis. At 45 right and 45 up the
        // distances add up to 90, outside its slanted edge but inside the square around it, so a
        // plain quad would fail here.
        frame.AssertNear(WindowSession.Width / 2 + 45, WindowSession.Height / 2 + 45, Black);
    }

    [WindowFact]
    public void Components_added_or_removed_after_a_node_was_drawn_count_from_the_next_frame()
    {
        var (plain, shadowed, bare) = WindowSession.Run(window =>
        {
            var name = "parts-" + Guid.NewGuid().ToString("N");
            // Filled in by the scene's callback, so it may be used only once the scene has been
            // loaded.
            RectTransform? box = null;
            window.Context.Scenes.Register(name, _ =>
            {
                var canvas = Canvas();
                Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
                box = Box(canvas, 40, 100, 60, 60, new Color(1f, 0f, 0f));
            });
            window.Context.Scenes.LoadScene(name);
            window.Step(2);
            var first = new Frame(window.ReadFrame());
            var shadow = box!.node.AddComponent<Shadow>();
            shadow.effectColor = new Color(0f, 0f, 1f);
            // The box spans 40 to 100 by 100 to 160, so its shadow spans 60 to 120 by 80 to 140.
            // (110, 90) is in the shadow alone, and (70, 130) is in both, where the box has to lie
            // on top.
            shadow.effectDistance = new Vector2(20f, -20f);
            window.Step(1);
            var second = new Frame(window.ReadFrame());
            // Removes the image but leaves the shadow component on the node; with no graphic to
            // follow, the shadow must vanish as well.
            Node.DestroyImmediate(box.node.GetComponent<Image>());
            window.Step(1);
            return (first, second, new Frame(window.ReadFrame()));
        });
        plain.AssertNear(110, 90, Black);
        shadowed.AssertNear(110, 90, Blue);
        shadowed.AssertNear(70, 130, Red);
        bare.AssertNear(70, 130, Black);
        bare.AssertNear(110, 90, Black);
    }

    [WindowFact]
    public void A_mesh_kept_on_the_gpu_follows_its_changes_its_place_and_its_tint()
    {
        var frames = WindowSession.Run(window =>
        {
            var name = "kept-mesh-" + Guid.NewGuid().ToString("N");
            Mesh? mesh = null;
            MeshRenderer? renderer = null;
            window.Context.Scenes.Register(name, _ =>
            {
                var canvas = Canvas();
                Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
                // A holder without size serves as a mere origin: the mesh's vertices count in
                // canvas pixels from it, so the 60-pixel square covers 40 to 100 by 100 to 160.
                var holder = Ui(canvas, 40, 100, 0, 0);
                mesh = new Mesh
                {
                    vertices = [new(0f, 0f, 0f), new(60f, 0f, 0f), new(60f, 60f, 0f), new(0f, 60f, 0f)],
                    colors = [new Color(1f, 0f, 0f), new Color(1f, 0f, 0f), new Color(1f, 0f, 0f), new Color(1f, 0f, 0f)],
                    triangles = [0, 1, 2, 0, 2, 3],
                };
                renderer = holder.node.AddComponent<MeshRenderer>();
                renderer.mesh = mesh;
            });
            window.Context.Scenes.LoadScene(name);
            window.Step(2);
            var shots = new List<Frame> { new(window.ReadFrame()) };
            // Assigning a new array is one way to change the mesh and needs no further call before
            // the next frame.
            mesh!.colors = [new Color(0f, 0f, 1f), new Color(0f, 0f, 1f), new Color(0f, 0f, 1f), new Color(0f, 0f, 1f)];
            window.Step(1);
            shots.Add(new Frame(window.ReadFrame()));
            // Writes into the array the mesh already holds, so no setter runs.
            mesh.colors.AsSpan().Fill(new Color(0f, 1f, 0f));
            // Reports the change made in place, so that the copy kept on the GPU is renewed.
            mesh.MarkChanged();
            window.Step(1);
            shots.Add(new Frame(window.ReadFrame()));
            ((RectTransform)renderer!.transform).anchoredPosition = new Vector2(140, 100);
            // Neither the move nor the tint touches the mesh's own data; both have to reach the
            // screen through the renderer.
            renderer.color = new Color(1f, 1f, 1f, 0.5f);
            window.Step(1);
            shots.Add(new Frame(window.ReadFrame()));
            return shots;
        });
        frames[0].AssertNear(70, 130, Red);
        frames[1].AssertNear(70, 130, Blue);
        frames[2].AssertNear(70, 130, new Color32(0, 255, 0));
        // The first place must be empty after the move. The square's centre is now at (170, 130),
        // where half-transparent green over black gives 0.5 * 255 = 128.
        frames[3].AssertNear(70, 130, Black);
        frames[3].AssertNear(170, 130, new Color32(0, 128, 0));
    }

    [WindowFact]
    public void An_image_drawn_at_its_size_stays_sharp_and_drawn_smaller_is_smoothed_from_the_first_frame_it_shrinks()
    {
        // Columns of single pixels, white and black by turns: drawn a third of its size without smaller levels, it aliases.
        var stripes = new byte[64 * 64 * 4];
        for (var i = 0; i < 64 * 64; i++)
        {
            // The width of 64 is even, so i % 2 equals the column's parity: even columns are white
            // and odd ones black in each row.
            var shade = (byte)(i % 2 == 0 ? 255 : 0);
            (stripes[4 * i], stripes[4 * i + 1], stripes[4 * i + 2], stripes[4 * i + 3]) = (shade, shade, shade, 255);
        }
        var frames = WindowSession.Run(window =>
        {
            var name = "shrinking-image-" + Guid.NewGuid().ToString("N");
            RectTransform? image = null;
            window.Context.Scenes.Register(name, _ =>
            {
                var canvas = Canvas();
                Box(canvas, 0, 0, WindowSession.Width, WindowSession.Height, Color.black);
                image = Ui(canvas, 20, 20, 64, 64);
                image.node.AddComponent<Image>().sprite = new Sprite(new Texture2D(64, 64, stripes));
            });
            window.Context.Scenes.LoadScene(name);
            window.Step(2);
            var atSize = new Frame(window.ReadFrame());
            // From 64 to 20 pixels, each screen pixel covers 3.2 columns, whose average should
            // come near the middle grey of 128.
            image!.sizeDelta = new Vector2(20, 20);
            // A single step on purpose: the very first frame at the smaller size must already be
            // smooth.
            window.Step(1);
            return (atSize, shrunk: new Frame(window.ReadFrame()));
        });
        // The image starts at x = 20, so screen column 40 shows texel column 20, which is white,
        // and 41 shows column 21, which is black; the exact values leave no room for blur.
        Assert.Equal(255, frames.atSize.At(40, 50).r);
        Assert.Equal(0, frames.atSize.At(41, 50).r);
        // Starts and ends one pixel inside the image's 20 to 40, so its edges against the black
        // backing do not count.
        for (var x = 21; x < 39; x++) frames.shrunk.AssertNear(x, 30, new Color32(128, 128, 128), 30);
    }

    /// <summary>A drawable the renderer has never heard of: a quad whose vertex colours run from blue at the bottom to red at the top.</summary>
    public sealed class VerticalGradient : Graphic
    {
        protected internal override void PopulateShape(IGeometrySink sink, in DrawContext context)
        {
            var r = rectTransform.rect;
            // The corners are in the rectangle's own space and run from the bottom-left
            // counterclockwise. The colours below follow the same order, and the two triangles
            // share the diagonal from corner 0 to corner 2.
            Vector3[] corners = [new(r.xMin, r.yMin, 0f), new(r.xMax, r.yMin, 0f), new(r.xMax, r.yMax, 0f), new(r.xMin, r.yMax, 0f)];
            Color[] colours = [new(0f, 0f, 1f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(1f, 0f, 0f)];
            sink.AddMesh(corners, colours, [0, 1, 2, 0, 2, 3]);
        }
    }

    /// <summary>A world renderer of its own: a white diamond one world unit across, in two triangles.</summary>
    public sealed class DiamondRenderer : Renderer
    {
        protected internal override void PopulateGeometry(IGeometrySink sink, in DrawContext context)
        {
            Vector2 left = new(-0.5f, 0f), bottom = new(0f, -0.5f), right = new(0.5f, 0f), top = new(0f, 0.5f);
            // No texture is given, so the three texture coordinates are left at zero. The two
            // triangles meet along the line from left to right, this one below it and the next
            // above.
            sink.AddTriangle(null, left, bottom, right, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.white);
            sink.AddTriangle(null, left, right, top, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.white);
        }
    }

    /// <summary>
    /// Adds a canvas to the scene being built and returns its rectangle as the parent for Ui and
    /// Box. It shares its name with the component type, which AddComponent still finds because a
    /// type argument cannot be a method.
    /// </summary>
    private static RectTransform Canvas(int sortingOrder = 0)
    {
        var node = new Node("Canvas", ui: true);
        node.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return node.rectTransform!;
    }

    private static Camera Camera(Color background, float depth)
    {
        var node = new Node("Camera");
        node.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = node.AddComponent<Camera>();
        // Half the view's height in world units, which makes 100 pixels to a unit, so tests can
        // turn world positions into pixels around the window's centre.
        camera.orthographicSize = WindowSession.Height / 200f;
        camera.backgroundColor = background;
        camera.depth = depth;
        return camera;
    }

    /// <summary>A rectangle placed in pixels from its parent's bottom-left corner.</summary>
    private static RectTransform Ui(Transform parent, float x, float y, float width, float height)
    {
        var rect = new Node("Box", ui: true).rectTransform!;
        rect.SetParent(parent, false);
        // With anchors and pivot at the bottom-left corner, the anchored position is the distance
        // between the two bottom-left corners and the size delta is the size itself.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>
    /// A plain coloured image placed by Ui. Boxes of one parent overlap in the order they are made,
    /// so a backing has to be added first.
    /// </summary>
    private static RectTransform Box(Transform parent, float x, float y, float width, float height, Color colour)
    {
        var rect = Ui(parent, x, y, width, height);
        rect.node.AddComponent<Image>().color = colour;
        return rect;
    }

    /// <summary>
    /// Unlike Ui and Box it counts in world units: the corner is the bottom-left one, and a size of
    /// 1 covers 100 pixels under the camera made above. The layer decides which cameras see it.
    /// </summary>
    private static void Quad(Vector3 corner, float size, Color colour, int layer)
    {
        var node = new Node("Quad") { layer = layer };
        node.AddComponent<MeshRenderer>().mesh = new Mesh
        {
            vertices = [corner, corner + new Vector3(size, 0f, 0f), corner + new Vector3(size, size, 0f), corner + new Vector3(0f, size, 0f)],
            colors = [colour, colour, colour, colour],
            triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
