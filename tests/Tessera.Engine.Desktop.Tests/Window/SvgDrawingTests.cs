/*
 * Draws one small vector picture in a real window, through a world renderer and through a UI
 * image, and checks the colour of single pixels read back from the frame. Both tests hand their
 * work to WindowSession, which runs it on the window's thread, and then assert on the returned
 * frames from the test's own thread. The sampled positions follow from the 180 by 320 window and
 * the picture's 40 by 10 user units.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Tests.Window;

[Trait("Category", "Window")]
public class SvgDrawingTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Black = new(0, 0, 0);

    // Two squares 40 user units apart; at scale 0.025 the picture is one world unit (100 pixels) wide.
    private static SvgPicture TwoSquares() => SvgImporter.Import(
        "<svg xmlns='http://www.w3.org/2000/svg'><rect width='10' height='10' fill='#ff0000'/><rect x='30' width='10' height='10' fill='#00ff00'/></svg>",
        PictureProfiles.Scene with { Scale = 0.025f });

    [WindowFact]
    public void A_world_picture_is_drawn_from_its_fills_and_repainted_by_UpdateRenderer()
    {
        var (before, after) = WindowSession.Run(window =>
        {
            var name = "svg-world-" + Guid.NewGuid().ToString("N");
            // Set inside the scene builder and read outside it, so it stays null until the builder
            // has run.
            SvgRenderer? renderer = null;
            window.Context.Scenes.Register(name, _ =>
            {
                var camera = new Node("Camera");
                camera.transform.localPosition = new Vector3(0f, 0f, -10f);
                var view = camera.AddComponent<Camera>();
                // Half the view's height in world units: 320 / 200 = 1.6, so 3.2 units fill 320
                // pixels.
                view.orthographicSize = WindowSession.Height / 200f;
                view.backgroundColor = Color.black;
                renderer = new Node("board").AddComponent<SvgRenderer>();
                renderer.picture = TwoSquares();
            });
            window.Context.Scenes.LoadScene(name);
            window.Step(2);
            var first = new Frame(window.ReadFrame());
            renderer!.picture!.layers[1].shapes[0].fill.color = new Color32(0, 0, 255, 255);
            renderer.UpdateRenderer();
            window.Step(1);
            return (first, new Frame(window.ReadFrame()));
        });
        // The picture is centred on (90, 160) and starts at x = 40. Red covers 40 to 65, green 115
        // to 140, and 90 lies in the gap.
        before.AssertNear(52, 160, Red);
        before.AssertNear(127, 160, Green);
        before.AssertNear(90, 160, Black);
        after.AssertNear(127, 160, Blue);
        after.AssertNear(52, 160, Red);
    }

    [WindowFact]
    public void A_ui_picture_fills_its_rectangle_keeping_its_proportions_and_fades_with_its_colour()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var canvas = new Node("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            var back = Placed(canvas.rectTransform!, 0, 0, WindowSession.Width, WindowSession.Height);
            back.node.AddComponent<Image>().color = Color.black;
            var rect = Placed(canvas.rectTransform!, 0, 0, 180, 100);
            var image = rect.node.AddComponent<SvgImage>();
            image.picture = TwoSquares();
            var faded = Placed(canvas.rectTransform!, 0, 200, 180, 100).node.AddComponent<SvgImage>();
            faded.picture = TwoSquares();
            faded.alpha = 0.5f;
        }));
        // The picture fits 180 by 100 at 4.5 pixels per user unit, a band 45 high centred on y =
        // 50. It ends at 72.5, so y = 85 is inside the rectangle yet black.
        frame.AssertNear(20, 50, Red);
        frame.AssertNear(160, 50, Green);
        frame.AssertNear(90, 50, Black);
        frame.AssertNear(20, 85, Black);
        // Half alpha over the black backing: 255 * 0.5 = 127.5.
        frame.AssertNear(20, 250, new Color32(128, 0, 0));
    }

    private static RectTransform Placed(RectTransform parent, float x, float y, float width, float height)
    {
        var rect = new Node("Box", ui: true).rectTransform!;
        rect.SetParent(parent, false);
        // With anchors and pivot at zero, anchoredPosition is the offset from the parent's corner
        // and sizeDelta is the full size.
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, y);
        rect.sizeDelta = new Vector2(width, height);
        return rect;
    }
}
