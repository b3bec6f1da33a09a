using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The weapon sort modal over a host's list: key, order and four filters on a copy of the list's model. A host binds
/// it with a thin state that says where to go back to.
/// </summary>
public abstract class VEKSortState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, VEKSortStateParameter
{
    public P parameter;
    public UIView.Handler<ModalSortVekUIView> modalSortVekUIView;

    public override void OnStateExit()
    {
        SortModal.Unbind<ModalSortVekUIView, ModalSortVek, VEKSortModel>(modalSortVekUIView);
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalSortVekUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        if (
            !SortModal.Open<ModalSortVekUIView, ModalSortVek, VEKSortModel>(
                modalSortVekUIView,
                model => model.Initialize(parameter.initialSortModel),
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

    /// <summary>Adds the loaded modal at the host's priority.</summary>
    public virtual void CreateUIView() =>
        modalSortVekUIView = OutGamePooledView.Add<ModalSortVekUIView>(parameter.modalSortVekUIViewPriority);

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Leaves the state; the host decides where to.</summary>
    public abstract void OnBack();

    /// <summary>Stores the modal's model and hands it to the host.</summary>
    public void ApplySortAndFilter() =>
        SortModal.SaveAndApply(modalSortVekUIView.view.viewModel.sortModel, parameter.vekSortAndFilterSetter);

    private void Cancel() => SortModal.Out<ModalSortVekUIView, ModalSortVek>(modalSortVekUIView, OnBack);

    private void Confirm() => SortModal.Out<ModalSortVekUIView, ModalSortVek>(modalSortVekUIView, () =>
        {
            ApplySortAndFilter();
            OnBack();
        });
}
