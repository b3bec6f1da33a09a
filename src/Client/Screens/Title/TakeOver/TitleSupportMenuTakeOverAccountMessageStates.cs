namespace Nemor;

/// <summary>A finished take-over: the message, then back to the support menu.</summary>
public partial class TitleSupportMenuTakeOverAccountCompletedState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountCompletedStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = TakeOverMessage.ShowCompleted(() => TakeOverSteps.ToSupportMenuTop(this.parameter));
    }

    public override void OnStateExit()
    {
        TakeOverMessage.Close(ref modalGenericUIView);
        parameter = null;
    }
}

/// <summary>A refused move: its code's message, then a new input; the check must be passed again.</summary>
public partial class TitleSupportMenuTakeOverAccountFailureState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountFailureStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = TakeOverMessage.ShowError(parameter.errorMassage, () =>
            TitleSupportMenuTakeOverAccountTopStateTransition.Transite(
                new TitleSupportMenuTakeOverAccountTopStateParameter(this.parameter)
            )
        );
    }

    public override void OnStateExit()
    {
        TakeOverMessage.Close(ref modalGenericUIView);
        parameter = null;
    }
}

/// <summary>A check refused for another reason than the ID or password: its code's message, then a new input.</summary>
public partial class TitleSupportMenuTakeOverAccountInputErrorState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountInputErrorStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = TakeOverMessage.ShowError(parameter.errorMassage, () =>
            TitleSupportMenuTakeOverAccountTopStateTransition.Transite(
                new TitleSupportMenuTakeOverAccountTopStateParameter(this.parameter)
            )
        );
    }

    public override void OnStateExit()
    {
        TakeOverMessage.Close(ref modalGenericUIView);
        parameter = null;
    }
}

/// <summary>A wrong ID or password, then a new input.</summary>
public partial class TitleSupportMenuTakeOverAccountInputFailureState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountInputFailureStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = TakeOverMessage.ShowError(TakeOverMessage.InputFailureText, () =>
            TitleSupportMenuTakeOverAccountTopStateTransition.Transite(
                new TitleSupportMenuTakeOverAccountTopStateParameter(this.parameter)
            )
        );
    }

    public override void OnStateExit()
    {
        TakeOverMessage.Close(ref modalGenericUIView);
        parameter = null;
    }
}

/// <summary>A code locked after too many wrong passwords, then a new input; the payment service keeps the count.</summary>
public partial class TitleSupportMenuTakeOverAccountInputFailureLockedState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(TitleSupportMenuTakeOverAccountInputFailureLockedStateParameter parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = TakeOverMessage.ShowError(TakeOverMessage.LockedText, () =>
            TitleSupportMenuTakeOverAccountTopStateTransition.Transite(
                new TitleSupportMenuTakeOverAccountTopStateParameter(this.parameter)
            )
        );
    }

    public override void OnStateExit()
    {
        TakeOverMessage.Close(ref modalGenericUIView);
        parameter = null;
    }
}
