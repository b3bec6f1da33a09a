using Server.Api;
using Server.Players;

namespace Server.Training;

/// <summary>
/// Undoing a character's growth with one reset item. A level reset gives back its whole experience as experience
/// items and starts it again at level 1; a limit reset gives back its limit-break items and, as experience items, the
/// experience above its unbroken cap, and keeps it within that cap. The game sends the list it showed; when the
/// server's own list differs (the character changed meanwhile) the request is refused with a warning, so the player
/// sees the list afresh.
/// </summary>
static class CharacterResets
{
    /// <summary>The message row of a list that no longer matches the character.</summary>
    public const uint ChangedMessage = 1900;
    const string LevelResetItem = "CHARACTER_EXP_RESET";
    const string LimitResetItem = "CHARACTER_LIMIT_BREAK_RESET";
    const int FirstLevel = 1;

    public static object Level(RequestContext context)
    {
        var request = context.Read<CharacterInitLevelPostRequestPayload>();
        var player = context.Player();
        var character = Character(player, request.character_id);
        var tables = new CharacterTables(context.Catalogue, character);
        var gains = new List<ItemAmountStruct>();
        CharacterTables.AddExpItems(tables.ExpItems(), character.exp, gains);
        Apply(context, player, LevelResetItem, gains, request.gain_items, "level reset");
        character.level = FirstLevel;
        character.exp = 0;
        context.Save(player);
        return new CharacterInitLevelPostSuccessResponsePayload
        {
            data = new CharacterInitLevelPostDataStruct { character = character },
        };
    }

    public static object Limit(RequestContext context)
    {
        var request = context.Read<CharacterInitLimitPostRequestPayload>();
        var player = context.Player();
        var character = Character(player, request.character_id);
        var tables = new CharacterTables(context.Catalogue, character);
        var gains = new List<ItemAmountStruct>();
        var breaks = character.limit_break_count;
        var unbroken = tables.UnbrokenCap;
        var necessary = tables.LevelRow(unbroken).Int("necessary_exp");
        if (breaks > 0)
        {
            if (tables.LimitBreakItemRow() is { } seal)
                gains.Add(new ItemAmountStruct { item_id = seal.UInt("id"), amount = breaks });
            CharacterTables.AddExpItems(tables.ExpItems(), Math.Max((long)character.exp - necessary, 0), gains);
        }
        Apply(context, player, LimitResetItem, gains, request.gain_items, "limit reset");
        character.limit_break_count = 0;
        character.exp = Math.Min(character.exp, necessary);
        character.level = Math.Min(character.level, unbroken);
        context.Save(player);
        return new CharacterInitLimitPostSuccessResponsePayload
        {
            data = new CharacterInitLimitPostDataStruct { character = character },
        };
    }

    static CharacterStruct Character(PlayerState player, uint id) =>
        RequestRules.Owned(player.characters, candidate => candidate.id == id, "that character");

    // Refuses before anything changes, then spends the reset item and grants the gains.
    static void Apply(
        RequestContext context,
        PlayerState player,
        string resetCategory,
        List<ItemAmountStruct> gains,
        ItemAmountStruct[]? sent,
        string reason
    )
    {
        if (gains.Count == 0)
            throw ApiFailure.Impossible("The reset gives nothing back.");
        if (!Same(gains, sent ?? []))
            throw ApiFailure.Warning(ChangedMessage, "The items given back differ from the game's list.");
        var resetRow = context.Catalogue.Rows("Item").FirstOrDefault(row => row.Text("category") == resetCategory)
            ?? throw ApiFailure.Impossible("There is no reset item.");
        var held = player.items.FirstOrDefault(item => item.master_item_id == resetRow.UInt("id") && item.amount > 0)
            ?? throw new ApiFailure(FailureCode.NotEnough, "Too few reset items.");
        held.amount--;
        player.items.RemoveAll(item => item.amount <= 0);
        var rewards = context.RewardsFor(player);
        foreach (var gain in gains)
            rewards.Grant("ITEM", gain.item_id, 1, gain.amount, reason);
    }

    static bool Same(List<ItemAmountStruct> expected, ItemAmountStruct[] sent) =>
        expected.Count == sent.Length
        && expected
            .Zip(sent)
            .All(pair => pair.First.item_id == pair.Second.item_id && pair.First.amount == pair.Second.amount);
}
