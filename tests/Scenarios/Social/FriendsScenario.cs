/*
 * Drives the friend screen of the game client through real clicks, long presses and typed text,
 * against a local server, and checks view models, the client's store in GameData and checkpoints
 * along the way. Run chains the phases, and each later one starts from the screen, tab, panel and
 * relations that the one before left, so their order matters. Top, Dialog, FollowCell and
 * FollowerCell read the current state afresh on every call, which lets context.Until poll them.
 * Warned arms a refusal on the server, and the caller then repeats the same action to see it
 * succeed.
 */
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Scenarios.Battle;
using Scenarios.Runner;
using static Scenarios.Boot.BootSteps;

namespace Scenarios.Social;

/// <summary>
/// The friend screen of a new player, by mouse from the home menu: no follows yet; a search for the own id answered
/// without a request; a search for an invented player, followed after the question; the follow list with its cell
/// walked through its panels; the player's profile and a weapon's detail by long press; then the unfollow. A follow
/// and an unfollow that the server answers with a warning come first and change nothing. Last, another player follows
/// the player: the reload lists that follower, its gear's detail opens by long press, and the follower is removed,
/// once refused with a warning and then for good.
/// </summary>
public sealed class FriendsScenario : Scenario
{
    /// <summary>
    /// Serves as the typed search text, as the key into followPlayers and as the id that FollowCell
    /// looks for, so these steps all follow from this one value. Follower derives from it and comes
    /// to 90000002.
    /// </summary>
    private const ulong Invented = 90_000_001;
    private const string InventedName = "ミルカ";

    // Another of the invented players, who comes to follow the player on its own.
    private const ulong Follower = Invented + 1;
    /// <summary>
    /// Compared with the name in the follower's cell, so it has to match the name the server holds
    /// for the player with the Follower id.
    /// </summary>
    private const string FollowerName = "ソウヤ";

    public override string Name => "friends";

    public override string Description =>
        "opens the friends from the menu, searches the own id and an invented player, follows, views and unfollows, each once warned; then removes a follower after its gear's detail";

    public override bool Drawn => false;

    /// <summary>
    /// The phases pass nothing to one another but the state of the running game: they begin with
    /// Top(kernel)!, so a phase must close its dialogs and return to the friend top before it ends.
    /// Panels and ProfileAndDetail need the follow made by SearchAndFollow, and Unfollow needs it
    /// still in place.
    /// </summary>
    public override async Task Run(ScenarioContext context)
    {
        var (kernel, services) = await Start(context, serviceOpen: true);
        // The delegate reads the path from the kernel whenever it is called, so it can be set only
        // once Start has returned the kernel.
        ScenarioHooks.ActiveStatePath = () => StatePath(kernel);
        await SignIn(context, kernel);
        await Boot.HomeSteps.ToTop(context, kernel);
        await Open(context, kernel);
        // The shared menu check gets two conditions of this screen: its top being ready again, and
        // the footer menu state that stands over it.
        await Training.TrainingSidesScenario.Menu(
            context,
            () => Top(kernel) is not null,
            () => Active<FriendTopFooterMenuTopState>(kernel) is not null,
            "friends-menu"
        );
        await OwnEntry(context, kernel);
        await SearchAndFollow(context, kernel, services);
        await Panels(context, kernel);
        await ProfileAndDetail(context, kernel);
        await Unfollow(context, kernel, services);
        await Followers(context, kernel, services);
        await Stop(context, services);
    }

    /// <summary>
    /// Gives the view only when FriendTopState is active, its view exists and it takes touches. A
    /// non-null result therefore means more than a loaded screen: while a dialog, profile or detail
    /// state is the active one, the result is null, which is why waiting for Top also serves as
    /// waiting for those to close.
    /// </summary>
    private static FriendUIView? Top(Kernel kernel) =>
        Active<FriendTopState>(kernel)?.parameter?.friendUIView?.view is { } view && Touchable(view) ? view : null;

