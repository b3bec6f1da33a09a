using System.Collections.Generic;
using System.Linq;

namespace Nemor;

/// <summary>What the selection's main state reads of its parameter: the selection modal made by the container.</summary>
public interface EnhanceMaterialSelectParameter
{
    UIView.Handler<ModalEnhanceSelectUIView> modalEnhanceSelectUIView { get; }

    /// <summary>True on the machine's first entry, which fills the selection; false on a way back to it.</summary>
    bool initialized { get; }
}

/// <summary>
/// The container of a material selection: the selection modal over the screen, and the target as the store holds
/// it, both for as long as the selection runs. The flow names the kind's store.
/// </summary>
public abstract class EnhanceMaterialSelectState<P, TTarget> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TTarget : class
{
    public P parameter;
    public UIView.Handler<ModalEnhanceSelectUIView> modalEnhanceSelectUIView;
    public TTarget target;

    /// <summary>The stored record of the flow's target, or null.</summary>
    protected abstract TTarget FindTarget(P parameter);

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalEnhanceSelectUIView = OutGamePooledView.Add<ModalEnhanceSelectUIView>(UIViewPriority.Overlay);
        // The pooled modal serves the weapon, gear and evolution selections alike: a fresh model drops the candidates
        // and figures the last selection left in it, of whichever kind.
        if (modalEnhanceSelectUIView?.view is { } modal)
            modal.viewModel = new ViewModel.ModalEnhanceSelect();
        target = FindTarget(parameter);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalEnhanceSelectUIView);
        target = null;
        parameter = null;
    }
}

