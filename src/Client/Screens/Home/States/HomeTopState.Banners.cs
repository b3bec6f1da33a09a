namespace Nemor;

// Where the home's buttons and banners lead: each through the edge that the configuration gives the home, as the
// footer's buttons do; after the state has been left (a callback at the end of a fade) there is no edge to take.
public partial class HomeTopState
{
    public const string OutOfTermHeader = "エラー";
    public const string OutOfTermText = "開催期間が終了しています";
    public const string UnknownBannerType = "unknown bannerType:";

    private void BindShopButtons(HomeMenuUIView home)
    {
        home.viewModel.actShop = OnHCShop;
        home.viewModel.actGem = OnHCShop;
    }

    private void BindHomeMenu(HomeMenuUIView home)
    {
        var model = home.viewModel;
        model.actMission = () => FadeOutHomeUIView(OnMissionOpen);
        model.actGift = () => FadeOutHomeUIView(OnGiftBoxOpen);
        model.actInfo = () => OnToInformation(0);
        model.actBanner = OnTapBanner;
        model.actStreamvane = OnStreamvaneOpen;
        // The player's home never takes the edge to the developer area; a developer start alone shows an entry to it,
        // as that area would otherwise be built into the home and never be reached by anyone.
        model.actDebug = DeveloperMode.enabled ? () => FadeOutHomeUIView(OnToDebug) : null;
        home.ShowDebugEntry(DeveloperMode.enabled);
    }

    /// <summary>The home's developer area; its entry shows only on a developer start.</summary>
    public void OnToDebug() => HomeDebugStateTransition.Transite(new HomeDebugStateParameter(parameter));

    private static void UnbindHomeMenu(HomeMenuUIView home)
    {
        var model = home.viewModel;
        model.actShop = null;
        model.actGem = null;
        model.actMission = null;
        model.actGift = null;
        model.actInfo = null;
        model.actBanner = null;
        model.actStreamvane = null;
        model.actDebug = null;
    }

    /// <summary>One announcement, or with id 0 the list, from the news button or a banner.</summary>
    public void OnToInformation(uint announcementId) =>
        HomeInformationStateTransition.Transite(
            new HomeInformationStateParameter(parameter)
            {
                isEntry = false,
                infoType = HomeInformationStateParameter.InfomationType.Detail,
                announcementIds = [announcementId],
                announcementIndex = 0,
            }
        );

    /// <summary>The shop button and the gem counter: the purchase flow over the home, which comes back to the home
    /// top. The header's gem button leaves the home for the stand-alone shop instead.</summary>
    public void OnHCShop() => HomeHCShopStateTransition.Transite(new HomeHCShopStateParameter(parameter));

    /// <summary>The missions on their daily tab, through the home's own edge.</summary>
    public void OnMissionOpen() => OpenMission(ViewModel.MissionTop.TabType.Daily);

    private void OpenMission(ViewModel.MissionTop.TabType tab)
    {
        parameter.missionStateTransition.Transite(
            new MissionStateParameter(OutGameStateMachineParameter.CreateParameter(parameter), tab)
        );
    }

    /// <summary>The market from a shop banner, on the banner's tab.</summary>
    private void OpenMarket(MarketStateParameter.TabType tab)
    {
        parameter.launcherTransition.marketStateTransition.Transite(
            new MarketStateParameter(
                OutGameStateMachineParameter.CreateParameter(parameter),
                MarketStateParameter.EntryType.HomeBanner,
                tab,
                MarketStateParameter.NoEvent
            )
        );
    }

    /// <summary>The gift box, through the home's own edge.</summary>
    public void OnGiftBoxOpen()
    {
        parameter.giftBoxStateTransition.Transite(
            new GiftBoxStateParameter(OutGameStateMachineParameter.CreateParameter(parameter))
        );
    }

    /// <summary>Hides the balloon, takes touch from the bars and plays the home menu out, then calls on.</summary>
    public void FadeOutHomeUIView(System.Action onFinish)
    {
        var balloon = parameter.homeBalloonUIView?.view;
        if (balloon)
            balloon.sceneObject.SetActive(false);
        // The bars are not made when their templates are missing; the home then goes on without them.
        parameter.headerUIView?.view?.SetContaintsTouchEnable(false);
        parameter.footerUIView?.view?.SetContaintsTouchEnable(false);
        UIUtils.SafeContaintsOutUIView<HomeMenuUIView, ViewModel.HomeMenu>(parameter.homeUIView, onFinish);
    }

