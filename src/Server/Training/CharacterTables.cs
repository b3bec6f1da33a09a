using Contracts.Rules;
using Server.Api;
using Server.Master;
using Server.Players;

namespace Server.Training;

/// <summary>
/// What training reads of a held character's master rows: its rarity, its level cap (the rarity's maximum level and
/// five more for every limit break), its level curve, its limit-break item and the experience items by size.
/// </summary>
sealed class CharacterTables(Catalogue catalogue, CharacterStruct character)
{
    public const int LevelsPerBreak = 5;
    const string LimitBreakItem = "CHARACTER_LIMIT_BREAK";
    static readonly string[] ExpItemsLargestFirst =
    [
        "CHARACTER_EXP_LARGE",
        "CHARACTER_EXP_MEDIUM",
        "CHARACTER_EXP_SMALL",
    ];

    public Row Character { get; } =
        Materials.Find(catalogue, "Character", character.master_character_id)
        ?? throw ApiFailure.Impossible("The character has no master row.");

    public Row Rarity =>
        Materials.Find(catalogue, "CharacterRarity", Character.UInt("master_character_rarity_id"))
        ?? throw ApiFailure.Impossible("The character has no rarity row.");

    public int UnbrokenCap => Rarity.Int("max_character_level");

    public int Cap => UnbrokenCap + LevelsPerBreak * character.limit_break_count;

    IEnumerable<Row> Curve =>
        catalogue.Rows("CharacterLevel").Where(row => row.UInt("id") == Rarity.UInt("master_character_level_id"));

    /// <summary>
    /// The level that the experience reaches within the cap: the curve is walked in table order and stops at its
    /// first row that the experience or the cap does not reach, as the client's level preview does.
    /// </summary>
    public int LevelOf(long experience, int cap) =>
        ExperienceCurve
            .LastReached(
                Curve,
                static _ => true,
                static row => row.UInt("necessary_exp"),
                static row => row.UInt("character_level"),
                experience,
                cap
            )
            ?.Int("character_level")
        ?? 1;

    public Row LevelRow(int level) =>
        Curve.FirstOrDefault(row => row.Int("character_level") == level)
        ?? throw ApiFailure.Impossible($"The level curve has no row for level {level}.");

    /// <summary>The item that breaks this character's limit: the item naming its group and rarity's group row.</summary>
    public Row? LimitBreakItemRow()
    {
        var group = catalogue
            .Rows("CharacterLimitBreakGroup")
            .FirstOrDefault(row =>
                row.UInt("master_character_group_id") == Character.UInt("master_character_group_id")
                && row.UInt("master_character_rarity_id") == Character.UInt("master_character_rarity_id")
            );
        if (group == null)
            return null;
        return catalogue
            .Rows("Item")
            .FirstOrDefault(row => row.Text("category") == LimitBreakItem && row.UInt("value") == group.UInt("id"));
    }

    /// <summary>The first item row of each experience size, largest first; refused when one is missing.</summary>
    public List<Row> ExpItems() =>
        [
            .. ExpItemsLargestFirst.Select(category =>
                catalogue.Rows("Item").FirstOrDefault(row => row.Text("category") == category)
                ?? throw ApiFailure.Impossible("An experience item row is missing.")
            ),
        ];

    /// <summary><paramref name="experience"/> as experience items, largest first; what is below the smallest is lost.</summary>
    public static void AddExpItems(List<Row> rows, long experience, List<ItemAmountStruct> entries)
    {
        foreach (var row in rows)
        {
            var value = row.Int("value");
            if (value <= 0 || experience < value)
                continue;
            var count = experience / value;
            entries.Add(new ItemAmountStruct { item_id = row.UInt("id"), amount = (int)Math.Min(count, int.MaxValue) });
            experience -= value * count;
        }
    }
}
