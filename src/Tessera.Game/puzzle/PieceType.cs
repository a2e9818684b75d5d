namespace Tessera.Game.Puzzle;

/// <summary>How a piece is drawn.</summary>
public enum PieceType
{
    /// <summary>As a picture on the piece canvas.</summary>
    VectorImage = 0,

    /// <summary>As a mesh in the world.</summary>
    VectorMesh = 1,
}
