namespace Tessera.TestKit;

/// <summary>A test that needs a display for its window; skipped with a reason where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.IsPresent) Skip = Display.MissingReason;
    }
}
