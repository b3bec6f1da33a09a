/*
 * Wires the sale of gears into a nested state machine that owns two modals, the selection and the
 * confirmation list. Their handles pass from the machine to the warm-up and on through each
 * state's parameter, so all steps share one selection model. From the selection, control goes to
 * sort, gear detail or confirmation; confirmation leads to execution directly or through the high
 * rarity and over-Crenn questions. Execution comes back to the selection, and OnReturn leaves for
 * the gear tab by a transition carried in the parameter. The Boolean on the selection and
 * confirmation parameters tells a first entry from a return.
 */
using Nemor.ViewModel;

namespace Nemor;

// The garage's gear sale: the generic sale states bound to the gear tab, their priorities and their edges.
public partial class GarageGearTopState
{
    public void ToSaleState() => GarageGearSaleStateTransition.Transite(new GarageGearSaleStateParameter(parameter));
}

public partial class GarageGearSaleState
{
    public override void OnStateEnter(GarageGearSaleStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// The gear tab's transition is copied into the machine's parameter here, because OnReturn
        /// needs it inside the machine, where the tab's state is out of reach.
        /// </summary>
        public override GarageGearSaleStateMachineParameter OnTransite(GarageGearSaleState from) =>
            new(from.parameter, from.GarageGearTopStateTransition);
    }
}

/// <summary>Holds the selection modal and the hidden confirmation list for as long as the sale runs.</summary>
public partial class GarageGearSaleStateMachine
{
    public UIView.Handler<ModalSellUIView> modalSellUIView;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateMachineEnter(GarageGearSaleStateMachineParameter parameter)
    {
        this.parameter = parameter;
        modalSellUIView = OutGamePooledView.Add<ModalSellUIView>(UIViewPriority.Overlay);
        // The modal is pooled: each sale starts with a model, and a choice, of its own.
        if (modalSellUIView?.view is { } sell)
            sell.viewModel = new ModalSell();
        // The list sits one step above the selection at Overlay, and a gear's detail opens at
        // Overlay + 2, above both. It is added now but stays inactive, as the sale begins with the
        // selection.
        modalSellConfirmListUIView = OutGamePooledView.Add<ModalSellConfirmListUIView>(UIViewPriority.Overlay + 1);
        if (modalSellConfirmListUIView?.view is { } list)
            list.sceneObject.SetActive(false);
    }

    public override void OnStateMachineExit()
    {
        // Both modals end with the machine, not with a state, because the selection and the list
        // are left and re-entered several times in one sale. They are destroyed in the reverse of
        // the order they were added.
        UIUtils.DestroyUIView(ref modalSellConfirmListUIView);
        UIUtils.DestroyUIView(ref modalSellUIView);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// This is where the handles enter the parameter chain; states further on reach the modals
        /// through their own parameter and not through the machine.
        /// </summary>
        public override GarageGearSaleWarmupStateParameter OnTransite(GarageGearSaleStateMachine from) =>
            new(from.parameter)
            {
                modalSellUIView = from.modalSellUIView,
                modalSellConfirmListUIView = from.modalSellConfirmListUIView,
            };
    }
}

public partial class GarageGearSaleWarmupState
{
    /// <summary>
    /// Names the stored sort of this sale, apart from the keys of other lists; a sort saved under a
    /// different string would not be found with it.
    /// </summary>
    public const string SortKey = "GarageGearSale";

    public override string prefsKeySort => SortKey;

    /// <summary>
    /// Only the warm-up passes true; each return to the selection passes false, since the modal and
    /// its choice are already there.
    /// </summary>
    public override void ToNext() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, true));
}

public partial class GarageGearSaleTopState
{
    public override void OnReturn() =>
        parameter.garageGearTopStateTransition.Transite(new GarageGearTopStateParameter(parameter));

    /// <summary>
    /// True marks a fresh confirmation; coming back from a listed gear's detail passes false
    /// instead.
    /// </summary>
    public override void ToSaleConfirmState() =>
        GarageGearSaleConfirmStateTransition.Transite(new GarageGearSaleConfirmStateParameter(parameter, true));

    /// <summary>
    /// The sort modal gets this state's SetFilterAndSort as its setter, along with the selection's
    /// own gear sort model. It opens one step above the selection so as to cover it.
    /// </summary>
    public override void ToSortState() =>
        GarageGearSaleSortStateTransition.Transite(
            new GarageGearSaleSortStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                SetFilterAndSort,
                modalSellUIView.view.viewModel.gearSortModel
            )
        );

    public override void ToGearDetailState(uint gearId) =>
        GarageGearSaleTopGearDetailStateTransition.Transite(
            new GarageGearSaleTopGearDetailStateParameter(parameter, UIViewPriority.Overlay + 2, gearId)
        );
}

public partial class GarageGearSaleSortState
{
    public override void OnBack() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, false));
}

