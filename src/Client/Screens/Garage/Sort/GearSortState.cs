using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The gear sort modal over a host's list: key and order on a copy of the list's model (gear has no filters). A host
/// binds it with a thin state that says where to go back to. Leaving leaves cancel and OK on the modal, which goes
/// with the state.
/// </summary>
public abstract class GearSortState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, GearSortStateParameter
{
    public P parameter;
    public UIView.Handler<ModalSortGearUIView> modalSortGearUIView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalSortGearUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        if (
            !SortModal.Open<ModalSortGearUIView, ModalSortGear, GearSortModel>(
                modalSortGearUIView,
                model => model.sortModel.Clone(parameter.initialSortModel),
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
    public virtual void CreateUIView() =>
        modalSortGearUIView = OutGamePooledView.Add<ModalSortGearUIView>(parameter.modalSortGearUIViewPriority);

    /// <summary>Leaves the state; the host decides where to.</summary>
    public abstract void OnBack();

    /// <summary>Stores the modal's model and hands it to the host.</summary>
    public void ApplySortAndFilter() =>
        SortModal.SaveAndApply(modalSortGearUIView.view.viewModel.sortModel, parameter.gearSortAndFilterSetter);

    private void Cancel() => SortModal.Out<ModalSortGearUIView, ModalSortGear>(modalSortGearUIView, OnBack);

    private void Confirm() => SortModal.Out<ModalSortGearUIView, ModalSortGear>(modalSortGearUIView, () =>
        {
            ApplySortAndFilter();
            OnBack();
        });
}
