namespace Nemor;

/// <summary>Goes on to the title top; while the service runs, the terms are asked for first until agreed.</summary>
public partial class TitleCheckConditionState
{
    public override void OnStateEnter(TitleCheckConditionStateParameter parameter)
    {
        this.parameter = parameter;
        if (TitleServiceRoad.IsOpen && !TermOfService.IsAgreed())
            OnToTitleTermOfServiceState();
        else
            OnToTitleTopState();
    }

    public void OnToTitleTermOfServiceState() =>
        TitleTermOfServiceConcentStateTransition.Transite(new TitleTermOfServiceConcentStateParameter(parameter));

    public override void OnStateExit() => parameter = null;

    public void OnToTitleTopState() => TitleTopStateTransition.Transite(new TitleTopStateParameter(parameter));
}
