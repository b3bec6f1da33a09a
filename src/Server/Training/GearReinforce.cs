/*
 * Handles a request to feed held gear into another held gear and replies with the changed state.
 * Post finds the target and its rows, has the materials checked, works out experience, tips and
 * price from the state as it stands, and only then pays. After payment it rolls, raises the
 * target, grants tips, consumes the materials, updates mission counts and saves. The nested Skill
 * record is a snapshot taken before any change, so its limits and odds rest on the added levels
 * the target had at the start.
 */
using Server.Api;
using Server.Master;
using Server.Missions;
using Server.Players;

namespace Server.Training;

/// <summary>
/// Reinforcing a held gear with other gear: experience, tips and the Crenn price as the screen showed them, the level
/// from the gear's level curve up to its rarity's cap, and the personal skill's added levels: those inherited from
/// materials that can pass theirs on, then a chance of one more level. The chance reads the base row of the level the
/// skill reaches after inheriting, the same row the screen shows the odds from.
/// </summary>
static class GearReinforce
{
    /// <summary>
    /// Bounds the sum of the amounts over all materials, not the number of entries: two entries of
    /// 5 pass, 6 and 5 do not.
    /// </summary>
    const int MaxUnits = 10;
    const int PercentUnit = 100;
    /// <summary>
    /// Serves both as the ceiling of the chance and as the number of sides of the die it is rolled
    /// on, so the two must stay equal.
    /// </summary>
    const int MaxPercent = 100;
    const string SkillCategory = "reinforce_skill";
    const string Reason = "ギア強化";

    public static object Post(RequestContext context)
    {
        var request = context.Read<GearReinforceRequestPayload>();
        var player = context.Player();
        var catalogue = context.Catalogue;
        var target = RequestRules.Owned(player.gears, gear => gear.id == request.base_gear_id, "that gear");
        var targetRow = Materials.Find(catalogue, "Gear", target.master_gear_id)
            ?? throw ApiFailure.Impossible("The gear has no master row.");
        var rarity = Materials.Find(catalogue, "GearRarity", targetRow.UInt("master_gear_rarity_id"))
            ?? throw ApiFailure.Impossible("The gear has no rarity row.");
        var materials = Materials.Check(
            request.material_gear_amounts?.Select(entry => (entry.gear_id, entry.amount)),
            target.id,
            id => player.gears.FirstOrDefault(gear => gear.id == id),
            gear => gear.is_favorite != 0 || player.gearSlots.Any(slot => slot.gear_id == gear.id),
            gear => gear.amount,
            gear => Materials.Find(catalogue, "Gear", gear.master_gear_id),
            MaxUnits,
            "that gear"
        );
        var skill = Skill.Of(catalogue, targetRow, target.additional_skill_level);
        var levelCap = rarity.Int("max_gear_level");
        // A target without a skill has skill id 0 and so matches other gear without one; the Has
        // check further down keeps such matches from adding levels.
        var raising = materials.Where(material => skill.CanRaise(targetRow, material.Master)).ToList();
        // At the level cap only the skill can still gain, so one material that cannot raise it
        // refuses the whole request; below the cap such materials are welcome and simply give
        // experience.
        if (target.level >= levelCap)
        {
            if (skill.AtMax)
                throw ApiFailure.Impossible("The gear is at its maximum level and skill level.");
            if (raising.Count != materials.Count)
                throw ApiFailure.Impossible("At its maximum level the gear takes only materials that raise its skill.");
        }

        var units = materials.Sum(material => material.Amount);
        var exp = materials.Sum(material => (long)material.Amount * GainExp(catalogue, material));
        var tips = materials.Sum(material =>
            (long)material.Amount
            * (
                Materials.Find(catalogue, "GearRarity", material.Master.UInt("master_gear_rarity_id"))?.Int("gain_tip")
                ?? 0
            )
        );
        // Priced by the target's rarity and its present level, so this must come before experience
        // is added. With 4 units at 250 Crenn each the price is 1000 before a campaign's ratio.
        var cost = CrennPayment.Corrected(
            catalogue,
            CrennPayment.PerUnit(
                catalogue,
                "GearReinforcePrice",
                "master_gear_rarity_id",
                rarity.UInt("id"),
                "gear_level",
                target.level,
                units
            ),
            "gear_reinforce_price_ratio",
            context.Now
        );
        // The target, the materials and the roll counter are untouched up to here, so a refused
        // payment leaves them as they were.
        CrennPayment.Pay(context, player, cost, request.gem_amount, Reason);

        // Taking the generator advances the player's roll counter, which is part of the seed. The
        // great success is drawn before the skill, and reordering the draws would change the
        // outcome of a given seed.
        var random = TrainingRolls.Next(context, player);
        var great = TrainingRolls.Hits(random, context, "gear_reinforce_super_success_ratio");
        // Whole-number arithmetic drops the half: 101 experience becomes 303 / 2 = 151.
        if (great)
            exp = exp * 3 / 2;
        GearLevels.AddExperience(catalogue, target, targetRow, levelCap, exp);
        var skillRose = false;
        if (skill.Has)
        {
            var inherited = raising.Sum(material => material.Amount * material.Record.additional_skill_level);
            // Counts only the raising materials, while experience and tips count all of them.
            var chance = skill.Chance(catalogue, rarity.UInt("id"), inherited, raising);
            target.additional_skill_level = Math.Min(target.additional_skill_level + inherited, skill.MaxAdded);
            // The die gives 0 to 99, so a chance of 1 hits on 0 alone and a chance of 100 hits
            // every time; a chance of 0 draws nothing.
            if (chance > 0 && random.Next(MaxPercent) < chance)
            {
                target.additional_skill_level = Math.Min(target.additional_skill_level + 1, skill.MaxAdded);
                // Set by the roll alone: levels that were only inherited neither count for the
                // weekly mission nor show as a skill success in the reply.
                skillRose = true;
            }
        }
        context.RewardsFor(player).Grant("TIP", 0, 1, (int)Math.Min(tips, int.MaxValue), Reason);
        // Must run before the reply is built, because the amounts left are read from the records
        // that this step reduces.
        var deleted = Materials.Consume(materials, player.gears, gear => gear.id, (gear, left) => gear.amount = left);

