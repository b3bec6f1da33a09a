namespace Nemor;

/// <summary>
/// The detail modal of one stored gear over the screen that listed it: the favourite (lock) switch through the server
/// and the way back. A host binds it with a thin state that says where to go and what to refresh when the lock changed.
/// </summary>
public abstract class GearDetailState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, GearDetailStateParameter
{
    public P parameter;
    public UIView.Handler<ModalGearDetailUIView> modalGearDetailUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public IHttpRequest fvoriteRequest;

    /// <summary>The lock as it was when the state was entered.</summary>
    public bool isFavorite;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalGearDetailUIView = ModalGearDetailUIView.AddView(parameter.modalGearDetailUIViewPriority);
        if (modalGearDetailUIView is null)
        {
            OnBack();
            return;
        }
        var view = modalGearDetailUIView.view;
        view.viewModel = new ViewModel.ModalGearDetail();
        Initialize();
        view.Initialize();
        view.ContaintsIn();
        var model = view.viewModel;
        isFavorite = model.gear?.isLocked ?? false;
        model.actReturn = Close;
        model.actFavorite = OnClickFavorite;
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        ServerUtils.SafeAbort(ref fvoriteRequest);
        if (modalGearDetailUIView?.view is { } view)
            view.viewModel.actReturn = null;
        UIUtils.DestroyUIView(ref modalGearDetailUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        parameter = null;
    }

    /// <summary>The host's edge to its fatal-error state, for a failed favourite request.</summary>
    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Fills the modal's model; by default from the stored gear, its switch offered when it is the player's.</summary>
    public virtual void Initialize() => modalGearDetailUIView.view.viewModel.Initialize(parameter.gearId);

    /// <summary>The favourite button; a host that must refuse the lock overrides this.</summary>
    public virtual void OnClickFavorite() => SwitchFavorite();

    /// <summary>Called on close, before <see cref="OnBack"/>, when the lock differs from its value on entry.</summary>
    public abstract void OnChangeFavorite(bool favorite);

    public abstract void OnBack();

    /// <summary>Sends the opposite of the shown lock; the previous request, if still running, is dropped.</summary>
    public void SwitchFavorite()
    {
        var view = modalGearDetailUIView?.view;
        if (!view)
            return;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        var favorite = !view.viewModel.gear.isLocked;
        ServerUtils.SafeAbort(ref fvoriteRequest);
        fvoriteRequest = GameDataUtils.RequestGearFavoritePost(
            parameter.gearId,
            favorite,
            () =>
            {
                fvoriteRequest = null;
                UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
                if (modalGearDetailUIView?.view is not { } shown)
                    return;
                shown.SetFavorite(favorite);
                shown.SetContaintsTouchEnable(true);
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(fatalErrorStateTransition, parameter)
        );
        view.SetContaintsTouchEnable(true);
    }

    /// <summary>Refuses the lock of a gear picked as material; the detail stays open and the lock unchanged.</summary>
    public void OpenFailedToFavoriteErrorModal()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(parameter.modalGearDetailUIViewPriority + 1);
        if (modalGenericUIView is null)
            return;
        var modal = modalGenericUIView.view;
        modal.viewModel = FavoriteErrorTexts.Create(FavoriteErrorTexts.GearMaterial, CloseErrorModal);
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void CloseErrorModal() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
            UIUtils.DestroyUIView(ref modalGenericUIView)
        );

    private void Close()
    {
        var view = modalGearDetailUIView?.view;
        if (!view)
        {
            OnBack();
            return;
        }
        var current = view.viewModel.gear?.isLocked ?? false;
        if (current != isFavorite)
            OnChangeFavorite(current);
        UIUtils.SafeContaintsOutUIView<ModalGearDetailUIView, ViewModel.ModalGearDetail>(modalGearDetailUIView, OnBack);
    }
}
