using Tessera.Svg.Model;

namespace Tessera.Engine.Svg;

/// <summary>What draws a picture, in the world (<see cref="SvgRenderer"/>) or on a canvas (<see cref="SvgImage"/>), for code that serves both.</summary>
public interface ISvgPictureView
{
    /// <summary>The picture drawn; setting it builds the mesh and draws it from its fills.</summary>
    SvgPicture? picture { get; set; }

    /// <summary>The alpha that fades the whole picture.</summary>
    float alpha { get; set; }

    /// <summary>Redraws from the fill records after they changed.</summary>
    void UpdateRenderer();
}
