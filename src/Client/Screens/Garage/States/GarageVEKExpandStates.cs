/*
 * Runs the weapon box expansion from the plus button to the notice that closes it. The state
 * machine owns one modal for the whole run and lends its handle to the top state, which fills it,
 * binds its buttons and sends the request. The shortage and shop states return to that top state
 * with isEntry false, so the modal is taken up again rather than opened anew. Success rebuilds the
 * garage list, slides the modal out and passes the gained slots to the completion state. Returning
 * to the tab uses an edge carried in the parameter, because the tab's top state lies outside this
 * machine.
 */
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

// The weapon box expansion under the VEK tab: the modal over the list, the gem shortage and the purchase flow, and
// the completion that tells how many slots the server added.
public partial class GarageVEKTopState
{
    /// <summary>The plus button: the ceiling notice when the box is full, else the expansion.</summary>
    public void ToExpand()
    {
        // The ceiling is checked before the expansion state is entered, so a full box never
        // creates the expansion modal.
        if (BoxExpansion.IsAtCeiling(IconButtonType.Vek))
            GarageVEKExpandAlreadyMaxStateTransition.Transite(new GarageVEKExpandAlreadyMaxStateParameter(parameter));
        else
            GarageVEKExpandStateTransition.Transite(new GarageVEKExpandStateParameter(parameter));
    }
}

public partial class GarageVEKExpandAlreadyMaxState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(GarageVEKExpandAlreadyMaxStateParameter parameter)
    {
        this.parameter = parameter;
        // The first callback captures the method's argument, not the field, so it does not depend
        // on the field that OnStateExit clears. The last one reads the handle only when called,
        // because the field is not assigned until OpenAlreadyMax has returned.
        modalGenericUIView = GarageExpandModals.OpenAlreadyMax(
            () => GarageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter)),
            () => modalGenericUIView
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}

public partial class GarageVEKExpandState
{
    public override void OnStateEnter(GarageVEKExpandStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        public override GarageVEKExpandStateMachineParameter OnTransite(GarageVEKExpandState from) =>
            new(from.parameter, from.GarageVEKTopStateTransition);
    }
}

/// <summary>Holds the expansion modal, hidden until the top shows it, for as long as the expansion runs.</summary>
public partial class GarageVEKExpandStateMachine
{
    public UIView.Handler<ModalGarageExtensionUIView> modalGarageExtensionUIView;

    /// <summary>
    /// The modal is made here rather than in the top state, so that it outlives a visit to the
    /// shortage or shop state.
    /// </summary>
    public override void OnStateMachineEnter(GarageVEKExpandStateMachineParameter parameter)
    {
        this.parameter = parameter;
        modalGarageExtensionUIView = GarageExpandModals.AddHidden();
    }

    public override void OnStateMachineExit()
    {
        UIUtils.DestroyUIView(ref modalGarageExtensionUIView);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// True marks the first entry, which makes the top state slide the modal in. The handle is
        /// only lent: this machine still destroys it on exit.
        /// </summary>
        public override GarageVEKExpandTopStateParameter OnTransite(GarageVEKExpandStateMachine from) =>
            new(from.parameter, true) { modalGarageExtensionUIView = from.modalGarageExtensionUIView };
    }
}

public partial class GarageVEKExpandTopState
{
    /// <summary>
    /// One object serves the whole visit: Fill prepares it, useGem is read after that, Send makes
    /// the request and Gained is asked once the request has succeeded.
    /// </summary>
    public BoxExpansion expansion = new(IconButtonType.Vek);
    public IHttpRequest httpRequest;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public override void OnStateEnter(GarageVEKExpandTopStateParameter parameter)
    {
        this.parameter = parameter;
        // Without a modal there is no button to leave by, so the state goes straight back to the
        // tab.
        if (parameter.modalGarageExtensionUIView?.view is not { } view)
        {
            ToVEKTopState();
            return;
        }
        // Fill returns its error instead of a result, and null means the model is ready. On an
        // error Show is not reached, so no buttons are bound.
        if (expansion.Fill(view.viewModel) is { } error)
        {
            FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(error);
            return;
        }
        if (expansion.useGem)
            SetupVEKBoxExpandUseGemModal(view);
        else
            SetupVEKBoxExpandUseItemModal(view);
    }

