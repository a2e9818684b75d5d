using SkiaSharp;
using Svg.Skia;

namespace Tessera.ContentBuilder.Images;

/// <summary>A finished picture of the pictures producer, read back from the output and drawn with Svg.Skia.</summary>
public sealed class SvgPicture : IDisposable
{
    private readonly SKSvg svg;

    private SvgPicture(SKSvg svg, SKPicture picture)
    {
        this.svg = svg;
        Picture = picture;
    }

    public SKPicture Picture { get; }

    public SKRect Bounds => Picture.CullRect;

    public static SvgPicture Load(ContentOutput output, string resourceName)
    {
        var file = resourceName + ".svg";
        if (!output.Exists(file))
            throw new InvalidOperationException($"{file} is missing: the images are made from the finished pictures, so build \"pictures\" first");
        return FromText(output.ReadText(file), file);
    }

    /// <summary>A picture from its SVG text; <paramref name="name"/> tells which in an error.</summary>
    public static SvgPicture FromText(string text, string name)
    {
        var svg = SKSvg.CreateFromSvg(text);
        var picture = svg.Picture ?? throw new InvalidOperationException($"{name} could not be drawn");
        return new SvgPicture(svg, picture);
    }

    /// <summary>
    /// Draws the picture (or its part <paramref name="focus"/>, in the picture's units) scaled to cover (fill, cropping
    /// the overflow) or to fit inside the target.
    /// </summary>
    public void DrawInto(SKCanvas canvas, SKRect target, bool cover, SKPaint? paint = null, SKRect? focus = null)
    {
        var shown = focus ?? Bounds;
        var scale = cover
            ? Math.Max(target.Width / shown.Width, target.Height / shown.Height)
            : Math.Min(target.Width / shown.Width, target.Height / shown.Height);
        canvas.Save();
        canvas.ClipRect(target, antialias: true);
        canvas.Translate(target.MidX, target.MidY);
        canvas.Scale(scale);
        canvas.Translate(-shown.MidX, -shown.MidY);
        canvas.DrawPicture(Picture, paint);
        canvas.Restore();
    }

    public void Dispose() => svg.Dispose();
}
