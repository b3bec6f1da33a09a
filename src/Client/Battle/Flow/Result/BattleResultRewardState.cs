using Engine;

namespace Nemor;

/// <summary>The first-clear rewards of the quest level, one at a time, each dismissed by a touch.</summary>
public partial class BattleResultRewardState
{
    public List<MasterCommonRewardRow> masterCommonRewardRows;
    public int index;

    /// <summary>The reward on show, or null between two.</summary>
    public MasterCommonRewardRow Current { get; private set; }

    public override void OnStateEnter(BattleResultRewardStateParameter parameter)
    {
        this.parameter = parameter;
        masterCommonRewardRows = FindRows(parameter.questId, (uint)parameter.level);
        index = 0;
        Show();
    }

    private BattleOverlayClearRewardUIView Overlay =>
        parameter?.UI?.BattleOverlayClearRewardUIView?.view is { } view && view ? view : null;

    public override void OnStateExit()
    {
        if (Overlay is { } overlay)
            overlay.viewModel.actTouchScreen = null;
        masterCommonRewardRows = null;
        Current = null;
        parameter = null;
    }

    /// <summary>The player touched the reward: the next one, or the party-in after the last.</summary>
    public void OnTouch()
    {
        // After the first touch on an overlay further touches do nothing until the next one is on show.
        if (Current == null)
            return;
        Current = null;
        if (Overlay is not { } overlay)
        {
            Show();
            return;
        }
        overlay.viewModel.actTouchScreen = null;
        overlay.ContaintsOut(Show);
    }

    private void Show()
    {
        if (masterCommonRewardRows == null || index >= masterCommonRewardRows.Count)
        {
            BattleResultPartyInStateTransition.Transite(new BattleResultPartyInStateParameter(parameter));
            return;
        }
        Current = masterCommonRewardRows[index];
        index++;
        // Without its overlay no touch can come to dismiss the reward: it is passed over, not waited on for ever.
        if (Overlay is not { } overlay)
        {
            Current = null;
            Show();
            return;
        }
        overlay.sceneObject.SetActive(true);
        overlay.viewModel.Update(Current);
        overlay.viewModel.actTouchScreen = OnTouch;
        overlay.Initialize();
        overlay.ContaintsIn();
    }

    // A missing table or row shows no reward; the result goes on to the party-in.
    private static List<MasterCommonRewardRow> FindRows(uint questId, uint level)
    {
        var levels = MasterQuestLevelExtension.GetInstance();
        if (levels == null)
        {
            Log.Warning("QuestLevelマスタが読み込まれていません");
            return null;
        }
        var row = levels.Find(questId, level);
        if (row == null)
        {
            Log.Warning(string.Format("マスタ不整合です quest_id:{0} level:{1}", questId, level));
            return null;
        }
        var rewards = MasterCommonRewardExtension.GetInstance();
        if (rewards == null)
        {
            Log.Warning("CommonRewardマスタが読み込まれていません");
            return null;
        }
        return rewards.FindAll(row.FirstClearMasterCommonRewardId);
    }
}
