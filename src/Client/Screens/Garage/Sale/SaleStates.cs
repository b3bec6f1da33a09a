using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>What a weapon or gear sale's warm-up needs of its host: the selection modal the machine made.</summary>
public interface SaleWarmupParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

/// <summary>
/// What a weapon or gear sale's top and its confirmation need: both modals, and whether the state is entered on the
/// way in.
/// </summary>
public interface SaleListsParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
    UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView { get; }
    bool isEntry { get; }
}

/// <summary>What the rarity question of a weapon or gear sale needs: the selection modal, whose Crenn it weighs.</summary>
public interface SaleHighRarityConfirmParameter : CHFSM.Parameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

/// <summary>What a weapon or gear sale's request needs of its host beyond what it sends: the selection modal.</summary>
public interface SaleExecuteParameter
    : CHFSM.Parameter,
        ITitleStateTransitionRetainParameter,
        IRootStateMachineParameter
{
    UIView.Handler<ModalSellUIView> modalSellUIView { get; }
}

/// <summary>
/// Fills a weapon or gear sale's selection modal (the stored sort, what is held) and moves on at once.
/// </summary>
public abstract class SaleWarmupState<P> : CHFSM.State<P>
    where P : class, SaleWarmupParameter
{
    public P parameter;

    /// <summary>The screen key the sale's sort is stored under.</summary>
    public abstract string prefsKeySort { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToNext();

    /// <summary>Loads the stored sort into the selection's model and fills it with what is held.</summary>
    protected abstract void Fill(ModalSell model);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateEnterOverride(parameter);
        var view = parameter.modalSellUIView.view;
        Fill(view.viewModel);
        view.Initialize();
        view.ContaintsIn();
        ToNext();
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        parameter = null;
    }
}

/// <summary>
/// A weapon or gear sale at rest: taps choose (a stacked one through the amount picker), Sort and Sell move on, a
/// hold opens a detail, and Return leaves the sale. Its events are bound on every entry and cleared on exit; the
/// selection modal's handle is kept past the exit for the sort setter.
/// </summary>
public abstract class SaleTopState<P> : CHFSM.State<P>
    where P : class, SaleListsParameter
{
    /// <summary>The amount picker sits above every modal of the sale.</summary>
    public const UIViewPriority QuantityPriority = UIViewPriority.Modal + 1;

    public P parameter;
    public UIView.Handler<ModalSellUIView> modalSellUIView;
    public UIView.Handler<ModalSellItemUIView> modalSellItemUIView;

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void OnReturn();

    public abstract void ToSaleConfirmState();

    public abstract void ToSortState();

    /// <summary>Binds a tap on a stacked one to the amount picker, or clears it.</summary>
    protected abstract void BindStacked(ModalSellUIView view, bool bound);

    /// <summary>Binds a hold on one to its detail, or clears it.</summary>
    protected abstract void BindLongPress(ModalSellUIView view, bool bound);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalSellUIView = parameter.modalSellUIView;
        var view = modalSellUIView.view;
        if (!parameter.isEntry)
        {
            parameter.modalSellConfirmListUIView.view.sceneObject.SetActive(false);
            view.SetContaintsTouchEnable(true);
        }
        Bind(view);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        var view = modalSellUIView.view;
        var model = view.viewModel;
        model.actReturn = null;
        model.actSort = null;
        model.actOk = null;
        model.actSelect = null;
        BindStacked(view, false);
        model.actReset = null;
        BindLongPress(view, false);
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        parameter = null;
    }

    /// <summary>The modal lists again in its sort, which the setter has just taken, the choice first.</summary>
    protected void Relist()
    {
        var view = modalSellUIView.view;
        view.viewModel.Sort();
        view.SetIcon();
        view.SetNum();
        view.SetSortInfo();
    }

    /// <summary>
    /// Opens the amount picker for the stacked piece <paramref name="id"/>, which <paramref name="fill"/> gives the
    /// picker with the amount chosen so far; <paramref name="crenn"/> and <paramref name="tip"/> tell what an amount
    /// of it fetches.
    /// </summary>
    protected void OpenQuantity(
        uint id,
        System.Action<ModalSellItem, int> fill,
        System.Func<uint, int, int> crenn,
        System.Func<uint, int, int> tip,
        System.Action<int> onOk,
        System.Action onBack
    )
    {
        UIUtils.DestroyUIView(ref modalSellItemUIView);
        modalSellItemUIView = SaleModals.OpenQuantity(
            QuantityPriority,
            picker =>
                fill(picker, modalSellUIView.view.viewModel.sellInfoList.Find(entry => entry.id == id)?.amount ?? 0),
            picker =>
            {
                picker.numCrenn = crenn(id, picker.numSell);
                picker.numTip = tip(id, picker.numSell);
            },
            onOk,
            onBack,
            () => modalSellItemUIView,
            () => UIUtils.DestroyUIView(ref modalSellItemUIView)
        );
    }

    /// <summary>
    /// A tap on a stacked piece: <paramref name="open"/> opens its amount picker, whose OK lets <paramref name="take"/>
    /// set the amount on the piece and in the list, then counts the choice again; either way the list takes touches.
    /// </summary>
    protected static void PickStacked(
        ModalSellUIView view,
        System.Action<System.Action<int>, System.Action> open,
        System.Action<int> take
    ) =>
        open(
            amount =>
            {
                take(amount);
                view.viewModel.UpdateSellInfo();
                view.SetNum();
                view.SetContaintsTouchEnable(true);
            },
            () => view.SetContaintsTouchEnable(true)
        );

    private void Bind(ModalSellUIView view)
    {
        var model = view.viewModel;
        model.actReturn = () => UIUtils.SafeContaintsOutUIView<ModalSellUIView, ModalSell>(modalSellUIView, OnReturn);
        model.actSort = ToSortState;
        model.actOk = ToSaleConfirmState;
        model.actSelect = () =>
        {
            model.UpdateSellInfo();
            view.SetNum();
        };
        BindStacked(view, true);
        model.actReset = () =>
        {
            model.ResetSellInfo();
            view.SetNum();
        };
        BindLongPress(view, true);
    }
}

