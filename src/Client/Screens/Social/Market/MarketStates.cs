using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The market's machine: it owns the token shop view from the warm-up until the screen is left.</summary>
public partial class MarketStateMachine
{
    public UIView.Handler<TokenShopUIView> tokenShopUIView;

    protected override void OnScreenMachineExit() => UIUtils.DestroyUIView(ref tokenShopUIView);

    /// <summary>The token shop view with a new model, made once for each stay in the market.</summary>
    public UIView.Handler<TokenShopUIView> InstantiateTokenShopUIView() =>
        OutGamePooledView.Background<TokenShopUIView, TokenShop>(ref tokenShopUIView);

    public partial class ToStateTransition
    {
        public override MarketWarmupStateParameter OnTransite(MarketStateMachine from) =>
            new(from.parameter) { instantiateTokenShopUIView = from.InstantiateTokenShopUIView };
    }
}

/// <summary>
/// Loads the shop tables (and the item table the goods and prices need), fetches the purchase counts and the items,
/// stores them, then shows the token shop on its first tab.
/// </summary>
public partial class MarketWarmupState
{
    public const string MusicName = GameFlowUtils.BGM_ASSET_NAME_HOME;

    public IHttpRequest shopRequest;
    public IHttpRequest itemRequest;
    private ShopGetSuccessResponsePayload shopResponse;
    private ItemSuccessResponsePayload itemResponse;
    private SoundEntryAssetLoadHandler music;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    /// <summary>The market's tables, under the caller's join.</summary>
    public static void LoadMasterTables(SynchronizingObject so, System.Action<System.Exception> onFatal)
    {
        MasterUtils.LoadMaster(MasterShopItemExtension.Converter, so, onFatal);
        MasterUtils.LoadMaster(MasterShopItemRewardExtension.Converter, so, onFatal);
        // Beyond the shop's own two tables: the item table prices the goods and counts the tokens, and the reward
        // tables name and picture the goods (weapons, gear, items, titles, emblems) in the rows and the
        // confirmation. The builders read them, and the market does not rely on the screen it was opened from
        // having left them in the cache.
        MasterUtils.LoadItemMasterData(so, onFatal);
        MasterUtils.LoadRewardMasterData(so, onFatal);
    }

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(so => LoadMasterTables(so, ExceptionHandler));
        helper.SetOnRequestAPI(so =>
        {
            shopRequest = Get<ShopGetSuccessResponsePayload>(so, ApiRoutes.Shop, response => shopResponse = response);
            itemRequest = Get<ItemSuccessResponsePayload>(so, ApiRoutes.Item, response => itemResponse = response);
        });
        // The first store error stops the step; the fatal-error route follows it and the second store is not needed.
        helper.SetOnStoreGameData(
            () =>
                GameData.instance.StoreShopGetSuccessPayload(shopResponse)
                ?? GameData.instance.StoreItemSuccessResponsePayload(itemResponse),
            ExceptionHandler
        );
        helper.SetOnLoadAssets(so =>
        {
            OutGamePooledView.Load<TokenShopUIView>(so, ExceptionHandler);
            OutGamePooledView.Load<ModalShopConfirmUIView>(so, ExceptionHandler);
            OutGamePooledView.Load<ModalShopCompleteUIView>(so, ExceptionHandler);
            music = LoadMusic(so, MusicName);
        });
    }

    protected override void AbortRequests()
    {
        ServerUtils.SafeAbort(ref shopRequest);
        ServerUtils.SafeAbort(ref itemRequest);
    }

    /// <summary>The tab the market opens on.</summary>
    public static TokenShop.TabType InitialTab(MarketStateParameter.TabType asked, TokenShop model) =>
        asked switch
        {
            MarketStateParameter.TabType.LimitBreakPiece => TokenShop.TabType.LimitBreakItem,
            MarketStateParameter.TabType.Event => TokenShop.TabType.EventShopItem,
            _ => model.eventShopItems.Count > 0 ? TokenShop.TabType.EventShopItem : TokenShop.TabType.Tip,
        };

    protected override void OnWarmedUp()
    {
        var (header, footer) = ShowBars(HeaderMenuUIView.TitleLabelType.Market, FooterMenu.ButtonType.None);
        var handle = parameter.instantiateTokenShopUIView();
        var view = handle.view;
        view.viewModel.Initialize(ServerTime.serverTime);
        view.viewModel.tabType = InitialTab(parameter.tabType, view.viewModel);
        view.Initialize();
        view.ContaintsIn();
        music?.loader?.asset?.CrossPlay();
        MarketTopStateTransition.Transite(
            new MarketTopStateParameter(
                new MarketStateMachineParameter(parameter)
                {
                    headerUIView = header,
                    footerUIView = footer,
                    tokenShopUIView = handle,
                }
            )
        );
    }
}

