/*
 * Shows a toast and a sponsor card over a plain white scene and reads the frame back, so that
 * whatever is not white comes from the overlay. Each test registers and loads the scene, steps the
 * window, opens its overlay, steps again and takes the shot. Because the overlays outlive scene
 * loads, a test must destroy its own after the shot, or it would stay over what is drawn next.
 */
using Tessera.Engine.Ads;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.UI;
using Tessera.Svg.Colors;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Tests.Window;

/// <summary>The engine's own overlays live across scene loads; they must still be drawn, over the game.</summary>
[Trait("Category", "Window")]
public class OverlayDrawingTests
{
    private static void WhiteScene()
    {
        var node = new Node("Canvas", ui: true);
        node.AddComponent<Canvas>();
        node.AddComponent<CanvasScaler>();
        var fill = new Node("White", ui: true);
        fill.transform.SetParent(node.transform, false);
        fill.rectTransform!.anchorMin = System.Numerics.Vector2.Zero;
        fill.rectTransform.anchorMax = System.Numerics.Vector2.One;
        fill.AddComponent<Image>().color = Color.white;
    }

    [WindowFact]
    public void The_toast_draws_its_dark_pill_near_the_bottom_over_the_game()
    {
        var frame = new Frame(WindowSession.Run(window =>
        {
            window.Context.Scenes.Register("toast-test", _ => WhiteScene());
            window.Context.Scenes.LoadScene("toast-test");
            window.Step();
            Toast.Show("hello");
            window.Step(20);
            // The shot has to be taken before the toast is destroyed in the next line.
            var shot = window.ReadFrame();
            Node.DestroyImmediate(Node.FindObjectOfType<ToastView>()!.node);
            return shot;
        }));
        var scale = WindowSession.Width / 1080f;
        // The band is 60 pixels wide around the middle and runs from 200 to 380 in units of a
        // screen 1080 wide, scaled to the window; rows count from the bottom.
        var dark = frame.Count(WindowSession.Width / 2 - 30, (int)(200 * scale), 60, (int)(180 * scale), c => c.r < 80 && c.g < 80 && c.b < 80);
        Assert.True(dark > 300, $"the toast's pill has only {dark} dark pixels near the bottom");
        // The middle of the screen stays white, so the dark pixels belong to a pill and not to a
        // cover over the game.
        frame.AssertNear(WindowSession.Width / 2, WindowSession.Height / 2, new Color32(255, 255, 255));
    }

    [WindowFact]
    public void The_sponsor_card_covers_the_whole_game()
    {
        var frame = new Frame(WindowSession.Run(window =>
        {
            window.Context.Scenes.Register("card-test", _ => WhiteScene());
            window.Context.Scenes.LoadScene("card-test");
            var ads = window.Context.Platform.Ads;
            ads.LoadRewardedAd();
            // Steps past the loading time, counted at 60 frames a second with 5 to spare: a load
            // of 1 second would take 65 steps. ShowRewardedAd must return true after it.
            window.Step((int)(AdsService.LoadSeconds * 60) + 5);
            Assert.True(ads.ShowRewardedAd());
            window.Step(30);
            var shot = window.ReadFrame();
            Node.DestroyImmediate(Node.FindObjectOfType<SponsorCard>()!.node);
            window.Step();
            return shot;
        }));
        var backdrop = new Color32(15, 23, 31);
        // Two opposite corners in the backdrop's colour show that the card reaches over the full
        // window, where the scene alone would be white.
        frame.AssertNear(2, 2, backdrop);
        frame.AssertNear(WindowSession.Width - 3, WindowSession.Height - 3, backdrop);
        // Looks at the upper half; the limit on blue keeps white pixels out of the count, and the
        // limits on red and green the dark backdrop.
        var warmTiles = frame.Count(0, WindowSession.Height / 2, WindowSession.Width, WindowSession.Height / 2, c => c.r > 200 && c.g > 150 && c.b < 160);
        Assert.True(warmTiles > 40, $"the card's mosaic has only {warmTiles} warm pixels");
    }
}
