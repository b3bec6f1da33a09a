using CorvelGameLib;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// Behind the loading view: the lottery tables, the player's lotteries (and items and characters when the store
/// lacks them), a pending purchase completed and the gem balance, then the screen's views and music; then the bars
/// are set for the lottery and the top opens.
/// </summary>
public partial class LotteryWarmupState
{
    private const int AllDays = -1;

    public SoundEntryAssetLoadHandler soundEntryAssetLoadHandler;

    /// <summary>The warm-up's request composer, made on entry; leaving the state aborts what it still runs.</summary>
    public ServerAPIHelper serverAPIHelper;

    /// <summary>The loading view the current background makes (the home's stage makes its see-through one).</summary>
    public UIView.Handler backgroundLoadingUIView;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    // The lottery covers its warm-up with the background's own loading view rather than the full-screen one.
    protected override bool CoversScreen => false;

    public override void OnStateEnter(LotteryWarmupStateParameter parameter)
    {
        this.parameter = parameter;
        serverAPIHelper = new ServerAPIHelper(FatalErrorStateTransition, parameter);
        backgroundLoadingUIView = UIView.AddLoadingUIView();
        base.OnStateEnter(parameter);
    }

    // Leaving takes the loading view away first, then lets go of the requests.
    protected override void OnWarmupExit()
    {
        // No loading view is made before the game has set up its maker; there is then none to take down.
        backgroundLoadingUIView?.Destroy();
        backgroundLoadingUIView = null;
        serverAPIHelper.Dispose();
        serverAPIHelper = null;
    }

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(so => MasterUtils.LoadLotteryMaster(so, ExceptionHandler));
        helper.SetOnRequestAPI(RequestLotteries);
        helper.SetOnRequestGamelibAPI(RestoreAndQueryBalance);
        helper.SetOnLoadAssets(LoadAssets);
    }

    // The lotteries, and the items and characters the store lacks, on one scheduler: the requests go out together
    // and their store operations run in that order once every answer is in; the step ends after them.
    private void RequestLotteries(SynchronizingObject so)
    {
        var scheduler = new ServerAPIHelper.Scheduler();
        serverAPIHelper.Fetch<LotterySuccessResponsePayload>(
            scheduler,
            ApiRoutes.Lottery,
            GameData.instance.StoreLotterySuccessResponcePayload
        );
        serverAPIHelper.FetchItems(scheduler);
        serverAPIHelper.FetchCharacters(scheduler);
        scheduler.Execute(so);
    }

    private void RestoreAndQueryBalance(SynchronizingObject so) =>
        RestoreAndQueryBalance(
            so,
            FatalErrorStateTransitionExtends.GetGamelibErrorHandler(FatalErrorStateTransition, parameter)
        );

    /// <summary>
    /// Whatever purchase is pending is completed, then the balance is asked for. A device that may not pay (the restore
    /// refused as not permitted) keeps the balance already stored and goes on.
    /// </summary>
    internal static void RestoreAndQueryBalance(SynchronizingObject so, System.Action<int, string> onFailed)
    {
        var token = new object();
        so.Add(token);
        void QueryBalance() =>
            Payment.queryBalance(
                balance =>
                {
                    // Only updated: the out-game warm-up made the record before any screen of its machine opens,
                    // and a balance it could not ask for ended there in the fatal error.
                    GameData.instance.balance.Update(balance.getCharge(), balance.getFree());
                    so.Remove(token);
                },
                onFailed,
                AllDays
            );
        void OnRestoreFailed(int code, string message)
        {
            if (code == (int)PaymentError.ErrorCodeType.PAYMENT_NOT_PERMITTED)
                so.Remove(token);
            else
                onFailed(code, message);
        }
        Payment.restoreOrder(QueryBalance, OnRestoreFailed);
    }

    private void LoadAssets(SynchronizingObject so)
    {
        OutGamePooledView.Load<LotteryTopUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<LotteryResultUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalUseItemConfirmUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<VekDetailWholeUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalItemDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCharacterDetailUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<ModalCharacterInfoUIView>(so, ExceptionHandler);
        OutGamePooledView.Load<LotteryPickUpUIView>(so, ExceptionHandler);
        if (parameter.scenarioPlayer is { } guide)
            guide.Load(TutorialManager.instance.GetNext().scenarioName, so, FatalErrorStateTransition, parameter);
        var lotteries = LotteryTopMainState.CreateLotteries(EntryTab(parameter.targetMasterLotteryId));
        if (lotteries.Length > 0)
            LotteryTopMainState.PreloadMainImage(lotteries[0], so, ExceptionHandler);
        soundEntryAssetLoadHandler = LoadMusic(so, GameFlowUtils.BGM_ASSET_NAME_LOTTERY);
    }

    /// <summary>The tab of the lottery the screen was entered for; none, or one no row knows, is the whole list.</summary>
    internal static LotteryTop.TabType EntryTab(uint target)
    {
        var row = target == 0 ? null : MasterLotteryExtension.GetLoader().asset.Find(target);
        return row == null ? LotteryTop.TabType.All : LotteryState.TabOf(row.Category);
    }

    /// <summary>Where the top opens: during the lottery tutorial on the weapon tab with nothing in front, otherwise on
    /// the lottery the screen was entered for and its tab.</summary>
    internal static (uint target, LotteryTop.TabType tab) TopEntry(uint target) =>
        TutorialManager.instance.IsLotteryTutorial() ? (0, LotteryTop.TabType.Vek) : (target, EntryTab(target));

    protected override void OnWarmedUp()
    {
        var footer = FooterMenuUIView.SetActive(true);
        var header = HeaderMenuUIView.CreateInstance();
        HeaderMenuUIView.SetHideMode();
        // The footer bar is not made when its template is missing; the lottery then opens without it.
        footer?.view?.SetSelectedButtonType(FooterMenu.ButtonType.Lottery);
        FooterMenuUIView.StoreLastLotteryCheckedTime();
        FooterMenuUIView.SetMenuMode();
        soundEntryAssetLoadHandler.loader.asset.CrossPlay();
        OnToNext(header, footer);
    }

    /// <summary>Opens the top with the bars just made, on the lottery and tab the screen was entered for.</summary>
    public void OnToNext(UIView.Handler<HeaderMenuUIView> header, UIView.Handler<FooterMenuUIView> footer)
    {
        var next = new LotteryStateMachineParameter(parameter) { headerUIView = header, footerUIView = footer };
        var (target, tab) = TopEntry(parameter.targetMasterLotteryId);
        LotteryTopStateTransition.Transite(new LotteryTopStateParameter(next, target, tab));
    }
}
