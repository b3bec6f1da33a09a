using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The body that the character and gear sort states share: they enter, leave, make their modal and hand it back in
/// the same order over their own modal and parameter. Each named state keeps its modal in a field of its own name
/// and says which of its parameter's members give the priority, the host's model and its setter.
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
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref ModalUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        if (
            !SortModal.Open<TView, TModel, TSort>(
                ModalUIView,
                model => model.sortModel.Clone(InitialSortModel),
                Cancel,
                Confirm
            )
        )
        {
            OnBack();
            return;
        }
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Adds the loaded modal at the host's priority.</summary>
    public virtual void CreateUIView() => ModalUIView = OutGamePooledView.Add<TView>(ModalUIViewPriority);

    /// <summary>Leaves the state; the host decides where to.</summary>
    public abstract void OnBack();

    /// <summary>The named state's field that holds the modal.</summary>
    protected abstract ref UIView.Handler<TView> ModalUIView { get; }

    /// <summary>The priority the modal is added at.</summary>
    protected abstract UIViewPriority ModalUIViewPriority { get; }

    /// <summary>The host's current model, which the modal edits a copy of.</summary>
    protected abstract TSort InitialSortModel { get; }

    /// <summary>The host's setter that takes a confirmed model.</summary>
    protected abstract System.Action<TSort> SortAndFilterSetter { get; }

    /// <summary>Stores the modal's model and hands it to the host.</summary>
    public void ApplySortAndFilter() =>
        SortModal.SaveAndApply(ModalUIView.view.viewModel.sortModel, SortAndFilterSetter);

    private void Cancel() => SortModal.Out<TView, TModel>(ModalUIView, OnBack);

    private void Confirm() => SortModal.Out<TView, TModel>(ModalUIView, () =>
        {
            ApplySortAndFilter();
            OnBack();
        });
}
