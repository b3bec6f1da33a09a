namespace Nemor;

/// <summary>Warns that the Crenn past the cap will be lost; OK sells anyway, Cancel goes back to the choice.</summary>
public abstract class GearSaleOverCrennConfirmBaseState<P> : CHFSM.State<P>
    where P : class, GearSaleOverCrennConfirmBaseStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToSaleTopState();

    public abstract void ToSaleExecuteState();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = OverCrennWarning.Open(ToSaleExecuteState, ToSaleTopState, () => modalGenericUIView);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}
