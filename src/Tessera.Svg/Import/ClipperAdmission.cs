using Clipper2Lib;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>
/// The gate one element's outlines pass on their way to Clipper: at most <see cref="TooComplexException.MaxCorners"/>
/// corners, and self-crossings (judged once for the element, and only when Clipper is needed) within
/// <see cref="ImportLimits.MostCrossings"/>, and within <see cref="ImportLimits.MostCrossingsInAll"/> over the picture.
/// </summary>
internal sealed class ClipperAdmission(IReadOnlyList<GridContour> contours, CrossingTally tally) : IClipperGate
{
    private bool judged;
    private string? refusal;

    public void Admit(IEnumerable<Path64> rings, string what)
    {
        TooComplexException.ThrowIfTooMany(rings, what);
        if (!judged)
        {
            judged = true;
            var crossings = CrossingEstimate.Of(contours);
            if (crossings > ImportLimits.MostCrossings)
                refusal = $"its outline crosses itself about {crossings} times, more than the {ImportLimits.MostCrossings} drawn";
            else if (crossings > 0 && !tally.Take(crossings))
                refusal = $"the picture's outlines cross themselves more than {ImportLimits.MostCrossingsInAll} times in all";
        }
        if (refusal != null) throw new TooComplexException(refusal);
    }
}

/// <summary>The self-crossings all of a picture's outlines have brought to Clipper so far; shared by the jobs of one import.</summary>
internal sealed class CrossingTally
{
    private long taken;

    /// <summary>Counts the crossings in; false when the picture's total would pass <see cref="ImportLimits.MostCrossingsInAll"/>.</summary>
    public bool Take(long crossings) => Interlocked.Add(ref taken, crossings) <= ImportLimits.MostCrossingsInAll;
}
