using System.Globalization;
using Nemor.ViewModel;

namespace Nemor;

/// <summary>
/// A listed player's profile over the friend view: a follow or follower opens at once from the store; a player found
/// by the search is fetched first and becomes the store's search result.
/// </summary>
public partial class FriendPlayerProfileState
{
    public const UIViewPriority Priority = UIViewPriority.Overlay + 1;
    public const string NotFoundText = "プレイヤー情報の取得に失敗しました";

    public GameData.FriendPlayer player;
    public UIView.Handler<SeeThroughLoadingUIView> seeThroughLoadingUIView;
    public IHttpRequest playerRequest;
    public UIView.Handler<ModalGenericUIView> modalGenericUIView;

    public override void OnStateEnterOverride()
    {
        player = GameDataUtils.GetPlayerInfoFromCache(parameter.playerId);
        if (player is not null)
        {
            OpenPlayerProfile();
            return;
        }
        SeeThroughLoadingUIView.Show(ref seeThroughLoadingUIView);
        playerRequest = GameDataUtils.RequestPlayerInfoGet(
            [parameter.playerId.ToString(CultureInfo.InvariantCulture)],
            response =>
            {
                playerRequest = null;
                SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
                if (response.data?.players is not { Length: > 0 })
                {
                    ShowNotFound();
                    return;
                }
                // A store error is a fault of the answer, not of the player: it ends in the failure screen.
                if (GameData.instance.StorePlayerSearchResult(response) is { } error)
                {
                    FatalErrorStateTransitionExtends.GetExceptionErrorHandler(FatalErrorStateTransition, parameter)(
                        error
                    );
                    return;
                }
                player = ListedSearchResult(response.data.players);
                // A first listed player the store could not read leaves no record of theirs to show: that is told as
                // an answer without players.
                if (player is null)
                {
                    ShowNotFound();
                    return;
                }
                OpenPlayerProfile();
            },
            FatalErrorStateTransition,
            parameter
        );
    }

    /// <summary>
    /// The store's search result when it is the player the answer lists first, else none: a store that could not
    /// read that player keeps the result of an earlier search, which is someone else's profile.
    /// </summary>
    public static GameData.FriendPlayer ListedSearchResult(PlayerStruct[] players) =>
        GameData.instance.playerSearchResult is { } found
        && players is { Length: > 0 }
        && found.playerId == players[0].id
            ? found
            : null;

    // This state's own views go first, then the base takes down the profile and the detail modals it opened.
    public override void OnStateExit()
    {
        ServerUtils.SafeAbort(ref playerRequest);
        SeeThroughLoadingUIView.Hide(ref seeThroughLoadingUIView);
        UIUtils.DestroyUIView(ref modalGenericUIView);
        base.OnStateExit();
    }

    public override void InitializeUIView(UIView.Handler<ModalProfileUIView> handle) =>
        handle.view.viewModel.Initialize(player);

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));

    private void ShowNotFound()
    {
        modalGenericUIView = ModalGenericUIView.AddView(UIViewPriority.Modal);
        var view = modalGenericUIView.view;
        var model = new ModalGeneric();
        model.InitializeError(NotFoundText);
        void Close() => UIUtils.SafeContaintsOutUIView<ModalGenericUIView, ModalGeneric>(modalGenericUIView, () =>
            {
                UIUtils.DestroyUIView(ref modalGenericUIView);
                OnBack();
            });
        model.actOk = Close;
        model.actCancel = Close;
        view.viewModel = model;
        view.Initialize();
        view.ContaintsIn();
    }
}

public partial class FriendPlayerProfileStateParameter
{
    public string uiCanvasName => UICanvasManager.DefaultCanvasName;
}

/// <summary>Another player's weapon, rebuilt from its master id, level and experience; its lock does not apply.</summary>
public partial class FriendVEKDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => null;

    public override void Initialize() =>
        modalVekDetailUIView.view.viewModel.Initialize(
            parameter.masterVekId,
            parameter.level,
            parameter.exp,
            isFavorite: false,
            isEnableFavorite: false
        );

    // The piece is another player's: a press that reached the lock would send one for an id of 0, which is not theirs
    // to set and not this player's either.
    public override void OnClickFavorite() { }

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}

/// <summary>Another player's gear, rebuilt from its master id, level, skill level and experience.</summary>
public partial class FriendGearDetailState
{
    public override FatalErrorStateTransition fatalErrorStateTransition => null;

    /// <summary>The added skill level of a gear whose personal skill stands at <paramref name="personalSkillLevel"/>.</summary>
    // A gear without a personal skill reads level 0; its added level is 0, never -1.
    public static int AdditionalSkillLevel(int personalSkillLevel) => System.Math.Max(personalSkillLevel - 1, 0);

    public override void Initialize() =>
        modalGearDetailUIView.view.viewModel.Initialize(
            parameter.masterGearId,
            parameter.level,
            AdditionalSkillLevel(parameter.personalSkillLevel),
            parameter.exp,
            isFavorite: false,
            isSelf: false
        );

    // The piece is another player's: a press that reached the lock would send one for an id of 0, which is not theirs
    // to set and not this player's either.
    public override void OnClickFavorite() { }

    public override void OnChangeFavorite(bool favorite) { }

    public override void OnBack() => FriendTopStateTransition.Transite(new FriendTopStateParameter(parameter));
}
