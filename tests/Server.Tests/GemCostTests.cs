using Server.Master;
using Server.Quests;
using Server.Tests.Support;
using Server.Training;

namespace Server.Tests;

/// <summary>A gem price is the first row of its type whatever its period, the price that the client shows.</summary>
public sealed class GemCostTests
{
    [Fact]
    public void The_first_row_of_a_type_prices_in_gems_even_after_its_period()
    {
        var catalogue = Catalogue.Load(
            Tables.WriteTo(
                Path.Combine(Path.GetTempPath(), "gem-cost-" + Guid.NewGuid().ToString("N")),
                new Dictionary<string, string>
                {
                    ["GemCost"] =
                        "type,amount,opened_at,closed_at\n"
                        + "CONTINUE,50,2000-01-01 00:00:00,2000-01-02 00:00:00\nCONTINUE,70,,\n"
                        + "CRENN,100,2000-01-01 00:00:00,2000-01-02 00:00:00\nCRENN,1000,,\n",
                }
            )
        );

        Assert.Equal(50, new QuestTables(catalogue, DateTimeOffset.UtcNow).GemCost("CONTINUE"));
        // 1000 Crenn short at 100 Crenn a gem.
        Assert.Equal(10, CrennPayment.Gems(catalogue, 1000, 0));
    }
}