    /// <summary>
    /// The modal outlives this state, so its callbacks are removed here; they read the parameter
    /// field, which is null after the exit. The request is aborted before that field is cleared,
    /// because OnExpanded needs it too.
    /// </summary>
    public override void OnStateExit()
    {
        if (parameter?.modalGarageExtensionUIView?.view is { } view)
        {
            view.viewModel.actOk = null;
            view.viewModel.actReturn = null;
        }
        ServerUtils.SafeAbort(ref httpRequest);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    public void SetupVEKBoxExpandUseItemModal(ModalGarageExtensionUIView view) => Show(view);

    public void SetupVEKBoxExpandUseGemModal(ModalGarageExtensionUIView view) => Show(view);

    /// <summary>
    /// Reads the modal's model without a null check, as GetAmount does, so both may be called only
    /// while the state is entered and the modal exists.
    /// </summary>
    public int GetExpandNum() => parameter.modalGarageExtensionUIView.view.viewModel.numPlusResult;

    public int GetAmount() => expansion.GetAmount(parameter.modalGarageExtensionUIView.view.viewModel);

    public void ToVEKTopState() =>
        parameter.garageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));

    public void ToCompleteState(int expandNum) =>
        GarageVEKExpandCompleteStateTransition.Transite(
            new GarageVEKExpandCompleteStateParameter(parameter, expandNum)
        );

    public void ToGemShortage() =>
        GarageVEKExpandHCShortageStateTransition.Transite(new GarageVEKExpandHCShortageStateParameter(parameter));

    /// <summary>
    /// Shared by the gem and the item variant; what differs between them was already settled by
    /// Fill.
    /// </summary>
    private void Show(ModalGarageExtensionUIView view)
    {
        view.sceneObject.SetActive(true);
        // A first entry initializes the modal and slides it in. On a return from the shortage or
        // the shop it already stands in place, so only its number is redrawn and its touch turned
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
                ToVEKTopState
            );
        model.actOk = () =>
        {
            // The shortage is tested at the tap, against the model as it is then. The modal is not
            // slid out, so it is still there when the player comes back.
            if (expansion.IsShortOfGems(model))
            {
                ToGemShortage();
                return;
            }
            // A second tap drops the earlier request and loading view first, so only one of each
            // is held at a time.
            ServerUtils.SafeAbort(ref httpRequest);
            UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
            // The loading view is optional: without its template the request is still sent.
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
        // The finished request is forgotten first, so that OnStateExit has nothing left to abort.
        httpRequest = null;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        GarageTabs.Rebuild(parameter);
        // The count is taken before the slide-out and captured by the callback: if Gained gives
        // 10, the completion state receives expandNum 10.
        var gained = expansion.Gained();
        UIUtils.SafeContaintsOutUIView<ModalGarageExtensionUIView, ModalGarageExtension>(
            parameter.modalGarageExtensionUIView,
            () => ToCompleteState(gained)
        );
    }
}

public partial class GarageVEKExpandHCShortageState
{
    public UIView.Handler<ModalBoostGemShortageUIView> modalBoostGemShortageUIView;

    public override void OnStateEnter(GarageVEKExpandHCShortageStateParameter parameter)
    {
        this.parameter = parameter;
        // The first callback leads to the shop, the second back to the expansion with isEntry
        // false, which spares the modal a second slide-in.
        modalBoostGemShortageUIView = GarageExpandModals.OpenShortage(
            () => GarageVEKExpandHCShopStateTransition.Transite(new GarageVEKExpandHCShopStateParameter(parameter)),
            () => GarageVEKExpandTopStateTransition.Transite(new GarageVEKExpandTopStateParameter(parameter, false))
        );
    }

    public override void OnStateExit()
    {
        GarageExpandModals.CloseShortage(ref modalBoostGemShortageUIView);
        parameter = null;
    }
}

public partial class GarageVEKExpandHCShopState
{
    /// <summary>
    /// Entering the top state runs Fill again, so the model is refreshed after the shop visit.
    /// </summary>
    public void OnToVEKExpandTop() =>
        GarageVEKExpandTopStateTransition.Transite(new GarageVEKExpandTopStateParameter(parameter, false));
}

public partial class GarageVEKExpandCompleteState
{
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnter(GarageVEKExpandCompleteStateParameter parameter)
    {
        this.parameter = parameter;
        // The new BoxExpansion only words the message; the number comes from the parameter, as the
        // one that sent the request belongs to the top state.
        modalGenericUIView = GarageExpandModals.OpenComplete(
            new BoxExpansion(IconButtonType.Vek).CompleteText(parameter.expandNum),
            () => parameter.garageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter)),
            () => modalGenericUIView
        );
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}
