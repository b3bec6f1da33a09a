using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The gear sort modal over a host's list: key and order on a copy of the list's model (gear has no filters). A host
/// binds it with a thin state that says where to go back to.
/// </summary>
public abstract class GearSortState<P> : SortModalState<P, ModalSortGearUIView, ModalSortGear>
    where P : class, CHFSM.Parameter, GearSortStateParameter
{
    public UIView.Handler<ModalSortGearUIView> modalSortGearUIView
    {
        get => sortView;
        set => sortView = value;
    }

    public override void CreateUIView() =>
        modalSortGearUIView = OutGamePooledView.Add<ModalSortGearUIView>(parameter.modalSortGearUIViewPriority);

    protected override void CopyInitialModel(ModalSortGear model)
    {
        if (parameter.initialSortModel is { } initial)
            model.sortModel.Clone(initial);
    }

    protected override void SaveAndApply(ModalSortGear model)
    {
        model.sortModel.SaveToPlayerPrefs();
        parameter.gearSortAndFilterSetter?.Invoke(model.sortModel);
    }

    protected override void Bind(ModalSortGear model, System.Action onReturn, System.Action onOk)
    {
        model.actReturn = onReturn;
        model.actOk = onOk;
    }

    protected override void Unbind(ModalSortGear model)
    {
        model.actReturn = null;
        model.actOk = null;
    }
}
