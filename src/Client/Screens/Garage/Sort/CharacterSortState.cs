using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The character sort modal over a host's list: key, order and four filters on a copy of the list's model. A host
/// binds it with a thin state that says where to go back to.
/// </summary>
public abstract class CharacterSortState<P> : SortModalState<P, ModalSortCharacterUIView, ModalSortCharacter>
    where P : class, CHFSM.Parameter, CharacterSortStateParameter
{
    public UIView.Handler<ModalSortCharacterUIView> modalSortCharacterUIView
    {
        get => sortView;
        set => sortView = value;
    }

    public override void CreateUIView() =>
        modalSortCharacterUIView = OutGamePooledView.Add<ModalSortCharacterUIView>(parameter.uiViewPriority);

    protected override void CopyInitialModel(ModalSortCharacter model)
    {
        if (parameter.initialSortModel is { } initial)
            model.sortModel.Clone(initial);
    }

    protected override void SaveAndApply(ModalSortCharacter model)
    {
        model.sortModel.SaveToPlayerPrefs();
        parameter.sortAndFilterSetter?.Invoke(model.sortModel);
    }

    protected override void Bind(ModalSortCharacter model, System.Action onReturn, System.Action onOk)
    {
        model.actReturn = onReturn;
        model.actOk = onOk;
    }

    protected override void Unbind(ModalSortCharacter model)
    {
        model.actReturn = null;
        model.actOk = null;
    }
}
