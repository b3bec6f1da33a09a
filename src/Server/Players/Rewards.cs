using Server.Api;
using Server.Master;
using Server.Storage;

namespace Server.Players;

/// <summary>Grants reward rows (type, value, level, amount) to a player; the type is written by its name.</summary>
sealed class Rewards(PlayerState player, GemLedger gems, Catalogue catalogue, int now)
{
    readonly PlayerLimits limits = new(catalogue);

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
                for (var i = 0; i < Math.Clamp(amount, 1, PlayerLimits.MaxStack); i++)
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
                for (var i = 0; i < Math.Clamp(amount, 1, PlayerLimits.MaxStack); i++)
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
            case "QUEST":
                var key = QuestKey.Of(value, level);
                if (!player.unlockedQuestLevels.Contains(key))
                    player.unlockedQuestLevels.Add(key);
                break;
            default:
                throw new InvalidDataException($"A reward of type '{type}' cannot be granted here.");
        }
    }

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
