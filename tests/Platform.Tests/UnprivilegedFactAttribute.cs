namespace Platform.Tests;

/// <summary>A test of file permissions: skipped when run as the superuser, who reads and writes whatever the permissions say.</summary>
public sealed class UnprivilegedFactAttribute : FactAttribute
{
    public UnprivilegedFactAttribute()
    {
        if (Environment.IsPrivilegedProcess)
        {
            Skip = "Running as the superuser, whom file permissions do not stop.";
        }
    }
}
