/*
 * Draws the benchmark's reference frame with plain MonoGame calls, setting the cost the engine's
 * pass is measured against. The constructor does all the preparation once: it uploads the picture,
 * fetches the font and converts the mesh, so that Draw only issues drawing calls. Draw binds the
 * target, sends images and labels through one sprite batch, then lays the mesh over them, the same
 * stacking as the engine's scene.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine.Desktop.Fonts;
using Tessera.Engine.Desktop.Rendering;

namespace Tessera.Benchmarks.Drawing;

/// <summary>
/// The reference frame: the same images, labels and mesh triangles as the engine's frame, drawn
/// straight with MonoGame: one sprite batch for images and labels, one draw call for the mesh.
/// </summary>
internal sealed class BareFrame : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch sprites;
    private readonly BasicEffect meshEffect;
    private readonly Texture2D picture;
    private readonly DynamicSpriteFont font;
    private readonly VertexPositionColor[] meshVertices;
    private readonly int[] meshTriangles;

    public BareFrame(GraphicsDevice device, FrameContent content, FontLibrary fonts)
    {
        this.device = device;
        sprites = new SpriteBatch(device);
        meshEffect = new BasicEffect(device) { VertexColorEnabled = true };
        picture = new Texture2D(device, content.PictureSize, content.PictureSize);
        picture.SetData(PixelFormats.ToPremultiplied(content.PictureRgba));
        font = fonts.Get(false, FrameContent.LabelFontSize);
        // The colours are premultiplied because the mesh is blended with AlphaBlend, which expects
        // colour already multiplied by alpha.
        meshVertices = content.MeshPositions
            .Select((p, i) => new VertexPositionColor(new Vector3(p.X, p.Y, 0f), DrawBatch.Premultiply(content.MeshColours[i])))
            .ToArray();
        meshTriangles = content.MeshTriangles;
    }

    public void Draw(OffscreenTarget target, FrameContent content)
    {
        target.Bind(Tessera.Svg.Colors.Color.black);
        sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // Content positions count up from the bottom edge while sprites count down from the top,
        // so Y is flipped. An image at Y 0 on a target 1920 high gets its top at 1920 - 0 - 48 =
        // 1872.
        foreach (var image in content.Images)
            sprites.Draw(picture, new Rectangle((int)image.X, target.height - (int)image.Y - FrameContent.ImageSize, FrameContent.ImageSize, FrameContent.ImageSize), Color.White);
        foreach (var label in content.Labels)
            font.DrawText(sprites, label.Text, new Vector2(label.Position.X, target.height - label.Position.Y), Color.White);
        sprites.End();

        meshEffect.Projection = Matrix.CreateOrthographicOffCenter(0, target.width, 0, target.height, -10, 10);
        // The grid's triangles run counterclockwise with Y upwards, and the sprite batch leaves
        // counterclockwise culling on, so culling must be switched off here.
        device.RasterizerState = RasterizerState.CullNone;
        foreach (var pass in meshEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, meshVertices, 0, meshVertices.Length, meshTriangles, 0, meshTriangles.Length / 3);
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        meshEffect.Dispose();
        picture.Dispose();
    }
}
