using System.Linq;
using Engine;
using Nemor.ViewModel;
using ButtonType = Nemor.ViewModel.FooterMenu.ButtonType;
using TabType = Nemor.ViewModel.LotteryTop.TabType;

namespace Nemor;

/// <summary>The lottery top's screen: its view is the screen's background while the top and its steps run.</summary>
public partial class LotteryTopState
{
    public UIView.Handler<LotteryTopUIView> lotteryTopUIView;

    public override void OnStateEnter(LotteryTopStateParameter parameter)
    {
        this.parameter = parameter;
        OutGamePooledView.Background(ref lotteryTopUIView);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref lotteryTopUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override LotteryTopStateMachineParameter OnTransite(LotteryTopState from) =>
            new(from.parameter, from.LotteryAnimationStateTransition, from.lotteryTopUIView);
    }
}

public partial class LotteryTopStateMachine
{
    public partial class ToStateTransition
    {
        public override LotteryTopMainStateParameter OnTransite(LotteryTopStateMachine from) =>
            new(from.parameter, true);
    }
}

/// <summary>
/// The top at rest: the tabs and pages of the player's lotteries. A price button leads to the confirmation (in the
/// lottery tutorial straight to the draw), the rates button to the rates page, the buy-gem button to the gem shop.
/// </summary>
public partial class LotteryTopMainState
{
    public const string TopFocusKey = "lotteryTopUIView";
    public const string FooterFocusKey = "footerMenuUIView";
    public const string InitTrigger = "init_lottery_top_uiview";
    public const string ReturnSound = "tap_btn_return";
    private static readonly TabType[] Tabs =
    [
        TabType.All,
        TabType.Character,
        TabType.Vek,
        TabType.Gear,
        TabType.Reward,
    ];

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest tutorialUpdateRequest;
    private ScenarioPlayer tutorialPlayer;

    // The top's view is missing when its template did not load; the entry then passes over binding and filling it.
    private LotteryTopUIView view => parameter.lotteryTopUIView?.view;

    public override void OnStateEnterOverride(LotteryTopMainStateParameter parameter)
    {
        // The footer bar is not made when its template is missing; the top then goes on without it.
        parameter.footerUIView?.view?.SetButtonEnabled(ButtonType.Lottery, false);
        var top = view;
        // Without the top there is nothing to bind or fill, and filling it would throw into the fatal-error state;
        // the footer, on already, still leads away.
        if (!top)
            return;
        var model = top.viewModel;
        Bind(model);
        var tutorial = TutorialManager.instance.IsLotteryTutorial();
        if (parameter.initialize)
        {
            model.useTutorial = tutorial;
            model.selectedTab = parameter.tabType;
            Fill(model, parameter.targetMasterLotteryId);
            top.Initialize();
            top.ContaintsIn();
            if (tutorial && parameter.scenarioPlayer is not null)
                InitializeTutorial(model);
        }
        else
            top.SetContaintsTouchEnable(true);
        // Only the lottery tutorial has a guide to tell that the top is up.
        parameter.scenarioPlayer?.SendEventTrigger(InitTrigger);
        AndroidBackKey.actReturn = tutorial ? null : OnReturn;
        if (!tutorial && parameter.initialize && UnshownDraw.Find(GameData.instance.player.id) is { } unshown)
        {
            PlayUnshown(unshown);
            return;
        }
        if (!tutorial && CharacterTipsDue())
            LotteryTopTipsStateTransition.Transite(
                new LotteryTopTipsStateParameter(parameter, TutorialId.TIPS_CHARACTER_LOTTERY)
            );
    }

    // A draw whose result the game never showed (it ended during the movie) plays again, to its result.
    private void PlayUnshown(UnshownDraw.Record unshown) =>
        parameter.lotteryAnimationStateTransition.Transite(
            new LotteryAnimationStateParameter(
                parameter,
                unshown.lotteryCategory,
                unshown.request,
                unshown.response,
                unshown.PreviousCharacters(GameData.instance.characters),
                unshown.tabType
            )
        );

    // The companions' lottery is explained once, on the first visit that lists one.
    private static bool CharacterTipsDue()
    {
        var manager = TutorialManager.instance;
        // A step without a row in the active tutorial never counts as cleared, so its tips would be asked for forever.
        if (manager.GetTrigger(TutorialId.TIPS_CHARACTER_LOTTERY) is null)
            return false;
        if (manager.IsCleared(TutorialId.TIPS_CHARACTER_LOTTERY))
            return false;
        return GameData.instance.lotteries.Values.Any(prices =>
            prices is { Count: > 0 } && prices[0].masterLottery.Category == LotteryCategory.CHARACTER
        );
    }

