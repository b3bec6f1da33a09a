using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Training;

/// <summary>
/// The dice of training (a great success, a skill that rises), seeded by the server's seed, the player and how many
/// steps the player has rolled for, so a run can be told again.
/// </summary>
static class TrainingRolls
{
    const int RatioScale = 10000;

    public static Random Next(RequestContext context, PlayerState player)
    {
        player.trainingRolls++;
        unchecked
        {
            var id = player.profile.id;
            return new Random(
                context.Options.DropSeed * 1_000_003 + (int)id * 7919 + (int)(id >> 32) * 104_729 + player.trainingRolls
            );
        }
    }

    /// <summary>Whether an open campaign's <paramref name="ratioColumn"/> (in ten thousandths) hits.</summary>
    public static bool Hits(Random random, RequestContext context, string ratioColumn)
    {
        var campaign = context.Catalogue.Rows("Campaign").FirstOrDefault(row => Periods.IsOpen(row, context.Now));
        return campaign != null && random.Next(RatioScale) < campaign.Int(ratioColumn);
    }
}
