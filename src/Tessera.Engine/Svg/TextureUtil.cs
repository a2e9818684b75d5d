using Tessera.Engine.Resources;

namespace Tessera.Engine.Svg;

public static class TextureUtil
{
    /// <summary>
    /// A new texture of <paramref name="_textureA"/>'s size holding its pixels, with every pixel of
    /// <paramref name="_textureB"/> whose alpha is above 0 put over it at the same place counted from the
    /// bottom-left corner, without blending. b is neither scaled nor centred; whatever of it lies beyond a is left out.
    /// </summary>
    public static Texture2D CombineTexutes(Texture2D _textureA, Texture2D _textureB)
    {
        ArgumentNullException.ThrowIfNull(_textureA);
        ArgumentNullException.ThrowIfNull(_textureB);
        var result = new Texture2D(_textureA.width, _textureA.height, (byte[])_textureA.pixels.Clone());
        var width = Math.Min(_textureA.width, _textureB.width);
        var rows = Math.Min(_textureA.height, _textureB.height);
        var source = _textureB.pixels;
        var target = result.pixels;
        for (var y = 0; y < rows; y++)
        {
            // Both store the top row first; row y from the bottom sits at height - 1 - y.
            var from = (_textureB.height - 1 - y) * _textureB.width * 4;
            var to = (_textureA.height - 1 - y) * _textureA.width * 4;
            for (var x = 0; x < width; x++)
            {
                var s = from + x * 4;
                if (source[s + 3] == 0) continue;
                var t = to + x * 4;
                target[t] = source[s];
                target[t + 1] = source[s + 1];
                target[t + 2] = source[s + 2];
                target[t + 3] = source[s + 3];
            }
        }
        result.name = _textureA.name;
        result.Apply();
        return result;
    }
}
