using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>The direction of a finger's move since it went down on a piece.</summary>
public enum Swipe
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    UpLeft = 5,
    UpRight = 6,
    DownLeft = 7,
    DownRight = 8,
}

/// <summary>The eight swipe directions as vectors; the diagonals are not normalised.</summary>
public static class CardinalDirection
{
    public static readonly Vector2 Up = new(0, 1);
    public static readonly Vector2 Down = new(0, -1);
    public static readonly Vector2 Right = new(1, 0);
    public static readonly Vector2 Left = new(-1, 0);
    public static readonly Vector2 UpRight = new(1, 1);
    public static readonly Vector2 UpLeft = new(-1, 1);
    public static readonly Vector2 DownRight = new(1, -1);
    public static readonly Vector2 DownLeft = new(-1, -1);
}

/// <summary>Reading a swipe: the first direction, in a fixed order, that the move points along.</summary>
public static class SwipeReading
{
    /// <summary>A unit move counts as a direction when its dot product with the direction's vector exceeds this.</summary>
    public const float DirectionDot = 0.806f;

    /// <summary>The directions in the order they are tried.</summary>
    public static readonly IReadOnlyList<KeyValuePair<Swipe, Vector2>> cardinalDirections =
    [
        new(Swipe.Up, CardinalDirection.Up),
        new(Swipe.Down, CardinalDirection.Down),
        new(Swipe.Right, CardinalDirection.Right),
        new(Swipe.Left, CardinalDirection.Left),
        new(Swipe.UpRight, CardinalDirection.UpRight),
        new(Swipe.UpLeft, CardinalDirection.UpLeft),
        new(Swipe.DownRight, CardinalDirection.DownRight),
        new(Swipe.DownLeft, CardinalDirection.DownLeft),
    ];

    public static Swipe GetSwipeDirectionByTouch(Vector2 currentSwipe)
    {
        if (currentSwipe == Vector2.Zero) return Swipe.None;
        var unit = Vector2.Normalize(currentSwipe);
        foreach (var (swipe, direction) in cardinalDirections)
        {
            if (IsDirection(unit, direction)) return swipe;
        }
        return Swipe.None;
    }

    public static bool IsDirection(Vector2 direction, Vector2 cardinalDirection) => Vector2.Dot(direction, cardinalDirection) > DirectionDot;

    /// <summary>Whether a swipe lifts a piece out of the tray at once: straight up or up at a slant.</summary>
    public static bool Lifts(Swipe swipe) => swipe is Swipe.Up or Swipe.UpLeft or Swipe.UpRight;
}
