namespace Tessera.OwnPictures.Photos;

/// <summary>A decoded photo: straight RGBA bytes, top row first.</summary>
public sealed record Photo(int Width, int Height, byte[] Rgba);
