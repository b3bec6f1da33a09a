/*
 * Binds the shared sale flow to the VEK tab by supplying the targets of its steps. The machine
 * creates the selection modal and the confirmation list, and the warm-up leads to the choice of
 * weapons. From there the path runs through the confirmation, with extra questions for high rarity
 * or too much crenn, to the request, and then back to the choice. Both modals stay alive across
 * these states, so the selection model carries the choice from step to step. Only the return from
 * the choice leads back to the tab, over an edge carried in the parameter.
 */
using Nemor.ViewModel;

namespace Nemor;

// The garage's weapon sale: the generic sale states bound to the VEK tab, their priorities and their edges.
public partial class GarageVEKTopState
{
    public void ToSaleState() => GarageVEKSaleStateTransition.Transite(new GarageVEKSaleStateParameter(parameter));
}

public partial class GarageVEKSaleState
{
    public override void OnStateEnter(GarageVEKSaleStateParameter parameter) => this.parameter = parameter;

    public override void OnStateExit() => parameter = null;

    public partial class ToStateMachineTransition
    {
        /// <summary>
        /// Hands the machine the edge to the tab's top state, the one OnReturn uses to end the
        /// sale.
        /// </summary>
        public override GarageVEKSaleStateMachineParameter OnTransite(GarageVEKSaleState from) =>
            new(from.parameter, from.GarageVEKTopStateTransition);
    }
}

/// <summary>Holds the selection modal and the hidden confirmation list for as long as the sale runs.</summary>
public partial class GarageVEKSaleStateMachine
{
    public UIView.Handler<ModalSellUIView> modalSellUIView;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    /// <summary>
    /// Priorities stack the views: the selection at Overlay, the confirmation list and the sort
    /// modal one above, and a weapon's detail two above, so a detail opened from either list lies
    /// in front. Keep these steps apart when adding a view.
    /// </summary>
    public override void OnStateMachineEnter(GarageVEKSaleStateMachineParameter parameter)
    {
        this.parameter = parameter;
        modalSellUIView = OutGamePooledView.Add<ModalSellUIView>(UIViewPriority.Overlay);
        // The modal is pooled: each sale starts with a model, and a choice, of its own.
        if (modalSellUIView?.view is { } sell)
            sell.viewModel = new ModalSell();
        modalSellConfirmListUIView = OutGamePooledView.Add<ModalSellConfirmListUIView>(UIViewPriority.Overlay + 1);
        // The list is created ahead of its use and must not cover the selection before the
        // confirmation needs it.
        if (modalSellConfirmListUIView?.view is { } list)
            list.sceneObject.SetActive(false);
    }

    public override void OnStateMachineExit()
    {
        UIUtils.DestroyUIView(ref modalSellConfirmListUIView);
        UIUtils.DestroyUIView(ref modalSellUIView);
        parameter = null;
    }

    public partial class ToStateTransition
    {
        /// <summary>
        /// Both handles are lent to the warm-up state; the machine keeps its own references and
        /// destroys the modals in OnStateMachineExit.
        /// </summary>
        public override GarageVEKSaleWarmupStateParameter OnTransite(GarageVEKSaleStateMachine from) =>
            new(from.parameter)
            {
                modalSellUIView = from.modalSellUIView,
                modalSellConfirmListUIView = from.modalSellConfirmListUIView,
            };
    }
}

public partial class GarageVEKSaleWarmupState
{
    /// <summary>
    /// Differs from the tab's key, GarageVEKTop, so the sale and the garage list do not share a
    /// stored sort.
    /// </summary>
    public const string SortKey = "GarageVEKSale";

    public override string prefsKeySort => SortKey;

    /// <summary>
    /// True marks the first entry into the choice. The other ways to this state pass false, because
    /// they come back to a selection already under way.
    /// </summary>
    public override void ToNext() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, true));
}

public partial class GarageVEKSaleTopState
{
    public override void OnReturn() =>
        parameter.garageVEKTopStateTransition.Transite(new GarageVEKTopStateParameter(parameter));

    /// <summary>
    /// True stands for a fresh confirmation; coming back from a weapon's detail passes false.
    /// </summary>
    public override void ToSaleConfirmState() =>
        GarageVEKSaleConfirmStateTransition.Transite(new GarageVEKSaleConfirmStateParameter(parameter, true));

    /// <summary>
    /// The sort modal receives the sale modal's own sort model, not the garage list's, and hands
    /// its result to SetFilterAndSort. The selection view has to exist here, as it is read without
    /// a null check.
    /// </summary>
    public override void ToSortState() =>
        GarageVEKSaleSortStateTransition.Transite(
            new GarageVEKSaleSortStateParameter(
                parameter,
                UIViewPriority.Overlay + 1,
                SetFilterAndSort,
                modalSellUIView.view.viewModel.vekSortModel
            )
        );

    public override void ToVEKDetailState(uint vekId) =>
        GarageVEKSaleTopVEKDetailStateTransition.Transite(
            new GarageVEKSaleTopVEKDetailStateParameter(parameter, UIViewPriority.Overlay + 2, vekId)
        );
}

public partial class GarageVEKSaleSortState
{
    public override void OnBack() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, false));
}

