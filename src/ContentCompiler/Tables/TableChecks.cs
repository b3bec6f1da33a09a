using System.Globalization;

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
        var check = new Checker(tables, errors);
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
        check.LoginBonusDays();
        check.AtLeastOneRow("PlayerParameter");
        check.ForceAbilityPerLimitBreak();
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
    }

    private sealed class Checker(IReadOnlyDictionary<string, SourceTable> tables, List<TableError> errors)
    {
        private readonly Dictionary<(string, string), HashSet<uint>> keys = [];

        public IEnumerable<string> ColumnsStartingWith(string table, string[] prefixes) =>
            tables[table]
                .Schema.Fields.Select(f => f.Name)
                .Where(n => prefixes.Any(p => n.StartsWith(p, StringComparison.Ordinal)));

        public void Reference(TableReference reference)
        {
            SourceTable from = tables[reference.From];
            int slot = from.Slot(reference.Field);
            HashSet<uint> targets = Keys(reference.To, reference.ToField);
            foreach (SourceRow row in from.Rows)
            {
                uint value = row.Uint(slot);
                if (value != 0 && !targets.Contains(value))
                {
                    Fault(from, row, $"{reference.Field} {value} names no {reference.To} row");
                }
            }
        }

        // A reward of a kind that names a row (an item, a VEK, ...) must name one that exists; every reward has a kind.
        public void Rewards(string table)
        {
            SourceTable rewards = tables[table];
            int type = rewards.Slot("type");
            int value = rewards.Slot("value");
            Type kinds = rewards.Schema.Fields[type].EnumType!;
            foreach (SourceRow row in rewards.Rows)
            {
                string kind = Enum.GetName(kinds, row.Uint(type))
                    ?? row.Uint(type).ToString(CultureInfo.InvariantCulture);
                if (row.Uint(type) == 0)
                {
                    Fault(rewards, row, "type is not set");
                }
                else if (
                    TableReferences.RewardTargets.TryGetValue(kind, out string? target)
                    && !Keys(target, "id").Contains(row.Uint(value))
                )
                {
                    Fault(rewards, row, $"the {kind} reward's value {row.Uint(value)} names no {target} row");
                }
            }
        }

        public void NonZero(string table, IEnumerable<string> columns)
        {
            SourceTable source = tables[table];
            foreach (string column in columns)
            {
                int slot = source.Slot(column);
                foreach (SourceRow row in source.Rows.Where(r => IsZero(r.Values[slot])))
                {
                    Fault(source, row, $"{column} is not set; its zero default breaks play");
                }
            }
        }

        public void Positive(string table, string column)
        {
            SourceTable source = tables[table];
            int slot = source.Slot(column);
            foreach (SourceRow row in source.Rows.Where(r => r.Float(slot) <= 0f))
            {
                Fault(source, row, $"{column} must be above 0; otherwise the attack deals no damage");
            }
        }

        // A battle quest needs a way to be won and a way to be lost.
        public void QuestConditions()
        {
            SourceTable quests = tables["Quest"];
            int category = quests.Slot("category");
            int clear = quests.Slot("clear_condition_type");
            int failed = quests.Slot("failed_condition_type");
            uint battle = (uint)Nemor.QuestCategory.BATTLE;
            foreach (SourceRow row in quests.Rows.Where(r => r.Uint(category) == battle))
            {
                if (row.Uint(clear) == 0)
                {
                    Fault(quests, row, "a battle quest needs its clear_condition_type");
                }

                if (row.Uint(failed) == 0)
                {
                    Fault(quests, row, "a battle quest needs its failed_condition_type");
                }
            }
        }

        // Enemy stats are interpolated between parameter rows; a level outside them has nothing to interpolate.
        public void EnemyLevelsEnclosed()
        {
            SourceTable parameters = tables["EnemyParameter"];
            SourceTable placements = tables["StageEnemy"];
            int enemyOfParameter = parameters.Slot("master_enemy_id");
            int levelOfParameter = parameters.Slot("enemy_level");
            var ranges = parameters
                .Rows.GroupBy(r => r.Uint(enemyOfParameter))
                .ToDictionary(
                    g => g.Key,
                    g => (Low: g.Min(r => r.Uint(levelOfParameter)), High: g.Max(r => r.Uint(levelOfParameter)))
                );
            int enemy = placements.Slot("master_enemy_id");
            int level = placements.Slot("enemy_level");
            foreach (SourceRow row in placements.Rows.Where(r => r.Uint(enemy) != 0))
            {
                if (!ranges.TryGetValue(row.Uint(enemy), out var range))
                {
                    Fault(placements, row, $"enemy {row.Uint(enemy)} has no EnemyParameter rows");
                }
                else if (row.Uint(level) < range.Low || row.Uint(level) > range.High)
                {
                    Fault(
                        placements,
                        row,
                        $"enemy {row.Uint(enemy)} at level {row.Uint(level)}: its EnemyParameter rows cover {range.Low} to {range.High}"
                    );
                }
            }
        }

        public void UniquePairs(string table, string first, string second)
        {
            SourceTable source = tables[table];
            int a = source.Slot(first);
            int b = source.Slot(second);
            var seen = new HashSet<(uint, uint)>();
            foreach (SourceRow row in source.Rows.Where(r => !seen.Add((r.Uint(a), r.Uint(b)))))
            {
                Fault(source, row, $"{first} {row.Uint(a)} with {second} {row.Uint(b)} stands twice");
            }
        }

        // The bonus sheet labels a layout's days by position, and finds today's reward by day_count: they must agree.
        public void LoginBonusDays()
        {
            SourceTable days = tables["LoginBonusLapDetail"];
            int lap = days.Slot("master_login_bonus_lap_id");
            int day = days.Slot("day_count");
            foreach (IGrouping<uint, SourceRow> layout in days.Rows.GroupBy(r => r.Uint(lap)))
            {
                uint expected = 1;
                foreach (SourceRow row in layout)
                {
                    if (row.Uint(day) != expected)
                    {
                        Fault(
                            days,
                            row,
                            $"day_count {row.Uint(day)} stands where day {expected} of layout {layout.Key} belongs"
                        );
                    }

                    expected++;
                }
            }
        }

        // An owned character uses the force ability row of level limit-break count + 1, from 0 breaks to its rarity's last.
        public void ForceAbilityPerLimitBreak()
        {
            SourceTable characters = tables["Character"];
            SourceTable abilities = tables["CharacterForceAbility"];
            int character = abilities.Slot("master_character_id");
            int level = abilities.Slot("level");
            var levels = abilities
                .Rows.GroupBy(r => r.Uint(character))
                .ToDictionary(g => g.Key, g => g.Select(r => r.Uint(level)).ToHashSet());
            foreach (SourceRow row in characters.Rows)
            {
                uint id = row.Uint(characters.Slot("id"));
                uint breaks = Rarity(row).LimitBreaks;
                HashSet<uint> has = levels.GetValueOrDefault(id) ?? [];
                uint[] missing = Enumerable
                    .Range(1, (int)breaks + 1)
                    .Select(l => (uint)l)
                    .Where(l => !has.Contains(l))
                    .ToArray();
                if (missing.Length > 0)
                {
                    Fault(
                        characters,
                        row,
                        $"character {id} lacks force ability rows of level {string.Join(", ", missing)}"
                    );
                }
            }
        }

        // A character's level cap is its rarity's cap plus 5 per limit break; its experience curve must reach it.
        public void CharacterLevelsReachCap()
        {
            SourceTable levels = tables["CharacterLevel"];
            var reach = Reach(levels, "id", "character_level");
            SourceTable rarities = tables["CharacterRarity"];
            foreach (SourceRow row in rarities.Rows)
            {
                uint curve = row.Uint(rarities.Slot("master_character_level_id"));
                uint cap =
                    row.Uint(rarities.Slot("max_character_level"))
                    + (LevelsPerLimitBreak * row.Uint(rarities.Slot("limit_break_count")));
                if (reach.GetValueOrDefault(curve) < cap)
                {
                    Fault(
                        rarities,
                        row,
                        $"experience curve {curve} stops at level {reach.GetValueOrDefault(curve)}, below the cap {cap}"
                    );
                }
            }
        }

        // The level curve that an equipment row names must reach the highest level of its rarity.
        public void CurveReaches(
            string table,
            string rarityColumn,
            string rarityTable,
            string capColumn,
            string curveColumn,
            string curveTable,
            string levelColumn
        )
        {
            SourceTable items = tables[table];
            SourceTable rarities = tables[rarityTable];
            var caps = rarities
                .Rows.GroupBy(r => r.Uint(rarities.Slot("id")))
                .ToDictionary(g => g.Key, g => g.First().Uint(rarities.Slot(capColumn)));
            var reach = Reach(tables[curveTable], "id", levelColumn);
            foreach (SourceRow row in items.Rows)
            {
                uint cap = caps.GetValueOrDefault(row.Uint(items.Slot(rarityColumn)));
                uint curve = row.Uint(items.Slot(curveColumn));
                if (reach.GetValueOrDefault(curve) < cap)
                {
                    Fault(
                        items,
                        row,
                        $"level curve {curve} stops at level {reach.GetValueOrDefault(curve)}, below the rarity's {capColumn} {cap}"
                    );
                }
            }
        }

        public void AtLeastOneRow(string table)
        {
            if (tables[table].Rows.Count == 0)
            {
                errors.Add(new TableError(tables[table].File, 0, "the table needs at least one row"));
            }
        }

        private const uint LevelsPerLimitBreak = 5;

        private (uint Cap, uint LimitBreaks) Rarity(SourceRow character)
        {
            SourceTable characters = tables["Character"];
            SourceTable rarities = tables["CharacterRarity"];
            uint id = character.Uint(characters.Slot("master_character_rarity_id"));
            SourceRow? rarity = rarities.Rows.FirstOrDefault(r => r.Uint(rarities.Slot("id")) == id);
            return rarity == null
                ? (0, 0)
                : (rarity.Uint(rarities.Slot("max_character_level")), rarity.Uint(rarities.Slot("limit_break_count")));
        }

        private static Dictionary<uint, uint> Reach(SourceTable curves, string idColumn, string levelColumn)
        {
            int id = curves.Slot(idColumn);
            int level = curves.Slot(levelColumn);
            return curves.Rows.GroupBy(r => r.Uint(id)).ToDictionary(g => g.Key, g => g.Max(r => r.Uint(level)));
        }

        private HashSet<uint> Keys(string table, string field)
        {
            if (!keys.TryGetValue((table, field), out HashSet<uint>? set))
            {
                SourceTable source = tables[table];
                int slot = source.Slot(field);
                set = source.Rows.Select(r => r.Uint(slot)).ToHashSet();
                keys.Add((table, field), set);
            }

            return set;
        }

        private static bool IsZero(object? value) => value is null or 0u or 0 or 0f;

        private void Fault(SourceTable table, SourceRow row, string message) =>
            errors.Add(new TableError(table.File, row.Line, message));
    }
}
