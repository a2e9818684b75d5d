using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Rendering;
using EngineTexture = Tessera.Engine.Resources.Texture;
using Color = Tessera.Svg.Colors.Color;
using EngineRenderTexture = Tessera.Engine.Rendering.RenderTexture;
using EngineTexture2D = Tessera.Engine.Resources.Texture2D;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>Lays a camera pass's layers over the camera's viewport: each image stretched over it, met by its blend.</summary>
internal sealed class PassSink(DrawBatch batch, GpuTextures textures, GpuRenderTargets targets) : IPassSink
{
    /// <summary>Colour is the source times what is there; the alpha that is there stays.</summary>
    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private static readonly BlendState Add = new()
    {
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private Microsoft.Xna.Framework.Graphics.Texture2D? cameraImage;

    /// <summary>Lays the pass's layers, the camera's own image being <paramref name="image"/>, into the bound target's current viewport.</summary>
    public void Draw(CameraPass pass, Microsoft.Xna.Framework.Graphics.Texture2D image)
    {
        cameraImage = image;
        batch.Begin(Matrix4x4.CreateOrthographicOffCenter(0f, 1f, 0f, 1f, -1f, 1f));
        pass.PopulatePass(this);
        batch.End();
        cameraImage = null;
    }

    public void AddImage(EngineTexture? image, PassBlend blend, Color tint)
    {
        var texture = image switch
        {
            null => cameraImage,
            EngineRenderTexture { isReleased: false } rendered => targets.Get(rendered).Target,
            EngineTexture2D data => textures.Get(data, GpuTextures.Minifies(batch, Matrix4x4.Identity, data, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.Zero, Vector2.One)),
            _ => null,
        };
        if (texture == null) return;
        batch.SetBlend(blend switch
        {
            PassBlend.Replace => BlendState.Opaque,
            PassBlend.Multiply => Multiply,
            PassBlend.Add => Add,
            _ => BlendState.AlphaBlend,
        });
        batch.AddQuad(texture, Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector2.Zero, Vector2.One, tint);
    }
}
