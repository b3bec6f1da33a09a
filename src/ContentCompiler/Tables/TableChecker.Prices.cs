using System.Globalization;
using Contracts.MasterData;

namespace ContentCompiler.Tables;

internal sealed partial class TableChecker
{
    // Enhancing and evolving read their Crenn price from a row of the rarity (and level) the target stands at; a step
    // without its row costs nothing on the screen and on the server alike, so each rarity row the game can reach is
    // reported with what its price table lacks.
    public void TrainingPrices()
    {
        SourceTable veks = tables["VEK"];
        int vekCategory = veks.Slot("category");
        int evolvesTo = veks.Slot("evolution_target_vek_id");
        // Only an ordinary weapon is enhanced or evolves.
        SourceRow[] ordinary = [.. veks.Rows.Where(r => r.Cells[vekCategory] == "NORMAL")];

        LevelPrices(
            "VEKRarity",
            "max_vek_level",
            Rarities(veks, "master_vek_rarity_id", ordinary),
            [],
            "VEKReinforcePrice",
            "master_vek_rarity_id",
            "vek_level"
        );

        SourceTable gears = tables["Gear"];
        LevelPrices(
            "GearRarity",
            "max_gear_level",
            Rarities(gears, "master_gear_rarity_id", gears.Rows),
            Rarities(gears, "master_gear_rarity_id", gears.Rows.Where(SkillCanRise)),
            "GearReinforcePrice",
            "master_gear_rarity_id",
            "gear_level"
        );

        SourceTable rarities = tables["VEKRarity"];
        HashSet<uint> priced = Keys("VEKEvolutionPrice", "master_vek_rarity_id");
        HashSet<uint> evolving = Rarities(veks, "master_vek_rarity_id", ordinary.Where(r => r.Uint(evolvesTo) != 0));
        foreach (SourceRow row in rarities.Rows)
        {
            uint id = row.Uint(rarities.Slot("id"));
            if (evolving.Contains(id) && !priced.Contains(id))
            {
                Fault(rarities, row, $"VEKEvolutionPrice has no row for rarity {id}, whose weapons evolve");
            }
        }
    }

    // Every level from the first to the one below the cap takes a price; the cap itself only where a piece of that
    // rarity can still be enhanced there (a gear whose personal skill has levels to gain).
    private void LevelPrices(
        string rarityTable,
        string capColumn,
        HashSet<uint> enhanced,
        HashSet<uint> enhancedAtCap,
        string priceTable,
        string priceRarityColumn,
        string priceLevelColumn
    )
    {
        SourceTable rarities = tables[rarityTable];
        SourceTable prices = tables[priceTable];
        int rarityOfPrice = prices.Slot(priceRarityColumn);
        int levelOfPrice = prices.Slot(priceLevelColumn);
        var priced = prices.Rows.Select(r => (r.Uint(rarityOfPrice), r.Uint(levelOfPrice))).ToHashSet();
        foreach (SourceRow row in rarities.Rows)
        {
            uint id = row.Uint(rarities.Slot("id"));
            if (!enhanced.Contains(id))
            {
                continue;
            }

            uint cap = row.Uint(rarities.Slot(capColumn));
            uint last = enhancedAtCap.Contains(id) ? cap : Math.Max(cap, 1) - 1;
            var missing = new List<uint>();
            for (uint level = 1; level <= last; level++)
            {
                if (!priced.Contains((id, level)))
                {
                    missing.Add(level);
                }
            }

            if (missing.Count > 0)
            {
                Fault(rarities, row, $"{priceTable} has no row for rarity {id} at level {Spans(missing)}");
            }
        }
    }

    // A gear at its level cap is enhanced for its personal skill alone, while the skill has added levels to reach.
    private bool SkillCanRise(SourceRow gear)
    {
        SourceTable gears = tables["Gear"];
        SourceTable skills = tables["PersonalSkill"];
        SourceTable steps = tables["PersonalSkillAddLevel"];
        uint skill = gear.Uint(gears.Slot("master_personal_skill_id"));
        SourceRow? row = skills.Rows.FirstOrDefault(r => r.Uint(skills.Slot("id")) == skill);
        if (skill == 0 || row == null)
        {
            return false;
        }

        uint group = row.Uint(skills.Slot("master_personal_skill_add_level_id"));
        return steps.Rows.Any(r => r.Uint(steps.Slot("id")) == group && r.Uint(steps.Slot("add_level")) >= 1);
    }

    private static HashSet<uint> Rarities(SourceTable table, string column, IEnumerable<SourceRow> rows)
    {
        int slot = table.Slot(column);
        return rows.Select(r => r.Uint(slot)).ToHashSet();
    }

    // Levels in ascending order, runs written as "3-7": "1, 3-7, 9".
    private static string Spans(List<uint> levels)
    {
        var spans = new List<string>();
        for (int i = 0; i < levels.Count; )
        {
            int end = i;
            while (end + 1 < levels.Count && levels[end + 1] == levels[end] + 1)
            {
                end++;
            }

            spans.Add(
                end == i
                    ? levels[i].ToString(CultureInfo.InvariantCulture)
                    : string.Create(CultureInfo.InvariantCulture, $"{levels[i]}-{levels[end]}")
            );
            i = end + 1;
        }

        return string.Join(", ", spans);
    }
}
