using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The weapon sort modal over a host's list: key, order and four filters on a copy of the list's model. A host binds
/// it with a thin state that says where to go back to.
/// </summary>
public abstract class VEKSortState<P> : SortModalState<P, ModalSortVekUIView, ModalSortVek, VEKSortModel>
    where P : class, CHFSM.Parameter, VEKSortStateParameter
{
    public UIView.Handler<ModalSortVekUIView> modalSortVekUIView;

    protected override ref UIView.Handler<ModalSortVekUIView> sortView => ref modalSortVekUIView;

    protected override bool unbindsOnExit => true;

    protected override VEKSortModel initialSortModel => parameter.initialSortModel;

    protected override System.Action<VEKSortModel> sortAndFilterSetter => parameter.vekSortAndFilterSetter;

    public override void CreateUIView() =>
        modalSortVekUIView = OutGamePooledView.Add<ModalSortVekUIView>(parameter.modalSortVekUIViewPriority);

    protected override void CopyInitialModel(ModalSortVek model) => model.Initialize(parameter.initialSortModel);
}
