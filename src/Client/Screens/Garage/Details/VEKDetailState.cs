namespace Nemor;

/// <summary>
/// The detail modal of one stored weapon over the screen that listed it: the favourite (lock) switch through the
/// server, the whole picture of the weapon, and the way back. A host binds it with a thin state that says where to go
/// and what to refresh when the lock changed.
/// </summary>
public abstract class VEKDetailState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, VEKDetailStateParameter
{
    public P parameter;
    public UIView.Handler<ModalVekDetailUIView> modalVekDetailUIView;
    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest vekFavoriteRequest;

    /// <summary>The lock as it was when the state was entered.</summary>
    public bool isFavorite;

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        modalVekDetailUIView = ModalVekDetailUIView.AddView(parameter.modalVekDetailUIViewPriority);
        if (modalVekDetailUIView is null)
        {
            OnBack();
            return;
        }
        var view = modalVekDetailUIView.view;
        view.viewModel = new ViewModel.ModalVekDetail();
        Initialize();
        view.Initialize();
        view.ContaintsIn();
        var model = view.viewModel;
        isFavorite = model.vek?.isLocked ?? false;
        model.actReturn = Close;
        model.actClickVekThumb = () =>
            OpenVekDetailWhole(model.vek, () => modalVekDetailUIView?.view?.SetContaintsTouchEnable(true));
        model.actFavorite = OnClickFavorite;
        OnStateEnterOverride(parameter);
    }

    public override void OnStateExit()
    {
        OnStateExitOverride();
        if (modalVekDetailUIView?.view is { } view)
        {
            var model = view.viewModel;
            model.actFavorite = null;
            model.actReturn = null;
            model.actClickVekThumb = null;
        }
        ServerUtils.SafeAbort(ref vekFavoriteRequest);
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalVekDetailUIView);
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        parameter = null;
    }

    /// <summary>The host's edge to its fatal-error state, for a failed favourite request.</summary>
    public abstract FatalErrorStateTransition fatalErrorStateTransition { get; }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Fills the modal's model; by default from the stored weapon, its switch offered when it is the player's.</summary>
    public virtual void Initialize() => modalVekDetailUIView.view.viewModel.Initialize(parameter.vekId);

    /// <summary>The whole picture of the weapon over the detail; its close runs <paramref name="onClose"/>.</summary>
    public virtual void OpenVekDetailWhole(ViewModel.VEK vek, System.Action onClose)
    {
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        vekDetailWholeUIView = VekDetailWholeUIView.AddView(parameter.modalVekDetailUIViewPriority + 1);
        if (vekDetailWholeUIView is null)
        {
            onClose?.Invoke();
            return;
        }
        var view = vekDetailWholeUIView.view;
        view.viewModel = new ViewModel.VekDetailWhole { vek = vek };
        view.viewModel.actClose = () =>
            UIUtils.SafeContaintsOutUIView<VekDetailWholeUIView, ViewModel.VekDetailWhole>(vekDetailWholeUIView, () =>
            {
                UIUtils.DestroyUIView(ref vekDetailWholeUIView);
                onClose?.Invoke();
            });
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>The favourite button; a host that must refuse the lock overrides this.</summary>
    public virtual void OnClickFavorite() => SwitchFavorite();

    /// <summary>Called on close, before <see cref="OnBack"/>, when the lock differs from its value on entry.</summary>
    public abstract void OnChangeFavorite(bool favorite);

    public abstract void OnBack();

    /// <summary>Sends the opposite of the shown lock; the previous request, if still running, is dropped.</summary>
    public void SwitchFavorite()
    {
        var view = modalVekDetailUIView?.view;
        if (!view)
            return;
        UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
        if (SeeThroughLoadingUIView.original)
            seeThroughLoadingUIView = SeeThroughLoadingUIView.AddView();
        var favorite = !view.viewModel.vek.isLocked;
        ServerUtils.SafeAbort(ref vekFavoriteRequest);
        vekFavoriteRequest = GameDataUtils.RequestVEKFavoritePost(
            parameter.vekId,
            favorite,
            () =>
            {
                vekFavoriteRequest = null;
                UIUtils.DestroyUIView(ref seeThroughLoadingUIView);
                if (modalVekDetailUIView?.view is not { } shown)
                    return;
                shown.SetFavorite(favorite);
                shown.SetContaintsTouchEnable(true);
            },
            FatalErrorStateTransitionExtends.GetRequestRoutes(fatalErrorStateTransition, parameter)
        );
    }

    /// <summary>Refuses the lock of a weapon picked as material; the detail stays open and the lock unchanged.</summary>
    public void OpenFailedToFavoriteErrorModal()
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(
            UICanvasManager.DefaultCanvasName,
            parameter.modalVekDetailUIViewPriority + 1
        );
        if (modalGenericUIView is null)
            return;
        var modal = modalGenericUIView.view;
        modal.viewModel = FavoriteErrorTexts.Create(FavoriteErrorTexts.VekMaterial, CloseErrorModal);
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void CloseErrorModal() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
            UIUtils.DestroyUIView(ref modalGenericUIView)
        );

    private void Close()
    {
        var view = modalVekDetailUIView?.view;
        if (!view)
        {
            OnBack();
            return;
        }
        var current = view.viewModel.vek?.isLocked ?? false;
        if (current != isFavorite)
            OnChangeFavorite(current);
        UIUtils.SafeContaintsOutUIView<ModalVekDetailUIView, ViewModel.ModalVekDetail>(modalVekDetailUIView, OnBack);
    }
}
