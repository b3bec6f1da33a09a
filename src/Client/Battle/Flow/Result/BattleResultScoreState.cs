namespace Nemor;

/// <summary>The score page of the result; a first clear goes on to its rewards, any other clear to growth.</summary>
public partial class BattleResultScoreState
{
    private BattleResultUIView View => parameter?.UI?.BattleResultUIView?.view is { } view && view ? view : null;

    public override void OnStateEnter(BattleResultScoreStateParameter parameter)
    {
        this.parameter = parameter;
        if (View is not { } view)
            return;
        var model = view.viewModel;
        model.actResultProgressed = OnProgressed;
        model.actLongPressVek = _ => OnLongPress();
        model.actLongPressGear = _ => OnLongPress();
        model.actLongPressItem = _ => OnLongPress();
        view.InitializeData();
        view.ContaintsIn();
    }

    public override void OnStateExit()
    {
        if (View is { } view)
        {
            var model = view.viewModel;
            model.actResultProgressed = null;
            model.actLongPressVek = null;
            model.actLongPressGear = null;
            model.actLongPressItem = null;
        }
        parameter = null;
    }

    public void OnProgressed()
    {
        if (parameter.clearCount == 1)
            BattleResultRewardStateTransition.Transite(new BattleResultRewardStateParameter(parameter));
        else
            BattleResultGrowthStateTransition.Transite(new BattleResultGrowthStateParameter(parameter));
    }

    /// <summary>A long press on a weapon, gear or item icon: the notice that its detail is not available.</summary>
    public void OnLongPress() =>
        BattleNotImplementedStateTransition.Transite(
            new BattleNotImplementedStateParameter(parameter, parameter.clearCount)
        );
}
