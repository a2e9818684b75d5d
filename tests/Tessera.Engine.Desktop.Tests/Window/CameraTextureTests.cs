/*
 * Builds small scenes with two cameras, one of them drawing into a render texture, and checks the
 * colours that end up on the screen. The nodes are made inside the callback given to
 * WindowSession.Draw, and its result is wrapped in a Frame for reading pixels. Layers keep the two
 * cameras apart: the main camera sees layer 0, the light camera sees LightLayer. Pixel rows count
 * from the bottom, as the world's y does.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Desktop.Tests.Window;

/// <summary>A camera that draws into a texture instead of the screen, and a full-screen pass that lays images over a camera's viewport.</summary>
[Trait("Category", "Window")]
public class CameraTextureTests
{
    private const int W = WindowSession.Width;
    private const int H = WindowSession.Height;
    private const int LightLayer = 8;

    /// <summary>Lays its layers in order: each an image (null: the camera's own) with its blend.</summary>
    private sealed class LayersPass : CameraPass
    {
        /// <summary>
        /// Empty until a test assigns it after adding the component; the order of the list is the
        /// order of laying, so a later Replace would cover what came before.
        /// </summary>
        public List<(Texture? Image, PassBlend Blend)> layers = [];

        protected internal override void PopulatePass(IPassSink sink)
        {
            foreach (var (image, blend) in layers) sink.AddImage(image, blend, Color.white);
        }
    }

    private static Camera Camera(Color background, float depth, int mask)
    {
        var node = new Node("Camera");
        node.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = node.AddComponent<Camera>();
        // The orthographic size is half the view's height, so H pixels span H / 100 world units:
        // 100 pixels to a unit, which is what Quad divides by.
        camera.orthographicSize = H / 200f;
        camera.backgroundColor = background;
        camera.depth = depth;
        camera.cullingMask = mask;
        return camera;
    }

    /// <summary>A square of world units (one hundredth of a screen pixel each here) from its bottom-left corner.</summary>
    private static void Quad(Vector2 corner, Vector2 size, Color colour, int layer)
    {
        var node = new Node("Quad") { layer = layer };
        // A corner of (-W / 2, -H / 2) is the bottom-left of the screen, because the camera looks
        // at the world's origin.
        var c = new Vector3(corner / 100f, 0f);
        var s = size / 100f;
        node.AddComponent<MeshRenderer>().mesh = new Mesh
        {
            vertices = [c, c + new Vector3(s.X, 0f, 0f), c + new Vector3(s.X, s.Y, 0f), c + new Vector3(0f, s.Y, 0f)],
            colors = [colour, colour, colour, colour],
            triangles = [0, 1, 2, 0, 2, 3],
        };
    }

    [WindowFact]
    public void A_camera_with_a_texture_draws_into_it_and_not_onto_the_screen()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            Camera(Color.black, 0f, 1 << 0);
            // The blue background and the red quad would each show if this camera reached the
            // screen. Its depth of 1 is above the main camera's 0, so the black background would
            // not hide them.
            var light = Camera(new Color(0f, 0f, 1f), 1f, 1 << LightLayer);
            light.targetTexture = new RenderTexture(W, H);
            Quad(new Vector2(-W / 2f, -H / 2f), new Vector2(W, H), new Color(1f, 0f, 0f), LightLayer);
        }));

        Assert.Equal(0, frame.Count(0, 0, W, H, c => c.r > 40 || c.b > 40));
    }

    [WindowFact]
    public void A_pass_lays_the_texture_over_the_cameras_own_image_by_its_blend()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var main = Camera(Color.black, 0f, 1 << 0);
            Quad(new Vector2(-W / 2f, -H / 2f), new Vector2(W, H), new Color(0.8f, 0.8f, 0.8f), 0);
            Quad(new Vector2(-W / 2f, 0f), new Vector2(W / 2f, H / 2f), new Color(0f, 1f, 0f), 0);
            // The depth of -1 puts this camera before the main one, so the texture is filled by
            // the time the main camera's pass lays it.
            var light = Camera(Color.black, -1f, 1 << LightLayer);
            var texture = new RenderTexture(W, H);
            light.targetTexture = texture;
            Quad(new Vector2(-W / 2f, -H / 2f), new Vector2(W / 2f, H), Color.white, LightLayer);
            // Multiplying by the texture's white left half keeps the main image, 0.8 * 255 = 204
            // and the green above it; its black right half turns both to black.
            main.node.AddComponent<LayersPass>().layers = [(null, PassBlend.Replace), (texture, PassBlend.Multiply)];
        }));

        frame.AssertNear(W / 4, H / 4, new Color32(204, 204, 204));
        frame.AssertNear(W / 4, 3 * H / 4, new Color32(0, 255, 0));
        frame.AssertNear(3 * W / 4, H / 4, new Color32(0, 0, 0));
        frame.AssertNear(3 * W / 4, 3 * H / 4, new Color32(0, 0, 0));
    }

    [WindowFact]
    public void Added_layers_brighten_and_a_released_texture_lays_nothing()
    {
        var frame = new Frame(WindowSession.Draw(() =>
        {
            var main = Camera(Color.black, 0f, 1 << 0);
            Quad(new Vector2(-W / 2f, -H / 2f), new Vector2(W, H), new Color(0.25f, 0.25f, 0.25f), 0);
            var light = Camera(Color.black, -1f, 1 << LightLayer);
            var texture = new RenderTexture(W, H);
            light.targetTexture = texture;
            Quad(new Vector2(0f, -H / 2f), new Vector2(W / 2f, H), new Color(0.5f, 0f, 0f), LightLayer);
            var released = new RenderTexture(W, H);
            released.Release();
            // The released texture comes last with Replace, so it would wipe out the whole picture
            // if it laid anything.
            main.node.AddComponent<LayersPass>().layers = [(null, PassBlend.Replace), (texture, PassBlend.Add), (released, PassBlend.Replace)];
        }));

        frame.AssertNear(W / 4, H / 2, new Color32(64, 64, 64));
        // The grey gives 0.25 * 255 = 64, and the added red about 127 more, which makes 191; green
        // and blue stay at 64.
        frame.AssertNear(3 * W / 4, H / 2, new Color32(191, 64, 64));
    }
}
