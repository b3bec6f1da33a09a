using Engine;

namespace Nemor;

/// <summary>The characters and dresses this quest level brings, one at a time, each dismissed by a touch.</summary>
public partial class BattleResultPartyInState
{
    public List<MasterQuestPartyInRewardRow> masterQuestPartyInRewardRows;
    public int index;

    /// <summary>The character or dress on show, or null between two.</summary>
    public MasterQuestPartyInRewardRow Current { get; private set; }

    public override void OnStateEnter(BattleResultPartyInStateParameter parameter)
    {
        this.parameter = parameter;
        masterQuestPartyInRewardRows = FindRows(parameter.questId, (uint)parameter.level);
        index = 0;
        Show();
    }

    private BattleOverlayPartyInUIView PartyIn =>
        parameter?.UI?.BattleOverlayPartyInUIView?.view is { } view && view ? view : null;

    private BattleOverlayDressGetUIView DressGet =>
        parameter?.UI?.BattleOverlayDressGetUIView?.view is { } view && view ? view : null;

    public override void OnStateExit()
    {
        if (PartyIn is { } partyIn)
            partyIn.viewModel.actTouchScreen = null;
        if (DressGet is { } dressGet)
            dressGet.viewModel.actTouchScreen = null;
        masterQuestPartyInRewardRows = null;
        Current = null;
        parameter = null;
    }

    public void OnTouch()
    {
        // After the first touch on an overlay further touches do nothing until the next one is on show.
        if (Current is not { } shown)
            return;
        Current = null;
        if (shown.Type == RewardType.CHARACTER && PartyIn is { } partyIn)
        {
            partyIn.viewModel.actTouchScreen = null;
            partyIn.ContaintsOut(Show);
            return;
        }
        if (shown.Type == RewardType.CHARACTER_VARIATION && DressGet is { } dressGet)
        {
            dressGet.viewModel.actTouchScreen = null;
            dressGet.ContaintsOut(Show);
            return;
        }
        Show();
    }

    /// <summary>Opens the row's overlay; false when that overlay is not there.</summary>
    private bool Open(MasterQuestPartyInRewardRow row)
    {
        if (row.Type == RewardType.CHARACTER && PartyIn is { } partyIn)
        {
            partyIn.sceneObject.SetActive(true);
            partyIn.viewModel.Update(row);
            partyIn.viewModel.actTouchScreen = OnTouch;
            partyIn.Initialize();
            partyIn.ContaintsIn();
            return true;
        }
        if (row.Type == RewardType.CHARACTER_VARIATION && DressGet is { } dressGet)
        {
            dressGet.sceneObject.SetActive(true);
            dressGet.viewModel.Update(row);
            dressGet.viewModel.actTouchScreen = OnTouch;
            dressGet.Initialize();
            dressGet.ContaintsIn();
            return true;
        }
        return false;
    }

    // A row that is neither a character nor a dress is logged and passed over, so the result never stalls on it.
    private void Show()
    {
        while (masterQuestPartyInRewardRows != null && index < masterQuestPartyInRewardRows.Count)
        {
            var row = masterQuestPartyInRewardRows[index];
            index++;
            if (row.Type is RewardType.CHARACTER or RewardType.CHARACTER_VARIATION)
            {
                Current = row;
                if (Open(row))
                    return;
                // Without its overlay no touch can come to dismiss the row: it is passed over, not waited on for ever.
                Current = null;
                continue;
            }
            Log.Warning(string.Format("PartyInで表示できないreward_typeです reward_type{0}", (int)row.Type));
        }
        BattleResultGrowthStateTransition.Transite(new BattleResultGrowthStateParameter(parameter));
    }

    private static List<MasterQuestPartyInRewardRow> FindRows(uint questId, uint level)
    {
        var partyIn = MasterQuestPartyInExtension.GetInstance();
        if (partyIn == null)
        {
            Log.Warning("MasterQuestPartyInマスタが読み込まれていません");
            return null;
        }
        var row = partyIn.Find(questId, level);
        if (row == null)
            return null;
        var rewards = MasterQuestPartyInRewardExtension.GetInstance();
        if (rewards == null)
        {
            Log.Warning("MasterQuestPartyInRewardマスタが読み込まれていません");
            return null;
        }
        return rewards.FindAll(row.MasterQuestPartyInRewardId);
    }
}
