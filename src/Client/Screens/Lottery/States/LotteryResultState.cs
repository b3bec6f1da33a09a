using System.Linq;
using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;

namespace Nemor;

/// <summary>The result's screen: its view is the screen's background while the result and its steps run.</summary>
public partial class LotteryResultState
{
    public UIView.Handler<LotteryResultUIView> lotteryResultUIView;

    public override void OnStateEnter(LotteryResultStateParameter parameter)
    {
        this.parameter = parameter;
        OutGamePooledView.Background(ref lotteryResultUIView);
    }

    public override void OnStateExit()
    {
        UIUtils.DestroyUIView(ref lotteryResultUIView);
        parameter = null;
    }

    public partial class ToStateMachineTransition
    {
        public override LotteryResultStateMachineParameter OnTransite(LotteryResultState from) =>
            new(
                from.parameter,
                from.LotteryAnimationStateTransition,
                from.LotteryTopStateTransition,
                from.LotteryRequestStateTransition,
                from.lotteryResultUIView
            );
    }
}

public partial class LotteryResultStateMachine
{
    public partial class ToStateTransition
    {
        public override LotteryResultMainStateParameter OnTransite(LotteryResultStateMachine from) =>
            new(from.parameter, true);
    }
}

/// <summary>
/// What the draw gave: one row in its panel or every row as an icon, with the lottery's buttons to draw again. An
/// icon or the panel opens its detail; return reloads the lotteries and goes back to the top.
/// </summary>
public partial class LotteryResultMainState
{
    public const string ResultFocusKey = "lotteryResultUIView";
    public const string InitTrigger = "init_lottery_result_uiview";
    public const string EmptyResult = "resultItem is null or empty";
    public const string NotSupported = "not supported IconButtonType:{0}";

    // The result's view is missing when its template did not load; the entry then passes over binding and filling it.
    private LotteryResultUIView view => parameter.lotteryResultUIView?.view;

    public override void OnStateEnterOverride(LotteryResultMainStateParameter parameter)
    {
        var result = view;
        // Without the result there is nothing to bind or fill, and filling it would throw into the fatal-error state;
        // the footer, on already, still leads away.
        if (!result)
            return;
        var model = result.viewModel;
        Bind(model);
        if (parameter.initialize)
        {
            Initialize(model);
            result.Initialize();
            result.ContaintsIn();
            // The result is on the screen now: the draw kept against a game that stops during its movie is crossed
            // out, or the next visit would play it again.
            UnshownDraw.Shown();
            GameData.instance.ShowMissionToast();
        }
        else
            result.SetContaintsTouchEnable(true);
        if (TutorialManager.instance.IsLotteryTutorial())
            InitializeTutorial(model);
    }

    public override void OnStateExitOverride()
    {
        // A result that never loaded was given no callbacks to clear.
        if (view?.viewModel is { } model)
        {
            model.actBuyGem = null;
            model.actGemHistory = null;
            model.actLottery = null;
            model.actLaw = null;
            model.actInfo = null;
            model.actProfile = null;
            model.actVek = null;
            model.actGear = null;
            model.actItem = null;
            model.actCharacter = null;
            model.actReturn = null;
        }
        TerminateTutorial();
    }

    private void Bind(LotteryResult model)
    {
        model.actInfo = OnClickInfo;
        model.actProfile = OnClickProfile;
        model.actVek = OnClickVek;
        model.actGear = OnClickGear;
        model.actItem = OnClickItem;
        model.actCharacter = OnClickCharacter;
        model.actReturn = OnClickReturn;
        model.actLottery = OnClickLottery;
        model.actBuyGem = OnClickBuyGem;
        model.actGemHistory = null;
        model.actLaw = null;
    }

    public void Initialize(LotteryResult model)
    {
        var balance = GameData.instance.balance;
        model.numGemCompensation = balance.charge;
        model.numGemFree = balance.free;
        var data = parameter.lotteryDrawSuccessResponsePayload.data;
        model.resultItems = CreateResultItems(data);
        model.lottery = LotteryViewModelExtension.CreateLottery(data.lottery_price.lottery_id);
        model.numGetTip = GetTip(data.character_rewards);
    }

    public LotteryResult.ResultItem[] CreateResultItems(LotteryDrawDataStruct drawData) =>
        GameFlowUtils.CreateResultItemViewModels(drawData, parameter.previousCharacters);

