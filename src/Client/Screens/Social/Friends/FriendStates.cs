using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>The friend screen's machine: it owns the friend view, made once and destroyed when the screen is left.</summary>
public partial class FriendStateMachine
{
    public UIView.Handler<FriendUIView> friendUIView;

    protected override void OnScreenMachineExit() => UIUtils.DestroyUIView(ref friendUIView);

    /// <summary>The friend view, added behind everything with a new model on the first call.</summary>
    public UIView.Handler<FriendUIView> InstantiateFriendUIView() =>
        OutGamePooledView.Background<FriendUIView, Friend>(ref friendUIView);

    public partial class ToStateTransition
    {
        public override FriendWarmupStateParameter OnTransite(FriendStateMachine from) =>
            new(from.parameter)
            {
                friendUIView = from.friendUIView,
                instantiateFriendUIView = from.InstantiateFriendUIView,
            };
    }
}

/// <summary>
/// Loads the unit and rank tables, fetches the relation and the details of the first follows and followers, loads the
/// view and the music, then shows the lists and the bars.
/// </summary>
public partial class FriendWarmupState
{
    public const string MusicName = "bgm0002";

    public IHttpRequest relationRequest;
    public IHttpRequest playerRequest;
    private FriendRelationGetSuccessResponsePayload relationResponse;
    internal PlayerGetByIdSuccessResponsePayload playerResponse;
    private SoundEntryAssetLoadHandler music;

    protected override CHFSM.Transition<FatalErrorState, FatalErrorStateParameter> FatalErrorEdge =>
        FatalErrorStateTransition;

    protected override void SetSteps(StateWarmupHelper helper)
    {
        helper.SetOnLoadMaster(so =>
        {
            MasterUtils.LoadCharacterMasterData(so, ExceptionHandler);
            MasterUtils.LoadVEKMasterData(so, ExceptionHandler);
            MasterUtils.LoadGearMasterData(so, ExceptionHandler);
            MasterUtils.LoadMaster(MasterPlayerRankExtension.Converter, so, ExceptionHandler);
            MasterUtils.LoadMaster(MasterPlayerParameterExtension.Converter, so, ExceptionHandler);
        });
        helper.SetOnRequestAPI(RequestRelation);
        helper.SetOnStoreGameData(StoreKept, ExceptionHandler);
        helper.SetOnLoadAssets(so =>
        {
            OutGamePooledView.Load<FriendUIView>(so, ExceptionHandler);
            music = LoadMusic(so, MusicName);
        });
    }

    /// <summary>
    /// Clears the last search and stores the details of the first follows and followers, if any came; an error stops
    /// the warm-up before the view is loaded.
    /// </summary>
    internal System.Exception StoreKept()
    {
        GameData.instance.ClearPlayerSearchResultCache();
        return playerResponse is null
            ? null
            : GameData.instance.StorePlayerGetByIdSuccessResponsePayload(playerResponse);
    }

    protected override void AbortRequests()
    {
        ServerUtils.SafeAbort(ref relationRequest);
        ServerUtils.SafeAbort(ref playerRequest);
    }

    // The step's own token stays until the details of the first follows and followers have come, or until the
    // relation shows there are none.
    private void RequestRelation(SynchronizingObject so)
    {
        relationResponse = null;
        playerResponse = null;
        var token = new object();
        so.Add(token);
        relationRequest = Get<FriendRelationGetSuccessResponsePayload>(so, ApiRoutes.FriendRelation, response =>
        {
            relationResponse = response;
            if (GameData.instance.StoreFriendRelationGetSuccessResponsePayload(response) is { } error)
            {
                ExceptionHandler(error);
                return;
            }
            var ids = FriendTopState.FirstUnreceived();
            // Lists whose players all came on an earlier visit end the step as empty lists do: a details request for
            // no ids would name no player, which the server refuses, and end the screen in the fatal error.
            if (ids.Length == 0)
            {
                so.Remove(token);
                return;
            }
            playerRequest = GameDataUtils.RequestPlayerInfoGet(
                ids,
                players =>
                {
                    playerResponse = players;
                    so.Remove(token);
                },
                FatalErrorEdge,
                parameter
            );
        });
    }