/// <summary>
/// The list of the weapons or gear about to be sold with what they bring. OK asks about rare ones first, then warns
/// when the Crenn would pass the cap, else sells; each way out first slides the list out and hides it.
/// </summary>
public abstract class SaleConfirmState<P> : CHFSM.State<P>
    where P : class, SaleListsParameter
{
    public P parameter;
    public UIView.Handler<ModalSellConfirmListUIView> modalSellConfirmListUIView;

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToSaleTopState();

    public abstract void ToOverCrennConfirmState();

    public abstract void ToHighRarityConfirmState();

    public abstract void ToSaleExecuteState();

    /// <summary>Fills the list with what the selection chose.</summary>
    protected abstract void Fill(ModalSellConfirmList list, ModalSell chosen);

    /// <summary>Binds a long press on a listed one to its detail, or unbinds it.</summary>
    protected abstract void BindDetail(ModalSellConfirmList list, bool bound);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalSellConfirmListUIView = parameter.modalSellConfirmListUIView;
        var list = modalSellConfirmListUIView.view;
        list.sceneObject.SetActive(true);
        if (parameter.isEntry)
        {
            // The pool keeps the list's view between sales, with the pieces another sale listed last: each list
            // starts from a new model.
            list.viewModel = new ModalSellConfirmList();
            Fill(list.viewModel, parameter.modalSellUIView.view.viewModel);
            list.Initialize();
            list.ContaintsIn();
        }
        else
            list.SetContaintsTouchEnable(true);
        var model = list.viewModel;
        model.actReturn = OnToSaleTopState;
        model.actOk = () =>
        {
            if (model.hasHighRarity())
                OnToHighRarityConfirmState();
            else if (model.WillOverCrenn())
                OnToOverCrennConfirmState();
            else
                OnToSaleExecuteState();
        };
        BindDetail(model, true);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        var list = modalSellConfirmListUIView.view;
        list.viewModel.actReturn = null;
        list.viewModel.actOk = null;
        BindDetail(list.viewModel, false);
        modalSellConfirmListUIView = null;
        parameter = null;
    }

    public void OnToSaleTopState() => Out(ToSaleTopState);

    public void OnToHighRarityConfirmState() => Out(ToHighRarityConfirmState);

    public void OnToOverCrennConfirmState() => Out(ToOverCrennConfirmState);

    public void OnToSaleExecuteState() => Out(ToSaleExecuteState);

    private void Out(System.Action next) => SaleModals.ListOut(() => modalSellConfirmListUIView, next);
}

