using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;

namespace Nemor;

/// <summary>
/// The home at rest: the menu and the footer take touches; the footer's entries lead on, the home button stays off
/// while the player is home.
/// </summary>
/// <remarks>
/// Its fields are declared here in their documented order (its transitions are made with its flow), and so are its
/// overrides of the launcher state, in slot order; the other files of the class hold only operations.
/// </remarks>
public partial class HomeTopState
{
    public const string IdleMotionName = HomeModelComponent.IdleMotionName;

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;

    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public IHttpRequest tutorialUpdateRequest;

    // The guide that played here, so its callbacks are taken back from the same player.
    private ScenarioPlayer tutorialPlayer;

    public override void OnStateEnterOverride(HomeTopStateParameter parameter)
    {
        LoadTipsUIView.RemoveSceneLoadingUIView();
        var home = parameter.homeUIView.view;
        if (home)
            BindShopButtons(home);
        HeaderMenuUIView.SetPlayerInfo();
        // The home's fade-out takes the header's touch on every way out, and no way back to the home top is bound to
        // give it again: without this the header's gem button could stay dead once the player is home again.
        parameter.headerUIView?.view?.SetContaintsTouchEnable(true);
        // The bars are not made when their templates are missing; the home then goes on without them.
        var footer = parameter.footerUIView?.view;
        if (footer)
            footer.SetButtonEnabled(ButtonType.Home, false);
        if (home)
        {
            // Played in, not only given its touch back: the developer area is left with the menu played out, and
            // a menu that is in already (every other way back) only takes touches again, having no transition.
            home.ContaintsIn(null);
            BindHomeMenu(home);
            home.onClickTapArea = OnTapAreaClicked;
        }
        // A home tutorial step plays its guide instead of the greeting, and the back key does nothing meanwhile.
        if (TutorialManager.instance.IsHomeTutorial())
        {
            if (footer)
                footer.ShowFooterIcons(false);
            InitializeTutorial();
            return;
        }
        if (footer)
            footer.ShowFooterIcons(true);
        if (parameter.isEntry)
            OnPlayEntryTalk();
        AndroidBackKey.actReturn = OnReturn;
    }

    /// <summary>The back key at home: back to the title.</summary>
    public void OnReturn()
    {
        var home = parameter.homeUIView.view;
        if (home)
            home.PlaySe(ReturnSound);
        parameter.titleStateTransition.Transite(new TitleStateParameter(parameter));
    }

    public const string ReturnSound = "tap_btn_return";

    public override void OnStateExitOverride()
    {
        AndroidBackKey.actReturn = null;
        // As on entry, the bars may be missing.
        var footer = parameter.footerUIView?.view;
        if (footer)
            footer.SetButtonEnable(true);
        var home = parameter.homeUIView.view;
        if (home)
        {
            UnbindHomeMenu(home);
            home.onClickTapArea = null;
        }
        var header = parameter.headerUIView?.view;
        if (header)
            header.viewModel.actGem = null;
        RemoveTutorialLoading();
        UIUtils.DestroyUIView(ref modalGenericUIView);
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        TerminateTutorial();
    }

    public override void OnFadeOut(System.Action onFinish) => FadeOutHomeUIView(onFinish);

    // The player is home already: the button only gives the footer its touch back.
    public override void OnFooterHomeButtonClick() => parameter.footerUIView?.view?.SetContaintsTouchEnable(true);

    public override void OnMenuOpen() =>
        HomeFooterMenuStateTransition.Transite(new HomeFooterMenuStateParameter(parameter));
}
