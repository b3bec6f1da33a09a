namespace Nemor;

/// <summary>A warning answer of one of the battle's requests: the server's message, then where its OK leads.</summary>
public abstract class BattleWarningBaseState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, BattleWarningBaseStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = BattleWarningDialog.Open(parameter.failedResponsePayload, parameter.priority, OnBack);
    }

    public override void OnStateExit()
    {
        BattleWarningDialog.Close(ref modalGenericUIView);
        parameter = null;
    }

    /// <summary>The dialog's OK.</summary>
    public abstract void OnBack();
}
