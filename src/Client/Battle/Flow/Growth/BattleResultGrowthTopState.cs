/*
 * Hooks the result view's finished callback on entry and unhooks it on exit. Exit also clears the
 * parameter, and OnResultFinished tests it, so a report that still arrives after exit starts no
 * second transition.
 */
namespace Nemor;

/// <summary>While the growth animation plays; its end (only the first report counts) opens the follow offer.</summary>
public partial class BattleResultGrowthTopState
{
    public override void OnStateEnter(BattleResultGrowthTopStateParameter parameter)
    {
        this.parameter = parameter;
        if (BattleResultGrowthStateMachine.View(parameter) is { } view)
            view.viewModel.actResultFinished = OnResultFinished;
        var player = GameData.instance.player;
        if (player != null)
            LaurelvaneManager.UpdateAchievement(player.rank);
    }

    public override void OnStateExit()
    {
        if (BattleResultGrowthStateMachine.View(parameter) is { } view)
            view.viewModel.actResultFinished = null;
        parameter = null;
    }

    public void OnResultFinished()
    {
        if (parameter == null)
            return;
        // The growth flow's warning state passes false when it returns to the offer; this arrival
        // from the animation passes true.
        BattleResultGrowthFollowStateTransition.Transite(new BattleResultGrowthFollowStateParameter(parameter, true));
    }
}
