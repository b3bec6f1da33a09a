namespace Nemor;

/// <summary>
/// A message that ends a step of the take-over: the dialog stays while the state is current, and its button leads
/// on. The ones that lead back to the input go through <see cref="ShowThenInput"/>.
/// </summary>
public abstract class TakeOverMessageState<P> : CHFSM.State<P>
    where P : TitleSupportMenuTakeOverAccountStateMachineParameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = Show();
    }

    public override void OnStateExit()
    {
        TakeOverMessage.Close(ref modalGenericUIView);
        parameter = null;
    }

    protected abstract UIView.Handler<ModalGenericUIView> Show();

    /// <summary>The error message, then a new input; the check must be passed again.</summary>
    protected UIView.Handler<ModalGenericUIView> ShowThenInput(
        string text,
        TitleSupportMenuTakeOverAccountTopStateTransition toInput
    ) =>
        TakeOverMessage.ShowError(text, () =>
            toInput.Transite(new TitleSupportMenuTakeOverAccountTopStateParameter(parameter))
        );
}

/// <summary>A finished take-over: the message, then back to the support menu.</summary>
public partial class TitleSupportMenuTakeOverAccountCompletedState
{
    protected override UIView.Handler<ModalGenericUIView> Show() =>
        TakeOverMessage.ShowCompleted(() => TakeOverSteps.ToSupportMenuTop(parameter));
}

/// <summary>A refused move: its code's message, then a new input.</summary>
public partial class TitleSupportMenuTakeOverAccountFailureState
{
    protected override UIView.Handler<ModalGenericUIView> Show() =>
        ShowThenInput(parameter.errorMassage, TitleSupportMenuTakeOverAccountTopStateTransition);
}

/// <summary>A check refused for another reason than the ID or password: its code's message, then a new input.</summary>
public partial class TitleSupportMenuTakeOverAccountInputErrorState
{
    protected override UIView.Handler<ModalGenericUIView> Show() =>
        ShowThenInput(parameter.errorMassage, TitleSupportMenuTakeOverAccountTopStateTransition);
}

/// <summary>A wrong ID or password, then a new input.</summary>
public partial class TitleSupportMenuTakeOverAccountInputFailureState
{
    protected override UIView.Handler<ModalGenericUIView> Show() =>
        ShowThenInput(TakeOverMessage.InputFailureText, TitleSupportMenuTakeOverAccountTopStateTransition);
}

/// <summary>A code locked after too many wrong passwords, then a new input; the payment service keeps the count.</summary>
public partial class TitleSupportMenuTakeOverAccountInputFailureLockedState
{
    protected override UIView.Handler<ModalGenericUIView> Show() =>
        ShowThenInput(TakeOverMessage.LockedText, TitleSupportMenuTakeOverAccountTopStateTransition);
}
