/*
 * Reads one linked account from its JSON table; parseList builds a list of them from an answer's
 * accounts array.
 */
using System.Text.Json.Nodes;

namespace CorvelGameLib;

/// <summary>A take-over account held with another service.</summary>
public sealed class Migration3rdPartyUserAccount(JsonObject? table) : PluginObjectBase(table)
{
    public int platform => readAsInt("platform");

    public string? hashedAccountId => Text("hashed_account_id");

    public int status => readAsInt("status");

    /// <summary>
    /// Entries that are not objects are skipped, and an answer whose accounts is no array gives an
    /// empty list.
    /// </summary>
    public static List<Migration3rdPartyUserAccount> parseList(string? json) =>
        new PluginObjectBase(json).Member("accounts") is JsonArray array
            ?
            [
                .. array
                    .OfType<JsonObject>()
                    .Select(item => new Migration3rdPartyUserAccount((JsonObject)item.DeepClone())),
            ]
            : [];
}
