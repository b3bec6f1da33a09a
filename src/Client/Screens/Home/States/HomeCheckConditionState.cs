namespace Nemor;

/// <summary>Picks the first state of a visit; with nothing due on entry it is the home top.</summary>
public partial class HomeCheckConditionState
{
    public override void OnStateEnter(HomeCheckConditionStateParameter parameter)
    {
        this.parameter = parameter;
        HomeTopStateTransition.Transite(new HomeTopStateParameter(parameter));
    }

    public override void OnStateExit() => parameter = null;
}
