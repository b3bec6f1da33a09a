using System.Collections.Generic;
using System.Linq;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

public partial class GiftBoxTopStateParameter
{
    /// <summary>What the top does with the list when it is entered.</summary>
    public enum SetupType
    {
        None = 0,
        Initialize = 1,
        Update = 2,
        Refresh = 3,
    }
}

/// <summary>The gift box's machine: it owns the gift box view, made once and destroyed when the screen is left.</summary>
public partial class GiftBoxStateMachine
{
    public UIView.Handler<GiftBoxUIView> giftBoxUIView;

    protected override void OnScreenMachineExit() => UIUtils.DestroyUIView(ref giftBoxUIView);

    /// <summary>The gift box view, added behind everything with a new empty model on the first call.</summary>
    public UIView.Handler<GiftBoxUIView> InstantiategiftBoxUIView() =>
        OutGamePooledView.Background<GiftBoxUIView, GiftBox>(ref giftBoxUIView);

    public partial class ToStateTransition
    {
        public override GiftBoxWarmupStateParameter OnTransite(GiftBoxStateMachine from) =>
            new(from.parameter)
            {
                giftBoxUIView = from.giftBoxUIView,
                instantiateGiftBoxUIView = from.InstantiategiftBoxUIView,
            };
    }
}

/// <summary>Loads the reward tables and the views, fetches the gift list, then shows the list and the bars.</summary>
public partial class GiftBoxWarmupState
{
    public const string MusicName = GameFlowUtils.BGM_ASSET_NAME_HOME;

    public IHttpRequest giftRequest;
    private SoundEntryAssetLoadHandler music;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(so =>
        {
            MasterUtils.LoadRewardMasterData(so, ExceptionHandler);
            MasterUtils.LoadMaster(MasterCommonRewardExtension.Converter, so, ExceptionHandler);
            // The party-in after a receipt cannot show a joining character without the character tables and would
            // end on the error screen, so they are asked for here too: on the usual way in, the home's warm-up has
            // them cached already and this costs nothing.
            MasterUtils.LoadCharacterMasterData(so, ExceptionHandler);
        });
        helper.SetOnRequestAPI(so => giftRequest = Get<GiftGetSuccessResponsePayload>(so, ApiRoutes.Gift, response =>
            {
                var error = GameData.instance.StoreGiftGetSuccessPayload(response);
                if (error != null)
                    ExceptionHandler(error);
            }));
        helper.SetOnLoadAssets(so =>
        {
            OutGamePooledView.Load<GiftBoxUIView>(so, ExceptionHandler);
            OutGamePooledView.Load<ModalGetResultUIView>(so, ExceptionHandler);
            OutGamePooledView.Load<RankUpUIView>(so, ExceptionHandler);
            music = LoadMusic(so, MusicName);
        });
    }

    protected override void AbortRequests() => ServerUtils.SafeAbort(ref giftRequest);

    protected override void OnWarmedUp()
    {
        var handle = parameter.instantiateGiftBoxUIView();
        var view = handle.view;
        view.viewModel.Update();
        view.Initialize();
        view.ContaintsIn();
        var (header, footer) = ShowBars(HeaderMenuUIView.TitleLabelType.GiftBox, FooterMenu.ButtonType.None);
        music?.loader?.asset?.CrossPlay();
        var next = new GiftBoxStateMachineParameter(parameter)
        {
            headerUIView = header,
            footerUIView = footer,
            giftBoxUIView = handle,
        };
        GiftBoxTopStateTransition.Transite(
            new GiftBoxTopStateParameter(next, GiftBoxTopStateParameter.SetupType.Initialize)
        );
    }
}

/// <summary>
/// The gift box at rest: receive one gift or all of them, then the dialogs of what came, what could not be taken
/// and a risen rank, the characters that joined, and the list rebuilt.
/// </summary>
public partial class GiftBoxTopState
{
    public const string SoleText = "ギフトを受け取りました";
    public const string BulkText = "ギフトを受け取りました\n(1度に20件まで一括受取出来ます)";
    public const string FailedHeader = "受取失敗";
    public const string FailedFormat = "{0}件のギフトの受け取りに失敗しました";
    public const string LimitNothingText = "所持数が上限を超えるため、\nギフトの受け取りに失敗しました";
    public const string LimitFormat = "所持数が上限を超えるため、\n{0}件のギフトの受け取りに失敗しました";

