using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The character sort modal over a host's list: key, order and four filters on a copy of the list's model. A host
/// binds it with a thin state that says where to go back to. Leaving leaves cancel and OK on the modal, which goes
/// with the state.
/// </summary>
public abstract class CharacterSortState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, CharacterSortStateParameter
{
    public P parameter;
    public UIView.Handler<ModalSortCharacterUIView> modalSortCharacterUIView;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        UIUtils.DestroyUIView(ref modalSortCharacterUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        CreateUIView();
        if (
            !SortModal.Open<ModalSortCharacterUIView, ModalSortCharacter, CharacterSortModel>(
                modalSortCharacterUIView,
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
        modalSortCharacterUIView = OutGamePooledView.Add<ModalSortCharacterUIView>(parameter.uiViewPriority);

    /// <summary>Leaves the state; the host decides where to.</summary>
    public abstract void OnBack();

    /// <summary>Stores the modal's model and hands it to the host.</summary>
    public void ApplySortAndFilter() =>
        SortModal.SaveAndApply(modalSortCharacterUIView.view.viewModel.sortModel, parameter.sortAndFilterSetter);

    private void Cancel() =>
        SortModal.Out<ModalSortCharacterUIView, ModalSortCharacter>(modalSortCharacterUIView, OnBack);

    private void Confirm() =>
        SortModal.Out<ModalSortCharacterUIView, ModalSortCharacter>(modalSortCharacterUIView, () =>
        {
            ApplySortAndFilter();
            OnBack();
        });
}
