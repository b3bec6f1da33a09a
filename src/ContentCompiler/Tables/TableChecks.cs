using Contracts.MasterData;

namespace ContentCompiler.Tables;

/// <summary>
/// What the tables must hold beyond their columns' types: references that lead somewhere, and no zero where the
/// game takes a zero for a real value (an enemy that never dies cleanly, an attack that deals nothing, an event
/// open on no weekday). Faults name the row's file and line.
/// </summary>
public static class TableChecks
{
    private static readonly string[] ScaleColumns =
    [
        "model_scale_x",
        "model_scale_y",
        "model_scale_z",
        "marker_scale_x",
        "marker_scale_z",
    ];

    // Damage rates (1.0 is normal damage): a zero makes the enemy immune. The ailment resistances are percentages, where 0 is normal.
    private static readonly string[] RewardTables =
    [
        "CommonReward",
        "DropReward",
        "LoginBonusReward",
        "MissionReward",
        "QuestMissionReward",
        "QuestPartyInReward",
        "ShopItemReward",
    ];

    private static readonly string[] DamageRatePrefixes = ["resist_attributes_", "resist_attack_category_"];

    private static readonly string[] AttackEnumerations =
    [
        "attack_strength",
        "hit_collider_counter_type",
        "hit_collider_interval_type",
        "shake_level",
    ];

    private static readonly string[] CampaignRatios =
    [
        "vek_reinforce_price_ratio",
        "vek_evolution_price_ratio",
        "gear_reinforce_price_ratio",
    ];

    /// <param name="tables">The parsed sources by table name without prefix (<c>VEK</c>).</param>
    public static void Run(IReadOnlyDictionary<string, SourceTable> tables, List<TableError> errors)
    {
        var check = new TableChecker(tables, errors);
        foreach (TableReference reference in TableReferences.All)
        {
            check.Reference(reference);
        }

        foreach (string rewards in TableReferences.RewardTables)
        {
            check.Rewards(rewards);
        }

        check.NonZero(
            "Enemy",
            ["dead_cutin_type", .. ScaleColumns, .. check.ColumnsStartingWith("Enemy", DamageRatePrefixes)]
        );
        check.NonZero("AttackData", AttackEnumerations);
        check.Positive("AttackData", "damage_factor");
        check.NonZero("SkillOption", ["probability"]);
        check.NonZero("Event", ["week"]);
        check.NonZero("Campaign", CampaignRatios);
        check.QuestConditions();
        check.EnemyLevelsEnclosed();
        check.UniquePairs("QuestLevel", "master_quest_id", "quest_level");
        // A reward's rows are found by the reward's id and the row's number; two rows under one pair would hide one.
        foreach (string rewards in RewardTables)
        {
            check.UniquePairs(rewards, "id", "number");
        }

        check.LoginBonusDays();
        check.AtLeastOneRow("PlayerParameter");
        check.ForceAbilityPerLimitBreak();
        check.LimitBreakSealPerCharacter();
        check.CurveReaches(
            "VEK",
            "master_vek_rarity_id",
            "VEKRarity",
            "max_vek_level",
            "master_vek_level_id",
            "VEKLevel",
            "vek_level"
        );
        check.CurveReaches(
            "Gear",
            "master_gear_rarity_id",
            "GearRarity",
            "max_gear_level",
            "master_gear_level_id",
            "GearLevel",
            "gear_level"
        );
        check.CharacterLevelsReachCap();
        check.TrainingPrices();
    }
}