    // The dialog of whichever relation state is current: its question, or its completion.
    private static ModalGenericUIView? Dialog(Kernel kernel) =>
        (
            Active<FriendFollowState>(kernel)?.flow?.modalGenericUIView
            ?? Active<FriendUnfollowState>(kernel)?.flow?.modalGenericUIView
            ?? Active<FriendFollowCompleteState>(kernel)?.notice.modalGenericUIView
            ?? Active<FriendUnfollowCompleteState>(kernel)?.notice.modalGenericUIView
            ?? Active<FriendFollowerRemoveState>(kernel)?.flow?.modalGenericUIView
            ?? Active<FriendFollowerRemoveCompleteState>(kernel)?.notice.modalGenericUIView
            ?? Active<FriendFollowWarningState>(kernel)?.modalGenericUIView
            ?? Active<FriendUnfollowWarningState>(kernel)?.modalGenericUIView
            ?? Active<FriendFollowerRemoveWarningState>(kernel)?.modalGenericUIView
        )?.view
            is { } view
        && Touchable(view)
            ? view
            : null;

    /// <summary>
    /// Needs a player without follows: the first assertions expect an empty list, its caption and a
    /// disabled panel switch. Panels later uses that switch, once the list has a cell.
    /// </summary>
    private static async Task Open(ScenarioContext context, Kernel kernel)
    {
        var menu = await Boot.HomeSteps.MainMenu(context, kernel);
        // The point is computed from the menu that MainMenu returned, so the click has to come
        // before anything closes or replaces that menu.
        await context.Click(Center(menu, "Panel/Friend"));
        await context.Until(() => Top(kernel) is not null, "the friend screen");
        var view = Top(kernel)!;
        ScenarioContext.Assert(view.viewModel.tabType == Friend.TabType.Follow, "the screen opens on the follows");
        ScenarioContext.Assert(
            view.viewModel.followList.Count == 0 && view.followEmptyCaution.activeSelf,
            "a new player follows nobody, and the list says so"
        );
        ScenarioContext.Assert(
            view.viewModel.followCapAmount > 0 && !view.changeButton.interactable,
            "the follow cap is shown and the panel switch is off over an empty list"
        );
        await context.Frames(10);
        await context.Checkpoint("friend-empty");
    }

