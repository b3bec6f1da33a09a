using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Nemor.ViewModel;
using Character = Nemor.ViewModel.Character;
using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// Fills the profile modal's model: the player's card, the purses (own profile only) and the party leader with its
/// weapons and gear, for the player, a cached other player or a quest supporter.
/// </summary>
public static class ModalProfileExtension
{
    /// <summary>The party slot of the leader; stored slots count from 1.</summary>
    public const uint LeaderSlotId = 1;
    public const string LeaderNotFound = "not found leader character.";
    public const string SupporterNotFound = "not found supporter player:";
    public const string SupporterCharactersNotFound = "not found supporter characters:";

    /// <summary>The common fill from a player record, its leader and the leader's weapons and gear.</summary>
    public static void Initialize(
        this ModalProfile viewModel,
        PlayerStruct player,
        GameData.Character character,
        VEK[] veks,
        Gear[] gears
    )
    {
        viewModel.gears = gears;
        viewModel.veks = veks;
        // The model's texts are never null (they start empty): a record or character that leaves one out keeps it so.
        viewModel.textPlayerName = player.name ?? "";
        viewModel.textPlayerId = player.id.ToString(CultureInfo.InvariantCulture);
        viewModel.textPlayerTitle = TitleName(player.master_title_id);
        viewModel.numRank = player.rank;
        viewModel.textComment = player.comment ?? "";
        viewModel.emblemAssetString = EmblemImage(player.master_emblem_id);
        viewModel.perExp = RankProgress(player);
        // Before sign-in the store holds no player of its own: then no profile is the player's.
        viewModel.isPlayerSelf = GameData.instance.player is { } self && self.id == player.id;
        var leader = new Character();
        leader.Initialize(character, isUseEnabled: true, isEquipped: false, isSelected: false, isNew: false);
        viewModel.character = leader;
        if (viewModel.isPlayerSelf)
        {
            // A player who has never bought or been granted gems has no balance stored yet: that is none at all.
            var balance = GameData.instance.balance;
            viewModel.numGem = balance is null ? 0 : balance.charge + balance.free;
            viewModel.numCrenn = player.crenn;
            viewModel.numTip = player.tip;
        }
        viewModel.charaModelName = leader.modelName ?? "";
        viewModel.attackType = leader.attackType;
        viewModel.numLv = leader.level;
        viewModel.textCharaName = leader.shortName ?? "";
    }

    /// <summary>The player's own profile: every slot of the leader keeps its place, an empty one as id 0.</summary>
    public static void UpdateForPlayerSelf(this ModalProfile viewModel)
    {
        var data = GameData.instance;
        var player = data.player;
        var slot = player is null
            ? null
            : data.partySlots?.FirstOrDefault(s => s.party_id == player.current_party_id && s.slot_id == LeaderSlotId);
        if (slot is null || !data.characters.TryGetValue(slot.character_id, out var leader))
        {
            Engine.Log.Warning(LeaderNotFound);
            return;
        }
        VEK[] veks = [.. leader.vekSlotStructs.OrderBy(s => s.slot_id).Select(s => OwnedVek(s.vek_id))];
        Gear[] gears = [.. leader.gearSlotStructs.OrderBy(s => s.slot_id).Select(s => OwnedGear(s.gear_id))];
        viewModel.Initialize(player, leader, veks, gears);
    }

    /// <summary>A cached other player: slots without a weapon or gear the cache holds are left out.</summary>
    public static void Initialize(this ModalProfile viewModel, GameData.FriendPlayer friend)
    {
        var leader = friend.leaderCharacter;
        if (leader is null)
        {
            Engine.Log.Warning(LeaderNotFound);
            return;
        }
        var veks = new List<VEK>();
        foreach (var slot in leader.vekSlotStructs.OrderBy(s => s.slot_id))
            if (friend.veks.TryGetValue(slot.vek_id, out var vek))
                veks.Add(FromVek(vek));
        var gears = new List<Gear>();
        foreach (var slot in leader.gearSlotStructs.OrderBy(s => s.slot_id))
            if (friend.gears.TryGetValue(slot.gear_id, out var gear))
                gears.Add(FromGear(gear));
        viewModel.Initialize(friend.server, leader, [.. veks], [.. gears]);
    }

