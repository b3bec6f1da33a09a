namespace Nemor;

/// <summary>Puts the home in place and hides the loading view, then the entry checks begin.</summary>
public partial class HomeBodyWarmupState
{
    public override void OnStateEnter(HomeBodyWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        parameter.showLoading?.Invoke(false);
        HomeCheckConditionStateTransition.Transite(new HomeCheckConditionStateParameter(parameter));
    }

    public override void OnStateExit() => parameter = null;
}