    protected override void OnWarmedUp()
    {
        var header = HeaderMenuUIView.SetActive(true);
        var footer = FooterMenuUIView.SetActive(true);
        footer?.view?.SetSelectedButtonType(FooterMenu.ButtonType.None);
        var handle = parameter.instantiateFriendUIView();
        // A friend view the pool could not make (it logs why) comes as none: the bars still lead away.
        if (handle?.view is { } view)
        {
            view.viewModel.Update();
            view.Initialize();
            view.ContaintsIn();
        }
        HeaderMenuUIView.SetShowMode();
        header?.view?.ChangeCommonTitleImage(HeaderMenuUIView.TitleLabelType.Friend);
        FooterMenuUIView.SetMenuMode();
        music?.loader?.asset?.CrossPlay();
        var next = new FriendStateMachineParameter(parameter)
        {
            headerUIView = header,
            footerUIView = footer,
            friendUIView = handle,
        };
        FriendTopStateTransition.Transite(new FriendTopStateParameter(next));
    }
}

/// <summary>
/// The friend screen at rest: it hands the cells' buttons and long presses to their flows, reloads the relation,
/// searches a player by id, fetches more of a list when it is scrolled to its end, and copies the own id.
/// </summary>
public partial class FriendTopState
{
    /// <summary>Players whose details one request asks for, per list.</summary>
    public const int DetailsBatch = 50;
    public const string OwnIdText = "検索したプレイヤーIDはあなたのIDです";
    public const string NotFoundText = "該当するプレイヤーが見つかりませんでした";

    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest relationRequest;
    public IHttpRequest playerRequest;
    public bool isReceiving;

    private FriendUIView View => parameter?.friendUIView?.view is { } view && view ? view : null;

    /// <summary>Up to a batch of follows and a batch of followers whose details have not come, each id once.</summary>
    public static string[] FirstUnreceived() =>
        [
            .. GameDataUtils
                .GetUnreceivedFollowPlayerIds(DetailsBatch)
                .Concat(GameDataUtils.GetUnreceivedFollowerPlayerIds(DetailsBatch))
                .Distinct()
                .Select(id => id.ToString(CultureInfo.InvariantCulture)),
        ];

    /// <summary>
    /// The id a search text names: digits with blanks around them and an optional plus sign; anything else, a
    /// minus sign included, names none.
    /// </summary>
    public static bool TryParseSearchId(string text, out ulong id)
    {
        id = 0;
        // The unsigned parse still takes "-0" as 0: a minus sign is refused before it, as a negative number is.
        return !string.IsNullOrEmpty(text)
            && !text.Contains('-')
            && ulong.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
    }

