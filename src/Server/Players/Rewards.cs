using Server.Api;
using Server.Master;
using Server.Storage;

namespace Server.Players;

/// <summary>What becomes of a VEK or gear reward that the player's box has no room for.</summary>
enum Overflow
{
    /// <summary>The box takes it over its size, and the player is told to make room (quest drops).</summary>
    Keep,

    /// <summary>It waits in the gift box (missions, shop, lottery).</summary>
    ToGiftBox,

    /// <summary>It is not given at all (receiving a gift: the gift stays in the box).</summary>
    Refuse,
}

enum GrantOutcome
{
    Granted,
    SentToGiftBox,
    OverLimit,
}

/// <summary>What one grant did; a character reward says what the character was before and after.</summary>
sealed record GrantResult(GrantOutcome Outcome, CharacterPartyInStruct? PartyIn = null);

/// <summary>
/// The one way rewards reach a player: reward rows (type, value, level, amount) by their type's name. Balances stop
/// at the player parameters' limits, VEK and gear beyond the box follow the <see cref="Overflow"/> rule, and a
/// character already held raises its plus rank instead, or sends its rarity's duplicate reward to the gift box.
/// </summary>
sealed class Rewards(
    PlayerState player,
    GemLedger gems,
    Catalogue catalogue,
    int now,
    Overflow overflow = Overflow.Keep
)
{
    const string DuplicateReason = "重複キャラクターの報酬";

    readonly PlayerLimits limits = new(catalogue);

    DateTimeOffset Now => DateTimeOffset.FromUnixTimeSeconds(now);

    public GrantResult Grant(Row row, string reason) =>
        Grant(row.Text("type"), row.UInt("value"), Math.Max(row.Int("level"), 1), row.Int("amount"), reason);

    public GrantResult Grant(string type, uint value, int level, int amount, string reason)
    {
        if (amount < 0)
            throw new InvalidDataException($"A reward of type '{type}' has a negative amount.");
        var profile = player.profile;
        switch (type)
        {
            case "GEM":
                gems.AddFree(profile.id, amount, reason);
                break;
            case "CRENN":
                limits.AddCrenn(player, amount);
                break;
            case "TIP":
                limits.AddTip(player, amount);
                break;
            case "RANK_POINT":
                Ranks.AddPoints(catalogue, player, amount);
                break;
            case "ITEM":
                AddItem(value, amount);
                break;
            case "VEK":
                if (Overflows(player.veks.Count, profile.max_vek, amount) is { } vekOutcome)
                    return Divert(type, value, level, amount, reason, vekOutcome);
                for (var i = 0; i < Math.Clamp(amount, 1, PlayerLimits.MaxStack); i++)
                    player.AddVek(value, level, 1, now);
                break;
            case "GEAR":
                if (Overflows(player.gears.Count, profile.max_gear, amount) is { } gearOutcome)
                    return Divert(type, value, level, amount, reason, gearOutcome);
                for (var i = 0; i < Math.Clamp(amount, 1, PlayerLimits.MaxStack); i++)
                    player.AddGear(value, level, 1, now);
                break;
            case "CHARACTER":
                return new GrantResult(GrantOutcome.Granted, AddCharacter(value));
            case "CHARACTER_VARIATION":
                if (!player.variations.Any(dress => dress.master_character_variation_id == value))
                    player.variations.Add(
                        new CharacterVariationStruct
                        {
                            id = player.NewObjectId(),
                            player_id = profile.id,
                            master_character_variation_id = value,
                        }
                    );
                break;
            case "TITLE":
                if (!player.titles.Any(title => title.master_title_id == value))
                    player.titles.Add(
                        new TitleStruct
                        {
                            id = player.NewObjectId(),
                            player_id = (uint)profile.id,
                            master_title_id = value,
                        }
                    );
                break;
            case "EMBLEM":
                if (!player.emblems.Any(emblem => emblem.master_emblem_id == value))
                    player.emblems.Add(
                        new EmblemStruct
                        {
                            id = player.NewObjectId(),
                            player_id = (uint)profile.id,
                            master_emblem_id = value,
                        }
                    );
                break;
            case "QUEST":
                var key = QuestKey.Of(value, level);
                if (!player.unlockedQuestLevels.Contains(key))
                    player.unlockedQuestLevels.Add(key);
                break;
            default:
                throw new InvalidDataException($"A reward of type '{type}' cannot be granted here.");
        }
        return new GrantResult(GrantOutcome.Granted);
    }

    /// <summary>Whether the type is one this path can give; a gift of another type cannot be received.</summary>
    public static bool CanGrant(string type) =>
        type
            is "GEM"
                or "CRENN"
                or "TIP"
                or "RANK_POINT"
                or "ITEM"
                or "VEK"
                or "GEAR"
                or "CHARACTER"
                or "CHARACTER_VARIATION"
                or "TITLE"
                or "EMBLEM"
                or "QUEST";

    // A reward of n units fits while the box holds at most its size afterwards.
    GrantOutcome? Overflows(int held, int size, int amount)
    {
        if (overflow == Overflow.Keep || (long)held + Math.Max(amount, 1) <= size)
            return null;
        return overflow == Overflow.ToGiftBox ? GrantOutcome.SentToGiftBox : GrantOutcome.OverLimit;
    }

    GrantResult Divert(string type, uint value, int level, int amount, string reason, GrantOutcome outcome)
    {
        if (outcome == GrantOutcome.SentToGiftBox)
            Gifts.Send(player, Enum.Parse<Nemor.RewardType>(type), value, level, amount, reason, Now);
        return new GrantResult(outcome);
    }

    // A new character joins with its slots; one already held gains its rarity's plus ranks up to their maximum,
    // and past the maximum its rarity's duplicate reward waits in the gift box. Either way its rarity's tips come.
    CharacterPartyInStruct AddCharacter(uint masterCharacterId)
    {
        var held = player.characters.FirstOrDefault(character => character.master_character_id == masterCharacterId);
        var master = catalogue.Rows("Character").FirstOrDefault(row => row.UInt("id") == masterCharacterId);
        var rarity =
            master == null
                ? null
                : catalogue
                    .Rows("CharacterRarity")
                    .FirstOrDefault(row => row.UInt("id") == master.UInt("master_character_rarity_id"));
        if (held == null)
        {
            var joined = PlayerFactory.AddCharacter(player, new StarterCharacter(masterCharacterId, 0, 0), now);
            return new CharacterPartyInStruct { before = new CharacterStruct(), after = Copy(joined) };
        }
        var before = Copy(held);
        var tips = rarity?.Int("gain_tip") ?? 0;
        var maxPlus = rarity?.Int("max_add_rank") ?? 0;
        DupulicateRewardStruct? duplicate = null;
        if (held.plus >= maxPlus)
        {
            var rewardId = rarity?.UInt("duplicate_master_reward_id") ?? 0;
            if (rewardId != 0)
            {
                duplicate = new DupulicateRewardStruct { master_reward_id = rewardId, amount = 1 };
                // A duplicate is worth the first entry of its set, times the count the answer names: what the
                // player's result shows. The set's other entries serve where the whole set is given.
                var first = catalogue.Rows("CommonReward").FirstOrDefault(row => row.UInt("id") == rewardId);
                if (first != null)
                    Gifts.Send(
                        player,
                        Enum.Parse<Nemor.RewardType>(first.Text("type")),
                        first.UInt("value"),
                        Math.Max(first.Int("level"), 1),
                        first.Int("amount") * duplicate.amount,
                        DuplicateReason,
                        Now
                    );
            }
        }
        else
            held.plus = Math.Min(held.plus + Math.Max(rarity?.Int("gain_add_rank") ?? 1, 1), maxPlus);
        if (tips > 0)
            limits.AddTip(player, tips);
        return new CharacterPartyInStruct
        {
            before = before,
            after = Copy(held),
            tips = tips,
            duplicate_reward = duplicate,
        };
    }

    static CharacterStruct Copy(CharacterStruct character) =>
        new()
        {
            id = character.id,
            player_id = character.player_id,
            master_character_id = character.master_character_id,
            character_variation_id = character.character_variation_id,
            level = character.level,
            exp = character.exp,
            limit_break_count = character.limit_break_count,
            got_time = character.got_time,
            plus = character.plus,
        };

    void AddItem(uint masterItemId, int amount)
    {
        var held = player.items.FirstOrDefault(item => item.master_item_id == masterItemId);
        if (held != null)
        {
            held.amount = RequestRules.Clamp(held.amount, amount, int.MaxValue);
            return;
        }
        player.items.Add(
            new ItemStruct
            {
                id = player.NewObjectId(),
                player_id = player.profile.id,
                master_item_id = masterItemId,
                amount = RequestRules.Clamp(0, amount, int.MaxValue),
            }
        );
    }
}
