namespace Tessera.TestKit;

/// <summary>A table of cases that need a display for their window; skipped with a reason where there is none.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.IsPresent) Skip = Display.MissingReason;
    }
}