    public static int GetTip(CharacterRewardStruct[] characterRewards) => characterRewards?.Sum(r => r.tips) ?? 0;

    // The one-row panel's info button: the detail of row 0 by its kind. An empty result or a kind without a detail
    // gives the screen its touch back: the view turned it off for the press, and with no state change the result
    // would otherwise stay untouchable.
    public void OnClickInfo()
    {
        var rows = view.viewModel.resultItems;
        if (rows is not { Length: > 0 })
        {
            Log.Error(EmptyResult);
            view.SetContaintsTouchEnable(true);
            return;
        }
        var row = rows[0];
        switch (row.iconButtonType)
        {
            case IconButtonType.Chara:
                OpenCharacterInfo(row.character);
                break;
            case IconButtonType.Vek:
                OpenVek(row.vek);
                break;
            case IconButtonType.Gear:
                OpenGear(row.gear);
                break;
            case IconButtonType.Item:
                OpenItem(row.item);
                break;
            default:
                Log.Error(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, NotSupported, row.iconButtonType)
                );
                view.SetContaintsTouchEnable(true);
                break;
        }
    }

    // The profile of a one-row character result; as for the info button, a press that leads nowhere gives the touch
    // back.
    public void OnClickProfile()
    {
        var rows = view.viewModel.resultItems;
        if (rows is not { Length: > 0 })
        {
            Log.Error(EmptyResult);
            view.SetContaintsTouchEnable(true);
            return;
        }
        if (rows[0].iconButtonType != IconButtonType.Chara)
        {
            Log.Error(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, NotSupported, rows[0].iconButtonType)
            );
            view.SetContaintsTouchEnable(true);
            return;
        }
        var character = rows[0].character;
        LotteryResultCharacterBookStateTransition.Transite(
            new LotteryResultCharacterBookStateParameter(
                parameter,
                UIViewPriority.Modal,
                character.masterId,
                character,
                false
            )
        );
    }

    public void OnClickVek(VekIconButton icon) => OpenVek(icon.viewModel);

    public void OnClickGear(GearIconButton icon) => OpenGear(icon.viewModel);

    public void OnClickItem(ItemIconButton icon) => OpenItem(icon.viewModel);

    public void OnClickCharacter(CharacterIconButton icon) => OpenCharacterInfo(icon.viewModel);

    private void OpenVek(ViewModel.VEK vek) =>
        LotteryResultVEKReferenceStateTransition.Transite(
            new LotteryResultVEKReferenceStateParameter(parameter, UIViewPriority.Overlay, vek.masterId, vek.level)
        );

    private void OpenGear(ViewModel.Gear gear) =>
        LotteryResultGearReferenceStateTransition.Transite(
            new LotteryResultGearReferenceStateParameter(
                parameter,
                UIViewPriority.Overlay,
                gear.masterId,
                gear.level,
                gear.personalSkillLevel
            )
        );

    private void OpenItem(ViewModel.Item item) =>
        LotteryResultItemDetailStateTransition.Transite(
            new LotteryResultItemDetailStateParameter(parameter, item.masterId, item.number) { shownItem = item }
        );

    private void OpenCharacterInfo(ViewModel.Character character) =>
        LotteryResultModalCharacterInfoStateTransition.Transite(
            new LotteryResultModalCharacterInfoStateParameter(parameter, character, character.masterId)
        );

    public void OnClickLottery(uint id, LotteryButton button) =>
        LotteryResultConfirmStateTransition.Transite(
            new LotteryResultConfirmStateParameter(parameter, button.lotteryPrice, button.item)
        );

    public void OnClickBuyGem() =>
        LotteryResultHCShopStateTransition.Transite(new LotteryResultHCShopStateParameter(parameter));

    /// <summary>Back to the top through the reload, on the tab of the first draw with the lottery just drawn.</summary>
    public void OnClickReturn() =>
        UIUtils.SafeContaintsOutUIView<LotteryResultUIView, LotteryResult>(parameter.lotteryResultUIView, () =>
            parameter.lotteryRequestStateTransition.Transite(
                new LotteryRequestStateParameter(
                    parameter,
                    parameter.lotteryDrawRequestPayload.master_lottery_id,
                    parameter.tabType
                )
            )
        );

    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<LotteryResultUIView, LotteryResult>(parameter.lotteryResultUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnMenuOpen() =>
        LotteryResultFooterMenuStateTransition.Transite(new LotteryResultFooterMenuStateParameter(parameter));

    private void InitializeTutorial(LotteryResult model)
    {
        var player = parameter.scenarioPlayer;
        if (player is null)
            return;
        player.Resume();
        model.actReturn = () =>
        {
            player.ResetFocus();
            OnClickReturn();
        };
        player.RegisterUIFocusEventCallback(ResultFocusKey, index => view.GetTutorialFocusObject(index));
        player.SendEventTrigger(InitTrigger);
    }

    private void TerminateTutorial() => parameter.scenarioPlayer?.UnregisterUIFocusEventCallback(ResultFocusKey);
}

