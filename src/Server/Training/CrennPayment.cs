using Contracts.Rules;
using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Training;

/// <summary>
/// The Crenn price of a training step and how the player pays it, computed as the game computes it before it asks: an
/// open campaign's ratio in ten thousandths, in single precision and cut toward zero; when the held Crenn fall short,
/// all of them go and gems cover the rest, one gem for every "CRENN" gem-cost amount, rounded up. A request whose gem
/// count differs from that sum is refused, so the player never pays what the screen did not show.
/// </summary>
static class CrennPayment
{
    const string CrennGemCost = "CRENN";

    /// <summary><paramref name="cost"/> after the open campaign's <paramref name="ratioColumn"/>, if one is open.</summary>
    public static int Corrected(Catalogue catalogue, long cost, string ratioColumn, DateTimeOffset now)
    {
        var campaign = catalogue.Rows("Campaign").FirstOrDefault(row => Periods.IsOpen(row, now));
        var corrected = campaign == null ? cost : TrainingPrice.Corrected(cost, campaign.UInt(ratioColumn));
        return RequestRules.Product(corrected, 1, "Crenn price");
    }

    /// <summary>The price of a step that takes <paramref name="units"/> of material at a rarity and level, from the
    /// price table's row of both, before a campaign; 0 without a row (the content check reports such a step).</summary>
    public static int PerUnit(
        Catalogue catalogue,
        string table,
        string rarityColumn,
        uint rarityId,
        string levelColumn,
        int level,
        int units
    )
    {
        var row = catalogue
            .Rows(table)
            .FirstOrDefault(row => row.UInt(rarityColumn) == rarityId && row.Int(levelColumn) == level);
        return RequestRules.Product(row?.Int("necessary_crenn") ?? 0, units, "Crenn price");
    }

    /// <summary>The gems that cover what <paramref name="crenn"/> lacks of <paramref name="cost"/>; 0 without a
    /// shortfall or without a rate.</summary>
    public static int Gems(Catalogue catalogue, int cost, int crenn)
    {
        // The first row of the type counts whatever its period, as the client reads the price it shows.
        var rate = catalogue.Rows("GemCost").FirstOrDefault(row => row.Text("type") == CrennGemCost)?.UInt("amount");
        return TrainingPrice.GemsForShortfall(cost, crenn, rate ?? 0);
    }

    /// <summary>Takes <paramref name="cost"/> from the player, as Crenn or as all Crenn and <paramref name="gemAmount"/>
    /// gems; refuses, changing nothing, a gem count other than the game's, and a price the player cannot pay.</summary>
    public static void Pay(RequestContext context, PlayerState player, int cost, int gemAmount, string reason)
    {
        var profile = player.profile;
        var gems = Gems(context.Catalogue, cost, profile.crenn);
        if (gemAmount != gems)
            throw ApiFailure.Malformed($"The gem amount ({gemAmount}) is not the {gems} the price asks for.");
        if (gems == 0)
        {
            if (profile.crenn < cost)
                throw new ApiFailure(FailureCode.NotEnough, "Too few Crenn.");
            profile.crenn -= cost;
            return;
        }
        if (!context.Gems.TrySpend(profile.id, gems, reason))
            throw new ApiFailure(FailureCode.NotEnough, "Too few gems.");
        profile.crenn = 0;
    }
}
