using System.Collections.Generic;
using Nemor;
using Nemor.ViewModel;

public static partial class SupporterViewModelExtension
{
    /// <summary>
    /// A supporter from the store's supporter tables. No player record, or no character, leaves the model as it was;
    /// a missing weapon or gear list counts as empty.
    /// </summary>
    public static void Update(this Supporter model, ulong playerId)
    {
        var store = GameData.instance;
        if (!store.supporterPlayers.TryGetValue(playerId, out var player))
            return;
        if (!store.supporterCharacters.TryGetValue(playerId, out var characters) || characters.Count == 0)
            return;
        // A supporter sent without weapons or gear has no list of them in the store; its slots then show empty.
        var veks = store.supporterVeks.GetValueOrDefault(playerId) ?? [];
        var gears = store.supporterGears.GetValueOrDefault(playerId) ?? [];
        FillPlayer(model, player);
        var character = characters[0];
        model.Character.Initialize(character, true, false, false, false);
        model.Status.Set(model.Character.status);
        model.Veks = GetSupporterVeks(character.vekSlotStructs, veks);
        model.Gears = GetSupporterGears(character.gearSlotStructs, gears);
    }

    /// <summary>A guest of a quest, as its row describes it.</summary>
    public static void Update(this Supporter model, MasterQuestSupporterRow row)
    {
        model.PlayerId = row.Number;
        model.Name = row.PlayerName;
        model.Title = row.Title;
        model.Rank = 0;
        model.Comment = UIUtils.ConvertNewLineCode(row.Comment);
        model.emblemAssetString = row.Badge;
        model.LastLoggedIn = 0;
        model.IsFriend = false;
        model.isFollower = false;
        model.isFollow = false;
        model.textLogin = "";
        model.isNpcSupporter = true;
        model.Character.InitializeByMasterQuestSupporter(row, true, false, false, false);
        model.Status.Set(model.Character.status);
        model.Veks = GetNpcVeks(row);
        model.Gears = GetNpcGears(row);
    }

    /// <summary>A friend, led by the friend's leader with the leader's own weapons and gear.</summary>
    public static void UpdateForFriend(this Supporter model, GameData.FriendPlayer friend)
    {
        var leader = friend.leaderCharacter;
        if (friend.server is null || leader is null)
            return;
        FillPlayer(model, friend.server);
        model.IsFriend = (FriendStatus)friend.server.friend_status == FriendStatus.FRIEND;
        model.Character.Initialize(
            leader,
            friend.GetLearderVEKs(),
            friend.GetLearderGears(),
            true,
            false,
            false,
            false
        );
        model.Status.Set(model.Character.status);
        model.Veks = GetSupporterVeks(leader.vekSlotStructs, friend.veks.Values);
        model.Gears = GetSupporterGears(leader.gearSlotStructs, friend.gears.Values);
    }

    /// <summary>The weapons in the slots, in slot order, from the player's weapons; empty slots are skipped.</summary>
    public static VEK[] GetSupporterVeks(List<VEKSlotStruct> slots, IEnumerable<GameData.VEK> veks)
    {
        var models = new List<VEK>();
        foreach (var slot in slots ?? [])
        {
            if (slot.vek_id == ViewModel.INVALID_VEK_ID)
                continue;
            foreach (var vek in veks)
                if (vek.server.id == slot.vek_id)
                {
                    var model = new VEK();
                    model.Initialize(vek);
                    models.Add(model);
                }
        }
        return [.. models];
    }

    /// <summary>The gear in the slots, in slot order, from the player's gear; empty slots are skipped.</summary>
    public static Gear[] GetSupporterGears(List<GearSlotStruct> slots, IEnumerable<GameData.Gear> gears)
    {
        var models = new List<Gear>();
        foreach (var slot in slots ?? [])
        {
            if (slot.gear_id == ViewModel.INVALID_GEAR_ID)
                continue;
            foreach (var gear in gears)
                if (gear.server.id == slot.gear_id)
                {
                    var model = new Gear();
                    model.Initialize(gear);
                    models.Add(model);
                }
        }
        return [.. models];
    }

    /// <summary>A guest's weapons from its row's three pairs of id and level; a pair of id 0 is skipped.</summary>
    public static VEK[] GetNpcVeks(MasterQuestSupporterRow row)
    {
        var models = new List<VEK>();
        foreach (
            var (id, level) in new[]
            {
                (row.MasterVekId1, row.VekLevel1),
                (row.MasterVekId2, row.VekLevel2),
                (row.MasterVekId3, row.VekLevel3),
            }
        )
        {
            if (id == ViewModel.INVALID_VEK_ID)
                continue;
            var model = new VEK();
            model.InitializeByMasterIdAndLevel(id, (int)level);
            model.id = model.masterId;
            models.Add(model);
        }
        return [.. models];
    }

    /// <summary>A guest's gear from its row's three pairs of id and level, without added skill levels.</summary>
    public static Gear[] GetNpcGears(MasterQuestSupporterRow row)
    {
        var models = new List<Gear>();
        foreach (
            var (id, level) in new[]
            {
                (row.MasterGearId1, row.GearLevel1),
                (row.MasterGearId2, row.GearLevel2),
                (row.MasterGearId3, row.GearLevel3),
            }
        )
        {
            if (id == ViewModel.INVALID_GEAR_ID)
                continue;
            var model = new Gear();
            model.InitializeByMasterIdAndLevel(id, (int)level, 0);
            model.id = model.masterId;
            models.Add(model);
        }
        return [.. models];
    }

    private static void FillPlayer(Supporter model, PlayerStruct player)
    {
        model.PlayerId = player.id;
        model.Name = player.name;
        model.Title = UIUtils.GetTitleText(player.master_title_id);
        model.emblemAssetString = UIUtils.GetEmblemAssetString(player.master_emblem_id);
        model.Rank = player.rank;
        model.Comment = UIUtils.ConvertNewLineCode(player.comment);
        model.IsFriend = false;
        model.LastLoggedIn = player.last_active_time;
        model.textLogin = GetLastLoginString(player.last_active_time);
        var status = (FriendStatus)player.friend_status;
        model.isFollow = status is FriendStatus.FOLLOW or FriendStatus.FRIEND;
        model.isFollower = status is FriendStatus.FOLLOWER or FriendStatus.FRIEND;
    }
}
