namespace Server.Master;

/// <summary>Rows open for a period: an empty "opened_at" or "closed_at" leaves that side open, and so does a table
/// whose schema has no such column.</summary>
static class Periods
{
    const string Opened = "opened_at";
    const string Closed = "closed_at";

    public static bool IsOpen(Row row, DateTimeOffset now) =>
        (!row.Has(Opened) || row.Date(Opened) is not { } opened || opened <= now)
        && (!row.Has(Closed) || row.Date(Closed) is not { } closed || now < closed);
}
