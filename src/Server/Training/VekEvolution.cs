using Contracts.Rules;
using Server.Api;
using Server.Master;
using Server.Missions;
using Server.Players;

namespace Server.Training;

/// <summary>
/// Evolving a held weapon of the normal category at its rarity's maximum level into the weapon its row names (a
/// material weapon never evolves, whatever its row names). It takes as many materials as
/// its rarity has stars, each of the same stars and of the normal or evolution category; a weapon that evolves only
/// with dedicated materials, and a dedicated material itself, go only where the evolution material rows allow. The
/// record keeps its id, takes the evolved master row and stands at the maximum level of the evolved rarity, as the
/// game's evolution screen and its result show it.
/// </summary>
static class VekEvolution
{
    const string Specific = "SPECIFIC";
    const string Normal = "NORMAL";
    const string Reason = "VEK進化";
    static readonly string[] Usable = ["NORMAL", "EVOLUTION"];

    public static object Post(RequestContext context)
    {
        var request = context.Read<VEKEvolutionRequestPayload>();
        var player = context.Player();
        var catalogue = context.Catalogue;
        var target = RequestRules.Owned(player.veks, vek => vek.id == request.base_vek_id, "that VEK");
        var row = Materials.Find(catalogue, "VEK", target.master_vek_id)
            ?? throw ApiFailure.Impossible("The VEK has no master row.");
        var rarity = Materials.Find(catalogue, "VEKRarity", row.UInt("master_vek_rarity_id"))
            ?? throw ApiFailure.Impossible("The VEK has no rarity row.");
        if (row.Text("category") != Normal)
            throw ApiFailure.Impossible("Only a VEK of the normal category evolves.");
        if (target.level < rarity.Int("max_vek_level"))
            throw ApiFailure.Impossible("The VEK is not at its maximum level.");
        var evolved = Materials.Find(catalogue, "VEK", row.UInt("evolution_target_vek_id"))
            ?? throw ApiFailure.Impossible("The VEK does not evolve.");
        var evolvedRarity = Materials.Find(catalogue, "VEKRarity", evolved.UInt("master_vek_rarity_id"))
            ?? throw ApiFailure.Impossible("The evolved VEK has no rarity row.");
        var stars = rarity.Int("rarity");
        var materials = Materials.Veks(request.material_vek_amounts, player, catalogue, target.id, stars);
        if (materials.Sum(material => material.Amount) != stars)
            throw ApiFailure.Malformed($"An evolution of {stars} stars takes {stars} materials.");
        var dedicated = catalogue.Rows("VEKEvolutionMaterial").ToList();
        var own = dedicated
            .Where(entry => entry.UInt("evolution_vek_id") == row.UInt("id"))
            .Select(entry => entry.UInt("master_vek_id"))
            .ToHashSet();
        var anyDedicated = dedicated.Select(entry => entry.UInt("master_vek_id")).ToHashSet();
        var specific = row.Text("evolution_type") == Specific;
        foreach (var material in materials)
        {
            var materialStars = Materials
                .Find(catalogue, "VEKRarity", material.Master.UInt("master_vek_rarity_id"))
                ?.Int("rarity");
            if (materialStars != stars)
                throw ApiFailure.Impossible("A material is not of the VEK's stars.");
            if (!Usable.Contains(material.Master.Text("category")))
                throw ApiFailure.Impossible("A material is not a VEK an evolution takes.");
            var id = material.Master.UInt("id");
            if ((specific || anyDedicated.Contains(id)) && !own.Contains(id))
                throw ApiFailure.Impossible("A material is not one of this VEK's dedicated materials.");
        }

        // The evolved record stands on a row of its own curve, which the game looks up by its level.
        var top = TopLevel(catalogue, evolved, evolvedRarity.Int("max_vek_level"))
            ?? throw ApiFailure.Impossible("The evolved VEK's level curve has no row at its maximum level.");

        var price = catalogue
            .Rows("VEKEvolutionPrice")
            .FirstOrDefault(entry => entry.UInt("master_vek_rarity_id") == rarity.UInt("id"));
        var cost = CrennPayment.Corrected(
            catalogue,
            price?.Int("necessary_crenn") ?? 0,
            "vek_evolution_price_ratio",
            context.Now
        );
        CrennPayment.Pay(context, player, cost, request.gem_amount, Reason);
        var tips = materials.Sum(material =>
            (long)material.Amount
            * (
                Materials.Find(catalogue, "VEKRarity", material.Master.UInt("master_vek_rarity_id"))?.Int("gain_tip")
                ?? 0
            )
        );
        context.RewardsFor(player).Grant("TIP", 0, 1, (int)Math.Min(tips, int.MaxValue), Reason);
        target.master_vek_id = evolved.UInt("id");
        target.level = top.Int("vek_level");
        target.exp = top.Int("necessary_exp");
        var deleted = Materials.Consume(materials, player.veks, vek => vek.id, (vek, left) => vek.amount = left);
        var weekly = WeeklyCounts.Add(player, catalogue, "VEK_EVOLUTION", 1, context.Now);
        var cumulative = MissionCompletions.Newly(catalogue, player, context.Now);
        context.Save(player);
        return new VEKEvolutionSuccessResponsePayload
        {
            data = new VEKEvolutionDataStruct
            {
                player = player.profile,
                vek = target,
                delete_vek_ids = deleted,
                update_vek_amounts = Materials.Left(materials, vek => new VEKAmountStruct
                {
                    vek_id = vek.id,
                    amount = vek.amount,
                }),
                complete_master_mission_ids = cumulative,
                complete_master_weekly_mission_ids = weekly,
            },
        };
    }

    // The evolved row's curve at its rarity's maximum level, with that level's experience; null when the curve
    // stops short of it, for the record would then stand below the level the game shows for it.
    static Row? TopLevel(Catalogue catalogue, Row evolved, int maxLevel)
    {
        var group = evolved.UInt("master_vek_level_id");
        var top = ExperienceCurve.LastReached(
            catalogue.Rows("VEKLevel"),
            row => row.UInt("id") == group,
            row => row.UInt("necessary_exp"),
            row => row.UInt("vek_level"),
            int.MaxValue,
            maxLevel
        );
        return top != null && top.Int("vek_level") == maxLevel ? top : null;
    }
}
