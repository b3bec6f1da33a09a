namespace Server.Master;

/// <summary>Rows open for a period: an empty "opened_at" or "closed_at" leaves that side open.</summary>
static class Periods
{
    public static bool IsOpen(Row row, DateTimeOffset now) =>
        (row.Date("opened_at") is not { } opened || opened <= now)
        && (row.Date("closed_at") is not { } closed || now < closed);
}