public partial class LotteryResultConfirmState
{
    public override void OnOk() =>
        LotteryResultEnforceStateTransition.Transite(
            new LotteryResultEnforceStateParameter(
                parameter,
                parameter.lotteryPrice.server.lottery_id,
                parameter.lotteryPrice.server.id,
                parameter.lotteryPrice.server.step,
                LotteryTopMainState.MasterItemIdFor(parameter.lotteryPrice, parameter.item),
                parameter.lotteryPrice.masterLottery.Category
            )
        );

    public override void OnReturn() =>
        LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));

    public override void OnShop() =>
        LotteryResultHCShopStateTransition.Transite(new LotteryResultHCShopStateParameter(parameter));
}

/// <summary>Draw again: the new answer plays and shows a new result, still on the tab of the first draw.</summary>
public partial class LotteryResultEnforceState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    public override ITitleStateTransitionRetainParameter titleStateTransitionRetainParameter => parameter;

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
                parameter.tabType
            )
        );
}

/// <summary>A drawn weapon's detail; closing it gives the result its touch back.</summary>
public partial class LotteryResultVEKReferenceState
{
    public override void OnBack() =>
        LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));
}

/// <summary>A drawn gear's detail; closing it gives the result its touch back.</summary>
public partial class LotteryResultGearReferenceState
{
    public override void OnBack() =>
        LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));
}

/// <summary>A drawn item's detail, filled from its master row and the count drawn, or for gems, Crenn and tips from
/// their icon; it offers no use.</summary>
public partial class LotteryResultItemDetailState
{
    public override void Initialize()
    {
        // The pooled modal is missing when its template did not load; there is then no page to fill.
        var modal = modalItemDetailUIView?.view;
        if (!modal)
            return;
        var model = new ModalItemDetail();
        // Gems, Crenn and tips have no item row: their detail is what their icon shows.
        if (parameter.masterItemId == 0 && parameter.shownItem is { } shown)
            model.InitializeByReward(shown, parameter.number);
        else
            model.InitializeByMasterItemId(parameter.masterItemId, parameter.number);
        model.actReturn = () => Close(OnBack);
        modal.viewModel = model;
    }

    public override void OnBack() =>
        LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));
}

/// <summary>A drawn character's information; its profile opens the book, which comes back here.</summary>
public partial class LotteryResultModalCharacterInfoState
{
    public override void Initialize()
    {
        // The pooled modal is missing when its template did not load; there is then no page to fill.
        var modal = modalCharacterInfoUIView?.view;
        if (!modal)
            return;
        var model = new ModalCharacterInfo();
        model.InitializeForLotteryResult(parameter.character);
        model.actProfile = () => Close(OnOpenBook);
        model.actReturn = () => Close(OnBack);
        model.actChangeWear = () => Close(OnOpenChangeDress);
        modal.viewModel = model;
    }

    public override void OnBack() =>
        LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));

    public override void OnOpenBook() =>
        LotteryResultCharacterBookStateTransition.Transite(
            new LotteryResultCharacterBookStateParameter(
                parameter,
                UIViewPriority.Modal + 1,
                parameter.character.masterId,
                parameter.character,
                true
            )
        );

    // The dress change is hidden on a drawn character; should its button be pressed all the same, the line is logged
    // and the result comes back, since the info modal has already played out and logging alone would leave no view
    // taking touches.
    public override void OnOpenChangeDress()
    {
        Log.Error("Cannot open dress change modal!!");
        OnBack();
    }
}

