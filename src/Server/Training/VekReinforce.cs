using Contracts.Rules;
using Server.Api;
using Server.Master;
using Server.Missions;
using Server.Players;

namespace Server.Training;

/// <summary>
/// Enhancing a held weapon with other held weapons. Only the caller's records take part; a material is never the
/// target, an equipped or a favourite weapon, and never more than is held. The price is the game's own, computed as
/// the client computes it (the campaign's ratio in single precision), and the gems the client offers for a shortfall
/// must be exactly the gems it costs: any broken rule refuses the request before anything changes.
/// </summary>
static class VekReinforce
{
    const string Normal = "NORMAL";
    const string Reason = "VEK強化";
    const string DailyReinforce = "VEK_REINFORCE";

    /// <summary>What an enhancement consumes: ordinary weapons whole and reinforcing material from its stack.</summary>
    static readonly string[] Usable = [Normal, "REINFORCE"];

    /// <summary>The most units of material one enhancement takes, as the selection allows.</summary>
    public const int MaxMaterialUnits = 10;

    /// <summary>A material of the target's attribute gives half as much experience again.</summary>
    const int SameAttributePercent = 150;

    /// <summary>A great success gives half as much experience again.</summary>
    const int GreatSuccessPercent = 150;

    const float RatioUnit = 10000f;

    public static object Post(RequestContext context)
    {
        var request = context.Read<VEKReinforceRequestPayload>();
        var player = context.Player();
        var catalogue = context.Catalogue;
        var target = RequestRules.Owned(player.veks, vek => vek.id == request.base_vek_id, "that VEK");
        var master = Materials.Find(catalogue, "VEK", target.master_vek_id)
            ?? throw ApiFailure.Impossible("The VEK has no master row.");
        var rarity = Rarity(catalogue, master);
        if (master.Text("category") != Normal)
            throw ApiFailure.Impossible("Only an ordinary weapon can be enhanced.");
        var maxLevel = rarity.Int("max_vek_level");
        if (target.level >= maxLevel)
            throw ApiFailure.Impossible("The weapon is at its maximum level.");
        var materials = Materials.Veks(
            request.material_vek_amounts,
            player,
            catalogue,
            target.id,
            MaxMaterialUnits,
            row => Usable.Contains(row.Text("category"))
        );
        var units = materials.Sum(material => material.Amount);

        var cost = CrennPayment.Corrected(
            catalogue,
            CrennPayment.PerUnit(
                catalogue,
                "VEKReinforcePrice",
                "master_vek_rarity_id",
                rarity.UInt("id"),
                "vek_level",
                target.level,
                units
            ),
            "vek_reinforce_price_ratio",
            context.Now
        );
        CrennPayment.Pay(context, player, cost, request.gem_amount, Reason);

        var great = IsGreatSuccess(context, player, target);
        var exp = Experience(catalogue, master, materials);
        if (great)
            exp = exp * GreatSuccessPercent / 100;
        Grow(catalogue, target, master, maxLevel, exp);
        new PlayerLimits(catalogue).AddTip(
            player,
            materials.Sum(material => (long)material.Amount * Rarity(catalogue, material.Master).Int("gain_tip"))
        );
        var deleted = Materials.Consume(materials, player.veks, vek => vek.id, (vek, left) => vek.amount = left);
        var daily = DailyCounts.AddCompleting(player, catalogue, DailyReinforce, context.Now);
        var missions = MissionCompletions.Newly(catalogue, player, context.Now);
        context.Save(player);
        return new VEKReinforceSuccessResponsePayload
        {
            data = new VEKReinforceDataStruct
            {
                player = player.profile,
                vek = target,
                delete_vek_ids = deleted,
                update_vek_amounts = Materials.Left(materials, vek => new VEKAmountStruct
                {
                    vek_id = vek.id,
                    amount = vek.amount,
                }),
                is_supper_success = great,
                complete_master_mission_ids = missions,
                complete_master_daily_mission_ids = daily,
            },
        };
    }

    // The roll reads the first campaign open now, as the client finds it, and the weapon as it stands before it grows.
    static bool IsGreatSuccess(RequestContext context, PlayerState player, VEKStruct target)
    {
        var ratio = context
            .Catalogue.Rows("Campaign")
            .FirstOrDefault(row => Periods.IsOpen(row, context.Now))
            ?.UInt("vek_reinforce_super_success_ratio")
            ?? 0;
        if (ratio == 0)
            return false;
        unchecked
        {
            var seed =
                context.Options.DropSeed * 1_000_003 + (int)player.profile.id * 7919 + (int)target.id * 31 + target.exp;
            return new Random(seed).NextDouble() < ratio / RatioUnit;
        }
    }

    // Per unit: the experience of the material's level and of its rarity, half as much again for the same attribute.
    static long Experience(Catalogue catalogue, Row target, List<Material<VEKStruct>> materials)
    {
        long total = 0;
        foreach (var material in materials)
        {
            var level = catalogue
                .Rows("VEKLevel")
                .FirstOrDefault(row =>
                    row.UInt("id") == material.Master.UInt("master_vek_level_id")
                    && row.Int("vek_level") == material.Record.level
                );
            long exp =
                (level?.Int("reinforce_gain_exp") ?? 0) + Rarity(catalogue, material.Master).Int("reinforce_gain_exp");
            if (material.Master.UInt("attributes") == target.UInt("attributes"))
                exp = exp * SameAttributePercent / 100;
            total += exp * material.Amount;
        }
        return total;
    }

    // The level the new total reaches on the weapon's curve, no further than its rarity allows; at the top the
    // experience stops at that level's threshold.
    internal static void Grow(Catalogue catalogue, VEKStruct target, Row master, int maxLevel, long gain)
    {
        var curve = catalogue.Rows("VEKLevel").ToList();
        var group = master.UInt("master_vek_level_id");
        var total = Math.Min((long)target.exp + gain, int.MaxValue);
        var reached = ExperienceCurve.LastReached(
            curve,
            row => row.UInt("id") == group,
            row => row.UInt("necessary_exp"),
            row => row.UInt("vek_level"),
            total,
            maxLevel
        );
        if (reached == null)
            return;
        target.level = reached.Int("vek_level");
        if (target.level >= maxLevel)
            total = reached.Int("necessary_exp");
        target.exp = (int)total;
    }

    static Row Rarity(Catalogue catalogue, Row master) =>
        Materials.Find(catalogue, "VEKRarity", master.UInt("master_vek_rarity_id"))
        ?? throw ApiFailure.Impossible("A held weapon has no VEKRarity row.");
}
