namespace Tessera.TestKit;

/// <summary>A test that needs a display for its window; skipped with a reason where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: DISPLAY is not set (the test script runs these under Xvfb)";
    }
}
