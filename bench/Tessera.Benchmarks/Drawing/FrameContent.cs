/*
 * Generates the input that the engine's scene and the bare MonoGame frame both draw, so that their
 * times can be compared. The constructor builds everything once: image and label positions from a
 * seeded random generator, then a gradient picture and a coloured grid by plain arithmetic.
 * Positions are pixels of a 1080 by 1920 frame with the origin at the bottom left and Y upwards,
 * and a drawer that counts from the top must flip them.
 */
using System.Numerics;
using Tessera.Svg.Colors;

namespace Tessera.Benchmarks.Drawing;

/// <summary>What both benchmark frames draw: where the images and labels go and the mesh's triangles.</summary>
internal sealed class FrameContent
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const int ImageCount = 2000;
    public const int LabelCount = 200;
    public const int MeshTriangleCount = 50_000;
    public const int ImageSize = 48;
    public const int LabelFontSize = 28;

    public FrameContent()
    {
        // The fixed seed gives the same layout on every run. The order of the draws matters too:
        // images take their numbers first, so changing ImageCount also moves the labels.
        var random = new Random(7);
        // ToArray fixes the positions; a lazy query would draw new random numbers each time it was
        // enumerated.
        Images = Enumerable.Range(0, ImageCount)
            .Select(_ => new Vector2(random.Next(0, Width - ImageSize), random.Next(0, Height - ImageSize)))
            .ToArray();
        // A label's Y is its top edge. Starting at 40 leaves room for the label's 40-pixel
        // rectangle above the bottom of the frame.
        Labels = Enumerable.Range(0, LabelCount)
            .Select(i => (Text: $"Label {i} 라벨 {i}", Position: new Vector2(random.Next(0, Width - 300), random.Next(40, Height))))
            .ToArray();
        PictureRgba = MakePicture();
        (MeshPositions, MeshColours, MeshTriangles) = MakeGrid();
    }

    public int PictureSize => ImageSize;

    public Vector2[] Images { get; }

    public (string Text, Vector2 Position)[] Labels { get; }

    public byte[] PictureRgba { get; }

    public Vector3[] MeshPositions { get; }

    public Color[] MeshColours { get; }

    public int[] MeshTriangles { get; }

    private static byte[] MakePicture()
    {
        var rgba = new byte[ImageSize * ImageSize * 4];
        for (var y = 0; y < ImageSize; y++)
        {
            for (var x = 0; x < ImageSize; x++)
            {
                var o = (y * ImageSize + x) * 4;
                // Integer division keeps the gradient within a byte: the last column gives 47 *
                // 255 / 48 = 249.
                rgba[o] = (byte)(x * 255 / ImageSize);
                rgba[o + 1] = (byte)(y * 255 / ImageSize);
                rgba[o + 2] = 160;
                rgba[o + 3] = 255;
            }
        }
        return rgba;
    }

    /// <summary>A grid of two triangles per cell over the frame, each vertex with its own colour.</summary>
    private static (Vector3[], Color[], int[]) MakeGrid()
    {
        const int columns = 250;
        // Two triangles per cell give 50,000 / 2 / 250 = 100 rows. The count is exact only while
        // MeshTriangleCount is a multiple of 500.
        const int rows = MeshTriangleCount / 2 / columns;
        // Neighbouring cells share vertices, so each direction has one more vertex than cells: 251
        // * 101 = 25,351.
        var positions = new Vector3[(columns + 1) * (rows + 1)];
        var colours = new Color[positions.Length];
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var i = y * (columns + 1) + x;
                positions[i] = new Vector3(x * (float)Width / columns, y * (float)Height / rows, 0f);
                colours[i] = new Color(x / (float)columns, y / (float)rows, 0.5f, 0.5f);
            }
        }
        var triangles = new int[columns * rows * 6];
        var t = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var i = y * (columns + 1) + x;
                // With i as the cell's lower-left corner, i + 1 is lower right, i + columns + 1
                // upper left and i + columns + 2 upper right. Both triangles share the diagonal
                // from i to the upper right.
                triangles[t++] = i;
                triangles[t++] = i + 1;
                triangles[t++] = i + columns + 2;
                triangles[t++] = i;
                triangles[t++] = i + columns + 2;
                triangles[t++] = i + columns + 1;
            }
        }
        return (positions, colours, triangles);
    }
}
