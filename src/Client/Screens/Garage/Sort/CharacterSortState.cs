using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The character sort modal over a host's list: key, order and four filters on a copy of the list's model. A host
/// binds it with a thin state that says where to go back to. Leaving leaves cancel and OK on the modal, which goes
/// with the state.
/// </summary>
public abstract class CharacterSortState<P>
    : SortModalState<P, ModalSortCharacterUIView, ModalSortCharacter, CharacterSortModel>
    where P : class, CHFSM.Parameter, CharacterSortStateParameter
{
    public UIView.Handler<ModalSortCharacterUIView> modalSortCharacterUIView;

    protected override ref UIView.Handler<ModalSortCharacterUIView> ModalUIView => ref modalSortCharacterUIView;

    protected override UIViewPriority ModalUIViewPriority => parameter.uiViewPriority;

    protected override CharacterSortModel InitialSortModel => parameter.initialSortModel;

    protected override System.Action<CharacterSortModel> SortAndFilterSetter => parameter.sortAndFilterSetter;
}
