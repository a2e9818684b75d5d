/*
 * Turns a path's data string into contours of straight segments in one pass. Parse hands Read the
 * list to fill, and Read loops over a scanner, carrying the current point, the contour's start,
 * the last control point and the command in force from one segment to the next. Small helpers take
 * the numbers and throw a private exception when one cannot be read, which Parse turns into the
 * problem text; the corner limit throws another type, which passes through to the caller.
 */
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>
/// Reads SVG path data, every command absolute and relative, flattening curves and arcs as it goes. As SVG asks, data
/// in error is drawn up to the command that holds the error, and data that does not start with a move draws nothing,
/// as does "none".
/// </summary>
internal static class PathDataParser
{
    /// <summary>
    /// The contours; <paramref name="problem"/> tells where the data went wrong, null when it did not. A path of more
    /// than <see cref="ElementGeometry.MostCorners"/> corners throws <see cref="SvgFormatException"/>.
    /// </summary>
    public static List<Contour> Parse(string data, double tolerance, out string? problem)
    {
        problem = null;
        var contours = new List<Contour>();
        if (data.Trim() == "none") return contours;
        try
        {
            // The list is filled in place, so contours read before an error are still there when
            // it is caught. Blank data gives an empty list and no problem.
            Read(data, tolerance, contours);
        }
        catch (PathDataError e)
        {
            problem = e.Message + "; the path is drawn up to it";
        }
        return contours;
    }

    /// <summary>An error in the data, past which nothing is read.</summary>
    private sealed class PathDataError(string message) : Exception(message);

