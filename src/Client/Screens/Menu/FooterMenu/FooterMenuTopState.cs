using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

namespace Nemor;

/// <summary>
/// The open main menu over an out-game screen: it binds the menu's entries and the footer, leads to the other screens
/// and opens the menu's overlays (settings, profile and its editors, announcements, the other menu). Each host gives
/// its screen's fade-out, its failure edge and the way back when the menu closes.
/// </summary>
// Every operation a host may replace is virtual and called through its slot. They are declared with the overlay
// each one opens, one partial file an overlay; C# gives the members of a type split over files no order, so their
// order of declaration is that of the files.
public abstract partial class FooterMenuTopState<P> : CHFSM.State<P>
    where P : class, CHFSM.Parameter, FooterMenuTopStateParameter
{
    public const UIViewPriority FirstLevelPriority = (UIViewPriority)201;
    public const UIViewPriority SecondLevelPriority = (UIViewPriority)202;
    public const UIViewPriority NewsPriority = (UIViewPriority)401;

    public P parameter;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    /// <summary>The menu's one web page: a help or legal page of the other menu, or the take-over procedure.</summary>
    public UIView.Handler<ModalWebViewUIView> modalWebViewUIView;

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
    /// The fade-out every host gives before another screen: what else of the screen goes first, then its view plays
    /// out (or the fade finishes at once when the view is gone) and the header goes as the host says.
    /// </summary>
    protected void FadeOutScreen<T>(UIView.Handler<T> screenView, HeaderFade header, System.Action onFinish)
        where T : UIView, IUIViewController
    {
        OnFadeOutOthers();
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

    /// <summary>What a host plays out or puts away besides its screen's view; nothing, unless a host says.</summary>
    protected virtual void OnFadeOutOthers() { }

    public abstract FatalErrorStateTransition GetFatalErrorStateTransition();

    /// <summary>Leaves the menu for the screen's top state.</summary>
    public abstract void OnCloseMenu();

    /// <summary>What the dictionary entry does beyond giving the menu its touch back: nothing, unless a host says.</summary>
    public virtual void OnNotImplemented() { }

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

    // Covers the screen, keeping a cover still held rather than making a new one.
    private void ShowSeeThroughLoading() => SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);

    private void ReleaseSeeThroughLoading() => SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
}
