namespace Nemor;

/// <summary>
/// What the weapon and gear detail states share: the detail modal from its entry to its exit, the favourite (lock)
/// switch through the server under a loading view, the error modal that refuses the lock of a picked material, and
/// the close, which tells the host when the lock changed before it goes back.
/// </summary>
public abstract class EquipmentDetailState<P, TView, TModel> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, ITitleStateTransitionRetainParameter
    where TView : EquipmentDetailModalUIView<TModel>
    where TModel : ViewModel.ViewModel, new()
{
    // The fields both details keep are declared once here, so each detail's own modal, view and request fields come
    // after them; the order of declaration changes nothing either state does.
    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    /// <summary>The lock as it was when the state was entered.</summary>
    public bool isFavorite;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        // An entry that found no modal went straight back and bound nothing to take off.
        if (detailView?.view is { } view)
            Unbind(view.viewModel);
        ServerUtils.SafeAbort(ref favoriteRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref detailView);
        DestroyOwnViews();
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        detailView = AddDetailView(detailPriority);
        // Without its modal there is nothing to fill or close, and filling it anyway would throw into the
        // fatal-error state: the host gets its return as if the modal had been closed.
        if (detailView is null)
        {
            OnBack();
            return;
        }
        var view = detailView.view;
        Initialize();
        view.Initialize();
        view.ContaintsIn();
        var model = view.viewModel;
        isFavorite = IsLocked(model);
        Bind(model, Close, OnClickFavorite);
        OnStateEnterOverride(parameter);
    }

    /// <summary>The host's edge to its fatal-error state, for a failed favourite request.</summary>
    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Fills the modal's model from the stored record, its switch offered when it is the player's.</summary>
    public abstract void Initialize();

    // The weapon's whole picture would come here; the gear's detail has none, so the weapon state declares it in its
    // own class.

    /// <summary>The favourite button; a host that must refuse the lock overrides this.</summary>
    public virtual void OnClickFavorite() => SwitchFavorite();

    /// <summary>Called on close, before <see cref="OnBack"/>, when the lock differs from its value on entry.</summary>
    public abstract void OnChangeFavorite(bool favorite);

    public abstract void OnBack();

    // What each kind fills in for the shared steps: its modal and request (the fields it names), priority, error text,
    // touch rule, buttons and request.
    protected abstract ref UIView.Handler<TView> detailView { get; }

    protected abstract ref IHttpRequest favoriteRequest { get; }

    /// <summary>The priority the detail modal opens at; its error modal and pictures go one above.</summary>
    protected abstract UIViewPriority detailPriority { get; }

    /// <summary>The main text of the error modal that refuses the lock.</summary>
    protected abstract string materialErrorText { get; }

    /// <summary>Whether the modal takes touches again as soon as a switch is sent, rather than once it is stored.</summary>
    protected virtual bool touchBackWhileSending => false;

    protected abstract UIView.Handler<TView> AddDetailView(UIViewPriority priority);

    /// <summary>The shown record's lock in the modal's model.</summary>
    protected abstract bool IsLocked(TModel model);

    /// <summary>Binds the modal's buttons: return, favourite and whatever else the kind offers.</summary>
    protected abstract void Bind(TModel model, System.Action onReturn, System.Action onFavorite);

    protected abstract void Unbind(TModel model);

    /// <summary>Posts the lock or its release of the shown record.</summary>
    protected abstract IHttpRequest SendFavorite(bool favorite, System.Action onSuccess);

    /// <summary>Lets go of the views only this kind opens over its modal.</summary>
    protected virtual void DestroyOwnViews() { }

    /// <summary>Sends the opposite of the shown lock; the previous request, if still running, is dropped.</summary>
    public void SwitchFavorite()
    {
        var view = detailView.view;
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        var favorite = !IsLocked(view.viewModel);
        ServerUtils.SafeAbort(ref favoriteRequest);
        favoriteRequest = SendFavorite(favorite, () =>
        {
            SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
            var shown = detailView.view;
            shown.SetFavorite(favorite);
            shown.SetContaintsTouchEnable(true);
        });
        if (touchBackWhileSending)
            view.SetContaintsTouchEnable(true);
    }

    /// <summary>Refuses the lock of a record picked as material; the detail stays open and the lock unchanged.</summary>
    public void OpenFailedToFavoriteErrorModal()
    {
        // The weapon's detail lets go of an error modal it still holds as the gear's does: keeping the old one would
        // leave it on screen with no handle to close or destroy it.
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UICanvasManager.DefaultCanvasName, detailPriority + 1);
        // Without the error modal the refusal is silent: the detail stays as it was, its lock unchanged.
        if (modalGenericUIView is null)
            return;
        var modal = modalGenericUIView.view;
        modal.viewModel = FavoriteErrorTexts.Create(materialErrorText, CloseErrorModal);
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void CloseErrorModal() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
            UIUtils.DestroyUIView(ref modalGenericUIView)
        );

    private void Close()
    {
        var view = detailView.view;
        var current = IsLocked(view.viewModel);
        if (current != isFavorite)
            OnChangeFavorite(current);
        UIUtils.SafeContaintsOutUIView<TView, TModel>(detailView, OnBack);
    }
}
