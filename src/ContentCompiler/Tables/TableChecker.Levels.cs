/*
 * Checks that rows given per level or per limit break reach as far as the enemies, characters and
 * equipment that use them. Each public method is a separate rule: it resolves column names to
 * slots, groups the supporting rows by id, then walks the rows that depend on them and passes each
 * shortfall to Fault. A fault does not stop the walk, so one run gathers them all. Rarity looks up
 * a character's limit breaks and Reach the top level of a curve; both answer zero or nothing for
 * an unknown id instead of throwing.
 */
using Contracts.MasterData;

namespace ContentCompiler.Tables;

internal sealed partial class TableChecker
{
    // Enemy stats are interpolated between parameter rows; a level outside them has nothing to interpolate.
    public void EnemyLevelsEnclosed()
    {
        SourceTable parameters = tables["EnemyParameter"];
        SourceTable placements = tables["StageEnemy"];
        int enemyOfParameter = parameters.Slot("master_enemy_id");
        int levelOfParameter = parameters.Slot("enemy_level");
        // Only the lowest and highest level per enemy are kept, and gaps between them pass because
        // they are interpolated. Rows at levels 1 and 50 give the range 1 to 50: a placement at 50
        // passes, one at 51 is a fault.
        var ranges = parameters
            .Rows.GroupBy(r => r.Uint(enemyOfParameter))
            .ToDictionary(
                g => g.Key,
                g => (Low: g.Min(r => r.Uint(levelOfParameter)), High: g.Max(r => r.Uint(levelOfParameter)))
            );
        int enemy = placements.Slot("master_enemy_id");
        int level = placements.Slot("enemy_level");
        // A placement with enemy id 0 names no enemy and is skipped; otherwise it would be
        // reported as lacking parameter rows.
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

    // An owned character uses the force ability row of level limit-break count + 1, from 0 breaks to its rarity's last.
    public void ForceAbilityPerLimitBreak()
    {
        SourceTable characters = tables["Character"];
        SourceTable abilities = tables["CharacterForceAbility"];
        int character = abilities.Slot("master_character_id");
        int level = abilities.Slot("level");
        // The levels are kept as a set, not as a highest level, because a gap matters here: each
        // level is looked up by itself.
        var levels = abilities
            .Rows.GroupBy(r => r.Uint(character))
            .ToDictionary(g => g.Key, g => g.Select(r => r.Uint(level)).ToHashSet());
        foreach (SourceRow row in characters.Rows)
        {
            uint id = row.Uint(characters.Slot("id"));
            uint breaks = Rarity(row).LimitBreaks;
            // A character without ability rows has no entry; the empty set makes all its levels
            // count as missing.
            HashSet<uint> has = levels.GetValueOrDefault(id) ?? [];
            // The second argument of Range is a count, so 3 breaks ask for levels 1 to 4; a
            // character with rows 1, 2 and 4 is reported for 3. With 0 breaks, level 1 is still
            // required.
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

    // A character that can break its limit finds its seal through the limit-break group of its group and rarity: the
    // item of that category whose value names the group row. Without one, its limit break can never be done.
    public void LimitBreakSealPerCharacter()
    {
        SourceTable characters = tables["Character"];
        SourceTable groups = tables["CharacterLimitBreakGroup"];
        SourceTable items = tables["Item"];
        int groupOfRow = groups.Slot("master_character_group_id");
        int rarityOfRow = groups.Slot("master_character_rarity_id");
        // These are ids of CharacterLimitBreakGroup rows, not character group ids, so they are
        // compared below with the id of the row found.
        var withSeal = items
            .Rows.Where(r => r.Cells[items.Slot("category")] == "CHARACTER_LIMIT_BREAK")
            .Select(r => r.Uint(items.Slot("value")))
            .ToHashSet();
        foreach (SourceRow row in characters.Rows)
        {
            // Rarity also gives 0 when the rarity row does not exist, so such a character is
            // passed over here.
            if (Rarity(row).LimitBreaks == 0)
            {
                continue;
            }
            uint id = row.Uint(characters.Slot("id"));
            uint group = row.Uint(characters.Slot("master_character_group_id"));
            uint rarity = row.Uint(characters.Slot("master_character_rarity_id"));
            // Group and rarity must both match, and the first such row in file order is the one
            // whose seal is looked for.
            SourceRow? breakGroup = groups.Rows.FirstOrDefault(r =>
                r.Uint(groupOfRow) == group && r.Uint(rarityOfRow) == rarity
            );
            if (breakGroup == null)
            {
                Fault(
                    characters,
                    row,
                    $"character {id} has no CharacterLimitBreakGroup row for group {group} and rarity {rarity}"
                );
            }
            else if (!withSeal.Contains(breakGroup.Uint(groups.Slot("id"))))
            {
                Fault(
                    characters,
                    row,
                    $"character {id}'s limit-break group {breakGroup.Uint(groups.Slot("id"))} has no CHARACTER_LIMIT_BREAK item"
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
            // A cap of 80 with 4 limit breaks asks for 80 + 5 * 4 = 100, so a curve whose last row
            // is level 99 is a fault.
            uint cap =
                row.Uint(rarities.Slot("max_character_level"))
                + (LevelsPerLimitBreak * row.Uint(rarities.Slot("limit_break_count")));
            // A curve id without rows reads as reach 0, so it is reported as stopping at level 0
            // whenever the cap is above 0.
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
        // ToDictionary throws on a repeated key, so the rows are grouped by id first and the first
        // row of an id gives its cap.
        var caps = rarities
            .Rows.GroupBy(r => r.Uint(rarities.Slot("id")))
            .ToDictionary(g => g.Key, g => g.First().Uint(rarities.Slot(capColumn)));
        var reach = Reach(tables[curveTable], "id", levelColumn);
        foreach (SourceRow row in items.Rows)
        {
            // An unknown rarity gives cap 0, which no curve falls below, so this rule reports
            // nothing for it.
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

    private const uint LevelsPerLimitBreak = 5;

    /// <summary>
    /// Finds the rarity row by a scan on each call. A rarity id without a row gives (0, 0), which
    /// callers treat as a character with no limit breaks.
    /// </summary>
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

    /// <summary>
    /// Maps each curve id to its highest level; missing levels in between are not noticed. A curve
    /// without rows has no entry, so callers read it with GetValueOrDefault.
    /// </summary>
    private static Dictionary<uint, uint> Reach(SourceTable curves, string idColumn, string levelColumn)
    {
        int id = curves.Slot(idColumn);
        int level = curves.Slot(levelColumn);
        return curves.Rows.GroupBy(r => r.Uint(id)).ToDictionary(g => g.Key, g => g.Max(r => r.Uint(level)));
    }
}