    private static void Read(string data, double tolerance, List<Contour> contours)
    {
        var scanner = new NumberScanner(data);
        // Null while no contour is open: before the first move and after z.
        List<Vector2D>? points = null;
        var current = new Vector2D(0, 0);
        var start = current;
        // Has a meaning only while previousCommand is a curve that S or T can continue; lines,
        // moves and arcs leave it stale.
        var lastControl = current;
        var command = '\0';
        var previousCommand = '\0';
        var corners = 0L;

        void StartContour(Vector2D at)
        {
            points = [at];
            // Filed as soon as it starts, so an error in a later segment does not lose it.
            contours.Add(new Contour(points, false));
        }

        List<Vector2D> Points()
        {
            if (points == null) StartContour(current);
            return points!;
        }

        while (!scanner.AtEnd)
        {
            var next = scanner.Peek();
            if (command == '\0' && next is not ('M' or 'm'))
            {
                throw new PathDataError($"the path data starts with '{next}', not with a move");
            }
            // A letter replaces the command in force, while a number keeps it: "L1 2 3 4" is two
            // lines.
            if (char.IsAsciiLetter(next))
            {
                command = next;
                scanner.Skip();
            }
            else if (!scanner.NextIsNumber())
            {
                throw new PathDataError($"unexpected '{next}' in path data at {scanner.Position}");
            }
            else if (command is 'z' or 'Z')
            {
                // z reads no numbers, so repeating it would take nothing from the scanner and the
                // loop would not end.
                throw new PathDataError($"a number follows 'z' in path data at {scanner.Position}");
            }

            var relative = char.IsAsciiLetterLower(command);
            // Fixed for the whole segment, so the control points and the end of a relative curve
            // are all measured from where it starts. A leading 'm' is measured from (0, 0).
            var origin = relative ? current : new Vector2D(0, 0);
            var contour = points;
            var before = contour?.Count ?? 0;
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    current = origin + ReadPoint(ref scanner);
                    start = current;
                    StartContour(current);
                    // Further coordinate pairs after a move are line segments.
                    command = relative ? 'l' : 'L';
                    break;
                case 'L':
                    current = origin + ReadPoint(ref scanner);
                    Points().Add(current);
                    break;
                case 'H':
                    current = new Vector2D((relative ? current.X : 0) + Read(ref scanner), current.Y);
                    Points().Add(current);
                    break;
                case 'V':
                    current = new Vector2D(current.X, (relative ? current.Y : 0) + Read(ref scanner));
                    Points().Add(current);
                    break;
                case 'C':
                {
                    var c1 = origin + ReadPoint(ref scanner);
                    var c2 = origin + ReadPoint(ref scanner);
                    var end = origin + ReadPoint(ref scanner);
                    // current must still be the curve's start here, and moves to end only
                    // afterwards.
                    CurveFlattener.Cubic(Points(), current, c1, c2, end, tolerance);
                    lastControl = c2;
                    current = end;
                    break;
                }
                case 'S':
                {
                    // The last control point mirrored through current, which keeps the join
                    // smooth: current (10, 0) and control (8, 3) give (12, -3). After any other
                    // command the control point is current itself.
                    var c1 = previousCommand is 'C' or 'S' ? current * 2 - lastControl : current;
                    var c2 = origin + ReadPoint(ref scanner);
                    var end = origin + ReadPoint(ref scanner);
                    CurveFlattener.Cubic(Points(), current, c1, c2, end, tolerance);
                    lastControl = c2;
                    current = end;
                    break;
                }
                case 'Q':
                {
                    var c = origin + ReadPoint(ref scanner);
                    var end = origin + ReadPoint(ref scanner);
                    CurveFlattener.Quadratic(Points(), current, c, end, tolerance);
                    lastControl = c;
                    current = end;
                    break;
                }
                case 'T':
                {
                    var c = previousCommand is 'Q' or 'T' ? current * 2 - lastControl : current;
                    var end = origin + ReadPoint(ref scanner);
                    CurveFlattener.Quadratic(Points(), current, c, end, tolerance);
                    // The mirrored point is kept, so in a chain of T each one reflects the control
                    // point worked out for the one before.
                    lastControl = c;
                    current = end;
                    break;
                }
                case 'A':
                {
                    var rx = Read(ref scanner);
                    var ry = Read(ref scanner);
                    var rotation = Read(ref scanner);
                    // Flags are read as single characters, since they may run into what follows:
                    // in "0110" the flags are 0 and 1, and the end's x is 10.
                    var large = ReadFlag(ref scanner);
                    var sweep = ReadFlag(ref scanner);
                    var end = origin + ReadPoint(ref scanner);
                    CurveFlattener.Arc(Points(), current, rx, ry, rotation, large, sweep, end, tolerance);
                    current = end;
                    break;
                }
                case 'Z':
                    if (points != null)
                    {
                        // The open contour is the last one filed. A second z in a row finds points
                        // null and closes nothing.
                        contours[^1].Closed = true;
                        points = null;
                    }
                    current = start;
                    break;
                default:
                    throw new PathDataError($"unknown path command '{command}'");
            }
            previousCommand = char.ToUpperInvariant(command);
            // Each curve may be cut into many corners: the count is kept as they are made, not after.
            corners += ReferenceEquals(points, contour) ? (points?.Count ?? 0) - before : points?.Count ?? 0;
            if (corners > ElementGeometry.MostCorners)
                throw new SvgFormatException($"the path has more than {ElementGeometry.MostCorners} corners once its curves are cut");
        }
    }

    /// <summary>
    /// The scanner is a struct, so it goes by reference; a copy would advance alone and the caller
    /// would read the same number again.
    /// </summary>
    private static double Read(ref NumberScanner scanner)
    {
        if (!scanner.TryReadNumber(out var value))
        {
            throw new PathDataError($"a number is missing in path data at {scanner.Position}");
        }
        return value;
    }

    private static Vector2D ReadPoint(ref NumberScanner scanner)
    {
        // A pair lacking its y throws before the caller assigns current, so "M1 2L3" leaves just
        // the corner (1, 2).
        var x = Read(ref scanner);
        return new Vector2D(x, Read(ref scanner));
    }

    private static bool ReadFlag(ref NumberScanner scanner)
    {
        if (!scanner.TryReadFlag(out var flag))
        {
            throw new PathDataError($"an arc flag is missing in path data at {scanner.Position}");
        }
        return flag;
    }
}
