/*
 * Collects the facts and services that the game takes from the machine, with failures to open a
 * link going to the profile's log.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>Describes this machine to the game.</summary>
internal static class DesktopDevice
{
    public static Device Describe(Profile profile, string? language) => new()
    {
        SystemLanguage = language ?? Sdl.PreferredLanguage ?? "en",
        Model = $"Desktop {RuntimeInformation.OSArchitecture}",
        OperatingSystem = RuntimeInformation.OSDescription,
        DeviceId = profile.ReadDeviceId(),
        AppVersion = typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3),
        OpenUrl = url => OpenUrl(url, profile),
        Clipboard = new SdlClipboard(),
    };

    private static void OpenUrl(string url, Profile profile)
    {
        // The shell would as gladly run a program as open a link.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            profile.Log($"Not a web or mail link: {url}");
            return;
        }

        try
        {
            // Passes on the parsed link whose scheme was checked. Start may return null, and
            // disposing releases only the handle, not the opened program.
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            profile.Log($"Nothing could open {url}: {failure.Message}");
        }
    }
}
