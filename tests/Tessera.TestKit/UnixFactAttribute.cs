namespace Tessera.TestKit;

/// <summary>One case about Unix file system names; skipped on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "pipes, devices and permission bits are Unix names";
    }
}
