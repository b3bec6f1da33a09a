/*
 * Handles two requests that spend a player's items on one of their characters: Reinforce turns
 * experience items into levels, LimitBreak spends one item to raise the limit-break count. Both
 * check the request against the player's holdings and the catalogue first, and only then change
 * the player in memory. Missions are evaluated on the changed player, which is saved once before
 * the answer is built from the same objects.
 */
using Server.Api;
using Server.Missions;
using Server.Players;

namespace Server.Training;

/// <summary>
/// A character's growth on the training screen: experience items raise its level along its curve up to its cap, and a
/// limit-break item of its group and rarity raises the cap by five levels, as far as its rarity allows.
/// </summary>
static class CharacterGrowth
{
    const string Reason = "キャラクター強化";
    static readonly string[] ExpCategories = ["CHARACTER_EXP_SMALL", "CHARACTER_EXP_MEDIUM", "CHARACTER_EXP_LARGE"];

    /// <summary>
    /// Every refusal made here comes before the first change to the player, so a bad entry late in
    /// the list leaves earlier stacks and the character untouched.
    /// </summary>
    public static object Reinforce(RequestContext context)
    {
        var request = context.Read<CharacterReinforceRequestPayload>();
        var player = context.Player();
        var catalogue = context.Catalogue;
        var character = RequestRules.Owned(
            player.characters,
            candidate => candidate.id == request.character_id,
            "that character"
        );
        var tables = new CharacterTables(catalogue, character);
        var cap = tables.Cap;
        if (character.level >= cap)
            throw ApiFailure.Impossible("The character is at its level cap.");
        var entries = request.items?.ToList();
        if (entries == null || entries.Count == 0)
            throw ApiFailure.Malformed("No item is named.");
        // Each entry is checked against the full stack on its own, so a repeated id would slip
        // through: with 5 held, two entries of 3 would both pass and leave -1.
        if (entries.Select(entry => entry.id).Distinct().Count() != entries.Count)
            throw ApiFailure.Malformed("An item is named twice.");
        long experience = 0;
        // Holds the player's own item records, not copies, so the amounts lowered later show in
        // the answer too.
        var spent = new List<(ItemStruct item, int amount)>();
        foreach (var entry in entries)
        {
            var item = RequestRules.Owned(player.items, held => held.id == entry.id, "that item");
            var row = Materials.Find(catalogue, "Item", item.master_item_id)
                ?? throw ApiFailure.Impossible("A held item has no master row.");
            if (!ExpCategories.Contains(row.Text("category")))
                throw ApiFailure.Impossible("Only experience items raise a character's level.");
            RequestRules.Amount(entry.amount, 1, item.amount, "that item");
            experience += (long)RequestRules.Product(row.Int("value"), entry.amount, "experience");
            spent.Add((item, entry.amount));
        }
        // Taken before the experience is added, since the weekly count needs the difference: from
        // level 10 to 13 counts 3, and experience too small for a level counts 0.
        var levelBefore = character.level;
        AddExperience(tables, character, experience);
        foreach (var (item, amount) in spent)
            item.amount -= amount;
        // Emptied stacks leave the player's list, but spent still refers to them, so the answer
        // can report their 0.
        player.items.RemoveAll(item => item.amount <= 0);

        var daily = DailyCounts.AddCompleting(player, catalogue, "CHARACTER_REINFORCE", context.Now);
        WeeklyCounts.Count(player, catalogue, "CHARACTER_LEVEL_UP", character.level - levelBefore, context.Now);
        // Runs after the level, items and counts have changed, so missions are judged on the new
        // state; the save follows to store it all together.
        var cumulative = MissionCompletions.Newly(catalogue, player, context.Now);
        context.Save(player);
        return new CharacterReinforceSuccessResponsePayload
        {
            data = new CharacterReinforceDataStruct
            {
                character = character,
                // Every spent record with its new amount, 0 included: the game drops a stack only when told so.
                items = [.. spent.Select(entry => entry.item)],
                complete_master_mission_ids = cumulative,
                complete_master_daily_mission_ids = daily,
            },
        };
    }

    /// <summary>The experience added and the level it reaches within the character's cap; a level never falls.</summary>
    internal static void AddExperience(CharacterTables tables, CharacterStruct character, long experience)
    {
        // The total must be updated first, because the level is looked up from it rather than
        // stepped up. The cap is passed only to that lookup, not to the sum. If the lookup gives
        // 11 for a character at 12, it stays at 12.
        character.exp = RequestRules.Sum(character.exp, experience, "experience");
        character.level = Math.Max(character.level, tables.LevelOf(character.exp, tables.Cap));
    }

    public static object LimitBreak(RequestContext context)
    {
        var request = context.Read<CharacterLimitBreakRequestPayload>();
        var player = context.Player();
        var catalogue = context.Catalogue;
        var character = RequestRules.Owned(
            player.characters,
            candidate => candidate.id == request.character_id,
            "that character"
        );
        var tables = new CharacterTables(catalogue, character);
        // With a rarity limit of 4, a count of 3 passes and becomes 4, and the next request is
        // refused.
        if (character.limit_break_count >= tables.Rarity.Int("limit_break_count"))
            throw ApiFailure.Impossible("The character has broken every limit of its rarity.");
        var itemRow = tables.LimitBreakItemRow()
            ?? throw ApiFailure.Impossible("The character has no limit-break item.");
        // Only a stack with something left matches, so taking one can't bring it below 0.
        var item = player.items.FirstOrDefault(held => held.master_item_id == itemRow.UInt("id") && held.amount > 0)
            ?? throw new ApiFailure(FailureCode.NotEnough, "Too few limit-break items.");
        item.amount--;
        // A last item drops out of the player's list here, while the local reference still carries
        // its amount of 0 into the answer.
        player.items.RemoveAll(held => held.amount <= 0);
        character.limit_break_count++;
        var cumulative = MissionCompletions.Newly(catalogue, player, context.Now);
        context.Save(player);
        return new CharacterLimitBreakSuccessResponsePayload
        {
            data = new CharacterLimitBreakDataStruct
            {
                character = character,
                item = item,
                complete_master_mission_ids = cumulative,
            },
        };
    }
}
