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
    const string Reinforce = "REINFORCE";
    const string CrennGemCost = "CRENN";
    const string DailyReinforce = "VEK_REINFORCE";

    /// <summary>The most units of material one enhancement takes, as the selection allows.</summary>
    public const int MaxMaterialUnits = 10;

    /// <summary>A material of the target's attribute gives half as much experience again.</summary>
    const int SameAttributePercent = 150;

    /// <summary>A great success gives half as much experience again.</summary>
    const int GreatSuccessPercent = 150;

    const float RatioUnit = 10000f;

    sealed record Material(VEKStruct Record, Row Master, int Amount);

    public static object Post(RequestContext context)
    {
        var request = context.Read<VEKReinforceRequestPayload>();
        var player = context.Player();
        var catalogue = context.Catalogue;
        var target = RequestRules.Owned(player.veks, vek => vek.id == request.base_vek_id, "that VEK");
        var master = Row(catalogue, "VEK", target.master_vek_id);
        var rarity = Row(catalogue, "VEKRarity", master.UInt("master_vek_rarity_id"));
        if (master.Text("category") != Normal)
            throw ApiFailure.Impossible("Only an ordinary weapon can be enhanced.");
        var maxLevel = rarity.Int("max_vek_level");
        if (target.level >= maxLevel)
            throw ApiFailure.Impossible("The weapon is at its maximum level.");
        var materials = Materials(request.material_vek_amounts, player, catalogue, target);
        var units = materials.Sum(material => material.Amount);

        var price = VekPrice(context, rarity.UInt("id"), target.level, units);
        var gems = TrainingPrice.GemsForShortfall(price, player.profile.crenn, CrennPerGem(context));
        if (request.gem_amount != gems)
            throw ApiFailure.Malformed($"The gems offered ({request.gem_amount}) are not the {gems} the price needs.");
        if (price > player.profile.crenn && gems == 0)
            throw new ApiFailure(FailureCode.NotEnough, "Too little Crenn, and gems cannot pay for it.");
        if (gems > 0 && !context.Gems.TrySpend(player.profile.id, gems, "vek reinforce"))
            throw new ApiFailure(FailureCode.NotEnough, "Too few gems for the shortfall.");

        var limits = new PlayerLimits(catalogue);
        limits.AddCrenn(player, -Math.Min(price, player.profile.crenn));
        var great = IsGreatSuccess(context, player, target);
        var exp = Experience(catalogue, master, materials);
        if (great)
            exp = exp * GreatSuccessPercent / 100;
        Grow(catalogue, target, master, maxLevel, exp);
        limits.AddTip(player, materials.Sum(material => (long)material.Amount * Tip(catalogue, material.Master)));
        var (deleted, updated) = Consume(player, materials);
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
                update_vek_amounts = updated,
                is_supper_success = great,
                complete_master_mission_ids = missions,
                complete_master_daily_mission_ids = daily,
            },
        };
    }

    // Each material once, the caller's own, neither the target nor equipped nor a favourite, an ordinary weapon whole
    // or a reinforcing material in a count it holds, ten units in all at most.
    static List<Material> Materials(
        VEKAmountStruct[]? entries,
        PlayerState player,
        Catalogue catalogue,
        VEKStruct target
    )
    {
        if (entries is not { Length: > 0 })
            throw ApiFailure.Malformed("No material was chosen.");
        if (entries.Select(entry => entry.vek_id).Distinct().Count() != entries.Length)
            throw ApiFailure.Malformed("A material is named twice.");
        var materials = new List<Material>();
        foreach (var entry in entries)
        {
            var record = RequestRules.Owned(player.veks, vek => vek.id == entry.vek_id, "that VEK");
            if (record.id == target.id)
                throw ApiFailure.Impossible("The weapon cannot consume itself.");
            if (record.is_favorite != 0 || player.vekSlots.Any(slot => slot.vek_id == record.id))
                throw ApiFailure.Impossible("A favourite or equipped weapon cannot be consumed.");
            var master = Row(catalogue, "VEK", record.master_vek_id);
            var category = master.Text("category");
            if (category != Normal && category != Reinforce)
                throw ApiFailure.Impossible("That weapon is no enhancement material.");
            var held = category == Normal ? 1 : record.amount;
            RequestRules.Amount(entry.amount, 1, held, "a material");
            materials.Add(new Material(record, master, entry.amount));
        }
        RequestRules.Amount(materials.Sum(material => material.Amount), 1, MaxMaterialUnits, "material units");
        return materials;
    }

    /// <summary>The price of a level's enhancement for each unit of material, lowered by an open campaign.</summary>
    public static long VekPrice(RequestContext context, uint rarityId, int level, int units)
    {
        var row = context
            .Catalogue.Rows("VEKReinforcePrice")
            .FirstOrDefault(row => row.UInt("master_vek_rarity_id") == rarityId && row.Int("vek_level") == level);
        var cost = (long)(row?.Int("necessary_crenn") ?? 0) * units;
        return OpenCampaign(context) is { } campaign
            ? TrainingPrice.Corrected(cost, campaign.UInt("vek_reinforce_price_ratio"))
            : cost;
    }

    // The first campaign open now, as the client finds it.
    static Row? OpenCampaign(RequestContext context) =>
        context.Catalogue.Rows("Campaign").FirstOrDefault(row => Periods.IsOpen(row, context.Now));

    static long CrennPerGem(RequestContext context) =>
        // The first row of the type counts whatever its period, as the client reads the price it shows.
        context.Catalogue.Rows("GemCost").FirstOrDefault(row => row.Text("type") == CrennGemCost)?.Int("amount")
        ?? 0;

    static bool IsGreatSuccess(RequestContext context, PlayerState player, VEKStruct target)
    {
        var ratio = OpenCampaign(context)?.UInt("vek_reinforce_super_success_ratio") ?? 0;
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
    static long Experience(Catalogue catalogue, Row target, List<Material> materials)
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
            var rarity = Row(catalogue, "VEKRarity", material.Master.UInt("master_vek_rarity_id"));
            long exp = (level?.Int("reinforce_gain_exp") ?? 0) + rarity.Int("reinforce_gain_exp");
            if (material.Master.UInt("attributes") == target.UInt("attributes"))
                exp = exp * SameAttributePercent / 100;
            total += exp * material.Amount;
        }
        return total;
    }

    // The level the new total reaches on the weapon's curve, no further than its rarity allows; at the top the
    // experience stops at that level's threshold.
    static void Grow(Catalogue catalogue, VEKStruct target, Row master, int maxLevel, long gain)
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

    static int Tip(Catalogue catalogue, Row master) =>
        Row(catalogue, "VEKRarity", master.UInt("master_vek_rarity_id")).Int("gain_tip");

    // Ordinary weapons go whole; a stack of material keeps what is left, and goes when nothing is.
    static (uint[] deleted, VEKAmountStruct[] updated) Consume(PlayerState player, List<Material> materials)
    {
        var deleted = new List<uint>();
        var updated = new List<VEKAmountStruct>();
        foreach (var material in materials)
        {
            var record = material.Record;
            record.amount -= material.Amount;
            if (material.Master.Text("category") == Normal || record.amount <= 0)
            {
                player.veks.Remove(record);
                deleted.Add(record.id);
            }
            else
                updated.Add(new VEKAmountStruct { vek_id = record.id, amount = record.amount });
        }
        return ([.. deleted], [.. updated]);
    }

    static Row Row(Catalogue catalogue, string table, uint id) =>
        catalogue.Rows(table).FirstOrDefault(row => row.UInt("id") == id)
        ?? throw ApiFailure.Impossible($"A held weapon has no {table} row.");
}