/// <summary>
/// Asks once more before rare weapons or gear are sold; OK goes on to the Crenn warning or the sale. The weapon and
/// gear sales differ only in the icons the question shows and in the name of the way to the warning.
/// </summary>
public abstract class SaleHighRarityConfirmState<P> : CHFSM.State<P>
    where P : class, SaleHighRarityConfirmParameter
{
    public const UIViewPriority Priority = UIViewPriority.Overlay + 1;

    public P parameter;
    public UIView.Handler<ModalSellConfirmHighRarityUIView> modalSellConfirmHighRarityUIView;

    /// <summary>The kind of icon the question shows.</summary>
    protected abstract IconButtonType soldKind { get; }

    public virtual UIView.Handler<ModalSellConfirmHighRarityUIView> CreateUIView() =>
        OutGamePooledView.Add<ModalSellConfirmHighRarityUIView>(Priority);

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    public abstract void ToSaleTopState();

    /// <summary>
    /// On to the warning that the Crenn past the cap is lost. Each kind declares this edge and the sale's own after
    /// the way back, in that order, under its own name for the warning (the weapon sale's `ToOverCrennState`, the
    /// gear sale's `ToOverCrennConfirmState`); declared here, one shared name would stand in the place of both.
    /// </summary>
    protected abstract void ToOverCapWarning();

    /// <summary>On to the sale itself: the kind's `ToSaleExecuteState`.</summary>
    protected abstract void ToSale();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalSellConfirmHighRarityUIView = CreateUIView();
        // Without the question's view (its asset not loaded) nothing could answer it and the sale would hang under a
        // missing modal: it goes back to the choice, as the question's Return would.
        if (modalSellConfirmHighRarityUIView?.view is not { } view)
        {
            ToSaleTopState();
            return;
        }
        var model = new ModalSellConfirmHighRarity { iconButtonType = soldKind };
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
        model.actOk = () =>
            Out(() =>
            {
                if (parameter.modalSellUIView.view.viewModel.WillOverCrenn())
                    ToOverCapWarning();
                else
                    ToSale();
            });
        model.actReturn = () => Out(ToSaleTopState);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalSellConfirmHighRarityUIView);
        parameter = null;
    }

    private void Out(System.Action next) =>
        UIUtils.SafeContaintsOutUIView<ModalSellConfirmHighRarityUIView, ModalSellConfirmHighRarity>(
            modalSellConfirmHighRarityUIView,
            next
        );
}

/// <summary>Warns that the Crenn past the cap will be lost; OK sells anyway, Cancel goes back to the choice.</summary>
public abstract class SaleOverCrennConfirmState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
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

/// <summary>
/// Sends a weapon or gear sale under the see-through loading view. Once the store has taken the answer the host
/// refreshes what it shows, the sold popup plays, and the choice starts afresh in a rebuilt list.
/// </summary>
public abstract class SaleExecuteState<P> : CHFSM.State<P>
    where P : class, SaleExecuteParameter
{
    public P parameter;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest httpRequest;

    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>The host refreshes its own list behind the modal.</summary>
    public abstract void OnSell();

    public abstract void ToSaleTopState();

    /// <summary>Sends what the parameter holds to be sold.</summary>
    protected abstract IHttpRequest Send(P parameter, System.Action onSuccess);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        httpRequest = Send(parameter, OnSuccess);
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        SaleModals.StopSold(parameter.modalSellUIView);
        ServerUtils.SafeAbort(ref httpRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    private void OnSuccess()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        OnSell();
        SaleModals.PlaySold(parameter.modalSellUIView, ToSaleTopState);
    }
}
