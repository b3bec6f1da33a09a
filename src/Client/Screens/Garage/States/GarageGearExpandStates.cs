/*
 * Runs the gear box expansion from the gear tab to its completion notice. ToExpand enters either
 * the ceiling notice or a nested state machine that owns one expansion modal and hands its handle
 * to the top state through the parameters. The top state fills and shows that modal, then goes to
 * the gem shortage or sends the request; the shortage and the shop come back to it with isEntry
 * false, so the same modal is reused. After a successful request the gained count goes to the
 * completion state. The way back to the gear tab is a transition carried in the machine's
 * parameter, since the tab's state lies outside the machine.
 */
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

// The gear box expansion under the gear tab: the modal over the list, the gem shortage and the purchase flow, and
// the completion that tells how many slots the server added.
public partial class GarageGearTopState
{
    /// <summary>The plus button: the ceiling notice when the box is full, else the expansion.</summary>
    public void ToExpand()
    {
        // The ceiling is tested before the machine is entered, so a full box never creates the
        // expansion modal.
        if (BoxExpansion.IsAtCeiling(IconButtonType.Gear))
            GarageGearExpandAlreadyMaxStateTransition.Transite(new GarageGearExpandAlreadyMaxStateParameter(parameter));
        else
            GarageGearExpandStateTransition.Transite(new GarageGearExpandStateParameter(parameter));
    }
}

public partial class GarageGearExpandAlreadyMaxState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(GarageGearExpandAlreadyMaxStateParameter parameter)
    {
        this.parameter = parameter;
        // The second lambda reads the field at the moment of closing, because the handle is only
        // assigned once OpenAlreadyMax has returned. When the notice has no view, the first lambda
        // runs during this very call, before the field is set. It uses the method's argument
        // rather than the field, so it does not depend on OnStateExit leaving the field filled.
        modalGenericUIView = GarageExpandModals.OpenAlreadyMax(
            () => GarageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter)),
            () => modalGenericUIView
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}

public partial class GarageGearExpandState
{
    public override void OnStateEnter(GarageGearExpandStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The transition to the gear tab's top state is taken from this outer state, which is the
        /// one that has it; the states inside the machine reach the tab only through this copy.
        /// </summary>
        public override GarageGearExpandStateMachineParameter OnTransite(GarageGearExpandState from) =>
            new(from.parameter, from.GarageGearTopStateTransition);
    }
}

/// <summary>Holds the expansion modal, hidden until the top shows it, for as long as the expansion runs.</summary>
public partial class GarageGearExpandStateMachine
{
    public UIView.Handler<ModalGarageExtensionUIView> modalGarageExtensionUIView;

    public override void OnStateMachineEnter(GarageGearExpandStateMachineParameter parameter)
    {
        this.parameter = parameter;
        modalGarageExtensionUIView = GarageExpandModals.AddHidden();
    }

    public override void OnStateMachineExit()
    {
        // The modal is destroyed with the machine and not in the top state's exit, because trips
        // to the shortage and the shop leave the top state and come back to the same modal.
        UIUtils.DestroyUIView(ref modalGarageExtensionUIView);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// The true becomes isEntry and marks the first showing, which initializes the modal and
        /// plays it in. The handle is copied here so that the top state works on the machine's
        /// modal without owning it.
        /// </summary>
        public override GarageGearExpandTopStateParameter OnTransite(GarageGearExpandStateMachine from) =>
            new(from.parameter, true) { modalGarageExtensionUIView = from.modalGarageExtensionUIView };
    }
}

public partial class GarageGearExpandTopState
{
    /// <summary>
    /// Created with the state object and not on entry, so each entry calls Fill again before
    /// anything is read from it.
    /// </summary>
    public BoxExpansion expansion = new(IconButtonType.Gear);
    public IHttpRequest httpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(GarageGearExpandTopStateParameter parameter)
    {
        this.parameter = parameter;
        // With no modal view there would be nothing to show or tap, so control goes straight back
        // to the gear tab.
        if (parameter.modalGarageExtensionUIView?.view is not { } view)
        {
            ToGearTopState();
            return;
        }
        // Fill returns null on success and otherwise the error. An error goes to the fatal error
        // handler and Show is skipped, so on a first entry the modal stays hidden.
        if (expansion.Fill(view.viewModel) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
            return;
        }
        // useGem is read after Fill. Both setups call Show with the same view, so no difference
        // between paying with gems and with items is made in this state.
        if (expansion.useGem)
            SetupGearBoxExpandUseGemModal(view);
        else
            SetupGearBoxExpandUseItemModal(view);
    }

