using Affordance;
using Corvel.ActionSequencer;
using Engine;
using Nemor;

/// <summary>Once no hits are left, opens the treasure: books its drop rewards once, then plays its "Open" sequence.</summary>
public class UpdateTreasureObjectOperator : Operator<UpdateTreasureObjectOperatorParameter>
{
    public const string MissingRowFormat = "マスタ不整合です drop_reward_id:{0}";

    private SequencerStatus status = SequencerStatus.READY;

    public UpdateTreasureObjectOperator(UpdateTreasureObjectOperatorParameter parameter)
        : base(parameter) { }

    public override TraitState Execute(float deltaTime, IActor a, IActor b)
    {
        var owner = a.sceneObject;
        var gimmick = owner.GetComponent<BasicGimmick>();
        if (gimmick.BreakCount > 0)
            return TraitState.RUNNING;
        var sequencer = GimmickSequences.SequencerOf(owner)
            ?? throw new InvalidOperationException(GimmickSequences.MissingSequencer + owner.name);
        if (!sequencer.SequencerList.TryGetValue(GimmickSequences.Open, out var sequence))
            throw new InvalidOperationException(
                "\"" + GimmickSequences.Open + "\" sequence not found in sequencer: " + owner.name
            );
        if (status == SequencerStatus.READY)
        {
            sequence.Enter();
            gimmick.SetDropReward();
            var state = GimmickContext.State;
            state.GetTreasure = true;
            gimmick.ChangeStatus(BasicGimmick.GimmickStatus.BREAK);
            // The totals are the pause view's own, which it shows as collected so far; without the view the ids are
            // still checked against the table, so a broken reward row is reported all the same.
            if (gimmick.SelfDropItemIdList != null)
            {
                var pause = state.UI?.BattlePauseUIView?.view;
                BookRewards(
                    pause ? pause.viewModel : null,
                    MasterDropRewardExtension.GetLoader().asset,
                    gimmick.SelfDropItemIdList
                );
            }
            status = SequencerStatus.RUNNING;
        }
        return GimmickSequences.Succeeded(sequence.Execute(deltaTime)) ? TraitState.SUCCESS : TraitState.RUNNING;
    }

    /// <summary>Adds every row of each drop id to the counter of its reward type; ids without rows are logged and skipped.</summary>
    public static void BookRewards(Nemor.ViewModel.BattlePause counters, MasterDropReward table, uint[] ids)
    {
        foreach (var id in ids)
        {
            // The table is its loader's cached one, none while that load is still running: every id is then logged as
            // missing and nothing is booked.
            var rows = table?.FindAll(id);
            if (rows == null || rows.Count == 0)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, MissingRowFormat, id));
                continue;
            }
            foreach (var row in rows)
                Add(counters, row.Type, (int)row.Amount);
        }
    }

    private static void Add(Nemor.ViewModel.BattlePause counters, RewardType type, int amount)
    {
        // Without the pause view (see the open step) there is no total to raise.
        if (counters == null)
            return;
        switch (type)
        {
            case RewardType.CRENN:
                counters.crenn += amount;
                break;
            case RewardType.ITEM:
                counters.itemAmount += amount;
                break;
            case RewardType.VEK:
                counters.vekAmount += amount;
                break;
            case RewardType.GEAR:
                counters.gearAmount += amount;
                break;
            case RewardType.EVENT_POINT:
                counters.epAmount += amount;
                break;
        }
    }
}
