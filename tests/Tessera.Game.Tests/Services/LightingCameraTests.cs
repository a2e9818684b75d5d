/*
 * Drives a lighting camera on a headless host and checks what happens to its light texture and
 * zoom. Lit builds the camera, attaches the lighting and runs a frame; each test then changes the
 * screen size, the zoom or the camera's life and looks again. The lighting component, the light
 * camera and the material all refer to one texture, so a replacement has to reach all three.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Game.Scenes;
using Tessera.Game.Services.Effects;

namespace Tessera.Game.Tests.Services;

/// <summary>The lighting camera's light texture: made for the screen's size, made again only when that changes, and the light camera zooming with the camera.</summary>
public sealed class LightingCameraTests
{
    private readonly HeadlessHost host = new(540, 960);

    private LightingCamera Lit()
    {
        var node = new Node("Main Camera");
        var camera = node.AddComponent<Camera>();
        camera.orthographicSize = 9.6f;
        var lighting = LightingBuilder.Attach(camera, Vector3.Zero, 16f);
        // The callers read the light texture right after this, so a frame is run before the
        // component is handed out.
        host.Step();
        return lighting;
    }

    [Fact]
    public void The_light_camera_draws_into_a_texture_of_the_screens_size_bound_to_the_material()
    {
        var lighting = Lit();

        var texture = lighting._texture!;
        Assert.Equal((540, 960, 24), (texture.width, texture.height, texture.depth));
        Assert.Same(texture, lighting.lightCamera.targetTexture);
        Assert.Same(texture, lighting._material.GetTexture(LightingCamera.LightTextureProperty));
        Assert.Equal(LightingCamera.ShaderName, lighting._material.shader);
        Assert.Equal((540, 960), (lighting._cacheWidth, lighting._cacheHeight));
        Assert.False(lighting.mainCamera.DrawsLayer(LightingBuilder.LightLayer), "the lights are seen by the light camera only");
        Assert.True(lighting.lightCamera.DrawsLayer(LightingBuilder.LightLayer));
    }

    [Fact]
    public void A_new_screen_size_makes_the_texture_again_once_and_the_old_one_is_released()
    {
        var lighting = Lit();
        var first = lighting._texture!;
        // Frames at an unchanged size come first: a texture made anew every frame would also pass
        // the later check that the two differ.
        host.Step(10);
        Assert.Same(first, lighting._texture);

        host.Resize(960, 540);
        host.Step(10);

        var second = lighting._texture!;
        Assert.NotSame(first, second);
        Assert.True(first.isReleased);
        Assert.False(second.isReleased);
        Assert.Equal((960, 540), (second.width, second.height));
        Assert.Same(second, lighting.lightCamera.targetTexture);
        Assert.Same(second, lighting._material.GetTexture(LightingCamera.LightTextureProperty));
    }

    [Fact]
    public void The_light_camera_keeps_the_cameras_zoom()
    {
        var lighting = Lit();

        // The value differs from the 9.6 set in Lit, so a zoom copied only when the lighting was
        // attached would not pass.
        lighting.mainCamera.orthographicSize = 6f;
        host.Step();

        Assert.Equal(6f, lighting.lightCamera.orthographicSize);
    }

    [Fact]
    public void Destroying_the_camera_releases_its_light_texture()
    {
        var lighting = Lit();
        // The reference is taken before the node goes, so the texture can still be asked about
        // afterwards. DestroyImmediate acts at once, so no frame is stepped.
        var texture = lighting._texture!;

        Node.DestroyImmediate(lighting.node);

        Assert.True(texture.isReleased);
    }
}