    public override void OnStateEnterOverride(FriendTopStateParameter parameter)
    {
        // Without the screen there is nothing to bind, and binding it would throw into the fatal-error state; the
        // footer, on already, still leads away.
        if (View is not { } view)
            return;
        view.SetContaintsTouchEnable(true);
        var model = view.viewModel;
        model.actReturn = OnReturn;
        model.actFollow = supporter =>
            FriendFollowStateTransition.Transite(new FriendFollowStateParameter(parameter, supporter.PlayerId));
        model.actUnfollow = supporter =>
            FriendUnfollowStateTransition.Transite(new FriendUnfollowStateParameter(parameter, supporter.PlayerId));
        model.actUnfollower = supporter =>
            FriendFollowerRemoveStateTransition.Transite(
                new FriendFollowerRemoveStateParameter(parameter, supporter.PlayerId)
            );
        model.actChara = (supporter, _) =>
            FriendPlayerProfileStateTransition.Transite(
                new FriendPlayerProfileStateParameter(parameter, FriendPlayerProfileState.Priority, supporter.PlayerId)
            );
        model.actVek = (_, vek) =>
            FriendVEKDetailStateTransition.Transite(
                new FriendVEKDetailStateParameter(
                    parameter,
                    UIViewPriority.Overlay,
                    0,
                    vek.masterId,
                    vek.level,
                    vek.exp
                )
            );
        model.actGear = (_, gear) =>
            FriendGearDetailStateTransition.Transite(
                new FriendGearDetailStateParameter(
                    parameter,
                    UIViewPriority.Overlay,
                    0,
                    gear.masterId,
                    (uint)gear.level,
                    gear.personalSkillLevel,
                    gear.exp
                )
            );
        model.actCopy = () => NativeClipboard.CopyToClipboard(model.playerId);
        model.actReload = Reload;
        model.actSearch = Search;
        if (view.GetFollowScrollView() is { } follows)
            follows.onChangeScrollIndex = index => LoadMore(follows, index, isFollower: false);
        if (view.GetFollowerScrollView() is { } followers)
            followers.onChangeScrollIndex = index => LoadMore(followers, index, isFollower: true);
    }

    public override void OnStateExitOverride()
    {
        ServerUtils.SafeAbort(ref relationRequest);
        ServerUtils.SafeAbort(ref playerRequest);
        HideLoading();
        // A load-more aborted here never answers: the flag would otherwise hold every later visit's lists at 50.
        isReceiving = false;
        if (View is not { } view)
            return;
        if (view.GetFollowScrollView() is { } follows)
            follows.onChangeScrollIndex = null;
        if (view.GetFollowerScrollView() is { } followers)
            followers.onChangeScrollIndex = null;
        var model = view.viewModel;
        model.actReturn = null;
        model.actFollow = model.actUnfollow = model.actUnfollower = null;
        model.actChara = null;
        model.actVek = null;
        model.actGear = null;
        model.actCopy = model.actReload = null;
        model.actSearch = null;
    }

    private FatalErrorRoutes Routes =>
        FatalErrorStateTransitionExtends.GetRequestRoutes(FatalErrorStateTransition, parameter);