/// <summary>A gear's detail from the choice: a chosen piece cannot be locked; a changed lock redraws both lists.</summary>
public partial class GarageGearSaleTopGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite()
    {
        // A piece cannot be both chosen for sale and locked. If gear 7 is selected, tapping its
        // lock opens the error modal; if it is not, the lock is switched. With no selection view
        // there is no choice to conflict with, so the lock is switched too.
        if (parameter.modalSellUIView?.view is { } sell && sell.viewModel.IsSelected(parameter.gearId))
            OpenFailedToFavoriteErrorModal();
        else
            SwitchFavorite();
    }

    public override void OnChangeFavorite(bool favorite)
    {
        // The garage list is rebuilt before the view check, so it shows the new lock even when the
        // selection modal has no view.
        GarageTabs.Rebuild(parameter);
        if (parameter.modalSellUIView?.view is not { } sell)
            return;
        // The model is updated before the view, which is redrawn from it.
        sell.viewModel.Update();
        sell.UpdateView();
    }

    public override void OnBack() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, false));
}

public partial class GarageGearSaleConfirmState
{
    public override void ToSaleTopState() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, false));

    public override void ToOverCrennConfirmState() =>
        GarageGearSaleOverCrennConfirmStateTransition.Transite(
            new GarageGearSaleOverCrennConfirmStateParameter(parameter)
        );

    public override void ToHighRarityConfirmState() =>
        GarageGearSaleHighRarityConfirmStateTransition.Transite(
            new GarageGearSaleHighRarityConfirmStateParameter(parameter)
        );

    /// <summary>
    /// The amounts are read from the selection's model at the moment of this call, not from the
    /// confirmation list, so the selection must keep its view and its choice until then. The two
    /// extra questions below build the same parameter in the same way.
    /// </summary>
    public override void ToSaleExecuteState() =>
        GarageGearSaleExecuteStateTransition.Transite(
            new GarageGearSaleExecuteStateParameter(
                parameter,
                parameter.modalSellUIView.view.viewModel.GetSellGearAmounts()
            )
        );

    public override void ToGearDetailState(uint gearId) =>
        GarageGearSaleConfirmGearDetailStateTransition.Transite(
            new GarageGearSaleConfirmGearDetailStateParameter(parameter, UIViewPriority.Overlay + 2, gearId)
        );
}

/// <summary>A listed gear's detail: every listed gear is chosen, so its lock is always refused.</summary>
public partial class GarageGearSaleConfirmGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite() => OpenFailedToFavoriteErrorModal();

    /// <summary>
    /// Nothing to redraw: OnClickFavorite above never switches the lock.
    /// </summary>
    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack()
    {
        // The list behind the detail takes touch again before the confirmation is re-entered with
        // false, which marks it as a return.
        if (parameter.modalSellConfirmListUIView?.view is { } list)
            list.SetContaintsTouchEnable(true);
        GarageGearSaleConfirmStateTransition.Transite(new GarageGearSaleConfirmStateParameter(parameter, false));
    }
}

public partial class GarageGearSaleHighRarityConfirmState
{
    public override void ToSaleTopState() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, false));

    /// <summary>
    /// The over-Crenn question can still follow this one, while that state has no way back here;
    /// when both are asked, high rarity comes first.
    /// </summary>
    public override void ToOverCrennConfirmState() =>
        GarageGearSaleOverCrennConfirmStateTransition.Transite(
            new GarageGearSaleOverCrennConfirmStateParameter(parameter)
        );

    public override void ToSaleExecuteState() =>
        GarageGearSaleExecuteStateTransition.Transite(
            new GarageGearSaleExecuteStateParameter(
                parameter,
                parameter.modalSellUIView.view.viewModel.GetSellGearAmounts()
            )
        );
}

public partial class GarageGearSaleOverCrennConfirmState
{
    public override void ToSaleTopState() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, false));

    /// <summary>
    /// The last question before the sale, so agreeing leads straight to execution.
    /// </summary>
    public override void ToSaleExecuteState() =>
        GarageGearSaleExecuteStateTransition.Transite(
            new GarageGearSaleExecuteStateParameter(
                parameter,
                parameter.modalSellUIView.view.viewModel.GetSellGearAmounts()
            )
        );
}

/// <summary>The sale's request; the garage list behind the modal drops the sold gear at once.</summary>
public partial class GarageGearSaleExecuteState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnSell() => GarageTabs.Rebuild(parameter);

    /// <summary>
    /// The sale ends on the selection, not on the gear tab, so more gears can be sold in the same
    /// run; false keeps the modal that is already open.
    /// </summary>
    public override void ToSaleTopState() =>
        GarageGearSaleTopStateTransition.Transite(new GarageGearSaleTopStateParameter(parameter, false));
}
