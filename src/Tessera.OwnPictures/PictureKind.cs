namespace Tessera.OwnPictures;

/// <summary>What a player's file holds: a vector drawing (SVG) or a photo (PNG or JPEG).</summary>
public enum PictureKind
{
    Drawing,
    Photo,
}
