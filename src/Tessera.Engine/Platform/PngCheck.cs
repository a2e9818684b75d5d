namespace Tessera.Engine.Platform;

/// <summary>Refuses bytes that are not a PNG before they are written under a ".png" name.</summary>
internal static class PngCheck
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Require(byte[] png)
    {
        if (png.Length <= Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new ArgumentException("the picture is not PNG data", nameof(png));
    }
}
