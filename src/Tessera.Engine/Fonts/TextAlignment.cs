using System.Numerics;
using Tessera.Engine.UI;

namespace Tessera.Engine.Fonts;

/// <summary>A text anchor as shares of the free space: x 0 left to 1 right, y 0 bottom to 1 top.</summary>
internal static class TextAlignment
{
    public static Vector2 Of(TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 * 0.5f, 1f - index / 3 * 0.5f);
    }
}
