namespace Engine;

/// <summary>Tells a write that failed for want of room on its disk from any other failed write.</summary>
public static class DiskFull
{
    // The system's own codes for a write that found no room: ENOSPC, and Windows' disk full and handle disk full.
    private const int NoSpace = 28;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    /// <summary>Whether <paramref name="error"/> is the system saying the disk has no room left.</summary>
    public static bool Caused(IOException error) =>
        OperatingSystem.IsWindows()
            ? (error.HResult & 0xffff) is WindowsDiskFull or WindowsHandleDiskFull
            : error.HResult == NoSpace;
}
