using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// The steps the three sort states take alike: the sort modal over the host's list with a copy of its model, cancel
/// (nothing changes) and OK (the copy is stored under its key, then handed to the host's setter), each after the
/// modal has slid out. The modal lives only while its state is current. Each state keeps its own operations, in its
/// own order, and calls these.
/// </summary>
public static class SortModal
{
    /// <summary>
    /// Fills the modal the state has just made with a copy of the host's model (<paramref name="copy"/>), draws it,
    /// slides it in and binds its cancel and OK. Without a modal it does nothing and answers false.
    /// </summary>
    public static bool Open<TView, TModel, TSort>(
        UIView.Handler<TView> handle,
        System.Action<TModel> copy,
        System.Action onReturn,
        System.Action onOk
    )
        where TView : ModalSortViewBase<TModel>
        where TModel : ModalSort<TSort>, new()
        where TSort : ISortChoice<TSort>, new()
    {
        // Without the modal's asset in the pool there is nothing to edit; binding it anyway would throw into the
        // fatal-error state, so the state takes the host's return as if the modal had been cancelled.
        if (handle?.view is not { } view)
            return false;
        // The pool hands the same modal to every opening; a fresh model keeps the last opening's edits out of this one.
        view.viewModel = new TModel();
        copy(view.viewModel);
        view.Initialize();
        view.ContaintsIn();
        view.viewModel.actReturn = onReturn;
        view.viewModel.actOk = onOk;
        return true;
    }

    /// <summary>Takes the cancel and OK off the modal of <paramref name="handle"/>, when it was made.</summary>
    public static void Unbind<TView, TModel, TSort>(UIView.Handler<TView> handle)
        where TView : ModalSortViewBase<TModel>
        where TModel : ModalSort<TSort>, new()
        where TSort : ISortChoice<TSort>, new()
    {
        // An entry that found no modal went straight back and bound nothing to take off.
        if (handle?.view is not { } view)
            return;
        view.viewModel.actReturn = null;
        view.viewModel.actOk = null;
    }

    /// <summary>Stores the edited model, when it has a key, then hands it to the host's setter.</summary>
    public static void SaveAndApply<TSort>(TSort sortModel, System.Action<TSort> setter)
        where TSort : ISortChoice<TSort>, new()
    {
        sortModel.SaveToPlayerPrefs();
        setter?.Invoke(sortModel);
    }

    /// <summary>Slides the modal out, then goes on.</summary>
    public static void Out<TView, TModel>(UIView.Handler<TView> handle, System.Action next)
        where TView : ModalSortViewBase<TModel>
        where TModel : ViewModel.ViewModel, new() => UIUtils.SafeContaintsOutUIView<TView, TModel>(handle, next);
}
