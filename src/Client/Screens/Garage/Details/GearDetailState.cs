namespace Nemor;

/// <summary>
/// The detail modal of one stored gear over the screen that listed it: the favourite (lock) switch through the server
/// and the way back. A host binds it with a thin state that says where to go and what to refresh when the lock changed.
/// </summary>
public abstract class GearDetailState<P> : EquipmentDetailState<P, ModalGearDetailUIView, ViewModel.ModalGearDetail>
    where P : class, CHFSM.Parameter, GearDetailStateParameter
{
    public UIView.Handler<ModalGearDetailUIView> modalGearDetailUIView;
    public IHttpRequest fvoriteRequest;

    // The gear's detail lets go in its own order: the request first, then its return, then the modal, the error
    // modal and the loading view.
    public override void OnStateExit()
    {
        OnStateExitOverride();
        ServerUtils.SafeAbort(ref fvoriteRequest);
        if (modalGearDetailUIView?.view is { } view)
            Unbind(view.viewModel);
        UIUtils.DestroyUIView(ref modalGearDetailUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        parameter = null;
    }

    protected override ref UIView.Handler<ModalGearDetailUIView> detailView => ref modalGearDetailUIView;

    protected override ref IHttpRequest favoriteRequest => ref fvoriteRequest;

    protected override UIViewPriority detailPriority => parameter.modalGearDetailUIViewPriority;

    protected override string materialErrorText => FavoriteErrorTexts.GearMaterial;

    // The gear modal takes touches again as soon as the switch is sent.
    protected override bool touchBackWhileSending => true;

    protected override UIView.Handler<ModalGearDetailUIView> AddDetailView(UIViewPriority priority) =>
        ModalGearDetailUIView.AddView(priority);

    // A gear the store no longer holds fills no gear into the model; its detail reads as unlocked.
    protected override bool IsLocked(ViewModel.ModalGearDetail model) => model.gear?.isLocked ?? false;

    protected override void Bind(ViewModel.ModalGearDetail model, System.Action onReturn, System.Action onFavorite)
    {
        model.actReturn = onReturn;
        model.actFavorite = onFavorite;
    }

    protected override void Unbind(ViewModel.ModalGearDetail model) => model.actReturn = null;

    protected override IHttpRequest SendFavorite(bool favorite, System.Action onSuccess) =>
        GameDataUtils.RequestGearFavoritePost(
            parameter.gearId,
            favorite,
            onSuccess,
            fatalErrorStateTransition,
            parameter
        );

    /// <summary>Fills the modal's model; by default from the stored gear, its switch offered when it is the player's.</summary>
    public override void Initialize() => modalGearDetailUIView.view.viewModel.Initialize(parameter.gearId);
}