    /// <summary>A quest supporter from the store's supporter lists; the leader is the first listed character.</summary>
    public static void InitializeForSupporter(this ModalProfile viewModel, ulong playerId)
    {
        var data = GameData.instance;
        var id = playerId.ToString(CultureInfo.InvariantCulture);
        if (!data.supporterPlayers.TryGetValue(playerId, out var player))
        {
            Engine.Log.Warning(SupporterNotFound + id);
            return;
        }
        // A list without characters has no leader either: the fill cannot go on.
        if (!data.supporterCharacters.TryGetValue(playerId, out var characters) || characters.Count == 0)
        {
            Engine.Log.Warning(SupporterCharactersNotFound + id);
            return;
        }
        var ownedVeks = data.supporterVeks.GetValueOrDefault(playerId) ?? [];
        var ownedGears = data.supporterGears.GetValueOrDefault(playerId) ?? [];
        var leader = characters[0];
        var veks = new List<VEK>();
        foreach (var slot in leader.vekSlotStructs.OrderBy(s => s.slot_id))
            veks.AddRange(ownedVeks.Where(v => v.server.id == slot.vek_id).Select(FromVek));
        var gears = new List<Gear>();
        foreach (var slot in leader.gearSlotStructs.OrderBy(s => s.slot_id))
            gears.AddRange(ownedGears.Where(g => g.server.id == slot.gear_id).Select(FromGear));
        viewModel.Initialize(player, leader, [.. veks], [.. gears]);
    }

    /// <summary>The share of the way from the current rank's points to the next rank's; 0 when they are equal.</summary>
    public static float RankProgress(PlayerStruct player)
    {
        var table = MasterPlayerRankExtension.GetLoader().asset;
        var current = table?.Find((uint)player.rank);
        var next = table?.Find((uint)player.rank + 1);
        // A rank the table lacks (or the top rank, with no next row to progress towards) has no span to measure, so its
        // gauge stays empty as a rank with no span does.
        if (current is null || next is null || next.NecessaryRankPoint == current.NecessaryRankPoint)
            return 0f;
        var progress = (float)(player.rank_point - (int)current.NecessaryRankPoint);
        // The share itself; the gauges that draw it hold it to their track.
        return progress / (float)(next.NecessaryRankPoint - current.NecessaryRankPoint);
    }

    public static string EmblemImage(uint masterEmblemId) =>
        masterEmblemId == 0 ? "" : MasterEmblemExtension.GetLoader().asset?.Find(masterEmblemId)?.ImageName ?? "";

    public static string TitleName(uint masterTitleId) =>
        masterTitleId == 0 ? "" : MasterTitleExtension.GetLoader().asset?.Find(masterTitleId)?.Name ?? "";

    /// <summary>After a favourite switch: every listed gear of that id takes the new mark.</summary>
    public static void SetGearFavorite(this ModalProfile viewModel, uint gearId, bool isFavorite)
    {
        foreach (var gear in viewModel.gears)
            if (gear.id == gearId)
                gear.isLocked = isFavorite;
    }

    private static VEK OwnedVek(uint id)
    {
        var model = new VEK();
        model.Initialize(id);
        return model;
    }

    private static Gear OwnedGear(uint id)
    {
        var model = new Gear();
        model.Initialize(id);
        return model;
    }

    private static VEK FromVek(GameData.VEK vek)
    {
        var model = new VEK();
        model.Initialize(vek);
        return model;
    }

    private static Gear FromGear(GameData.Gear gear)
    {
        var model = new Gear();
        model.Initialize(gear);
        return model;
    }
}
