using System.Numerics;

namespace Tessera.Svg.Model;

/// <summary>
/// Places a picture on an image the way a browser shows the document: its viewBox mapped onto its width and
/// height by preserveAspectRatio, the whole scaled to the image. Pixels have y down from the top-left corner.
/// </summary>
public static class SvgPlacement
{
    /// <summary>The image size for the document: its own size, or <paramref name="width"/> pixels wide keeping its aspect.</summary>
    public static (int Width, int Height) ImageSize(SvgPicture picture, int? width = null)
    {
        var (w, h) = picture.viewport.IntrinsicSize(UserBounds(picture));
        if (width is { } requested)
        {
            h *= requested / w;
            w = requested;
        }
        return (Math.Max(1, (int)Math.Round(w)), Math.Max(1, (int)Math.Round(h)));
    }

    /// <summary>Carries picture units (y up, origin at the pivot) onto the pixels of an image of the given size.</summary>
    public static Matrix3x2 PictureToPixels(SvgPicture picture, int width, int height)
    {
        var toUser = new Matrix3x2(1f / picture.profile.Scale, 0, 0, -1f / picture.profile.Scale,
            picture.pivotInUserUnits.X, picture.pivotInUserUnits.Y);
        return toUser * UserToPixels(picture, width, height);
    }

    /// <summary>Carries user units (y down) onto the pixels of an image of the given size.</summary>
    public static Matrix3x2 UserToPixels(SvgPicture picture, int width, int height)
    {
        var (w, h) = picture.viewport.IntrinsicSize(UserBounds(picture));
        var toImage = Matrix3x2.CreateScale(width / w, height / h);
        if (picture.viewport.viewBox is not { width: > 0, height: > 0 } box) return toImage;
        return ViewBoxToViewport(box, w, h, picture.viewport.preserveAspectRatio) * toImage;
    }

    /// <summary>The geometry's bounds in user units (y down).</summary>
    public static SvgRect UserBounds(SvgPicture picture)
    {
        var s = picture.profile.Scale;
        var b = picture.bounds;
        return new SvgRect(picture.pivotInUserUnits.X + b.xMin / s, picture.pivotInUserUnits.Y - b.yMax / s, b.width / s, b.height / s);
    }

    private static Matrix3x2 ViewBoxToViewport(SvgRect box, float width, float height, string preserveAspectRatio)
    {
        var fit = ViewBoxFit.Of(box.x, box.y, box.width, box.height, width, height, preserveAspectRatio);
        return new Matrix3x2((float)fit.ScaleX, 0, 0, (float)fit.ScaleY, (float)fit.OffsetX, (float)fit.OffsetY);
    }
}