    public UIView.Handler<ModalGetResultUIView> modalGetResultUIView;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;
    public UIView.Handler<RankUpUIView> rankUpUIView;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest receiveRequest;
    public IHttpRequest listRequest;

    private GiftBoxUIView View => parameter?.giftBoxUIView?.view;

    public override void OnStateEnterOverride(GiftBoxTopStateParameter parameter)
    {
        var model = View.viewModel;
        model.actReturn = OnReturn;
        model.actGetGift = OnGetGift;
        model.actGetAll = OnGetAll;
        switch (parameter.setupType)
        {
            case GiftBoxTopStateParameter.SetupType.Refresh:
                ShowLoading();
                listRequest = ServerUtils.RequestGetAPI<GiftGetSuccessResponsePayload>(
                    ApiRoutes.Gift,
                    response =>
                    {
                        listRequest = null;
                        HideLoading();
                        var error = GameData.instance.StoreGiftGetSuccessPayload(response);
                        if (error != null)
                        {
                            ExceptionHandler(error);
                            return;
                        }
                        Rebuild();
                    },
                    Routes
                );
                break;
            case GiftBoxTopStateParameter.SetupType.Update:
                Rebuild();
                break;
        }
    }

    public override void OnStateExitOverride()
    {
        HideLoading();
        ServerUtils.SafeAbort(ref receiveRequest);
        ServerUtils.SafeAbort(ref listRequest);
        // The receipt's dialogs are this state's: one left open when the footer leads away would stay over the next
        // screen with nothing behind it to answer.
        CloseDialogs();
        var model = View.viewModel;
        model.actReturn = null;
        // Beyond the way back, the two receive actions go too: the view outlives this state, and a tap that reached
        // it after the state was left would send a receipt from a state with no parameter.
        model.actGetGift = null;
        model.actGetAll = null;
    }

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    private FatalErrorRoutes Routes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    public override void OnFadeOut(System.Action onFinish)
    {
        HeaderMenuUIView.Hide();
        UIUtils.SafeContaintsOutUIView<GiftBoxUIView, GiftBox>(parameter.giftBoxUIView, onFinish);
    }

    public override void OnMenuOpen() =>
        GiftBoxFooterMenuStateTransition.Transite(new GiftBoxFooterMenuStateParameter(parameter));

    public void OnReturn() => OnFadeOut(OnToHome);

    /// <summary>Rebuilds the list from the store and gives the view its touch back.</summary>
    public void Rebuild()
    {
        var view = View;
        view.viewModel.Update();
        view.RebuildScrollView();
        view.SetContaintsTouchEnable(true);
        view.SetDirty();
    }

