namespace Nemor;

/// <summary>The support menu's take-over entry, reached after the maintenance check: it holds the take-over's
/// machine and gives it the way back to the menu.</summary>
public partial class TitleSupportMenuTakeOverAccountState
{
    public override void OnStateEnter(TitleSupportMenuTakeOverAccountStateParameter parameter) =>
        this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override TitleSupportMenuTakeOverAccountStateMachineParameter OnTransite(
            TitleSupportMenuTakeOverAccountState from
        ) => new(from.parameter, from.TitleSupportMenuTopStateTransition);
    }
}
