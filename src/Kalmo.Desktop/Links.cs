using System.ComponentModel;
using System.Diagnostics;

namespace Kalmo.Desktop;

/// <summary>Shows web and mail addresses in the player's own programs. No command line is ever built from one.</summary>
static class Links
{
    public static bool Open(Uri address)
    {
        if (address is not { IsAbsoluteUri: true, Scheme: "https" or "http" or "mailto" })
            return false;
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