    public override void OnStateExit()
    {
        // The modal outlives this state, so its buttons must let go of the lambdas set in Show;
        // those read the parameter field, which is null after exit. This has to come before the
        // field is cleared, since the view is reached through it.
        if (parameter?.modalGarageExtensionUIView?.view is { } view)
        {
            view.viewModel.actOk = null;
            view.viewModel.actReturn = null;
        }
        // A request still running is aborted on leaving, because OnExpanded needs the parameter
        // that is cleared just below.
        ServerUtils.SafeAbort(ref httpRequest);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public void SetupGearBoxExpandUseItemModal(ModalGarageExtensionUIView view) => Show(view);

    public void SetupGearBoxExpandUseGemModal(ModalGarageExtensionUIView view) => Show(view);

    /// <summary>
    /// Valid only between enter and exit and with a live modal view, as is GetAmount: neither
    /// checks for null.
    /// </summary>
    public int GetExpandNum() => parameter.modalGarageExtensionUIView.view.viewModel.numPlusResult;

    public int GetAmount() => expansion.GetAmount(parameter.modalGarageExtensionUIView.view.viewModel);

    public void ToGearTopState() =>
        parameter.garageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));

    public void ToCompleteState(int expandNum) =>
        GarageGearExpandCompleteStateTransition.Transite(
            new GarageGearExpandCompleteStateParameter(parameter, expandNum)
        );

    public void ToGemShortage() =>
        GarageGearExpandHCShortageStateTransition.Transite(new GarageGearExpandHCShortageStateParameter(parameter));

    private void Show(ModalGarageExtensionUIView view)
    {
        view.sceneObject.SetActive(true);
        // On the first entry the modal is initialized and played in. On a return from the shortage
        // or the shop it is already up, so only its number is refreshed and its touch is turned
        // back on.
        if (parameter.isEntry)
        {
            view.Initialize();
            view.ContaintsIn();
        }
        else
        {
            view.SetNumResult();
            view.SetContaintsTouchEnable(true);
        }
        var model = view.viewModel;
        model.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalGarageExtensionUIView, ModalGarageExtension>(
                parameter.modalGarageExtensionUIView,
                ToGearTopState
            );
        model.actOk = () =>
        {
            // The shortage is tested at the tap, against the model as it stands then, so a count
            // changed since entry is taken into account. No request is sent on this path.
            if (expansion.IsShortOfGems(model))
            {
                ToGemShortage();
                return;
            }
            // Any earlier request and its loading view are dropped first, so that the two fields
            // hold at most one of each.
            ServerUtils.SafeAbort(ref httpRequest);
            UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
            // The loading view is added only when its original is there; without it the request
            // still goes out, just with nothing shown over the modal.
            if (SeeThroughLoadingUIView.original)
                seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
            httpRequest = expansion.Send(
                model,
                OnExpanded,
                FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter)
            );
        };
    }

    private void OnExpanded()
    {
        // The finished request is forgotten first, so the abort in OnStateExit has nothing left to
        // act on.
        httpRequest = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        GarageTabs.Rebuild(parameter);
        var gained = expansion.Gained();
        // The count is taken before the modal plays out and is captured by the lambda. If Gained
        // gives 5, ToCompleteState(5) stores 5 as expandNum, and the completion notice is built
        // from CompleteText(5).
        UIUtils.SafeContaintsOutUIView<ModalGarageExtensionUIView, ModalGarageExtension>(
            parameter.modalGarageExtensionUIView,
            () => ToCompleteState(gained)
        );
    }
}

public partial class GarageGearExpandHCShortageState
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(GarageGearExpandHCShortageStateParameter parameter)
    {
        this.parameter = parameter;
        // Either lambda may run after this state's field is cleared, so both use the method's
        // argument. When the shortage has no view, the return lambda runs inside this call, before
        // the handle is assigned. The false it passes makes the top state refresh the open modal
        // instead of playing it in again.
        modalBoostGemShortageUIView = GarageExpandModals.OpenShortage(
            () => GarageGearExpandHCShopStateTransition.Transite(new GarageGearExpandHCShopStateParameter(parameter)),
            () => GarageGearExpandTopStateTransition.Transite(new GarageGearExpandTopStateParameter(parameter, false))
        );
    }

    public override void OnStateExit()
    {
        GarageExpandModals.CloseShortage(ref modalBoostGemShortageUIView);
        parameter = null;
    }
}

public partial class GarageGearExpandHCShopState
{
    public void OnToExpandTop() =>
        GarageGearExpandTopStateTransition.Transite(new GarageGearExpandTopStateParameter(parameter, false));
}

public partial class GarageGearExpandCompleteState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(GarageGearExpandCompleteStateParameter parameter)
    {
        this.parameter = parameter;
        // The new BoxExpansion serves only to build the text; the count itself arrives in the
        // parameter. Closing uses the tab transition carried by the parameter, which also leads
        // out of the machine, whose exit destroys the expansion modal.
        modalGenericUIView = GarageExpandModals.OpenComplete(
            new BoxExpansion(IconButtonType.Gear).CompleteText(parameter.expandNum),
            () => parameter.garageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter)),
            () => modalGenericUIView
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}
