using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;
using Gear = Nemor.ViewModel.Gear;
using VEK = Nemor.ViewModel.VEK;

namespace Nemor;

/// <summary>
/// The open main menu over an out-game screen: it binds the menu's entries and the footer, leads to the other screens
/// and opens the menu's overlays (settings, profile and its editors, announcements, the other menu). Each host gives
/// its screen's fade-out, its failure edge and the way back when the menu closes.
/// </summary>
// Every operation a host may replace is virtual and called through its slot. They are all declared in this file, in
// the order of their slots: C# sets no order between the members of a type split over files, so the overlays' own
// files hold only what no host replaces.
public abstract partial class FooterMenuTopState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, FooterMenuTopStateParameter
{
    public const UIViewPriority FirstLevelPriority = (UIViewPriority)201;
    public const UIViewPriority SecondLevelPriority = (UIViewPriority)202;
    public const UIViewPriority NewsPriority = (UIViewPriority)401;

    public P parameter;
    public UIView.Handler<ModalMenuOtherUIView> modalMenuOtherUIView;
    public UIView.Handler<ModalConfigUIView> modalConfigUIView;
    public UIView.Handler<ModalProfileUIView> modalProfileUIView;
    public UIView.Handler<ModalPlayerNameUIView> modalPlayerNameUIView;
    public UIView.Handler<ModalCommentUIView> modalCommentUIView;
    public UIView.Handler<ModalPlayerEmblemUIView> modalPlayerEmblemUIView;
    public UIView.Handler<ModalPlayerTitleUIView> modalPlayerTitleUIView;
    public UIView.Handler<ModalVekDetailUIView> modalVekDetailUIView;
    public UIView.Handler<ModalGearDetailUIView> modalGearDetailUIView;
    public UIView.Handler<ModalStaffUIView> modalStaffUIView;

    // The age group's dialog: the group's sentence, with OK and the way back, both of which close it.
    public UIView.Handler<ModalAgeCategoryUIView> modalAgeCategoryUIView;

    public UIView.Handler<VekDetailWholeUIView> vekDetailWholeUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    /// <summary>The menu's one web page: a help or legal page of the other menu, or the take-over procedure.</summary>
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;

    public UIView.Handler<ModalTakeOverIssueUIView> modalTakeOverIssueUIView;
    public UIView.Handler<ModalTakeOverPasswordUIView> modalTakeOverPasswordUIView;
    public UIView.Handler<ModalTakeOverCompletedUIView> modalTakeOverCompletedUIView;
    public UIView.Handler<ModalWebViewNewsUIView> modalWebViewNewsUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    // The age registration's two dialogs belong to the purchase flow; the layer only lets go of them when it ends.
    public UIView.Handler<ModalAgeCategoryRegisterUIView> modalAgeCategoryRegisterUIView;
    public UIView.Handler<ModalAgeCategoryRegisterConfirmUIView> modalAgeCategoryRegisterConfirmUIView;
    public IHttpRequest playerEditRequest;
    public IHttpRequest vekFavoriteRequest;
    public IHttpRequest gearFavoriteRequest;
    public IHttpRequest emblemRequest;
    public IHttpRequest emblemEditRequest;
    public IHttpRequest titleRequest;
    public IHttpRequest titleEditRequest;
    public IHttpRequest homeCountGetRequest;

    public override void OnStateExit()
    {
        OnStateExitOverride();
        ResetButtonActions();
        ModalMenuUIView.Hide();
        AbortRequests();
        ReleaseViews();
        parameter = null;
    }

    public override void OnStateEnter(P parameter)
    {
        this.parameter = parameter;
        SetButtonActions();
        parameter.headerUIView?.view?.SetContaintsTouchEnable(true);
        parameter.footerUIView?.view?.SetContaintsTouchEnable(true);
        OnStateEnterOverride(parameter);
    }

    public virtual void OnStateEnterOverride(P parameter) { }

    public virtual void OnStateExitOverride() { }

    /// <summary>Plays the screen's own views out, then calls <paramref name="onFinish"/>.</summary>
    public abstract void OnFadeOut(System.Action onFinish);

    public abstract FatalErrorStateTransition GetFatalErrorStateTransition();

    /// <summary>Leaves the menu for the screen's top state.</summary>
    public abstract void OnCloseMenu();

    /// <summary>What the dictionary entry does beyond giving the menu its touch back: nothing, unless a host says.</summary>
    public virtual void OnNotImplemented() { }

