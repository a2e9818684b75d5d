namespace Tessera.TestKit;

/// <summary>Whether a window can open here: the test script runs the window tests under Xvfb.</summary>
public static class Display
{
    public static bool IsPresent => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public const string MissingReason = "needs a display: DISPLAY is not set (the test script runs these under Xvfb)";
}
