namespace Tessera.Engine.Tests.Platform;

internal static class TestPng
{
    /// <summary>The PNG signature and a marker byte; the savers check the signature, not the pictures.</summary>
    public static byte[] Make(byte marker) => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, marker];
}
