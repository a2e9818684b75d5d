using System.Numerics;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Svg.Colors;

namespace Tessera.Engine.UI;

/// <summary>
/// The quads of an image in its rectangle: stretched, fitted keeping the picture's aspect, sliced
/// in nine with fixed corners, or partly filled. Rectangles are (min, max) in the graphic's space;
/// texture coordinates are (min, max) in the texture with y down.
/// </summary>
internal static class ImageGeometry
{
    public static void Simple(IGeometrySink sink, Texture2D? texture, Vector2 min, Vector2 max,
        Vector2 uvMin, Vector2 uvMax, Color colour)
    {
        sink.AddQuad(texture, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), uvMin, uvMax, colour);
    }

    /// <summary>The largest rectangle of the picture's aspect that fits in (min, max), centred on the pivot's share of the slack.</summary>
    public static (Vector2 Min, Vector2 Max) FitAspect(Vector2 min, Vector2 max, Vector2 pictureSize, Vector2 pivot)
    {
        var size = max - min;
        if (pictureSize.X <= 0f || pictureSize.Y <= 0f || size.X <= 0f || size.Y <= 0f) return (min, max);
        var pictureAspect = pictureSize.X / pictureSize.Y;
        var boxAspect = size.X / size.Y;
        var fitted = pictureAspect > boxAspect
            ? new Vector2(size.X, size.X / pictureAspect)
            : new Vector2(size.Y * pictureAspect, size.Y);
        var start = min + (size - fitted) * pivot;
        return (start, start + fitted);
    }

    /// <summary>
    /// Nine quads: corners keep their size (the border in canvas units), edges stretch one way, the
    /// middle both. When the rectangle is smaller than two borders, the borders shrink in proportion.
    /// </summary>
    public static void Sliced(IGeometrySink sink, Texture2D? texture, Vector2 min, Vector2 max,
        Vector2 uvMin, Vector2 uvMax, Vector4 borderUnits, Vector4 borderUv, bool fillCentre, Color colour)
    {
        var size = max - min;
        var (left, bottom, right, top) = (borderUnits.X, borderUnits.Y, borderUnits.Z, borderUnits.W);
        if (left + right > size.X && left + right > 0f)
        {
            var shrink = size.X / (left + right);
            left *= shrink;
            right *= shrink;
        }
        if (bottom + top > size.Y && bottom + top > 0f)
        {
            var shrink = size.Y / (bottom + top);
            bottom *= shrink;
            top *= shrink;
        }
        float[] xs = [min.X, min.X + left, max.X - right, max.X];
        float[] ys = [min.Y, min.Y + bottom, max.Y - top, max.Y];
        float[] us = [uvMin.X, uvMin.X + borderUv.X, uvMax.X - borderUv.Z, uvMax.X];
        float[] vs = [uvMax.Y, uvMax.Y - borderUv.Y, uvMin.Y + borderUv.W, uvMin.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] - xs[column] <= 0f || ys[row + 1] - ys[row] <= 0f) continue;
                if (row == 1 && column == 1 && !fillCentre) continue;
                sink.AddQuad(texture,
                    new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]), new Vector2(xs[column], ys[row + 1]),
                    new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row]), colour);
            }
        }
    }

    /// <summary>The part of the image from its left (or bottom) edge up to <paramref name="amount"/> of its width (height).</summary>
    public static void FilledStraight(IGeometrySink sink, Texture2D? texture, Vector2 min, Vector2 max,
        Vector2 uvMin, Vector2 uvMax, bool horizontal, bool fromEnd, float amount, Color colour)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var (lo, hi, uvLo, uvHi) = (min, max, uvMin, uvMax);
        if (horizontal)
        {
            var width = (max.X - min.X) * amount;
            var uvWidth = (uvMax.X - uvMin.X) * amount;
            if (fromEnd) { lo.X = max.X - width; uvLo.X = uvMax.X - uvWidth; }
            else { hi.X = min.X + width; uvHi.X = uvMin.X + uvWidth; }
        }
        else
        {
            var height = (max.Y - min.Y) * amount;
            var uvHeight = (uvMax.Y - uvMin.Y) * amount;
            if (fromEnd) { lo.Y = max.Y - height; uvHi.Y = uvMin.Y + uvHeight; }
            else { hi.Y = min.Y + height; uvLo.Y = uvMax.Y - uvHeight; }
        }
        Simple(sink, texture, lo, hi, uvLo, uvHi, colour);
    }

    /// <summary>
    /// A pie of <paramref name="amount"/> of a full turn, clockwise or not, starting from the edge of
    /// <paramref name="origin"/>: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public static void FilledRadial(IGeometrySink sink, Texture2D? texture, Vector2 min, Vector2 max,
        Vector2 uvMin, Vector2 uvMax, int origin, bool clockwise, float amount, Color colour)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        if (amount >= 1f)
        {
            Simple(sink, texture, min, max, uvMin, uvMax, colour);
            return;
        }
        var start = (((origin % 4) + 4) % 4) switch { 0 => -MathF.PI / 2f, 1 => 0f, 2 => MathF.PI / 2f, _ => MathF.PI };
        var centre = (min + max) * 0.5f;
        var uvCentre = (uvMin + uvMax) * 0.5f;
        // Between the corners the rectangle's edge is straight, so the pie needs only its two
        // ends and the corners it passes.
        var shares = new List<float> { 0f, amount };
        foreach (var corner in new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) })
        {
            var toCorner = corner - centre;
            var angle = MathF.Atan2(toCorner.Y, toCorner.X);
            var share = (clockwise ? start - angle : angle - start) / MathF.Tau;
            share -= MathF.Floor(share);
            if (share > 0f && share < amount) shares.Add(share);
        }
        shares.Sort();
        for (var i = 1; i < shares.Count; i++)
        {
            var from = EdgePoint(shares[i - 1]);
            var to = EdgePoint(shares[i]);
            sink.AddTriangle(texture, centre, from, to, uvCentre, ToUv(from), ToUv(to), colour);
        }

        Vector2 EdgePoint(float share)
        {
            var angle = start + (clockwise ? -1f : 1f) * share * MathF.Tau;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var half = (max - min) * 0.5f;
            var reach = MathF.Min(
                MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
                MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
            return centre + direction * reach;
        }

        Vector2 ToUv(Vector2 point)
        {
            var share = (point - min) / (max - min);
            return new Vector2(uvMin.X + share.X * (uvMax.X - uvMin.X), uvMax.Y - share.Y * (uvMax.Y - uvMin.Y));
        }
    }
}
