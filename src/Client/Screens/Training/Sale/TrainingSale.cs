namespace Nemor;

/// <summary>
/// What the training top's two sales share: the modals their container holds, the priorities of the sort and detail
/// modals above the sale, the stored sort keys, and the redraw after a lock changed.
/// </summary>
public static class TrainingSale
{
    public const string SortKeyVEK = UIUtils.PREFS_KEY_VEK_SORT_TRAINING_ENHANCE_TOP_SALE;
    public const string SortKeyGear = UIUtils.PREFS_KEY_GEAR_SORT_TRAINING_ENHANCE_TOP_SALE;
    public const UIViewPriority SortPriority = UIViewPriority.Overlay + 1;
    public const UIViewPriority DetailPriority = UIViewPriority.Overlay + 2;

    /// <summary>The selection modal over the top and the confirmation list above it, hidden until it is asked for.</summary>
    public static void AddModals(
        out UIView.Handler<ModalSellUIView> sell,
        out UIView.Handler<ModalSellConfirmListUIView> list
    )
    {
        sell = OutGamePooledView.Add<ModalSellUIView>(UIViewPriority.Overlay);
        // The modal is pooled: each sale starts with a model, and a choice, of its own. The pool gives no modal when
        // its template did not load; the sale then goes on without it.
        if (sell?.view is { } modal)
            modal.viewModel = new ViewModel.ModalSell();
        list = OutGamePooledView.Add<ModalSellConfirmListUIView>(UIViewPriority.Overlay + 1);
        // The pool gives no modal when its template did not load; the sale then goes on without it.
        if (list?.view is { } confirm)
            confirm.sceneObject.SetActive(false);
    }

    public static void DestroyModals(
        ref UIView.Handler<ModalSellUIView> sell,
        ref UIView.Handler<ModalSellConfirmListUIView> list
    )
    {
        UIUtils.DestroyUIView(ref list);
        UIUtils.DestroyUIView(ref sell);
    }

    // A sale without its modal has nothing chosen.
    public static bool IsChosen(UIView.Handler<ModalSellUIView> sell, uint id) =>
        sell?.view is { } modal && modal.viewModel.IsSelected(id);

    /// <summary>After a lock changed: the sale list is rebuilt and redrawn, its touch left off under the detail.</summary>
    public static void Redraw(UIView.Handler<ModalSellUIView> sell)
    {
        // The pool gives no modal when its template did not load; the sale then goes on without it.
        if (sell?.view is not { } modal)
            return;
        modal.viewModel.Update();
        modal.UpdateView();
        // The redraw alone would turn the list's touch back on under the detail, where a tile tapped through the
        // closing detail would change the choice while the sale top's callbacks are unbound; the sale top turns
        // touch on again when it is re-entered.
        modal.SetContaintsTouchEnable(false);
    }

    public static void FreeList(UIView.Handler<ModalSellConfirmListUIView> list)
    {
        // The pool gives no modal when its template did not load; the sale then goes on without it.
        if (list?.view is { } confirm)
            confirm.SetContaintsTouchEnable(true);
    }
}

/// <summary>
/// The container of a sale from the training top: the selection modal and the hidden confirmation list, for as long
/// as the sale runs.
/// </summary>
public abstract class TrainingSaleState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<ModalSellUIView> modalSellUIView;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        TrainingSale.AddModals(out modalSellUIView, out modalSellConfirmListUIView);
    }

    public override void OnStateExit()
    {
        TrainingSale.DestroyModals(ref modalSellUIView, ref modalSellConfirmListUIView);
        parameter = null;
    }
}

public partial class TrainingTopVEKSaleHighRarityConfirmState
{
    public override void ToOverCrennState() => ToOverCrenn();
}

public partial class TrainingTopGearSaleHighRarityConfirmState
{
    public override void ToOverCrennConfirmState() => ToOverCrenn();
}

/// <summary>Back from a listed weapon's detail, the confirmation list takes touch again before it is re-entered.</summary>
public partial class TrainingTopVEKSaleConfirmVEKDetailState
{
    public override void OnBack()
    {
        TrainingSale.FreeList(parameter.modalSellConfirmListUIView);
        ToConfirm();
    }
}

/// <summary>Back from a listed gear's detail: the gear's confirmation gives its list touch on re-entry.</summary>
public partial class TrainingTopGearSaleConfirmGearDetailState
{
    public override void OnBack() => ToConfirm();
}
