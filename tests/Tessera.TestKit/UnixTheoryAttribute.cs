namespace Tessera.TestKit;

/// <summary>A table of cases about Unix file system names (pipes, devices, permission bits); skipped on Windows, which has none of them.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "pipes, devices and permission bits are Unix names";
    }
}