        var daily = DailyCounts.AddCompleting(player, catalogue, "GEAR_REINFORCE", context.Now);
        var weekly = skillRose
            ? WeeklyCounts.Add(player, catalogue, "GEAR_REINFORCE_SKILL_LEVEL_UP", 1, context.Now)
            : [];
        var cumulative = MissionCompletions.Newly(catalogue, player, context.Now);
        context.Save(player);
        return new GearReinforceSuccessResponsePayload
        {
            data = new GearReinforceDataStruct
            {
                player = player.profile,
                gear = target,
                delete_gear_ids = deleted,
                update_gear_amounts = Materials.Left(materials, gear => new GearAmountStruct
                {
                    gear_id = gear.id,
                    amount = gear.amount,
                }),
                is_supper_success = great,
                is_success_skill_level_up = skillRose,
                complete_master_mission_ids = cumulative,
                complete_master_daily_mission_ids = daily,
                complete_master_weekly_mission_ids = weekly,
            },
        };
    }

    /// <summary>
    /// Experience of one unit: the curve row at the material's own level plus its rarity's row, a
    /// missing row counting as 0. A level row of 120 and a rarity row of 80 give 200, or 600 for 3
    /// units.
    /// </summary>
    static long GainExp(Catalogue catalogue, Material<GearStruct> material)
    {
        var level = catalogue
            .Rows("GearLevel")
            .FirstOrDefault(row =>
                row.UInt("id") == material.Master.UInt("master_gear_level_id")
                && row.Int("gear_level") == material.Record.level
            );
        var rarity = Materials.Find(catalogue, "GearRarity", material.Master.UInt("master_gear_rarity_id"));
        return (level?.Int("reinforce_gain_exp") ?? 0) + (rarity?.Int("reinforce_gain_exp") ?? 0);
    }

    /// <summary>
    /// A gear's personal skill: its level is its added level plus one, up to one more than the highest step of its
    /// skill; a gear without a skill counts as at its maximum.
    /// </summary>
    sealed record Skill(uint Id, int Added, int LevelMax)
    {
        public bool Has => Id != 0;
        public int MaxAdded => Math.Max(LevelMax - 1, 0);
        public bool AtMax => !Has || Added >= MaxAdded;

        public static Skill Of(Catalogue catalogue, Row gear, int added)
        {
            var id = gear.UInt("master_personal_skill_id");
            if (id == 0)
                return new Skill(0, added, 1);
            var steps = Materials.Find(catalogue, "PersonalSkill", id)?.UInt("master_personal_skill_add_level_id");
            // The highest step plus one is the top level, so steps up to 4 give level 5 and at
            // most 4 added levels. Without steps the top is 1, which leaves no room to rise.
            var highest = catalogue
                .Rows("PersonalSkillAddLevel")
                .Where(row => row.UInt("id") == steps)
                .Select(row => row.Int("add_level") + 1)
                .DefaultIfEmpty(1)
                .Max();
            return new Skill(id, added, Math.Max(highest, 1));
        }

        /// <summary>A material of the skill category, or one of the same skill, passes its added levels on.</summary>
        public bool CanRaise(Row target, Row material) =>
            material.Text("category") == SkillCategory
            || target.UInt("master_personal_skill_id") == material.UInt("master_personal_skill_id");

        /// <summary>The percent chance of one more level: the materials' ratios and the base ratio of the level
        /// reached after inheriting, in hundredths of a percent; none once the inherited levels reach the top.</summary>
        public int Chance(Catalogue catalogue, uint rarityId, int inherited, List<Material<GearStruct>> raising)
        {
            if (Math.Min((long)Added + inherited, MaxAdded) >= MaxAdded)
                return 0;
            var materialRatio = raising.Sum(material =>
                (long)material.Amount
                * (
                    catalogue
                        .Rows("GearSkillLevelUpRatioMaterial")
                        .FirstOrDefault(row =>
                            row.UInt("master_gear_rarity_id") == material.Master.UInt("master_gear_rarity_id")
                        )
                        ?.Int("ratio")
                    ?? 0
                )
            );
            // The base ratio never gives a chance by itself; at least one raising material must
            // bring a ratio.
            if (materialRatio < 1)
                return 0;
            // With 1 added level and 1 inherited, the skill stands at level 3, and that row's base
            // ratio applies.
            var level = Math.Min((long)inherited + Added + 1, LevelMax);
            var baseRatio = catalogue
                .Rows("GearSkillLevelUpRatioBase")
                .FirstOrDefault(row =>
                    row.UInt("master_gear_rarity_id") == rarityId && row.Int("personal_skill_level") == level
                )
                ?.Int("ratio")
                ?? 0;
            // The division cuts toward zero: 3000 from materials and 550 from the base make 3550,
            // a chance of 35.
            return (int)Math.Min((materialRatio + baseRatio) / PercentUnit, MaxPercent);
        }
    }
}