    public virtual void OpenAnnouncement()
    {
        var onFatal = ExceptionHandler;
        GameData.NotifyAnnouncementCheck(ServerTime.serverTime);
        modalWebViewNewsUIView = ModalWebViewNewsUIView.AddView(NewsPriority);
        // Without the news view (its asset not loaded) the main menu takes touches again, as closing the news would.
        if (modalWebViewNewsUIView is null)
        {
            OnOverlayModalClose();
            return;
        }
        var view = modalWebViewNewsUIView.view;
        view.InitializeViewModel(AddSeeThroughLoading, ReleaseSeeThroughLoading, 0, hideBackButton: false);
        view.viewModel.actReturn = () => CloseWebViewNewsView(OnOverlayModalClose);
        view.viewModel.actOnError = message =>
        {
            Engine.Log.Error(message);
            onFatal(new System.Exception(PageLoadFailed));
        };
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenConfig()
    {
        if (modalConfigUIView?.view is { } shown && shown)
        {
            shown.SetContaintsTouchEnable(true);
            BindConfig(shown.viewModel);
            return;
        }
        modalConfigUIView = ModalConfigUIView.AddView(FirstLevelPriority);
        // Without the settings' view (its asset not loaded) the main menu takes touches again, as closing the settings
        // would.
        if (modalConfigUIView is null)
        {
            OnOverlayModalClose();
            return;
        }
        var view = modalConfigUIView.view;
        var model = new ViewModel.ModalConfig();
        model.Initialize(ViewModel.ModalConfig.TabType.System);
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
        BindConfig(model);
    }

    public virtual void OpenMenuOther()
    {
        if (modalMenuOtherUIView?.view is { } shown)
        {
            shown.SetContaintsTouchEnable(true);
            BindMenuOther(shown.viewModel);
            return;
        }
        modalMenuOtherUIView = ModalMenuOtherUIView.AddView(FirstLevelPriority);
        // Without the menu's view (its asset not loaded) the main menu takes touches again, as closing the menu would.
        if (modalMenuOtherUIView is null)
        {
            OnOverlayModalClose();
            return;
        }
        var view = modalMenuOtherUIView.view;
        view.viewModel = new ViewModel.ModalMenuOther();
        view.Initialize();
        view.ContaintsIn();
        BindMenuOther(view.viewModel);
    }

    /// <summary>The layer's parameter as a body machine parameter, or none when it is not one.</summary>
    public virtual BodyStateMachineParameter GetBodyStateMachineParameter() => parameter as BodyStateMachineParameter;

    public virtual void OpenPlayerProfile()
    {
        if (modalProfileUIView?.view is { } shown)
        {
            shown.SetContaintsTouchEnable(true);
            BindProfile(shown.viewModel);
            return;
        }
        modalProfileUIView = ModalProfileUIView.AddView(FirstLevelPriority);
        // Without the profile's view (its asset not loaded) the main menu takes touches again, as closing the profile
        // would.
        if (modalProfileUIView is null)
        {
            OnOverlayModalClose();
            return;
        }
        var view = modalProfileUIView.view;
        var model = new ViewModel.ModalProfile();
        model.UpdateForPlayerSelf();
        BindProfile(model);
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenPlayerNameEditModal()
    {
        modalPlayerNameUIView = ModalPlayerNameUIView.AddView(SecondLevelPriority);
        var view = modalPlayerNameUIView.view;
        var model = new ViewModel.ModalPlayerName
        {
            textPlayerName = GameData.instance.player.name,
            actValidateInput = GameFlowUtils.ValidateInputCharacter,
        };
        model.actEdit = () => CheckEdit(model, view.SetResult);
        model.actOk = () => SubmitEdit(model, view, false, () => ClosePlayerNameEditModal(OpenPlayerProfile));
        model.actReturn = () => ClosePlayerNameEditModal(OpenPlayerProfile);
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenPlayerCommentEditModal()
    {
        modalCommentUIView = ModalCommentUIView.AddView(SecondLevelPriority);
        var view = modalCommentUIView.view;
        var model = new ViewModel.ModalComment
        {
            textComment = GameData.instance.player.comment,
            actValidateInput = GameFlowUtils.ValidateInputCharacter,
        };
        model.actEdit = () => CheckEdit(model, view.SetResult);
        model.actOk = () => SubmitEdit(model, view, true, () => ClosePlayerCommentEditModal(OpenPlayerProfile));
        model.actReturn = () => ClosePlayerCommentEditModal(OpenPlayerProfile);
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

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

    public virtual void OpenEmblemEditModal()
    {
        ServerUtils.SafeAbort(ref emblemRequest);
        RequestEmblem(SetUpEmblemList);
    }

    public virtual void OpenTitleEditModal()
    {
        ServerUtils.SafeAbort(ref titleRequest);
        RequestTitle(SetUpTitleList);
    }

    public virtual void OpenTakeOverAccountIssue()
    {
        if (modalTakeOverIssueUIView?.view is { } shown)
        {
            shown.SetContaintsTouchEnable(true);
            BindTakeOverIssue(shown.viewModel);
            return;
        }
        modalTakeOverIssueUIView = ModalTakeOverIssueUIView.AddView(UIViewPriority.Modal);
        // Without the modal's view (its asset not loaded) the other menu comes back, as cancelling it would.
        if (modalTakeOverIssueUIView is null)
        {
            OpenMenuOther();
            return;
        }
        var view = modalTakeOverIssueUIView.view;
        view.viewModel = new ViewModel.ModalTakeOverIssue();
        BindTakeOverIssue(view.viewModel);
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenTakeOverAccountPassword(string id)
    {
        modalTakeOverPasswordUIView = ModalTakeOverPasswordUIView.AddView(UIViewPriority.Modal);
        // Without the modal's view there is no password to ask for: the other menu comes back, as the failures do.
        if (modalTakeOverPasswordUIView is null)
        {
            OpenMenuOther();
            return;
        }
        var view = modalTakeOverPasswordUIView.view;
        var model = new ViewModel.ModalTakeOverPassword { textId = id, textPassword = "" };
        model.actCancel = () => CloseTakeOverAccountPassword(OpenTakeOverAccountIssue);
        model.actOk = () =>
        {
            var password = model.textPassword;
            if (!ValidatePassword(password))
            {
                OpenInvalidPasswordModal(() => modalTakeOverPasswordUIView.view.SetContaintsTouchEnable(true));
                return;
            }
            CloseTakeOverAccountPassword(() => RegisterTakeOverPassword(id, password));
        };
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    public virtual void OpenTakeOverAccountCompleted(string id)
    {
        modalTakeOverCompletedUIView = ModalTakeOverCompletedUIView.AddView(UIViewPriority.Modal);
        // The password is registered by now; without the modal's view the other menu comes back, as its return would.
        if (modalTakeOverCompletedUIView is null)
        {
            OpenMenuOther();
            return;
        }
        var view = modalTakeOverCompletedUIView.view;
        view.viewModel = new ViewModel.ModalTakeOverCompleted
        {
            textId = id,
            actReturn = () => CloseTakeOverAccountCompleted(OpenMenuOther),
        };
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>The take-over procedure page over the issue modal; back returns to it.</summary>
    public virtual void OpenHowToTakeOverWebView()
    {
        var onFatal = ExceptionHandler;
        modalWebViewUIView = AddWebView(TakeOverProcedurePriority);
        // Without the page's view the issue modal takes touches again, as closing the page would.
        if (modalWebViewUIView is null)
        {
            OpenTakeOverAccountIssue();
            return;
        }
        var view = modalWebViewUIView.view;
        view.viewModel.UpdateExternal(
            GameFlowUtils.WEBVIEW_TITLE_HOW_TO_TAKEOVER,
            RuntimeConfiguration.MigrationPath,
            ""
        );
        view.viewModel.actReturn = () => CloseWebView(OpenTakeOverAccountIssue);
        view.viewModel.actOnError = message =>
        {
            Engine.Log.Error(message);
            onFatal(new System.Exception(PageLoadFailed));
        };
        view.Initialize();
        view.ContaintsIn();
    }

    /// <summary>How the header goes as the screen's view plays out before another screen.</summary>
    public enum HeaderFade
    {
        /// <summary>Hidden before the view starts to play out.</summary>
        First,

        /// <summary>Hidden once the view has played out.</summary>
        Last,

        /// <summary>Left as the screen has it.</summary>
        Kept,

        /// <summary>Hidden right after the view has been set playing out (or finished at once, without a view).</summary>
        Started,
    }

    /// <summary>
    /// The fade-out every host gives before another screen: its view plays out (or the fade finishes at once when the
    /// view is gone) and the header goes as the host says.
    /// </summary>
    protected void FadeOutScreen<T>(UIView.Handler<T> screenView, HeaderFade header, System.Action onFinish)
        where T : UIView, IUIViewController
    {
        if (header == HeaderFade.First)
            HeaderMenuUIView.Hide();
        System.Action finish =
            header == HeaderFade.Last
                ? () =>
                {
                    HeaderMenuUIView.Hide();
                    onFinish?.Invoke();
                }
                : onFinish;
        if (screenView is null || !screenView.view)
            finish?.Invoke();
        else
            screenView.view.ContaintsOut(() => finish?.Invoke());
        if (header == HeaderFade.Started)
            HeaderMenuUIView.Hide();
    }

    /// <summary>Binds the menu's entries and the footer's buttons; the footer's menu button does nothing meanwhile.</summary>
    public void SetButtonActions()
    {
        var menu = ModalMenuUIView.GetInstance()?.view;
        if (menu)
        {
            var model = menu.viewModel;
            model.actnews = OnToAnnouncement;
            model.actGiftBox = OnToGiftBox;
            model.actMission = OnToMission;
            model.actGemShop = OnToHcShop;
            model.actExchange = OnToMarket;
            model.actFriend = OnToFriend;
            model.actBelonging = OnToItem;
            model.actProfile = OnToPlayerProfile;
            model.actDictionary = OnNotImplementedMenu;
            model.actConfig = OnToConfig;
            model.actnOther = OnToMenuOther;
            model.actReturn = OnReturn;
        }
        var footer = parameter.footerUIView?.view;
        if (!footer)
            return;
        footer.SetContaintsTouchEnable(true);
        footer.SetAction(ButtonType.Home, () => FadeOutFromFooter(OnToHome));
        footer.SetAction(ButtonType.Quest, () => FadeOutFromFooter(OnToQuest));
        footer.SetAction(ButtonType.Party, () => FadeOutFromFooter(OnToParty));
        footer.SetAction(ButtonType.Enhance, () => FadeOutFromFooter(OnToTraining));
        footer.SetAction(ButtonType.Lottery, () => FadeOutFromFooter(OnToLottery));
        footer.SetAction(ButtonType.Menu, null);
    }

    public void ResetButtonActions()
    {
        ModalMenuUIView.GetInstance()?.view.viewModel.ClearActions();
        var footer = parameter.footerUIView?.view;
        // The footer's one clear empties all six of its buttons; the sixth, the menu button, the binding left empty.
        if (footer)
            footer.ClearActions();
    }

    /// <summary>Before an overlay of the menu opens: the menu stops taking touches and every action is unbound.</summary>
    public void OnOverlayModalOpen()
    {
        ModalMenuUIView.SetContentsTouchEnable(false);
        ResetButtonActions();
    }

    /// <summary>After an overlay closed: the menu and its actions come back.</summary>
    public void OnOverlayModalClose()
    {
        ModalMenuUIView.SetContentsTouchEnable(true);
        SetButtonActions();
    }

    public void OnFadeOutFromMenu(System.Action onFinish)
    {
        ModalMenuUIView.Hide();
        OnFadeOut(onFinish);
    }

    public void OnNotImplementedMenu()
    {
        ModalMenuUIView.SetContentsTouchEnable(true);
        parameter.footerUIView?.view?.SetContaintsTouchEnable(true);
        OnNotImplemented();
    }

    public void OnToAnnouncement()
    {
        OnOverlayModalOpen();
        OpenAnnouncement();
    }

    public void OnToPlayerProfile()
    {
        OnOverlayModalOpen();
        OpenPlayerProfile();
    }

    public void OnToConfig()
    {
        OnOverlayModalOpen();
        OpenConfig();
    }

    public void OnToMenuOther()
    {
        OnOverlayModalOpen();
        OpenMenuOther();
    }

    private void OnReturn()
    {
        ModalMenuUIView.Hide();
        OnCloseMenu();
    }

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(GetFatalErrorStateTransition(), parameter);

    private FatalErrorRoutes RequestRoutes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(GetFatalErrorStateTransition(), parameter);

    private void AddSeeThroughLoading()
    {
        ReleaseSeeThroughLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
    }

    // Covers the screen. A cover still held is kept: a second one would take its handle, and the first would stay on
    // screen with nothing left to take it down.
    private void ShowSeeThroughLoading() => SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);

    private void ReleaseSeeThroughLoading() => SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
}
