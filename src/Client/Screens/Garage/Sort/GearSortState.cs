using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The gear sort modal over a host's list: key and order on a copy of the list's model (gear has no filters). A host
/// binds it with a thin state that says where to go back to. Leaving leaves cancel and OK on the modal, which goes
/// with the state.
/// </summary>
public abstract class GearSortState<P> : SortModalState<P, ModalSortGearUIView, ModalSortGear, GearSortModel>
    where P : class, CHFSM.Parameter, GearSortStateParameter
{
    public UIView.Handler<ModalSortGearUIView> modalSortGearUIView;

    protected override ref UIView.Handler<ModalSortGearUIView> ModalUIView => ref modalSortGearUIView;

    protected override UIViewPriority ModalUIViewPriority => parameter.modalSortGearUIViewPriority;

    protected override GearSortModel InitialSortModel => parameter.initialSortModel;

    protected override System.Action<GearSortModel> SortAndFilterSetter => parameter.gearSortAndFilterSetter;
}