    // The menu's own friend entry over the friend screen has no edge to take: the menu closes over the screen, whose
    // bars take touches as before.
    private static async Task OwnEntry(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(FooterMenuUIView.instance!.view, "Contents/Bar/Menu"));
        // Both the state and the modal's touchable view are awaited, because the next click takes
        // its position from that view and would be lost if the view did not yet take touches.
        await context.Until(
            () =>
                Active<FriendTopFooterMenuTopState>(kernel) is not null
                && ModalMenuUIView.GetInstance()?.view is { } m
                && Touchable(m),
            "the menu over the friend screen"
        );
        await context.Click(Center(ModalMenuUIView.GetInstance()!.view, "Panel/Friend"));
        await context.Until(() => Top(kernel) is not null, "the friend screen after its own menu entry");
        await context.Frames(10);
        // Top covers the friend view alone. The header and footer are views of their own with
        // their own touch state, so a bar left blocked by the closing menu would go unnoticed
        // without these two checks.
        ScenarioContext.Assert(
            HeaderMenuUIView.instance?.view is { } header && Touchable(header),
            "the header still takes touches after the menu closed over its own screen"
        );
        ScenarioContext.Assert(
            FooterMenuUIView.instance?.view is { } footer && Touchable(footer),
            "the footer still takes touches after the menu closed over its own screen"
        );
    }

    /// <summary>
    /// Replaces the content of the id field as a user would: focus by click, one Backspace for each
    /// character present, then the new text. It expects the search tab to be shown, since it clicks
    /// the field's place on the screen.
    /// </summary>
    private static async Task Type(ScenarioContext context, FriendUIView view, string text)
    {
        var field = view.playerSearchView.inputField;
        await context.Click(Center(view, "Contents/Search/Find/Field"));
        ScenarioContext.Assert(field.isFocused, "a tap on the id field focuses it");
        // The count is taken once, before the first key press: a field holding 8 characters gets 8
        // presses, and an empty one gets none. Backspace removes what is before the caret, so the
        // caret has to stand at the end after the click.
        for (var i = field.text.Length; i > 0; i--)
        {
            Input.injector.KeyChanged(Key.Backspace, true);
            // Press and release fall into different frames, so that the next round counts as a new
            // press and not as the same key still held.
            await context.Frames(1);
            Input.injector.KeyChanged(Key.Backspace, false);
            await context.Frames(1);
        }
        Input.injector.Text(text);
        await context.Frames(2);
        // The text must be in the field exactly as given, spaces included. This also catches
        // characters that the Backspace loop left behind.
        ScenarioContext.Assert(field.text == text, $"the field holds \"{text}\" (\"{field.text}\")");
    }

    // The question of a relation state, answered OK, and the warning that the server's refusal brings, closed: the
    // screen is back on its top with the lists as they were.
    private static async Task Warned<TState>(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services,
        string route,
        Vector2 button,
        string shot
    )
        where TState : CHFSM.State
    {
        // The refusal has to be armed before OK is pressed, because that is what sends the
        // request. It covers the next call on this route, so the caller's second attempt goes
        // through to the server's normal answer.
        services.Server.Options.Refusals.RefuseNext(route, ResponsePayload.WarningCode);
        // The caller worked out this point from a cell on the present screen, so nothing may
        // scroll or switch panels between that and this click.
        await context.Click(button);
        // The header is tested because Dialog returns questions, completions and warnings alike;
        // "確認" marks the question.
        await context.Until(() => Dialog(kernel) is { } d && d.viewModel.textHeader == "確認", "the question");
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/OkCancel/Ok"));
        // Dialog alone could still return the question that was just answered. Asking for TState
        // as well makes sure that the dialog found next is the warning.
        await context.Until(
            () => Active<TState>(kernel) is not null && Dialog(kernel) is not null,
            "the warning of the refused " + route
        );
        var warning = Dialog(kernel)!;
        ScenarioContext.Assert(
            warning.viewModel.textHeader == "エラー" && !string.IsNullOrEmpty(warning.viewModel.textMain),
            $"the warning is headed as an error and gives the server's message ('{warning.viewModel.textMain}')"
        );
        await context.Checkpoint(shot);
        // A notice has its single button under Buttons/Ok, while a question has its pair under
        // Buttons/OkCancel, so the path differs from the one clicked above.
        await context.Click(Center(warning, "Contents/Modal/Buttons/Ok/Ok"));
        await context.Until(() => Top(kernel) is not null, "the friend top after the warning");
    }

    /// <summary>
    /// Expects the friend top with any tab open, and leaves the invented player followed with the
    /// search tab still open. Panels then changes to the follow tab itself.
    /// </summary>
    private static async Task SearchAndFollow(
        ScenarioContext context,
        Kernel kernel,
        Desktop.Services.LocalServices services
    )
    {
        await context.Click(Center(Top(kernel)!, "Contents/Tabs/TabSearch"));
        await context.Until(
            () => Top(kernel) is { } top && top.viewModel.tabType == Friend.TabType.Search,
            "the search tab"
        );
        var view = Top(kernel)!;
        // Formatted with the invariant culture, so that the text compares equal to the label
        // whatever the culture of the machine.
        var own = GameData.instance.player.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ScenarioContext.Assert(view.playerSearchView.textPlayerId.text == own, "the search tab shows the own id");

        // The own id is answered at once, and nothing is stored that could be followed.
        await Type(context, view, own);
        await context.Click(Center(view, "Contents/Search/Find/Go"));
        await context.Until(
            () => Top(kernel) is { } top && top.playerSearchView.errorCaution.activeSelf,
            "the own id's caption"
        );
        // Checking the caption and the store together shows that the id was recognised as the
        // player's own and that no result exists from which a follow could start.
        ScenarioContext.Assert(
            view.playerSearchView.textErrorCaution.text == FriendTopState.OwnIdText
                && GameData.instance.playerSearchResult is null,
            "the own id is refused without a result"
        );
        await context.Checkpoint("friend-search-self");

        // The spaces are deliberate input: the field holds the 10 characters " 90000001 ", and the
        // search must still find the player with id 90000001. Type has first removed the own id
        // left from the step before.
        await Type(context, view, " " + Invented.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ");
        await context.Click(Center(view, "Contents/Search/Find/Go"));
        // Waits for the result and not just for Top, which can be non-null before the answer has
        // arrived.
        await context.Until(
            () => Top(kernel) is { } top && top.playerSearchView.IsExistsResult,
            "the invented player's cell"
        );
        var cell = view.playerSearchView.PlayerInfo;
        ScenarioContext.Assert(
            cell.ViewModel.PlayerId == Invented && cell.textName.text == InventedName,
            "the cell shows the player searched for"
        );
        // The buttons shown depend on the relation between the two players. Here there is none in
        // either direction; the same cell is checked again after the follow, and a follower's cell
        // in Followers.
        ScenarioContext.Assert(
            cell.followButton.sceneObject.activeSelf
                && !cell.unfollowButton.sceneObject.activeSelf
                && !cell.unfollowerButton.sceneObject.activeSelf,
            "a stranger offers the follow button only"
        );
        await context.Frames(15);
        await context.Checkpoint("friend-search-found");

        await Warned<FriendFollowWarningState>(
            context,
            kernel,
            services,
            "api/friend/follow",
            CenterOf(view, cell.followButton.GetComponent<RectTransform>()),
            "friend-follow-warning"
        );
        // The cell is fetched again from the current view, since the question and the warning were
        // states of their own and the top has been entered anew since.
        cell = Top(kernel)!.playerSearchView.PlayerInfo;
        ScenarioContext.Assert(
            !GameData.instance.followPlayers.ContainsKey(Invented) && cell.followButton.sceneObject.activeSelf,
            "after the warning nothing is followed and the cell still offers the follow"
        );

        // The same click as the one inside Warned, now without an armed refusal, so this time the
        // request succeeds.
        await context.Click(CenterOf(view, cell.followButton.GetComponent<RectTransform>()));
        // The active state is checked along with the dialog, so that the text compared next
        // belongs to the follow's question and not to some other relation dialog.
        await context.Until(
            () => Active<FriendFollowState>(kernel) is not null && Dialog(kernel) is not null,
            "the follow's question"
        );
        ScenarioContext.Assert(
            Dialog(kernel)!.viewModel.textMain == FriendFollowState.ConfirmText,
            "it asks to follow"
        );
        await context.Checkpoint("friend-follow-confirm");
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Until(
            () => Active<FriendFollowCompleteState>(kernel) is not null && Dialog(kernel) is not null,
            "the follow's completion"
        );
        // The store is checked beside the header: the completion must not appear before the follow
        // is recorded in followPlayers.
        ScenarioContext.Assert(
            Dialog(kernel)!.viewModel.textHeader == "フォロー完了"
                && GameData.instance.followPlayers.ContainsKey(Invented),
            "the follow is done and stored"
        );
        await context.Checkpoint("friend-follow-done");
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/Ok/Ok"));
        await context.Until(() => Top(kernel) is not null, "the friend top after the follow");
        // The search result is still shown after the follow, and its cell must have swapped its
        // buttons without a new search.
        cell = Top(kernel)!.playerSearchView.PlayerInfo;
        ScenarioContext.Assert(
            cell.unfollowButton.sceneObject.activeSelf && !cell.followButton.sceneObject.activeSelf,
            "the found player now offers the unfollow"
        );
    }

    /// <summary>
    /// Looks through the scroll view's cells for the invented player. Inactive cells are skipped
    /// because they are not on screen, and a cell without a view model simply does not match. Null
    /// means that the player is not listed, which makes the method usable as a wait condition as
    /// well as a lookup.
    /// </summary>
    private static FriendSupporterInfo? FollowCell(FriendUIView view) =>
        view
            .followVirtualScrollView.items.Select(item => item.item)
            .FirstOrDefault(cell => cell.sceneObject.activeSelf && cell.ViewModel?.PlayerId == Invented);

    // The follow list holds the player; the switch walks every panel and comes back to the weapons it started on.
    private static async Task Panels(ScenarioContext context, Kernel kernel)
    {
        await context.Click(Center(Top(kernel)!, "Contents/Tabs/TabFollow"));
        // The tab type alone would hold before the list has built its cells, so the player's cell
        // is awaited too.
        await context.Until(
            () =>
                Top(kernel) is { } top && top.viewModel.tabType == Friend.TabType.Follow && FollowCell(top) is not null,
            "the follow list with the player"
        );
        var view = Top(kernel)!;
        // The count is read from the view model and from the label, so a label that was not
        // refreshed fails here even when the model is right.
        ScenarioContext.Assert(
            view.viewModel.followUserAmout == 1
                && view.textFollowAmount.text == "1"
                && !view.followEmptyCaution.activeSelf,
            "the count shows one follow"
        );
        var cell = FollowCell(view)!;
        ScenarioContext.Assert(
            cell.infoContainer.num == (int)Friend.ParameterType.Vek,
            "a new cell shows the panel the switch names (the weapons)"
        );
        await context.Frames(10);
        await context.Checkpoint("friend-follow-list");
        // The order is that of the switch, starting after the weapons: gear, status, comment,
        // character. The loop ends on the character panel; the press that leads back to the
        // weapons comes later, in ProfileAndDetail.
        foreach (
            var (panel, shot) in new[]
            {
                (Friend.ParameterType.Gear, "friend-panel-gear"),
                (Friend.ParameterType.Status, "friend-panel-status"),
                (Friend.ParameterType.Comment, "friend-panel-comment"),
                (Friend.ParameterType.Character, "friend-panel-character"),
            }
        )
        {
            await context.Click(Center(view, "Contents/Bar/Change"));
            // The cell is looked up on every poll, so the wait still works if the list hands the
            // player to another cell while the panel changes.
            await context.Until(() => FollowCell(view)?.infoContainer.num == (int)panel, $"the {panel} panel");
            // The label runs one step ahead of the cell: with the gear shown it must equal
            // Friend.Next(Gear), which is what the next press will bring.
            ScenarioContext.Assert(
                view.parameterButtonLabelFrame.num == (int)Friend.Next(panel),
                "the switch names the panel after the shown one"
            );
            await context.Frames(5);
            await context.Checkpoint(shot);
        }
    }

    /// <summary>
    /// Relies on Panels having left the cell on the character panel: the profile opens from the
    /// character icon, and a single press of the switch afterwards must bring the weapons.
    /// </summary>
    private static async Task ProfileAndDetail(ScenarioContext context, Kernel kernel)
    {
        var view = Top(kernel)!;
        var cell = FollowCell(view)!;
        await Quest.QuestSteps.LongPress(context, CenterOf(view, (RectTransform)cell.charaIcon.transform));
        // Evaluated on each call and handed to ProfileWeapon as a delegate, so that method can
        // also wait until the profile takes touches again.
        ModalProfileUIView? Profile() =>
            Active<FriendPlayerProfileState>(kernel)?.modalProfileUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Profile() is not null, "the player's profile");
        // No request object on the state shows that the data came from the stored follow. The name
        // then confirms that it is the right player's.
        ScenarioContext.Assert(
            Active<FriendPlayerProfileState>(kernel)!.playerRequest is null
                && Profile()!.viewModel.textPlayerName == InventedName,
            "a follow's profile opens from the store, without a request"
        );
        await context.Frames(10);
        await context.Checkpoint("friend-profile");
        await ProfileWeapon(context, kernel, Profile);
        await context.Click(Center(Profile()!, "Panel/Return"));
        await context.Until(() => Top(kernel) is not null, "the friend top after the profile");

        // One press is enough because the character panel is the last before the weapons. A panel
        // added to the cycle would have to be added to the loop in Panels too, or this wait would
        // not be met.
        await context.Click(Center(view, "Contents/Bar/Change"));
        await context.Until(() => FollowCell(view)?.infoContainer.num == (int)Friend.ParameterType.Vek, "the weapons");
        cell = FollowCell(view)!;
        // First throws when no icon is active, so the invented player must have at least one
        // weapon to show.
        var vek = cell.vekIcons.First(icon => icon.sceneObject.activeSelf);
        await Quest.QuestSteps.LongPress(context, CenterOf(view, (RectTransform)vek.transform));
        ModalVekDetailUIView? Detail() =>
            Active<FriendVEKDetailState>(kernel)?.modalVekDetailUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Detail() is not null, "the weapon's detail");
        // The weapons are matched by masterId, and the favourite button must be off, since the
        // weapon belongs to another player.
        ScenarioContext.Assert(
            Detail()!.viewModel.vek.masterId == vek.viewModel.masterId && !Detail()!.viewModel.isEnableFavoriteButton,
            "the detail shows that weapon, without a lock"
        );
        await context.Frames(10);
        await context.Checkpoint("friend-vek-detail");
        await context.Click(Center(Detail()!, "Panel/Return"));
        await context.Until(() => Top(kernel) is not null, "the friend top after the detail");
    }

    // A weapon of the profile opens its detail above it, without a lock; the detail's picture opens the whole
    // weapon, and each closes back to the one under it, which takes touches again.
    private static async Task ProfileWeapon(ScenarioContext context, Kernel kernel, Func<ModalProfileUIView?> profile)
    {
        // Empty slots are passed over; as with the icons in the list, First needs at least one
        // filled slot in the profile.
        var slot = profile()!.vekList.First(widget => !widget.Empty);
        await context.Click(CenterOf(profile()!, (RectTransform)slot.transform));
        // Here the detail belongs to FriendPlayerProfileState, which stays active under it, while
        // the detail opened from the list has a state of its own, FriendVEKDetailState. Waiting
        // for that other state would not work from the profile.
        ModalVekDetailUIView? Detail() =>
            Active<FriendPlayerProfileState>(kernel)?.modalVekDetailUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Detail() is not null, "the profile's weapon detail");
        ScenarioContext.Assert(
            Detail()!.viewModel.vek.masterId == slot.ViewModel.masterId && !Detail()!.viewModel.isEnableFavoriteButton,
            "the profile's weapon opens its detail, without a lock"
        );
        // Kept before the picture is opened, because Detail() gives null whenever the detail does
        // not take touches.
        var detailVek = Detail()!.viewModel.vek;
        await context.Click(Center(Detail()!, "Panel/Thumb"));
        VekDetailWholeUIView? Whole() =>
            Active<FriendPlayerProfileState>(kernel)?.vekDetailWholeUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Whole() is not null, "the profile's whole weapon");
        // Compares the object itself and not its masterId, so another weapon of the same kind
        // would not pass.
        ScenarioContext.Assert(
            ReferenceEquals(Whole()!.viewModel.vek, detailVek),
            "the whole picture shows the detail's own weapon"
        );
        // The layers are closed from the top down, and each wait makes sure the layer below takes
        // touches before its own return button is clicked.
        await context.Click(Center(Whole()!, "Panel/Return"));
        await context.Until(() => Detail() is not null, "the weapon detail after the whole picture");
        await context.Click(Center(Detail()!, "Panel/Return"));
        await context.Until(() => profile() is not null, "the profile after the weapon detail");
    }

    /// <summary>
    /// Expects the follow tab with the invented player as the sole entry, because the last wait is
    /// for an empty list. It leaves no follows behind.
    /// </summary>
    private static async Task Unfollow(ScenarioContext context, Kernel kernel, Desktop.Services.LocalServices services)
    {
        var view = Top(kernel)!;
        var cell = FollowCell(view)!;
        await Warned<FriendUnfollowWarningState>(
            context,
            kernel,
            services,
            "api/friend/unfollow",
            CenterOf(view, cell.unfollowButton.GetComponent<RectTransform>()),
            "friend-unfollow-warning"
        );
        ScenarioContext.Assert(
            GameData.instance.followPlayers.ContainsKey(Invented) && FollowCell(view) is not null,
            "a warned unfollow keeps the player in the follow list"
        );
        // The cell is looked up again after the warning, and the click point is computed from
        // where the cell stands now.
        cell = FollowCell(view)!;
        await context.Click(CenterOf(view, cell.unfollowButton.GetComponent<RectTransform>()));
        await context.Until(
            () => Active<FriendUnfollowState>(kernel) is not null && Dialog(kernel) is not null,
            "the unfollow's question"
        );
        ScenarioContext.Assert(
            Dialog(kernel)!.viewModel.textMain == FriendUnfollowState.ConfirmText,
            "it asks to unfollow"
        );
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Until(
            () => Active<FriendUnfollowCompleteState>(kernel) is not null && Dialog(kernel) is not null,
            "the unfollow's completion"
        );
        await context.Checkpoint("friend-unfollow-done");
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/Ok/Ok"));
        // Top becoming ready would not prove that the list was rebuilt, so the empty list and its
        // caption are part of the wait.
        await context.Until(
            () => Top(kernel) is { } top && top.viewModel.followList.Count == 0 && top.followEmptyCaution.activeSelf,
            "the emptied follow list"
        );
        ScenarioContext.Assert(!GameData.instance.followPlayers.ContainsKey(Invented), "the follow is gone");
        await context.Checkpoint("friend-unfollowed");
    }

    /// <summary>
    /// Does for the follower list what FollowCell does for the follow list, with the other scroll
    /// view and the other player's id. After the removal, its null is the sign that the list has
    /// been rebuilt.
    /// </summary>
    private static FriendSupporterInfo? FollowerCell(FriendUIView view) =>
        view
            .followerVirtualScrollView.items.Select(item => item.item)
            .FirstOrDefault(cell => cell.sceneObject.activeSelf && cell.ViewModel?.PlayerId == Follower);

    // Another player follows the player meanwhile, with its first gear worn by its leader; the reload finds it.
    private static void FollowedMeanwhile(ScenarioContext context)
    {
        // The player's id is cast to long, the type in which it is written to the follows array
        // and in which the filter below compares ids.
        var own = (long)GameData.instance.player.id;
        // Writes to the server's data directly, so the client knows nothing of the follow until it
        // reloads. The filter limits the edit to the Follower id, and the result is the number of
        // players edited.
        var edited = ServerDatabase.EditPlayers(
            context,
            (_, player) =>
            {
                // Replaces the whole follow list of that player with one entry, the own id,
                // whatever it held before.
                player["follows"] = new System.Text.Json.Nodes.JsonArray(System.Text.Json.Nodes.JsonValue.Create(own));
                var gear = player["gears"]!.AsArray()[0]!["id"]!.GetValue<uint>();
                // The gear goes into the slot with slot_id 1, so that the gear panel has an icon
                // for Followers to press. First throws if the player has no such slot.
                var slot = player["gearSlots"]!.AsArray().First(s => s!["slot_id"]!.GetValue<uint>() == 1)!;
                slot["gear_id"] = gear;
            },
            id => id == (long)Follower
        );
        // A count of 0 would mean that the player is not in the data. Failing here is clearer than
        // a later wait for a follower who cannot arrive.
        ScenarioContext.Assert(edited == 1, $"{FollowerName} is in the world ({edited})");
    }

    private static async Task Followers(ScenarioContext context, Kernel kernel, Desktop.Services.LocalServices services)
    {
        // The edit has to come before the click on reload, as that reload is what fetches the new
        // follower.
        FollowedMeanwhile(context);
        var view = Top(kernel)!;
        await context.Click(Center(view, "Contents/Bar/Reload"));
        // Top may still be non-null right after the click, so the wait also asks for the follower
        // in the store, which shows that the answer has been taken in.
        await context.Until(
            () => Top(kernel) is not null && GameData.instance.followerPlayers.ContainsKey(Follower),
            "the reload to bring the follower"
        );
        await context.Click(Center(Top(kernel)!, "Contents/Tabs/TabFollower"));
        await context.Until(
            () =>
                Top(kernel) is { } top
                && top.viewModel.tabType == Friend.TabType.Follower
                && FollowerCell(top) is { } found
                && found.textName.text == FollowerName,
            "the follower list with " + FollowerName
        );
        var cell = FollowerCell(view)!;
        ScenarioContext.Assert(
            cell.unfollowerButton.sceneObject.activeSelf && cell.followButton.sceneObject.activeSelf,
            "a follower not followed back offers the follow and the removal"
        );
        // Which panel the follower's cell starts on is not assumed here, so the switch is pressed
        // until the gear shows; from the weapons that takes one press. If the gear already shows,
        // nothing is pressed.
        while (cell.infoContainer.num != (int)Friend.ParameterType.Gear)
        {
            var shown = cell.infoContainer.num;
            await context.Click(Center(view, "Contents/Bar/Change"));
            // Waits for the panel to change before the next test, so that one press is not
            // followed by another while the old panel still shows, which could skip past the gear.
            await context.Until(() => FollowerCell(view)?.infoContainer.num != shown, "the next panel");
            cell = FollowerCell(view)!;
        }
        await context.Frames(10);
        await context.Checkpoint("friend-follower-gear");

        // An icon can be active and still hold no gear, which shows as masterId 0. The gear put on
        // in FollowedMeanwhile makes sure that there is one to find.
        var gear = cell.gearIcons.First(icon => icon.sceneObject.activeSelf && icon.viewModel.masterId != 0);
        await Quest.QuestSteps.LongPress(context, CenterOf(view, (RectTransform)gear.transform));
        ModalGearDetailUIView? Detail() =>
            Active<FriendGearDetailState>(kernel)?.modalGearDetailUIView?.view is { } v && Touchable(v) ? v : null;
        await context.Until(() => Detail() is not null, "the follower's gear detail");
        // Read while the detail is open, since the state is no longer active once the detail has
        // closed.
        var state = Active<FriendGearDetailState>(kernel)!;
        // The detail names the kind of gear by masterGearId while gearId stays 0, so it does not
        // point at a piece the player owns.
        ScenarioContext.Assert(
            state.parameter.masterGearId == gear.viewModel.masterId && state.parameter.gearId == 0,
            "the detail shows the pressed gear, as another player's"
        );
        await context.Frames(10);
        await context.Checkpoint("friend-gear-detail");
        await context.Click(Center(Detail()!, "Panel/Return"));
        await context.Until(() => Top(kernel) is not null, "the friend top after the gear detail");

        // The cell is looked up at the moment of the call, because the gear detail was opened and
        // closed since it was last read.
        await Warned<FriendFollowerRemoveWarningState>(
            context,
            kernel,
            services,
            "api/friend/follower/delete",
            CenterOf(view, FollowerCell(view)!.unfollowerButton.GetComponent<RectTransform>()),
            "friend-follower-remove-warning"
        );
        ScenarioContext.Assert(
            GameData.instance.followerPlayers.ContainsKey(Follower) && FollowerCell(view) is not null,
            "a warned removal keeps the follower"
        );
        // The refusal was used up inside Warned, so this second removal is carried out.
        await context.Click(CenterOf(view, FollowerCell(view)!.unfollowerButton.GetComponent<RectTransform>()));
        await context.Until(
            () => Active<FriendFollowerRemoveState>(kernel) is not null && Dialog(kernel) is not null,
            "the removal's question"
        );
        ScenarioContext.Assert(
            Dialog(kernel)!.viewModel.textMain == FriendFollowerRemoveState.ConfirmText,
            "it asks to remove the follower"
        );
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/OkCancel/Ok"));
        await context.Until(
            () => Active<FriendFollowerRemoveCompleteState>(kernel) is not null && Dialog(kernel) is not null,
            "the removal's completion"
        );
        ScenarioContext.Assert(
            Dialog(kernel)!.viewModel.textHeader == "フォロワー解除完了"
                && Dialog(kernel)!.viewModel.textMain == "フォロワーを解除しました",
            "the completion says the follower is removed"
        );
        await context.Checkpoint("friend-follower-removed");
        await context.Click(Center(Dialog(kernel)!, "Contents/Modal/Buttons/Ok/Ok"));
        // The cell's absence is awaited, not just Top, because the top can be ready before the
        // list has dropped the follower.
        await context.Until(
            () => Top(kernel) is { } top && FollowerCell(top) is null,
            "the follower list without " + FollowerName
        );
        ScenarioContext.Assert(
            !GameData.instance.followerPlayers.ContainsKey(Follower) && Top(kernel)!.followerEmptyCaution.activeSelf,
            "the follower is gone, and the emptied list says so"
        );
        await context.Checkpoint("friend-followers-empty");
        // Leaves by the screen's own return button and waits for the home, so that Run stops the
        // services with the friend screen closed.
        await context.Click(Center(Top(kernel)!, "Contents/Return"));
        await context.Until(() => Boot.HomeSteps.Top(kernel) is not null, "the home after the friends");
    }
}
