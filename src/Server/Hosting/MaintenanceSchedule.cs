namespace Server.Hosting;

/// <summary>
/// The maintenance window the maintenance address reports. None is planned by default; a window can be announced
/// while the server runs, and the next request sees it. Times are UTC texts as the address reports them.
/// </summary>
public sealed class MaintenanceSchedule
{
    /// <summary>One announced window; an empty end means no end is known yet.</summary>
    public sealed record Window(string OpenedAt, string ClosedAt, string Message);

    Window? announced;

    public Window? Announced
    {
        get => Volatile.Read(ref announced);
        set => Volatile.Write(ref announced, value);
    }
}
