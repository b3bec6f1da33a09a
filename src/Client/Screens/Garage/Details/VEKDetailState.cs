namespace Nemor;

/// <summary>
/// The detail modal of one stored weapon over the screen that listed it: the favourite (lock) switch through the
/// server, the whole picture of the weapon, and the way back. A host binds it with a thin state that says where to go
/// and what to refresh when the lock changed.
/// </summary>
public abstract class VEKDetailState<P> : EquipmentDetailState<P, ModalVekDetailUIView, ViewModel.ModalVekDetail>
    where P : class, CHFSM.Parameter, VEKDetailStateParameter
{
    public UIView.Handler<ModalVekDetailUIView> modalVekDetailUIView;
    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;
    public IHttpRequest vekFavoriteRequest;

    protected override ref UIView.Handler<ModalVekDetailUIView> detailView => ref modalVekDetailUIView;

    protected override ref IHttpRequest favoriteRequest => ref vekFavoriteRequest;

    protected override UIViewPriority detailPriority => parameter.modalVekDetailUIViewPriority;

    protected override string materialErrorText => FavoriteErrorTexts.VekMaterial;

    protected override UIView.Handler<ModalVekDetailUIView> AddDetailView(UIViewPriority priority) =>
        ModalVekDetailUIView.AddView(priority);

    // A weapon the store no longer holds fills no weapon into the model; its detail reads as unlocked.
    protected override bool IsLocked(ViewModel.ModalVekDetail model) => model.vek?.isLocked ?? false;

    protected override void Bind(ViewModel.ModalVekDetail model, System.Action onReturn, System.Action onFavorite)
    {
        model.actReturn = onReturn;
        model.actClickVekThumb = () =>
            OpenVekDetailWhole(model.vek, () => modalVekDetailUIView.view.SetContaintsTouchEnable(true));
        model.actFavorite = onFavorite;
    }

    protected override void Unbind(ViewModel.ModalVekDetail model)
    {
        model.actFavorite = null;
        model.actReturn = null;
        model.actClickVekThumb = null;
    }

    protected override IHttpRequest SendFavorite(bool favorite, System.Action onSuccess) =>
        GameDataUtils.RequestVEKFavoritePost(
            parameter.vekId,
            favorite,
            onSuccess,
            fatalErrorStateTransition,
            parameter
        );

    protected override void DestroyOwnViews() => UIUtils.DestroyUIView(ref vekDetailWholeUIView);

    /// <summary>Fills the modal's model; by default from the stored weapon, its switch offered when it is the player's.</summary>
    public override void Initialize() => modalVekDetailUIView.view.viewModel.Initialize(parameter.vekId);

    /// <summary>The whole picture of the weapon over the detail; its close runs <paramref name="onClose"/>.</summary>
    public virtual void OpenVekDetailWhole(ViewModel.VEK vek, System.Action onClose)
    {
        // A whole picture still held goes first, as the error modal does: its handle is about to be replaced, and the
        // picture would stay on screen with nothing left to close or destroy it.
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        vekDetailWholeUIView = VekDetailWholeUIView.AddView(parameter.modalVekDetailUIViewPriority + 1);
        // The thumbnail's tap has turned the detail's touch off; without the picture nothing would close to turn it
        // back on, so the close runs at once.
        if (vekDetailWholeUIView is null)
        {
            onClose?.Invoke();
            return;
        }
        var view = vekDetailWholeUIView.view;
        view.viewModel = new ViewModel.VekDetailWhole { vek = vek };
        view.Initialize();
        view.ContaintsIn();
        view.viewModel.actClose = () =>
            UIUtils.SafeContaintsOutUIView<VekDetailWholeUIView, ViewModel.VekDetailWhole>(vekDetailWholeUIView, () =>
            {
                UIUtils.DestroyUIView(ref vekDetailWholeUIView);
                onClose?.Invoke();
            });
    }
}