    public void OnGetGift(uint giftId)
    {
        var before = GameData.instance.player;
        ShowLoading();
        receiveRequest = GameDataUtils.RequestGiftReceive(
            [giftId],
            (results, characters) =>
            {
                receiveRequest = null;
                HideLoading();
                RunResults(before, results, characters, isLimit: false, SoleText);
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    public void OnGetAll()
    {
        var before = GameData.instance.player;
        ShowLoading();
        receiveRequest = GameDataUtils.RequestGiftBulkReceive(
            (results, characters, isLimit) =>
            {
                receiveRequest = null;
                HideLoading();
                RunResults(before, results, characters, isLimit, BulkText);
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    // The dialogs of a receipt, each after the last has closed: what came, what did not fit, what failed, a risen
    // rank, then the characters that joined or the list again.
    private void RunResults(
        PlayerStruct before,
        List<GameData.GiftResult> results,
        List<CharacterPartyInStruct> characters,
        bool isLimit,
        string text
    )
    {
        var steps = new Queue<System.Action<System.Action>>();
        if (results.Any(result => result.server.status == (int)GiftReceiveStatus.SUCCESS))
            steps.Enqueue(next => ShowRewards(results, isLimit, text, next));
        if (FailureText(results, isLimit, GiftReceiveStatus.LIMIT_FAILED) is { } limit)
            steps.Enqueue(next => ShowFailure(limit, next));
        if (FailureText(results, isLimit, GiftReceiveStatus.FAILED) is { } failed)
            steps.Enqueue(next => ShowFailure(failed, next));
        steps.Enqueue(next => ShowRankUp(before, next));
        void Step()
        {
            // A dialog that closes after the state was left has no chain to go on with.
            if (parameter is null)
                return;
            if (steps.Count > 0)
            {
                steps.Dequeue()(Step);
                return;
            }
            var rewards = PartyInRewards(characters);
            if (rewards.Count > 0)
                GiftBoxPartyInStateTransition.Transite(new GiftBoxPartyInStateParameter(parameter, rewards));
            else
                Rebuild();
        }
        Step();
    }

    /// <summary>The body of the failure dialog for one status, or null when there is nothing to say.</summary>
    public static string FailureText(List<GameData.GiftResult> results, bool isLimit, GiftReceiveStatus status)
    {
        var count = results.Count(result => result.server.status == (int)status);
        if (isLimit && results.Count == 0 && status == GiftReceiveStatus.LIMIT_FAILED)
            return LimitNothingText;
        if (count == 0)
            return null;
        var format = status == GiftReceiveStatus.FAILED ? FailedFormat : LimitFormat;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, count);
    }

    /// <summary>One reward per character, in the order each first came; later records add to the first.</summary>
    public static List<GameData.PartyInCharacterReward> PartyInRewards(List<CharacterPartyInStruct> characters)
    {
        var byCharacter = new Dictionary<uint, GameData.PartyInCharacterReward>();
        var order = new List<GameData.PartyInCharacterReward>();
        foreach (var record in characters)
        {
            var reward = GameData.PartyInCharacterReward.Create(record);
            if (byCharacter.TryGetValue(reward.masterCharacterId, out var first))
            {
                first.Merge(reward);
                continue;
            }
            byCharacter[reward.masterCharacterId] = reward;
            order.Add(reward);
        }
        return order;
    }

    private void ShowRewards(List<GameData.GiftResult> results, bool isLimit, string text, System.Action next)
    {
        modalGetResultUIView = OutGamePooledView.Add<ModalGetResultUIView>(UIViewPriority.Overlay);
        var view = modalGetResultUIView.view;
        var model = new ModalGetResult { rewardText = text, isLimit = isLimit };
        model.UpdateByGiftResults(results);
        void Close() => UIUtils.SafeContaintsOutUIView<ModalGetResultUIView, ModalGetResult>(modalGetResultUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalGetResultUIView);
                next();
            });
        model.actOk = Close;
        model.actReturn = Close;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    private void ShowFailure(string text, System.Action next)
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView.view;
        void Close() => UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalGenericUIView);
                next();
            });
        var model = view.viewModel;
        model.modalType = ModalGeneric.ModalType.OK;
        model.isDisplayHeader = true;
        model.textHeader = FailedHeader;
        model.textMain = text;
        model.actOk = Close;
        model.actCancel = Close;
        view.Initialize();
        view.ContaintsIn();
    }

    private void ShowRankUp(PlayerStruct before, System.Action next)
    {
        var after = GameData.instance.player;
        LaurelvaneManager.UpdateAchievement(after.rank);
        if (before.rank >= after.rank)
        {
            next();
            return;
        }
        rankUpUIView = OutGamePooledView.Add<RankUpUIView>(UIViewPriority.Overlay);
        var view = rankUpUIView.view;
        // The pooled view's model may still hold the ranks of a result shown elsewhere, which it keeps when the rank
        // table has no row for a rank: a fresh model shows none of them.
        var model = new RankUp();
        model.Initialize(before.rank, after.rank);
        model.actTouchScreen = () => UIUtils.SafeContaintsOutUIView<RankUpUIView, RankUp>(rankUpUIView, () =>
            {
                UIUtils.DestroyUIView(ref rankUpUIView);
                next();
            });
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }

    private void CloseDialogs()
    {
        UIUtils.DestroyUIView(ref modalGetResultUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        UIUtils.DestroyUIView(ref rankUpUIView);
    }

    private void ShowLoading() => SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);

    private void HideLoading() => SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
}

/// <summary>The gift box's shell of the menu layer; its machine carries the edge back to the top.</summary>
public partial class GiftBoxFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override GiftBoxFooterMenuStateMachineParameter OnTransite(GiftBoxFooterMenuState from) =>
            new(from.parameter, from.GiftBoxTopStateTransition);
    }
}

/// <summary>The menu over the gift box: the list plays out before another screen, closing leaves it as it was.</summary>
public partial class GiftBoxFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.giftBoxTopStateTransition.Transite(
            new GiftBoxTopStateParameter(parameter, GiftBoxTopStateParameter.SetupType.None)
        );
}
