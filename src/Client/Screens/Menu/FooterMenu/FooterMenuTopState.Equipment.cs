using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

namespace Nemor;

// The leader's weapon and gear from the profile: each detail modal sits over the profile and returns to it, and the
// weapon's picture can be seen whole over its detail. The favourite switch stays hidden here.
public abstract partial class FooterMenuTopState<P>
{
    private const UIViewPriority EquipmentDetailPriority = (UIViewPriority)202;
    private const UIViewPriority VekWholePriority = (UIViewPriority)203;

    public UIView.Handler<ModalVekDetailUIView> modalVekDetailUIView;
    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;
    public UIView.Handler<ModalGearDetailUIView> modalGearDetailUIView;
    public IHttpRequest vekFavoriteRequest;
    public IHttpRequest gearFavoriteRequest;

    public virtual void OpenVEKDetailModal(VEK vek)
    {
        modalVekDetailUIView = ModalVekDetailUIView.AddView(EquipmentDetailPriority);
        // Without the modal's view (its asset not loaded) the profile takes touches again, as closing the modal would.
        if (modalVekDetailUIView is null)
        {
            OpenPlayerProfile();
            return;
        }
        var view = modalVekDetailUIView.view;
        var model = new ViewModel.ModalVekDetail();
        model.Initialize(vek.masterId, vek.level, vek.exp, vek.isLocked, false);
        model.actReturn = () => CloseVEKDetailModal(OpenPlayerProfile);
        model.actFavorite = () => SwitchVekFavorite(vek);
        model.actClickVekThumb = () =>
            OpenVekDetailWhole(vek, () => modalVekDetailUIView.view.SetContaintsTouchEnable(true));
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenVekDetailWhole(VEK vek, System.Action onClose)
    {
        vekDetailWholeUIView = VekDetailWholeUIView.AddView(VekWholePriority);
        // Without the picture's view the detail modal takes touches again, as closing the picture would.
        if (vekDetailWholeUIView is null)
        {
            onClose?.Invoke();
            return;
        }
        var view = vekDetailWholeUIView.view;
        view.viewModel = new ViewModel.VekDetailWhole
        {
            vek = vek,
            actClose = () => Close(ref vekDetailWholeUIView, onClose),
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenGearDetailModal(Gear gear)
    {
        modalGearDetailUIView = ModalGearDetailUIView.AddView(EquipmentDetailPriority);
        // Without the modal's view (its asset not loaded) the profile takes touches again, as closing the modal would.
        if (modalGearDetailUIView is null)
        {
            OpenPlayerProfile();
            return;
        }
        var view = modalGearDetailUIView.view;
        var model = new ViewModel.ModalGearDetail();
        model.Initialize(gear.masterId, (uint)gear.level, gear.personalSkillLevel - 1, gear.exp, gear.isLocked, false);
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
        model.actReturn = () => CloseGearDetailModal(OpenPlayerProfile);
        model.actFavorite = () => SwitchGearFavorite(gear);
    }

    public void CloseVEKDetailModal(System.Action onClose) => Close(ref modalVekDetailUIView, onClose);

    public void CloseGearDetailModal(System.Action onClose) => Close(ref modalGearDetailUIView, onClose);

    private void SwitchVekFavorite(VEK vek)
    {
        ServerUtils.SafeAbort(ref vekFavoriteRequest);
        AddSeeThroughLoading();
        var favorite = !vek.isLocked;
        vekFavoriteRequest = GameDataUtils.RequestVEKFavoritePost(
            vek.id,
            favorite,
            () =>
            {
                ReleaseSeeThroughLoading();
                vek.isLocked = favorite;
                var view = modalVekDetailUIView.view;
                view.SetActiveFavoriteIcon(favorite);
                view.SetContaintsTouchEnable(true);
            },
            GetFatalErrorStateTransition(),
            parameter
        );
    }

    private void SwitchGearFavorite(Gear gear)
    {
        ServerUtils.SafeAbort(ref gearFavoriteRequest);
        AddSeeThroughLoading();
        var favorite = !gear.isLocked;
        gearFavoriteRequest = GameDataUtils.RequestGearFavoritePost(
            gear.id,
            favorite,
            () =>
            {
                ReleaseSeeThroughLoading();
                gear.isLocked = favorite;
                var view = modalGearDetailUIView.view;
                view.SetActiveFavoriteIcon(favorite);
                view.SetContaintsTouchEnable(true);
                var profile = modalProfileUIView.view;
                profile.viewModel.SetGearFavorite(gear.id, favorite);
                profile.ChangeGearIconButton();
            },
            GetFatalErrorStateTransition(),
            parameter
        );
    }
}
