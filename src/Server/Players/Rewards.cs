using Server.Master;
using Server.Storage;

namespace Server.Players;

/// <summary>Grants reward rows (type, value, level, amount) to a player; the type is written by its name.</summary>
sealed class Rewards(PlayerState player, GemLedger gems, Catalogue catalogue, int now)
{
    public void Grant(Row row, string reason) =>
        Grant(row.Text("type"), row.UInt("value"), Math.Max(row.Int("level"), 1), row.Int("amount"), reason);

    public void Grant(string type, uint value, int level, int amount, string reason)
    {
        var profile = player.profile;
        switch (type)
        {
            case "GEM":
                gems.AddFree(profile.id, amount, reason);
                break;
            case "CRENN":
                profile.crenn += amount;
                break;
            case "TIP":
                profile.tip += amount;
                break;
            case "RANK_POINT":
                Ranks.AddPoints(catalogue, player, amount);
                break;
            case "ITEM":
                AddItem(value, amount);
                break;
            case "VEK":
                for (var i = 0; i < Math.Max(amount, 1); i++)
                    player.veks.Add(
                        new VEKStruct
                        {
                            id = player.NewObjectId(),
                            player_id = profile.id,
                            master_vek_id = value,
                            level = level,
                            amount = 1,
                            got_time = now,
                        }
                    );
                break;
            case "GEAR":
                for (var i = 0; i < Math.Max(amount, 1); i++)
                    player.gears.Add(
                        new GearStruct
                        {
                            id = player.NewObjectId(),
                            player_id = profile.id,
                            master_gear_id = value,
                            level = level,
                            amount = 1,
                            got_time = now,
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
            case "CHARACTER":
                for (var i = 0; i < Math.Max(amount, 1); i++)
                    GrantCharacter(value, reason);
                break;
            case "QUEST":
                var key = QuestKey.Of(value, level);
                if (!player.unlockedQuestLevels.Contains(key))
                    player.unlockedQuestLevels.Add(key);
                break;
            default:
                throw new InvalidDataException($"A reward of type '{type}' cannot be granted here.");
        }
    }

    /// <summary>
    /// A character: a new one joins with its first dress; one already held rises a rank (up to its rarity's most)
    /// and gives its rarity's tips, and one at its most ranks gives the rarity's duplicate reward instead.
    /// </summary>
    public CharacterRewardStruct GrantCharacter(uint masterCharacterId, string reason)
    {
        var owned = player.characters.FirstOrDefault(character => character.master_character_id == masterCharacterId);
        if (owned == null)
        {
            var dress = catalogue
                .Rows("CharacterVariation")
                .FirstOrDefault(row => row.UInt("master_character_id") == masterCharacterId)
                ?.UInt("id")
                ?? 0;
            var joined = PlayerFactory.AddCharacter(player, new StarterCharacter(masterCharacterId, dress, 0), now);
            return new CharacterRewardStruct { character = joined, tips = 0 };
        }
        var rarityId = catalogue
            .Rows("Character")
            .FirstOrDefault(row => row.UInt("id") == masterCharacterId)
            ?.UInt("master_character_rarity_id");
        var rarity = catalogue.Rows("CharacterRarity").FirstOrDefault(row => row.UInt("id") == rarityId)
            ?? throw new InvalidDataException($"Character {masterCharacterId} has no rarity row.");
        var maxRank = rarity.Int("max_add_rank");
        var tips = rarity.Int("gain_tip");
        RewardAmountStruct? duplicate = null;
        if (owned.plus >= maxRank)
        {
            var rewardId = rarity.UInt("duplicate_master_reward_id");
            foreach (var row in catalogue.Rows("CommonReward").Where(row => row.UInt("id") == rewardId))
                Grant(row, reason);
            if (rewardId != 0)
                duplicate = new RewardAmountStruct { master_reward_id = rewardId, amount = 1 };
        }
        else
            owned.plus = Math.Min(owned.plus + rarity.Int("gain_add_rank"), maxRank);
        player.profile.tip += tips;
        return new CharacterRewardStruct
        {
            character = owned,
            tips = tips,
            duplicate_reward = duplicate,
        };
    }

    /// <summary>Holds Crenn and tips within the player parameters' limits, where the table gives one.</summary>
    public static void Clamp(Catalogue catalogue, PlayerState player)
    {
        var limits = catalogue.Rows("PlayerParameter").FirstOrDefault();
        if (limits == null)
            return;
        if (limits.Int("max_crenn") > 0)
            player.profile.crenn = Math.Min(player.profile.crenn, limits.Int("max_crenn"));
        if (limits.Int("max_tip") > 0)
            player.profile.tip = Math.Min(player.profile.tip, limits.Int("max_tip"));
    }

    void AddItem(uint masterItemId, int amount)
    {
        var held = player.items.FirstOrDefault(item => item.master_item_id == masterItemId);
        if (held != null)
        {
            held.amount += amount;
            return;
        }
        player.items.Add(
            new ItemStruct
            {
                id = player.NewObjectId(),
                player_id = player.profile.id,
                master_item_id = masterItemId,
                amount = amount,
            }
        );
    }
}