/// <summary>A drawn character's book, without the dress change; return leads to where it was opened from.</summary>
public partial class LotteryResultCharacterBookState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => FatalErrorStateTransition;

    // The dress-up action is taken away and the button left as it is: a press on it does nothing here.
    public override void OnStateEnterOverride(LotteryResultCharacterBookStateParameter parameter)
    {
        modalCharacterDetailUIView.view.viewModel.actDressUp = null;
    }

    public override void OnBack()
    {
        if (parameter.backToInfo)
            LotteryResultModalCharacterInfoStateTransition.Transite(
                new LotteryResultModalCharacterInfoStateParameter(
                    parameter,
                    parameter.character,
                    parameter.character.masterId
                )
            );
        else
            LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));
    }

    public override void OnChangeDress(uint characterId) { }
}

public partial class LotteryResultHCShopState
{
    public void OnToLotteryResultMain() =>
        LotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));
}

public partial class LotteryResultFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override LotteryResultFooterMenuStateMachineParameter OnTransite(LotteryResultFooterMenuState from) =>
            new(from.parameter, from.LotteryResultMainStateTransition);
    }
}

public partial class LotteryResultFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.lotteryResultMainStateTransition.Transite(new LotteryResultMainStateParameter(parameter, false));
}

/// <summary>
/// After a result: the lotteries (and the items, when the store lacks them) fetched again, the first page of the
/// tab preloaded, then the top on that tab with the lottery just drawn in front.
/// </summary>
public partial class LotteryRequestState
{
    public UIView.Handler loadingUIView;
    public IHttpRequest lotteryRequest;
    public IHttpRequest itemRequest;
    private LotterySuccessResponsePayload lotteryResponse;
    private ItemSuccessResponsePayload itemResponse;

    public override void OnStateEnter(LotteryRequestStateParameter parameter)
    {
        this.parameter = parameter;
        loadingUIView = UIView.AddLoadingUIView();
        var routes = FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);
        var join = new SynchronizingObject(OnAnswered);
        var lotteryToken = new object();
        join.Add(lotteryToken);
        lotteryRequest = ServerUtils.RequestGetAPI<LotterySuccessResponsePayload>(
            ApiRoutes.Lottery,
            response =>
            {
                lotteryResponse = response;
                join.Remove(lotteryToken);
            },
            routes
        );
        if (!GameData.instance.isStoredAllItems)
        {
            var itemToken = new object();
            join.Add(itemToken);
            itemRequest = ServerUtils.RequestGetAPI<ItemSuccessResponsePayload>(
                ApiRoutes.Item,
                response =>
                {
                    itemResponse = response;
                    join.Remove(itemToken);
                },
                routes
            );
        }
        join.Start();
    }

    private void OnAnswered()
    {
        lotteryRequest = itemRequest = null;
        var onError = FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);
        var error = GameData.instance.StoreLotterySuccessResponcePayload(lotteryResponse);
        if (error == null && itemResponse != null)
            error = GameData.instance.StoreItemSuccessResponsePayload(itemResponse);
        if (error != null)
        {
            onError(error);
            return;
        }
        var preload = new SynchronizingObject(OnToTop);
        var lotteries = LotteryTopMainState.CreateLotteries(parameter.tabType);
        if (lotteries.Length > 0)
            LotteryTopMainState.PreloadMainImage(lotteries[0], preload, onError);
        preload.Start();
    }

    private void OnToTop()
    {
        // A picture preload frees its join on failure too, after the fatal-error edge has left this state.
        if (parameter is null)
            return;
        LotteryTopStateTransition.Transite(
            new LotteryTopStateParameter(parameter, parameter.targetMasterLotteryId, parameter.tabType)
        );
    }

    public override void OnStateExit()
    {
        // No loading view is made before the game has set up its maker; there is then none to take down.
        loadingUIView?.Destroy();
        loadingUIView = null;
        ServerUtils.SafeAbort(ref lotteryRequest);
        ServerUtils.SafeAbort(ref itemRequest);
        parameter = null;
    }
}

/// <summary>An item's detail over the result, always as a modal.</summary>
public partial class LotteryResultItemDetailStateParameter
{
    public LotteryResultItemDetailStateParameter(
        LotteryResultStateMachineParameter parent,
        uint masterItemId,
        int number
    )
        : this(parent, UIViewPriority.Modal, masterItemId, number) { }
}
