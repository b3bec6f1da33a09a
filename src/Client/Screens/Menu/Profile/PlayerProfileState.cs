using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

namespace Nemor;

/// <summary>
/// Another player's profile (a friend, a quest supporter, a player followed from the battle result): the profile
/// without its edits, whose weapons and gear open their details above it. The instancing state fills the view and
/// says where return leads.
/// </summary>
public abstract class PlayerProfileState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, PlayerProfileStateParameter
{
    public P parameter;
    public UIView.Handler<ModalProfileUIView> modalProfileUIView;
    public UIView.Handler<ModalVekDetailUIView> modalVekDetailUIView;
    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;
    public UIView.Handler<ModalGearDetailUIView> modalGearDetailUIView;

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref modalProfileUIView);
        UIUtils.DestroyUIView(ref modalVekDetailUIView);
        UIUtils.DestroyUIView(ref vekDetailWholeUIView);
        UIUtils.DestroyUIView(ref modalGearDetailUIView);
        OnStateExitOverride();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        OnStateEnterOverride();
    }

    /// <summary>Opens the profile; an instance may first fetch the player.</summary>
    public virtual void OnStateEnterOverride() => OpenPlayerProfile();

    public virtual void OnStateExitOverride() { }

    public void OpenPlayerProfile()
    {
        if (modalProfileUIView is null)
        {
            modalProfileUIView = ModalProfileUIView.AddView(
                parameter.uiCanvasName,
                parameter.modalProfileUIViewPriority
            );
            // Without the profile's view (its asset not loaded) the state leaves as closing the profile would, rather
            // than stay with nothing to tap.
            if (modalProfileUIView is null)
            {
                OnBack();
                return;
            }
        }
        InitializeUIView(modalProfileUIView);
        var view = modalProfileUIView.view;
        view.Initialize();
        view.ContaintsIn();
        var model = view.viewModel;
        model.actReturn = () =>
        {
            model.actReturn = null;
            UIUtils.SafeContaintsOutUIView<ModalProfileUIView, ViewModel.ModalProfile>(modalProfileUIView, OnBack);
        };
        model.actVek = OpenVEKDetail;
        model.actGear = OpenGearDetail;
    }

    public virtual void OpenVEKDetail(VEK vek)
    {
        modalVekDetailUIView = ModalVekDetailUIView.AddView(parameter.uiCanvasName, Above(1));
        // Without the detail's view (its asset not loaded) the profile takes touches again, as closing the detail would.
        if (modalVekDetailUIView is null)
        {
            ProfileTouch();
            return;
        }
        var view = modalVekDetailUIView.view;
        // Before sign-in the store holds no player of its own: then no profile is the player's.
        var isSelf = GameData.instance.player is { } self && self.id == parameter.playerId;
        view.viewModel = new ViewModel.ModalVekDetail();
        view.viewModel.Initialize(vek.masterId, vek.level, vek.exp, vek.isLocked, isSelf);
        view.Initialize();
        view.ContaintsIn();
        view.viewModel.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalVekDetailUIView, ViewModel.ModalVekDetail>(modalVekDetailUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalVekDetailUIView);
                ProfileTouch();
            });
        var detailVek = view.viewModel.vek;
        view.viewModel.actClickVekThumb = () =>
            OpenVekDetailWhole(detailVek, () => modalVekDetailUIView.view.SetContaintsTouchEnable(true));
    }

    public virtual void OpenGearDetail(Gear gear)
    {
        modalGearDetailUIView = ModalGearDetailUIView.AddView(parameter.uiCanvasName, Above(1));
        // Without the detail's view (its asset not loaded) the profile takes touches again, as closing the detail would.
        if (modalGearDetailUIView is null)
        {
            ProfileTouch();
            return;
        }
        var view = modalGearDetailUIView.view;
        // Before sign-in the store holds no player of its own: then no profile is the player's.
        var isSelf = GameData.instance.player is { } self && self.id == parameter.playerId;
        view.viewModel = new ViewModel.ModalGearDetail();
        view.viewModel.Initialize(gear, gear.isLocked, isSelf);
        view.Initialize();
        // The modal takes touches only once its in-animation has played: without one it could never be closed.
        view.ContaintsIn();
        view.viewModel.actReturn = () =>
            UIUtils.SafeContaintsOutUIView<ModalGearDetailUIView, ViewModel.ModalGearDetail>(
                modalGearDetailUIView,
                () =>
                {
                    UIUtils.DestroyUIView(ref modalGearDetailUIView);
                    ProfileTouch();
                }
            );
    }

    public virtual void OpenVekDetailWhole(VEK vek, System.Action onClose)
    {
        vekDetailWholeUIView = VekDetailWholeUIView.AddView(Above(2));
        // Without the whole-weapon view the detail under it takes touches again, as closing the view would.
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

    /// <summary>Fills the profile's model (the player to show).</summary>
    public abstract void InitializeUIView(UIView.Handler<ModalProfileUIView> handle);

    /// <summary>Leaves the state once the profile has played out.</summary>
    public abstract void OnBack();

    private UIViewPriority Above(int levels) => parameter.modalProfileUIViewPriority + levels;

    private void ProfileTouch() => modalProfileUIView.view.SetContaintsTouchEnable(true);
}
