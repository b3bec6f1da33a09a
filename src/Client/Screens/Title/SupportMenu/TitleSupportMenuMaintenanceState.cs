namespace Nemor;

/// <summary>The maintenance notice in front of the support menu's download and take-over; it has no way back to the
/// menu and leads to the chosen entry once the maintenance is over.</summary>
public partial class TitleSupportMenuMaintenanceState
{
    public const int ModalPriority = 401;

    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> fatalErrorStateTransition =>
        FatalErrorStateTransition;

    public override int GetModalPriority() => ModalPriority;

    public override void OnToNext() => parameter.onToNext(this, parameter);
}
