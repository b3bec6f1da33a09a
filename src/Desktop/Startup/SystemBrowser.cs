using System.ComponentModel;
using System.Diagnostics;

namespace Desktop.Startup;

/// <summary>
/// Opens the game's web addresses in the system's browser: the desktop's own opener is started with the address as
/// its one argument, never through a shell. The engine hands over only parsed http and https addresses, and learns
/// whether the opener could be started (a system without one, or without a desktop, cannot).
/// </summary>
public static class SystemBrowser
{
    public static bool Open(Uri address, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            using var opener = Process.Start(Opener(address));
            log.Logger.Information("Opened {Address} in the browser", address);
            return true;
        }
        catch (Exception error)
            when (error is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Logger.Warning(error, "The browser could not open {Address}", address);
            return false;
        }
    }

    /// <summary>How this system opens an address: its opener command with the address, or the address itself on Windows.</summary>
    public static ProcessStartInfo Opener(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
