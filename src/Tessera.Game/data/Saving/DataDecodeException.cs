namespace Tessera.Game.Data.Saving;

/// <summary>An enciphered text that cannot be deciphered: not Base64, not whole blocks, or wrong padding (another key or vector).</summary>
public sealed class DataDecodeException(string message, Exception? inner = null) : Exception(message, inner);