    public void OnStreamvaneOpen() =>
        HomeStreamvaneStateTransition.Transite(new HomeStreamvaneStateParameter(parameter));

    /// <summary>A lottery's banner: the lottery screen, opened on that lottery, once the home has played out.</summary>
    public void OnToLotteryBanner(uint masterLotteryId)
    {
        var lottery = parameter.launcherTransition?.lotteryStateTransition;
        // The home's flow always wires its lottery and quest edges, so no menu is left without its touch here.
        if (lottery is null)
            return;
        var next = new LotteryStateParameter(OutGameStateMachineParameter.CreateParameter(parameter))
        {
            targetMasterLotteryId = masterLotteryId,
        };
        FadeOutHomeUIView(() => lottery.Transite(next));
    }

    /// <summary>Follows the banner at the index; an index off the list only gives the touch back.</summary>
    public void OnTapBanner(int index)
    {
        var home = parameter.homeUIView.view;
        var banners = home.viewModel.bannerList;
        if (index < 0 || index >= banners.Count)
        {
            home.SetContaintsTouchEnable(true);
            return;
        }
        var banner = banners[index];
        switch ((BannerType)banner.bannerType)
        {
            case BannerType.VEK_LOTTERY
            or BannerType.GEAR_LOTTERY
            or BannerType.REWARD_LOTTERY
            or BannerType.CHARACTER_LOTTERY:
                OnToLotteryBanner(banner.value);
                break;
            case BannerType.EVENT
            or BannerType.WEEKLY_QUEST
            or BannerType.TIMELY_QUEST
            or BannerType.ABYSS
            or BannerType.COLOSSEO:
                if (MasterEventExtension.IsOpen(banner.value, ServerTime.serverTime, true))
                    OnToEvent(banner.value);
                else
                    OpenOutOfTerm();
                break;
            case BannerType.GEM_SALE:
                OnHCShop();
                break;
            case BannerType.REINFORCE_CHAMPAIGN:
                OnFadeOut(OnToTraining);
                break;
            case BannerType.ANNOUNCEMENT:
                OnToInformation(banner.value);
                break;
            case BannerType.MISSION:
                FadeOutHomeUIView(() => OpenMission(ViewModel.MissionTop.TabType.Cumulative));
                break;
            case BannerType.TIP_SHOP:
                FadeOutHomeUIView(() => OpenMarket(MarketStateParameter.TabType.Tip));
                break;
            case BannerType.LIMITBREAK_PIECE_SHOP:
                FadeOutHomeUIView(() => OpenMarket(MarketStateParameter.TabType.LimitBreakPiece));
                break;
            case BannerType.EVENT_SHOP:
                FadeOutHomeUIView(() => OpenMarket(MarketStateParameter.TabType.Event));
                break;
            default:
                Engine.Log.Warning(
                    UnknownBannerType + banner.bannerType.ToString(System.Globalization.CultureInfo.InvariantCulture)
                );
                home.SetContaintsTouchEnable(true);
                break;
        }
    }

    /// <summary>An event's banner: the quest screen opens that event's screen at once.</summary>
    public void OnToEvent(uint masterEventId)
    {
        var quest = parameter.launcherTransition?.questStateTransition;
        // As with the lottery: the home's flow always wires this edge, so the menu is never left without its touch.
        if (quest is null)
            return;
        var outGame = OutGameStateMachineParameter.CreateParameter(parameter);
        OnFadeOut(() => quest.Transite(new QuestStateParameter(outGame, masterEventId)));
    }

    /// <summary>The banner's event has closed since the home was entered.</summary>
    public void OpenOutOfTerm()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.ErrorModal);
        var modal = modalGenericUIView.view;
        modal.viewModel = new ViewModel.ModalGeneric
        {
            modalType = ViewModel.ModalGeneric.ModalType.CLOSE,
            isDisplayHeader = true,
            textHeader = OutOfTermHeader,
            textMain = OutOfTermText,
            actOk = CloseOutOfTerm,
            actCancel = CloseOutOfTerm,
        };
        modal.Initialize();
        modal.ContaintsIn();
    }

    private void CloseOutOfTerm() =>
        UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ViewModel.ModalGeneric>(modalGenericUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalGenericUIView);
            var home = parameter.homeUIView.view;
            if (home)
                home.SetContaintsTouchEnable(true);
        });
}