/// <summary>A weapon's detail from the choice: a chosen weapon cannot be locked; a changed lock redraws both lists.</summary>
public partial class GarageVEKSaleTopVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite()
    {
        // The choice is looked up at each tap. With weapon 7 chosen, a tap in its detail opens the
        // refusal, while weapon 8 has its lock switched. Without a selection view nothing counts
        // as chosen.
        if (parameter.modalSellUIView?.view is { } sell && sell.viewModel.IsSelected(parameter.vekId))
            OpenFailedToFavoriteErrorModal();
        else
            SwitchFavorite();
    }

    public override void OnChangeFavorite(bool favorite)
    {
        // The garage list is redrawn first, with its touch left off, then the selection in front
        // of it. The first step does not depend on the selection modal, so it comes before the
        // null check.
        GarageTabs.Rebuild(parameter);
        if (parameter.modalSellUIView?.view is not { } sell)
            return;
        sell.viewModel.Update();
        sell.UpdateView();
    }

    public override void OnBack() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, false));
}

public partial class GarageVEKSaleConfirmState
{
    public override void ToSaleTopState() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, false));

    /// <summary>
    /// The high rarity question can lead on to this one but not the other way round, so when both
    /// are needed, high rarity has to be asked first.
    /// </summary>
    public override void ToOverCrennConfirmState() =>
        GarageVEKSaleOverCrennConfirmStateTransition.Transite(
            new GarageVEKSaleOverCrennConfirmStateParameter(parameter)
        );

    public override void ToHighRarityConfirmState() =>
        GarageVEKSaleHighRarityConfirmStateTransition.Transite(
            new GarageVEKSaleHighRarityConfirmStateParameter(parameter)
        );

    /// <summary>
    /// The amounts are read from the selection at the moment of the transition, so the request
    /// covers the choice as it stands then. The selection view must still exist, which the machine
    /// ensures by holding it until the sale ends.
    /// </summary>
    public override void ToSaleExecuteState() =>
        GarageVEKSaleExecuteStateTransition.Transite(
            new GarageVEKSaleExecuteStateParameter(
                parameter,
                parameter.modalSellUIView.view.viewModel.GetSellVEKAmounts()
            )
        );

    public override void ToVEKDetailState(uint vekId) =>
        GarageVEKSaleConfirmVEKDetailStateTransition.Transite(
            new GarageVEKSaleConfirmVEKDetailStateParameter(parameter, UIViewPriority.Overlay + 2, vekId)
        );
}

/// <summary>A listed weapon's detail: every listed weapon is chosen, so its lock is always refused.</summary>
public partial class GarageVEKSaleConfirmVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override void OnClickFavorite() => OpenFailedToFavoriteErrorModal();

    /// <summary>
    /// Has nothing to redraw, because OnClickFavorite here never switches the lock.
    /// </summary>
    public override void OnChangeFavorite(bool favorite) { }

    /// <summary>
    /// The list stays open behind the detail, so its touch is turned back on before the
    /// confirmation resumes with false.
    /// </summary>
    public override void OnBack()
    {
        if (parameter.modalSellConfirmListUIView?.view is { } list)
            list.SetContaintsTouchEnable(true);
        GarageVEKSaleConfirmStateTransition.Transite(new GarageVEKSaleConfirmStateParameter(parameter, false));
    }
}

public partial class GarageVEKSaleHighRarityConfirmState
{
    public override void ToSaleTopState() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, false));

    /// <summary>
    /// Used when the sale needs the second question as well; that state then leads to the request
    /// or back to the choice.
    /// </summary>
    public override void ToOverCrennState() =>
        GarageVEKSaleOverCrennConfirmStateTransition.Transite(
            new GarageVEKSaleOverCrennConfirmStateParameter(parameter)
        );

    public override void ToSaleExecuteState() =>
        GarageVEKSaleExecuteStateTransition.Transite(
            new GarageVEKSaleExecuteStateParameter(
                parameter,
                parameter.modalSellUIView.view.viewModel.GetSellVEKAmounts()
            )
        );
}

public partial class GarageVEKSaleOverCrennConfirmState
{
    /// <summary>
    /// Declining returns to the choice, not to the confirmation list.
    /// </summary>
    public override void ToSaleTopState() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, false));

    public override void ToSaleExecuteState() =>
        GarageVEKSaleExecuteStateTransition.Transite(
            new GarageVEKSaleExecuteStateParameter(
                parameter,
                parameter.modalSellUIView.view.viewModel.GetSellVEKAmounts()
            )
        );
}

/// <summary>The sale's request; the garage list behind the modal drops the sold weapons at once.</summary>
public partial class GarageVEKSaleExecuteState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    /// <summary>
    /// The rebuild also renews the weapon count shown by the garage, since UpdateVEK recounts the
    /// store. It leaves the list's touch off while the sale is in front.
    /// </summary>
    public override void OnSell() => GarageTabs.Rebuild(parameter);

    /// <summary>
    /// Goes back to the choice rather than the tab, so another sale can follow without a new
    /// warm-up.
    /// </summary>
    public override void ToSaleTopState() =>
        GarageVEKSaleTopStateTransition.Transite(new GarageVEKSaleTopStateParameter(parameter, false));
}
