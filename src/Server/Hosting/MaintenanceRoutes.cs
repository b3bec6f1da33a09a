using System.Globalization;
using Server.Api;
using Server.Hosting;

namespace Server.Hosting;

/// <summary>
/// The maintenance address: the announced window, or, when none is announced, a window that closed long ago, so the
/// answer always carries a time the client can read.
/// </summary>
static class MaintenanceRoutes
{
    public const string Path = ApiRoutes.Maintenance;
    const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    static readonly DateTime PastWindowStart = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly TimeSpan PastWindowLength = TimeSpan.FromHours(1);

    public static void Add(RouteTable table) => table.Get(Path, Window, needsPlayer: false);

    static object Window(RequestContext context) =>
        context.Options.Maintenance.Announced is { } announced
            ? new MaintenanceResponsePayload
            {
                opened_at = announced.OpenedAt,
                closed_at = announced.ClosedAt,
                message = announced.Message,
            }
            : new MaintenanceResponsePayload
            {
                opened_at = PastWindowStart.ToString(DateFormat, CultureInfo.InvariantCulture),
                closed_at = (PastWindowStart + PastWindowLength).ToString(DateFormat, CultureInfo.InvariantCulture),
                message = "",
            };
}
