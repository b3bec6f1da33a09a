/*
 * Wraps one ticket's JSON object and builds the list of tickets from an answer's "tickets" array.
 */
using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>A subscription ticket and the period of its benefit.</summary>
public sealed class Ticket(JsonObject? table) : PluginObjectBase(table)
{
    public string AmenityLabel => optString("amenityLabel", "") ?? "";

    public string TicketStartDatetime => optString("ticketStartDatetime", "") ?? "";

    public string TicketEndDatetime => optString("ticketEndDatetime", "") ?? "";

    public int AllowNextPurchase => optInt("allowNextPurchase", 0);

    public int ValidDays => optInt("validDays", 0);

    public const int TICKET_NEXT_PURCHASE_NOT_ALLOWED = 0;
    public const int TICKET_NEXT_PURCHASE_ALLOWED = 1;

    /// <summary>
    /// Entries that are not objects are skipped, and a missing or non-array "tickets" gives an
    /// empty list, not null. Cloning gives each ticket a tree of its own, detached from the
    /// answer's.
    /// </summary>
    public static List<Ticket> parseList(string? json) =>
        new PluginObjectBase(json).Member("tickets") is JsonArray array
            ? [.. array.OfType<JsonObject>().Select(item => new Ticket((JsonObject)item.DeepClone()))]
            : [];
}