/// <summary>
/// The market at rest: buy an item through the confirmation (tips or the token item checked first), the completion
/// or the server's warning; return leads to the event it was opened from while that is open, else home.
/// </summary>
public partial class MarketTopState
{
    public const string ShortageHeader = "購入エラー";
    public const string ShortageFormat = "{0}が足りません";

    public UIView.Handler<ModalShopConfirmUIView> modalShopConfirmUIView;
    public UIView.Handler<ModalShopCompleteUIView> modalShopCompleteUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public UIView.Handler<ModalGenericUIView> modalWarningUIView;
    public IHttpRequest buyRequest;

    private TokenShopUIView View => parameter?.tokenShopUIView?.view;

    public override void OnStateEnterOverride(MarketTopStateParameter parameter)
    {
        var view = View;
        view.viewModel.actReturn = () => OnFadeOut(OnReturn);
        view.viewModel.actBuyItem = item => Buy((uint)(item.id & 0xffffffff));
    }

    public override void OnStateExitOverride()
    {
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalShopConfirmUIView);
        UIUtils.DestroyUIView(ref modalShopCompleteUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref modalWarningUIView);
        ServerUtils.SafeAbort(ref buyRequest);
        // The shop view outlives this state (it stays under the menu layer); a tap on it there must not reach a state
        // that has been left.
        var model = View.viewModel;
        model.actReturn = null;
        model.actBuyItem = null;
    }

    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<TokenShopUIView, TokenShop>(parameter.tokenShopUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnMenuOpen() =>
        MarketFooterMenuStateTransition.Transite(new MarketFooterMenuStateParameter(parameter));

    /// <summary>The market offers nothing that the build lacks; no button of it is bound here.</summary>
    public override void OnNotImplemented() => throw new System.NotImplementedException();

    /// <summary>
    /// Return leads back to the event the market was opened from while that event is open, and home otherwise.
    /// </summary>
    private void OnReturn()
    {
        if (ReturnsToEvent(parameter.entryType, parameter.fromMasterEvnetId, ServerTime.serverTime))
            parameter.launcherTransition.questStateTransition.Transite(
                new QuestStateParameter(
                    OutGameStateMachineParameter.CreateParameter(parameter),
                    parameter.fromMasterEvnetId
                )
            );
        else
            OnToHome();
    }

    /// <summary>Whether return goes to the event's screen: opened from an event's top, and that event open now.</summary>
    public static bool ReturnsToEvent(
        MarketStateParameter.EntryType entryType,
        uint eventId,
        System.DateTime utcTime
    ) =>
        entryType == MarketStateParameter.EntryType.EventTop
        // The event tables come with the quest screen that opened the market; without them no event is open.
        && MasterEventExtension.GetInstance() is not null
        && MasterEventTimeExtention.GetInstance() is not null
        && MasterEventExtension.IsOpen(eventId, utcTime, true);

    public void Buy(uint masterShopItemId)
    {
        // The shop took its touch away when the button was pressed; without the row no modal gives it back.
        var table = MasterShopItemExtension.GetLoader().asset;
        if (table is null)
        {
            Log.Error("masterShopItem not found");
            View.SetContaintsTouchEnable(true);
            return;
        }
        var row = table.Find(masterShopItemId);
        if (row is null)
        {
            Log.Error("masterShopItemRow not found");
            View.SetContaintsTouchEnable(true);
            return;
        }
        modalShopConfirmUIView = OutGamePooledView.Add<ModalShopConfirmUIView>(UIViewPriority.Overlay);
        var confirm = modalShopConfirmUIView.view;
        var model = new ModalShopConfirm { shopType = ModalShopConfirm.ShopType.TokenShop };
        model.Initialize(masterShopItemId);
        model.actReturn = () => CloseConfirm(() => View.SetContaintsTouchEnable(true));
        model.actBuy = () => OnBuy(row);
        confirm.viewModel = model;
        confirm.Initialize();
        confirm.ContaintsIn();
    }

    /// <summary>What the player holds of the row's currency.</summary>
    public static long Balance(MasterShopItemRow row)
    {
        var data = GameData.instance;
        switch (row.CurrencyType)
        {
            case CurrencyType.ITEM:
                return data.items.Values.FirstOrDefault(item =>
                    item.server.master_item_id == row.CurrencyValue
                )?.server.amount
                    ?? 0;
            case CurrencyType.TIP:
                return data.player.tip;
            default:
                Log.Error("unsupported currencyType:" + row.CurrencyType);
                return 0;
        }
    }

    private void OnBuy(MasterShopItemRow row)
    {
        if (Balance(row) < row.Price)
        {
            Shortage(row);
            return;
        }
        ServerUtils.SafeAbort(ref buyRequest);
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        buyRequest = GameDataUtils.RequestShopBuyPost(
            row.Id,
            () =>
            {
                buyRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                modalShopConfirmUIView.view.OnSuccessBuy();
                Complete(row);
            },
            warning =>
            {
                buyRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                modalWarningUIView = GameFlowUtils.OpenResponseWarningModal(
                    warning,
                    () =>
                    {
                        UIUtils.DestroyUIView(ref modalWarningUIView);
                        modalShopConfirmUIView.view.SetContaintsTouchEnable(true);
                    },
                    UIViewPriority.Modal
                );
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    private void Complete(MasterShopItemRow row)
    {
        UIUtils.DestroyUIView(ref modalShopCompleteUIView);
        modalShopCompleteUIView = OutGamePooledView.Add<ModalShopCompleteUIView>(UIViewPriority.Modal);
        var complete = modalShopCompleteUIView.view;
        void Close()
        {
            var closing = modalShopCompleteUIView;
            modalShopCompleteUIView = null;
            UIUtils.SafeContaintsOutUIView<ModalShopCompleteUIView, ModalShopComplete>(closing, () =>
                closing.Destroy()
            );
            CloseConfirm(RebuildShop);
        }
        complete.viewModel = new ModalShopComplete
        {
            itemName = row.Name,
            actOk = Close,
            actReturn = Close,
        };
        complete.Initialize();
        complete.ContaintsIn();
    }

    private void Shortage(MasterShopItemRow row)
    {
        UIUtils.DestroyUIView(ref modalGenericUIView);
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView.view;
        view.viewModel = new ModalGeneric
        {
            modalType = ModalGeneric.ModalType.OK,
            isDisplayHeader = true,
            textHeader = ShortageHeader,
            textMain = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                ShortageFormat,
                UIUtils.GetCurrencyName(row)
            ),
            actOk = () =>
            {
                var closing = modalGenericUIView;
                modalGenericUIView = null;
                UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(closing, () => closing.Destroy());
                CloseConfirm(() => View.SetContaintsTouchEnable(true));
            },
        };
        view.Initialize();
        view.ContaintsIn();
    }

    private void CloseConfirm(System.Action then) =>
        UIUtils.SafeContaintsOutUIView<ModalShopConfirmUIView, ModalShopConfirm>(modalShopConfirmUIView, () =>
        {
            UIUtils.DestroyUIView(ref modalShopConfirmUIView);
            then();
        });

    private void RebuildShop()
    {
        var view = View;
        view.viewModel.Update(ServerTime.serverTime);
        view.RebuildScrollView();
        view.SetContaintsTouchEnable(true);
    }
}

/// <summary>The market's shell of the menu layer; its machine carries the edge back to the top.</summary>
public partial class MarketFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override MarketFooterMenuStateMachineParameter OnTransite(MarketFooterMenuState from) =>
            new(from.parameter, from.MarketTopStateTransition);
    }
}

/// <summary>The menu over the market: the shop plays out before another screen, closing comes back to it.</summary>
public partial class MarketFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.marketTopStateTransition.Transite(new MarketTopStateParameter(parameter));
}