    private System.Action<System.Exception> ExceptionHandler =>
        FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter);

    public override void OnFadeOut(System.Action onFinish)
    {
        UIUtils.SafeContaintsOutUIView<FriendUIView, Friend>(parameter.friendUIView, onFinish);
        HeaderMenuUIView.Hide();
    }

    public override void OnMenuOpen() =>
        FriendTopFooterMenuStateTransition.Transite(new FriendTopFooterMenuStateParameter(parameter));

    public void OnReturn() => OnFadeOut(OnToHome);

    /// <summary>Fetches the relation again, and the details of the first players not yet received.</summary>
    public void Reload()
    {
        ShowLoading();
        ServerUtils.SafeAbort(ref relationRequest);
        ServerUtils.SafeAbort(ref playerRequest);
        relationRequest = ServerUtils.RequestGetAPI<FriendRelationGetSuccessResponsePayload>(
            ApiRoutes.FriendRelation,
            response =>
            {
                relationRequest = null;
                if (GameData.instance.StoreFriendRelationGetSuccessResponsePayload(response) is { } error)
                {
                    ExceptionHandler(error);
                    return;
                }
                var ids = FirstUnreceived();
                if (ids.Length == 0)
                {
                    FinishReload();
                    return;
                }
                playerRequest = GameDataUtils.RequestPlayerInfoGet(
                    ids,
                    players =>
                    {
                        playerRequest = null;
                        if (GameData.instance.StorePlayerGetByIdSuccessResponsePayload(players) is { } storeError)
                        {
                            ExceptionHandler(storeError);
                            return;
                        }
                        FinishReload();
                    },
                    FatalErrorStateTransition,
                    parameter
                );
            },
            Routes
        );
    }

    private void FinishReload()
    {
        var view = View;
        if (view)
            RefreshFriendView(view);
        HideLoading();
        if (view)
            view.SetContaintsTouchEnable(true);
    }

    /// <summary>Refills the model and rebuilds both lists and the search cell; the flows call it after a change.</summary>
    public static void RefreshFriendView(FriendUIView view)
    {
        view.viewModel.Update();
        view.RebuildFollowList();
        view.RebuildFollowerList();
        view.UpdateSearchResult();
        view.SetDirty();
    }

    /// <summary>
    /// Looks a player up by the typed id. The own id is answered here without a request: stored as the search
    /// result, it would offer the player a follow of themselves that the server refuses.
    /// </summary>
    public void Search(string text)
    {
        if (View is not { } view)
            return;
        if (!TryParseSearchId(text, out var id))
        {
            view.SetContaintsTouchEnable(true);
            return;
        }
        if (GameData.instance.player is { } self && self.id == id)
        {
            view.FailureSearchResult(OwnIdText);
            view.SetContaintsTouchEnable(true);
            return;
        }
        ServerUtils.SafeAbort(ref playerRequest);
        ShowLoading();
        playerRequest = GameDataUtils.RequestPlayerInfoGet(
            [id.ToString(CultureInfo.InvariantCulture)],
            response =>
            {
                playerRequest = null;
                HideLoading();
                if (View is not { } shown)
                    return;
                GameData.FriendPlayer found = null;
                if (response.data?.players is { Length: > 0 })
                {
                    if (GameData.instance.StorePlayerSearchResult(response) is { } error)
                    {
                        ExceptionHandler(error);
                        return;
                    }
                    found = GameData.instance.playerSearchResult;
                }
                if (found is null)
                    shown.FailureSearchResult(NotFoundText);
                else if (GameData.instance.player is { } me && me.id == found.playerId)
                    shown.FailureSearchResult(OwnIdText);
                else
                    shown.UpdateSearchResult();
                shown.SetContaintsTouchEnable(true);
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    // Only at the list's end, only while the list is not complete, and one request at a time.
    private void LoadMore(FriendVirtualScrollView list, int index, bool isFollower)
    {
        var store = GameData.instance;
        var receivedAll = isFollower ? store.isFollowerPlayerRecievedAll : store.isFollowPlayerRecievedAll;
        if (index != list.scrollIndexCount || receivedAll || isReceiving)
            return;
        var ids = isFollower
            ? GameDataUtils.GetUnreceivedFollowerPlayerIds(DetailsBatch)
            : GameDataUtils.GetUnreceivedFollowPlayerIds(DetailsBatch);
        if (ids.Count == 0)
            return;
        isReceiving = true;
        ServerUtils.SafeAbort(ref playerRequest);
        ShowLoading();
        playerRequest = GameDataUtils.RequestPlayerInfoGet(
            [.. ids.Select(id => id.ToString(CultureInfo.InvariantCulture))],
            response =>
            {
                playerRequest = null;
                HideLoading();
                if (GameData.instance.StorePlayerGetByIdSuccessResponsePayload(response) is { } error)
                    ExceptionHandler(error);
                else if (View is { } view)
                {
                    view.viewModel.Update();
                    if (isFollower)
                        view.RebuildFollowerList();
                    else
                        view.RebuildFollowList();
                }
                isReceiving = false;
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    private void ShowLoading()
    {
        HideLoading();
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
    }

    private void HideLoading() => SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
}

/// <summary>The friend screen's shell of the menu layer; its machine carries the edge back to the top.</summary>
public partial class FriendTopFooterMenuState
{
    public partial class ToStateMachineTransition
    {
        public override FriendTopFooterMenuStateMachineParameter OnTransite(FriendTopFooterMenuState from) =>
            new(from.parameter, from.FriendTopStateTransition);
    }
}

/// <summary>The menu over the friend screen: the view plays out before another screen, closing leaves it as it was.</summary>
public partial class FriendTopFooterMenuTopState
{
    public override void OnCloseMenu() =>
        parameter.friendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}