    public override void OnStateExitOverride()
    {
        AndroidBackKey.actReturn = null;
        var footer = parameter.footerUIView?.view;
        if (footer)
            footer.SetButtonEnable(true);
        // A top that never loaded was given no callbacks to clear.
        if (view?.viewModel is { } model)
        {
            model.actTab = null;
            model.actEmission = model.actVekDetail = model.actGearDetail = null;
            model.actLottery = null;
            model.actBuyGem = model.actGemHistory = model.actLaw = null;
        }
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        ServerUtils.SafeAbort(ref tutorialUpdateRequest);
        // Only a lottery tutorial step lent the guide these callbacks.
        tutorialPlayer?.UnregisterUIFocusEventCallback(TopFocusKey);
        tutorialPlayer?.UnregisterUIFocusEventCallback(FooterFocusKey);
        tutorialPlayer = null;
    }

    private void Bind(LotteryTop model)
    {
        model.actTab = OnClickTab;
        model.actEmission = OnClickEmission;
        model.actVekDetail = OnClickVekDetail;
        model.actGearDetail = OnClickGearDetail;
        model.actLottery = OnClickLottery;
        model.actBuyGem = OnClickBuyGem;
        model.actGemHistory = null;
        model.actLaw = null;
    }

    private static void Fill(LotteryTop model, uint target)
    {
        model.tabLotteryCountList = [.. Tabs.Select(GetLotteryCount)];
        model.lotteryList = CreateLotteries(model.selectedTab);
        var index = target == 0 ? -1 : System.Array.FindIndex(model.lotteryList, lottery => lottery.id == target);
        model.numSelected = index < 0 ? 0 : index;
        var balance = GameData.instance.balance;
        model.numGemFree = balance.free;
        model.numGemCompensation = balance.charge;
    }

    /// <summary>The pages of a tab, highest priority first.</summary>
    public static Lottery[] CreateLotteries(TabType tabType) =>
        [
            .. GameData
                .instance.lotteries.Where(entry => IsDisplayedLottery(entry.Value, tabType))
                .Select(entry => LotteryViewModelExtension.CreateLottery(entry.Key))
                .OrderByDescending(lottery => lottery.priority),
        ];

    public static int GetLotteryCount(TabType tabType) =>
        GameData.instance.lotteries.Count(entry => IsDisplayedLottery(entry.Value, tabType));

    /// <summary>Whether a lottery is shown on a tab: during the lottery tutorial only the tutorial's own lotteries.</summary>
    public static bool IsDisplayedLottery(
        System.Collections.Generic.List<GameData.LotteryPrice> lotteryPrices,
        TabType tabType
    )
    {
        if (lotteryPrices == null || lotteryPrices.Count == 0)
            return false;
        var row = lotteryPrices[0].masterLottery;
        if (
            TutorialManager.instance.IsLotteryTutorial()
            && row.Category is not (LotteryCategory.TUTORIAL_VEK or LotteryCategory.TUTORIAL_GEAR)
        )
            return false;
        return EnabledLottery(lotteryPrices) && ContainsTab(tabType, row);
    }

    public static bool EnabledLottery(System.Collections.Generic.List<GameData.LotteryPrice> lotteryPrices) =>
        lotteryPrices != null
        && lotteryPrices.Any(price =>
            price.server.is_active || price.masterLotteryPrice.ConsumeType == LotteryConsumeType.FREE
        );

