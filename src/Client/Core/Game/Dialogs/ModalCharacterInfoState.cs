using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// One owned character's information over a screen; its buttons lead to the character's book, to the change of
/// dress and back, each after the modal has closed.
/// </summary>
public abstract class ModalCharacterInfoState<P> : PooledModalState<P, ModalCharacterInfoUIView, ModalCharacterInfo>
    where P : class, CHFSM.Parameter, ModalCharacterInfoStateParameter
{
    public UIView.Handler<ModalCharacterInfoUIView> modalCharacterInfoUIView
    {
        get => modalView;
        set => modalView = value;
    }

    public override void CreateUIView() =>
        modalCharacterInfoUIView = OutGamePooledView.Add<ModalCharacterInfoUIView>(UIViewPriority.Modal);

    public override void Initialize()
    {
        var view = modalCharacterInfoUIView?.view;
        if (!view)
            return;
        var model = new ModalCharacterInfo();
        model.Initialize(parameter.characterId, true);
        model.actProfile = () => Close(OnOpenBook);
        model.actReturn = () => Close(OnBack);
        model.actChangeWear = () => Close(OnOpenChangeDress);
        view.viewModel = model;
    }

    protected override void ClearReturnAction(ModalCharacterInfo model) => model.actReturn = null;

    public abstract void OnBack();

    public abstract void OnOpenBook();

    public abstract void OnOpenChangeDress();
}
