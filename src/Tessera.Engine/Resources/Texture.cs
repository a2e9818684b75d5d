namespace Tessera.Engine.Resources;

/// <summary>An image the renderer can draw from: pixels kept as data (<see cref="Texture2D"/>) or drawn into by a camera (<see cref="Rendering.RenderTexture"/>).</summary>
public abstract class Texture
{
    public string name { get; set; } = "";

    public abstract int width { get; }

    public abstract int height { get; }
}
