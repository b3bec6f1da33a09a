namespace Nemor;

/// <summary>Goes straight on to the title top; the terms consent is not asked from the title.</summary>
public partial class TitleCheckConditionState
{
    public override void OnStateEnter(TitleCheckConditionStateParameter parameter)
    {
        this.parameter = parameter;
        OnToTitleTopState();
    }

    public override void OnStateExit() => parameter = null;

    public void OnToTitleTopState() => TitleTopStateTransition.Transite(new TitleTopStateParameter(parameter));
}
