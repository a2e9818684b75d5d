using System.Numerics;
using Tessera.Engine.Animation;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Game.Services.Effects;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Scenes;

/// <summary>
/// Lights a camera's scene like a lamp over a table: a light camera that follows it draws a soft pool of
/// light, slowly breathing, over a dimmer room, and the camera's image is laid through that light
/// (<see cref="LightingCamera"/>). The middle of the pool keeps the scene's colours as they are.
/// </summary>
public static class LightingBuilder
{
    /// <summary>Lights live on this layer, which only light cameras look at.</summary>
    public const int LightLayer = 9;

    /// <summary>The light of the room outside the pool: a little dim, a little warm.</summary>
    public static readonly Color Room = new(0.6f, 0.56f, 0.52f);

    public const float BreathSeconds = 7f;

    /// <summary>
    /// The breath moves the pool's soft rim by at most two colour steps in a sixth of a second, so six frames a
    /// second show it as every frame would, and an idle screen under the lamp need not be drawn more often.
    /// </summary>
    public const float BreathFramesPerSecond = 6f;

    /// <param name="poolCentre">Where the pool of light falls, in the world.</param>
    /// <param name="poolWidth">How wide the pool is, in world units.</param>
    public static LightingCamera Attach(Camera camera, Vector3 poolCentre, float poolWidth)
    {
        camera.cullingMask &= ~(1 << LightLayer);
        var lightNode = new Node("Light Camera");
        lightNode.transform.SetParent(camera.transform, false);
        var light = lightNode.AddComponent<Camera>();
        light.cullingMask = 1 << LightLayer;
        light.backgroundColor = Room;
        light.orthographicSize = camera.orthographicSize;
        light.depth = camera.depth - 1f;

        var pool = new Node("Light Pool") { layer = LightLayer };
        pool.transform.localPosition = poolCentre;
        var glow = pool.AddComponent<SpriteRenderer>();
        glow.sprite = PoolSprite.Value;
        var scale = poolWidth / glow.size.X;
        pool.transform.localScale = new Vector3(scale, scale, 1f);
        var breath = pool.AddComponent<LoopingAnimation>();
        breath.period = BreathSeconds;
        breath.framesPerSecond = BreathFramesPerSecond;
        breath.playOnEnable = true;
        breath.AddTrack(new AnimationTrack(pool.transform, AnimatedProperty.Scale, [new(0f, scale), new(0.5f, scale * 1.06f)]));

        // The pass wakes with its cameras set, whether the scene is being built or already running.
        var active = camera.node.activeSelf;
        camera.node.SetActive(false);
        var lighting = camera.node.AddComponent<LightingCamera>();
        lighting.mainCamera = camera;
        lighting.lightCamera = light;
        camera.node.SetActive(active);
        return lighting;
    }

    /// <summary>White, full over the middle half and fading smoothly to nothing at its rim.</summary>
    private static readonly Lazy<Sprite> PoolSprite = new(() =>
    {
        const int size = 256;
        var texture = new Texture2D(size, size) { name = "light pool" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var t = Math.Clamp((d - 0.5f) / 0.5f, 0f, 1f);
                var a = 1f - t * t * (3f - 2f * t);
                texture.SetPixel(x, y, new Tessera.Svg.Colors.Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }
        texture.Apply();
        return new Sprite(texture) { name = texture.name };
    });
}
