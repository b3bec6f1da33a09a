using System.Globalization;
using System.Linq;
using Nemor.ViewModel;
using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

/// <summary>Fills the profile modal's model from the store: the player's card, purses and party leader.</summary>
public static class ModalProfileExtension
{
    /// <summary>The party slot of the leader; stored slots count from 1.</summary>
    public const uint LeaderSlotId = 1;

    public static void UpdateForPlayerSelf(this ModalProfile viewModel)
    {
        var data = GameData.instance;
        var player = data.player;
        if (player is null)
            return;
        viewModel.isPlayerSelf = true;
        viewModel.textPlayerName = player.name ?? "";
        viewModel.textComment = player.comment ?? "";
        viewModel.textPlayerId = player.id.ToString(CultureInfo.InvariantCulture);
        viewModel.numRank = player.rank;
        viewModel.masterEmblemId = player.master_emblem_id;
        viewModel.emblemAssetString = EmblemImage(player.master_emblem_id);
        viewModel.textPlayerTitle = TitleName(player.master_title_id);
        viewModel.perExp = RankProgress(player);
        viewModel.numCrenn = player.crenn;
        viewModel.numTip = player.tip;
        viewModel.numGem = data.balance is null ? 0 : data.balance.charge + data.balance.free;
        SetLeader(viewModel, data, player);
    }

    /// <summary>The share of the way from the current rank's points to the next rank's; 0 when they are equal.</summary>
    public static float RankProgress(PlayerStruct player)
    {
        var table = MasterPlayerRankExtension.GetLoader().asset;
        var current = table?.Find((uint)player.rank);
        var next = table?.Find((uint)player.rank + 1);
        if (current is null || next is null || next.NecessaryRankPoint == current.NecessaryRankPoint)
            return 0f;
        var progress = (float)(player.rank_point - (int)current.NecessaryRankPoint);
        progress /= (float)(next.NecessaryRankPoint - current.NecessaryRankPoint);
        return System.Math.Clamp(progress, 0f, 1f);
    }

    public static string EmblemImage(uint masterEmblemId) =>
        masterEmblemId == 0 ? "" : MasterEmblemExtension.GetLoader().asset?.Find(masterEmblemId)?.ImageName ?? "";

    public static string TitleName(uint masterTitleId) =>
        masterTitleId == 0 ? "" : MasterTitleExtension.GetLoader().asset?.Find(masterTitleId)?.Name ?? "";

    private static void SetLeader(ModalProfile viewModel, GameData data, PlayerStruct player)
    {
        var slot = data.partySlots?.FirstOrDefault(s =>
            s.party_id == player.current_party_id && s.slot_id == LeaderSlotId
        );
        if (slot is null || !data.characters.TryGetValue(slot.character_id, out var leader))
        {
            Engine.Log.Warning("not found leader character.");
            return;
        }
        viewModel.textCharaName = leader.masterCharacter.ShortName ?? "";
        viewModel.numLv = leader.server.level;
        viewModel.veks = [.. leader.vekSlotStructs.OrderBy(s => s.slot_id).Select(s => OwnedVek(s.vek_id))];
        viewModel.gears = [.. leader.gearSlotStructs.OrderBy(s => s.slot_id).Select(s => OwnedGear(s.gear_id))];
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

    /// <summary>After a favourite switch: every listed gear of that id takes the new mark.</summary>
    public static void SetGearFavorite(this ModalProfile viewModel, uint gearId, bool isFavorite)
    {
        foreach (var gear in viewModel.gears)
            if (gear.id == gearId)
                gear.isLocked = isFavorite;
    }
}
