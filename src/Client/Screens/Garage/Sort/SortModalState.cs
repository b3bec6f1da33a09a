using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// What the three sort states share: the sort modal over the host's list with a copy of its model, cancel (nothing
/// changes) and OK (the copy is stored under its key, then handed to the host's setter), each after the modal has
/// slid out. The modal lives only while the state is current.
/// </summary>
public abstract class SortModalState<P, TView, TModel, TSort> : CHFSM.State<P>
    where P : class, CHFSM.Parameter
    where TView : ModalSortViewBase<TModel>
    where TModel : ModalSort<TSort>, new()
    where TSort : ISortChoice<TSort>, new()
{
    public P parameter;

    public override void OnStateExit()
    {
        // An entry that found no modal (below) went straight back and bound nothing to take off.
        if (unbindsOnExit && sortView?.view is { } view)
            Unbind(view.viewModel);
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref sortView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        // Without the modal's asset in the pool there is nothing to edit; binding it anyway would throw into the
        // fatal-error state, so the host's return is taken as if the modal had been cancelled.
        if (sortView?.view is not { } view)
        {
            OnBack();
            return;
        }
        // The pool hands the same modal to every opening; a fresh model keeps the last opening's edits out of this one.
        view.viewModel = new TModel();
        CopyInitialModel(view.viewModel);
        view.Initialize();
        view.ContaintsIn();
        Bind(view.viewModel, Cancel, Confirm);
        OnStateEnterOverride(parameter);
    }

    // The gear and character sorts make their modal after the two hooks; the weapon sort's own class has it before
    // them, which one shared class can only give one of: the gear and character order is kept here.
    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Adds the loaded modal at the host's priority.</summary>
    public abstract void CreateUIView();

    /// <summary>Leaves the state; the host decides where to.</summary>
    public abstract void OnBack();

    /// <summary>Stores and applies the modal's model.</summary>
    public void ApplySortAndFilter() => SaveAndApply(sortView.view.viewModel);

    // What each kind fills in for the shared steps: its modal (the field it names), the host's model and setter,
    // and whether leaving unbinds the modal's buttons.
    protected abstract ref UIView.Handler<TView> sortView { get; }

    /// <summary>The host's model, which the modal starts from.</summary>
    protected abstract TSort initialSortModel { get; }

    /// <summary>The host's setter that takes the confirmed model.</summary>
    protected abstract System.Action<TSort> sortAndFilterSetter { get; }

    /// <summary>Whether leaving unbinds the modal's cancel and OK before the modal goes: the weapon sort does; the gear
    /// and character sorts leave them on the modal, which goes with the state.</summary>
    protected virtual bool unbindsOnExit => false;

    /// <summary>Copies the host's model (its stored key with it) into the modal's own.</summary>
    protected virtual void CopyInitialModel(TModel model) => model.sortModel.Clone(initialSortModel);

    /// <summary>Stores the edited model, when it has a key, and hands it to the host.</summary>
    protected void SaveAndApply(TModel model)
    {
        model.sortModel.SaveToPlayerPrefs();
        sortAndFilterSetter?.Invoke(model.sortModel);
    }

    private static void Bind(TModel model, System.Action onReturn, System.Action onOk)
    {
        model.actReturn = onReturn;
        model.actOk = onOk;
    }

    private static void Unbind(TModel model)
    {
        model.actReturn = null;
        model.actOk = null;
    }

    private void Cancel() => UIUtils.SafeContaintsOutUIView<TView, TModel>(sortView, OnBack);

    private void Confirm() => UIUtils.SafeContaintsOutUIView<TView, TModel>(sortView, () =>
        {
            ApplySortAndFilter();
            OnBack();
        });
}