    public static bool ContainsTab(TabType tabType, MasterLotteryRow masterLottery)
    {
        var category = masterLottery.Category;
        switch (tabType)
        {
            case TabType.All:
                return true;
            case TabType.Character:
                return category == LotteryCategory.CHARACTER;
            case TabType.Vek:
                return category is LotteryCategory.VEK or LotteryCategory.TUTORIAL_VEK;
            case TabType.Gear:
                return category is LotteryCategory.GEAR or LotteryCategory.TUTORIAL_GEAR;
            case TabType.Reward:
                return category is LotteryCategory.REWARD or LotteryCategory.FREE;
            default:
                Log.Warning(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "not supported tab-type : {0}, masterLotteryId : {1}",
                        tabType,
                        masterLottery.Id
                    )
                );
                return false;
        }
    }

    /// <summary>The object of a lottery's picture bundle that its page shows.</summary>
    public const string MainImageName = "main";

    /// <summary>Loads a page's main picture into its pool before the page shows it.</summary>
    public static void PreloadMainImage(
        Lottery lottery,
        SynchronizingObject so,
        System.Action<System.Exception> onError
    )
    {
        // A lottery whose row names no main picture has none to preload: no name, no picture to ask for.
        if (string.IsNullOrEmpty(lottery.mainAssetString))
            return;
        UIAssetPool.I.PreloadImage(
            UIAssetPool.ASSET_PREFIX_LOTTERT_MAIN,
            MainImageName,
            lottery.mainAssetString,
            so,
            onError
        );
    }

    public void OnClickTab()
    {
        var model = view.viewModel;
        model.tabLotteryCountList = [.. Tabs.Select(GetLotteryCount)];
        model.lotteryList = CreateLotteries(model.selectedTab);
        model.numSelected = 0;
        view.SetLottery();
    }

    public void OnClickEmission(uint masterLotteryId) =>
        LotteryTopEmissionRatioStateTransition.Transite(
            new LotteryTopEmissionRatioStateParameter(parameter, masterLotteryId)
        );

    public void OnClickVekDetail(uint masterLotteryId) => OpenPickUp(masterLotteryId);

    public void OnClickGearDetail(uint masterLotteryId) => OpenPickUp(masterLotteryId);

    private void OpenPickUp(uint masterLotteryId) =>
        LotteryTopPickUpStateTransition.Transite(new LotteryTopPickUpStateParameter(parameter, masterLotteryId));

    public void OnClickLottery(uint masterLotteryId, LotteryButton button) =>
        LotteryTopConfirmStateTransition.Transite(
            new LotteryTopConfirmStateParameter(parameter, button.lotteryPrice, button.item)
        );

    public void OnToEnforceState(uint masterLotteryId, LotteryButton button) =>
        LotteryTopEnforceStateTransition.Transite(EnforceParameter(parameter, button.lotteryPrice, button.item));

    /// <summary>The draw of a price: a dedicated ticket is implied by its price; a general ticket is named.</summary>
    public static LotteryTopEnforceStateParameter EnforceParameter(
        LotteryTopStateMachineParameter parameter,
        GameData.LotteryPrice price,
        GameData.Item item
    ) =>
        new(
            parameter,
            price.server.lottery_id,
            price.server.id,
            price.server.step,
            MasterItemIdFor(price, item),
            price.masterLottery.Category
        );

    public static uint MasterItemIdFor(GameData.LotteryPrice price, GameData.Item item) =>
        price.masterLotteryPrice.ConsumeType == LotteryConsumeType.ITEM ? 0 : item?.masterItem.Id ?? 0;

    public void OnClickBuyGem() =>
        LotteryTopHCShopStateTransition.Transite(new LotteryTopHCShopStateParameter(parameter));

    public override void OnFadeOut(System.Action onFinish)
    {
        AndroidBackKey.actReturn = null;
        UIUtils.SafeContaintsOutUIView<LotteryTopUIView, LotteryTop>(parameter.lotteryTopUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    // The player is on the lottery already: the button only gives the footer its touch back.
    public override void OnFooterLotteryButtonClick() => parameter.footerUIView.view.SetContaintsTouchEnable(true);

    public void OnReturn()
    {
        var top = view;
        if (top)
            top.PlaySe(ReturnSound);
        SetLauncherContaintsTouchEnable(false);
        OnFadeOut(OnToHome);
    }

    public override void OnMenuOpen() =>
        LotteryTopFooterMenuStateTransition.Transite(new LotteryTopFooterMenuStateParameter(parameter));

    // The tutorial's guide points at the first price of the first page; a price draws without asking.
    private void InitializeTutorial(LotteryTop model)
    {
        var player = parameter.scenarioPlayer;
        var next = TutorialManager.instance.GetNext();
        if (player is null || next is null)
            return;
        model.actLottery = (id, button) =>
        {
            player.ResetFocus();
            OnToEnforceState(id, button);
        };
        model.actTab = () =>
        {
            player.ResetFocus();
            OnClickTab();
        };
        // The footer bar is not made when its template is missing; the guide then has no bar to point at.
        var footer = parameter.footerUIView?.view;
        if (footer)
        {
            footer.ClearActions();
            footer.SetAction(ButtonType.Party, player.ResetFocus);
        }
        tutorialPlayer = player;
        player.RegisterUIFocusEventCallback(TopFocusKey, index => view.GetTutorialFocusObject(index));
        player.RegisterUIFocusEventCallback(FooterFocusKey, index =>
            parameter.footerUIView?.view is { } bar && bar ? bar.GetTutorialFocusObject(index) : null
        );
        player.Play(OnFinishTutorialScenario, next.scenarioScene);
    }

    private void OnFinishTutorialScenario()
    {
        // The guide belongs to the screen and can end after this state was left: there is no step left to report.
        if (parameter is null)
            return;
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        tutorialUpdateRequest = TutorialManager.instance.RequestTutorialUpdate(
            TutorialId.LOTTERY_3,
            parameter.scenarioPlayer.isSkipScenario,
            _ =>
            {
                tutorialUpdateRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                OnFadeOut(OnToParty);
            },
            parameter.fatalErrorStateTransition,
            parameter
        );
    }
}

/// <summary>The companions' lottery tips, once; then the top as it was.</summary>
public partial class LotteryTopTipsState
{
    public override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> GetFatalErrorStateTransition() =>
        FatalErrorStateTransition;

    public override void OnBack() =>
        LotteryTopMainStateTransition.Transite(new LotteryTopMainStateParameter(parameter, false));
}

/// <summary>The top's confirmation: OK draws, return and the shop lead back to the top or into the gem shop.</summary>
public partial class LotteryTopConfirmState
{
    public override void OnOk() =>
        LotteryTopEnforceStateTransition.Transite(
            LotteryTopMainState.EnforceParameter(parameter, parameter.lotteryPrice, parameter.item)
        );

    public override void OnReturn() =>
        LotteryTopMainStateTransition.Transite(new LotteryTopMainStateParameter(parameter, false));

    public override void OnShop() =>
        LotteryTopHCShopStateTransition.Transite(new LotteryTopHCShopStateParameter(parameter));
}

/// <summary>The top's draw: the guide waits while it runs; the answer plays on the tab the draw began on.</summary>
public partial class LotteryTopEnforceState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

    // The top's own steps pause the guide before the draw is sent; the draw state's steps send first and then call
    // this. The draw's own order is kept for every screen that draws: the server's answer is queued and comes on a
    // later frame at the soonest, so the guide is paused before any answer of the draw can reach it either way.
    // Only a draw of the lottery tutorial has a guide to pause.
    public override void OnStateEnterOverride(LotteryTopEnforceStateParameter parameter) =>
        parameter.scenarioPlayer?.Pause();

    public override void OnToLotteryAnimation(
        LotteryDrawRequestPayload lotteryDrawRequestPayload,
        LotteryDrawSuccessResponsePayload lotteryDrawSuccessResponsePayload,
        System.Collections.Generic.Dictionary<uint, GameData.Character> previousCharacters
    ) =>
        parameter.lotteryAnimationStateTransition.Transite(
            new LotteryAnimationStateParameter(
                parameter,
                parameter.lotteryCategory,
                lotteryDrawRequestPayload,
                lotteryDrawSuccessResponsePayload,
                previousCharacters,
                parameter.lotteryTopUIView.view.viewModel.selectedTab
            )
        );
}

