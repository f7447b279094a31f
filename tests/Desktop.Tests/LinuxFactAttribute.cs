namespace Blipdash.Desktop.Tests;

/// <summary>A test that needs Xvfb and xdotool, which ./test installs.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "It drives the window through X11.";
        }
    }
}