/// <summary>
/// The selection at rest: its bindings, its way back, its count modal for stacked candidates and the alert for
/// locked or equipped ones. What the selection means (figures, limits, what OK writes) and the detail are the
/// flow's own, in the members it overrides.
/// </summary>
public abstract class EnhanceMaterialSelectMainState<P, TIcon> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, EnhanceMaterialSelectParameter
    where TIcon : IconButton
{
    public P parameter;
    public UIView.Handler<ModalConsumeMaterialUIView> modalConsumeMaterialUIView;

    // The container gets no modal from the pool while its template is not loaded.
    protected ModalEnhanceSelectUIView modal => parameter.modalEnhanceSelectUIView?.view;

    /// <summary>Sets the kind's icon callbacks: the long press, the click of a candidate that cannot be chosen (the
    /// alert) and the stacked click.</summary>
    protected abstract void BindIcons(ViewModel.ModalEnhanceSelect model);

    protected abstract void UnbindIcons(ViewModel.ModalEnhanceSelect model);

    /// <summary>The screen's chosen materials, in their order, as the records' ids with their counts.</summary>
    protected abstract IEnumerable<(uint id, int amount)> Chosen(P parameter);

    protected abstract void OnSelect();

    protected abstract void OnSort();

    /// <summary>Writes the selection into the screen.</summary>
    protected abstract void ApplyMaterial();

    /// <summary>A locked or equipped candidate was tapped: the alert says why it cannot be chosen.</summary>
    protected abstract void ToAlert(P parameter);

    protected abstract void ToMain(P current);

    /// <summary>Binds the selection's callbacks; gives its model when this entry must fill it (the first), else none,
    /// and the selection takes touch again as it was.</summary>
    protected ViewModel.ModalEnhanceSelect Bind()
    {
        // Without the modal (its template not loaded) there is nothing to bind or fill.
        if (modal is not { } view)
            return null;
        var model = view.viewModel;
        model.actSelect = OnSelect;
        model.actSort = OnSort;
        BindIcons(model);
        model.actReturn = OnReturn;
        model.actOk = OnOk;
        if (parameter.initialized)
            return model;
        view.SetContaintsTouchEnable(true);
        return null;
    }

    /// <summary>The screen's materials as the selection's entries, in their order.</summary>
    protected List<ViewModel.ModalEnhanceSelect.MaterialInfo> Selections() =>
        [
            .. Chosen(parameter)
                .Select(
                    (m, i) =>
                        new ViewModel.ModalEnhanceSelect.MaterialInfo
                        {
                            id = m.id,
                            index = i,
                            amount = m.amount,
                        }
                ),
        ];

    public override void OnStateExit()
    {
        if (modal is { } view)
        {
            var model = view.viewModel;
            model.actSelect = model.actSort = model.actReturn = model.actOk = null;
            UnbindIcons(model);
        }
        UIUtils.DestroyUIView(ref modalConsumeMaterialUIView);
        parameter = null;
    }

    private void OnReturn() => modal.ContaintsOut(() => ToMain(parameter));

    private void OnOk() =>
        modal.ContaintsOut(() =>
        {
            ApplyMaterial();
            ToMain(parameter);
        });

    /// <summary>
    /// What the sort state hands its choice to: the selection takes the chosen sort, <paramref name="resort"/>
    /// re-orders the candidates (and renews what may be chosen), and the selection is drawn again.
    /// </summary>
    protected System.Action<TSort> SortSetter<TSort>(
        System.Func<ViewModel.ModalEnhanceSelect, TSort> sortOf,
        System.Action<ViewModel.ModalEnhanceSelect> resort
    )
        where TSort : ViewModel.ISortChoice<TSort>
    {
        var view = modal;
        return chosen =>
        {
            var model = view.viewModel;
            sortOf(model).Clone(chosen);
            resort(model);
            view.SetIcon();
            view.SetNum();
            view.SetSortInfo();
        };
    }

    /// <summary>
    /// The count modal for one stacked candidate over the selection: <paramref name="initialize"/> fills it,
    /// <paramref name="limited"/> says whether the count shown may not grow (asked at opening and on every change),
    /// and OK hands the count to <paramref name="apply"/>; either way the selection takes touch again.
    /// </summary>
    protected void OpenCounter(
        System.Action<ViewModel.ModalConsumeMaterial> initialize,
        System.Func<int, bool> limited,
        System.Action<int> apply
    )
    {
        var view = modal;
        UIUtils.DestroyUIView(ref modalConsumeMaterialUIView);
        modalConsumeMaterialUIView = OutGamePooledView.Add<ModalConsumeMaterialUIView>(UIViewPriority.Modal + 1);
        // Without the count modal's view the selection takes touch again at once, as its return would leave it.
        if (modalConsumeMaterialUIView?.view is not { } counter)
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        counter.viewModel = new ViewModel.ModalConsumeMaterial();
        initialize(counter.viewModel);
        counter.viewModel.actCalculation = () => counter.SetIsLimited(limited(counter.viewModel.numUse));
        counter.viewModel.actOk = () =>
            counter.ContaintsOut(() =>
            {
                var count = counter.viewModel.numUse;
                UIUtils.DestroyUIView(ref modalConsumeMaterialUIView);
                apply(count);
                view.SetContaintsTouchEnable(true);
            });
        counter.viewModel.actReturn = () =>
            counter.ContaintsOut(() =>
            {
                UIUtils.DestroyUIView(ref modalConsumeMaterialUIView);
                view.SetContaintsTouchEnable(true);
            });
        counter.Initialize();
        counter.ContaintsIn();
        counter.SetIsLimited(limited(counter.viewModel.numUse));
    }
}

/// <summary>Why a locked or equipped candidate cannot be chosen; closing it goes back to the selection.</summary>
public abstract class EnhanceMaterialAlertState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
{
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    protected abstract string Message { get; }

    protected abstract void Back();

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGenericUIView = EnhanceConfirmModals.OpenError(Message, Back, destroyOnClose: false);
    }

    public override void OnStateExit()
    {
        // The pool gives no error modal when its template did not load; there is then nothing to unbind.
        if (modalGenericUIView?.view is { } modal)
            modal.viewModel.actOk = modal.viewModel.actCancel = null;
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }
}
