using System.Globalization;
using System.Net;
using System.Text;
using Server.Master;

namespace Server.Lottery;

/// <summary>
/// The rates page of a lottery ("web/lottery/ratio/" and its id): the chance of each rarity and of each row of one
/// pick, from the same weights the draw uses, and the rarity an eleven-draw's last pick is ensured at.
/// </summary>
static class LotteryRatioPage
{
    const string Folder = "lottery";
    const string Page = "ratio";

    /// <summary>Whether the path is a rates page's, of a lottery or not.</summary>
    public static bool Claims(string[] segments) => segments is [Hosting.WebPages.Prefix, Folder, Page, _];

    /// <summary>The page of the lottery the path names, or null when no lottery has that id.</summary>
    public static byte[]? Find(string[] segments, Catalogue catalogue)
    {
        if (segments is not [Hosting.WebPages.Prefix, Folder, Page, var idText])
            return null;
        if (!uint.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            return null;
        var tables = new LotteryTables(catalogue);
        var lottery = tables.Lottery(id);
        if (lottery == null)
            return null;
        return Encoding.UTF8.GetBytes(Render(catalogue, lottery, tables.Pool(lottery)));
    }

    static string Render(Catalogue catalogue, Row lottery, IReadOnlyList<DrawRow> pool)
    {
        var chances = WeightedDraw.Chances(pool).ToList();
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html><html lang=\"ja\"><head><meta charset=\"utf-8\"><title>提供割合</title>");
        html.Append("<style>body{background:#141a33;color:#f6f1e4;font-family:sans-serif;margin:24px}");
        html.Append("h1,h2{color:#ffb547}table{width:100%;border-collapse:collapse}");
        html.Append("td{padding:6px;border-bottom:1px solid #4a5f9e}td.rate{text-align:right;color:#3fd0c0}");
        html.Append("p{color:#aab4d4}</style></head><body>");
        html.Append("<h1>").Append(Encode(lottery.Text("name"))).Append(" 提供割合</h1>");
        html.Append("<h2>レアリティ別</h2><table>");
        foreach (var rarity in chances.GroupBy(entry => entry.row.Rarity).OrderByDescending(group => group.Key))
            Line(html, "★" + Number(rarity.Key), rarity.Sum(entry => entry.chance));
        html.Append("</table>");
        if (WeightedDraw.EnsuredPool(pool).Count > 0)
            html.Append("<p>11連の最後の1回は★")
                .Append(Number((uint)WeightedDraw.EnsuredRarity))
                .Append("以上が確定します。</p>");
        html.Append("<h2>排出一覧</h2><table>");
        // A row that two rarity rows bring in shows once, with both its shares.
        foreach (
            var entry in chances
                .GroupBy(entry => (entry.row.GroupId, entry.row.Id))
                .OrderByDescending(entries => entries.First().row.Rarity)
        )
        {
            var row = entry.First().row;
            Line(html, "★" + Number(row.Rarity) + " " + Name(catalogue, row), entry.Sum(e => e.chance));
        }
        html.Append("</table></body></html>");
        return html.ToString();
    }

    static void Line(StringBuilder html, string label, double chance) =>
        html.Append("<tr><td>")
            .Append(Encode(label))
            .Append("</td><td class=\"rate\">")
            .Append((chance * 100).ToString("0.000", CultureInfo.InvariantCulture))
            .Append("%</td></tr>");

    static string Name(Catalogue catalogue, DrawRow row)
    {
        var amount = row.Row.Int("amount");
        var name = row.Type switch
        {
            "VEK" => Lookup(catalogue, "VEK", row.Value, "name"),
            "GEAR" => Lookup(catalogue, "Gear", row.Value, "name"),
            "CHARACTER" => Lookup(catalogue, "Character", row.Value, "short_name"),
            "ITEM" => Lookup(catalogue, "Item", row.Value, "name"),
            "GEM" => "ジェム",
            "CRENN" => "クレン",
            "TIP" => "チップ",
            _ => row.Type,
        };
        return amount > 1 ? name + " ×" + amount.ToString(CultureInfo.InvariantCulture) : name;
    }

    static string Lookup(Catalogue catalogue, string table, uint id, string column) =>
        catalogue.Rows(table).FirstOrDefault(row => row.UInt("id") == id)?.Text(column) ?? "";

    static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);

    static string Encode(string text) => WebUtility.HtmlEncode(text);
}