/// <summary>A lottery's rates, from the server's page; return gives the top its touch back.</summary>
public partial class LotteryTopEmissionRatioState
{
    public override string title => GameFlowUtils.WEBVIEW_TITLE_LOTTERY_EMISSION_RATIO;

    public override string url =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            GameFlowUtils.WEBVIEW_URL_LOTTERY_EMISSION_RATIO,
            parameter.masterLetteryId
        );

    public override void OnBack() =>
        LotteryTopMainStateTransition.Transite(new LotteryTopMainStateParameter(parameter, false));

    // A page that fails goes to the error dialog at once; the rates page is not played out first.
    public override void OnStateEnterOverride(LotteryTopEmissionRatioStateParameter parameter) =>
        modalWebViewUIView.view.viewModel.actOnError = OnError;

    public override void OnError(string message)
    {
        Log.Error(message);
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
            new System.Exception(GameFlowUtils.WEBVIEW_ERROR_MESSAGE)
        );
    }
}

/// <summary>The gem shop over the top; when it ends the top takes touch again.</summary>
public partial class LotteryTopHCShopState
{
    public void OnToLotteryTopMain() =>
        LotteryTopMainStateTransition.Transite(new LotteryTopMainStateParameter(parameter, false));
}

public partial class LotteryTopFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override LotteryTopFooterMenuStateMachineParameter OnTransite(LotteryTopFooterMenuState from) =>
            new(from.parameter, from.LotteryTopMainStateTransition);
    }
}

/// <summary>The menu over the top: the top fades out before another screen; closing gives the top back.</summary>
public partial class LotteryTopFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.lotteryTopMainStateTransition.Transite(new LotteryTopMainStateParameter(parameter, false));
}
