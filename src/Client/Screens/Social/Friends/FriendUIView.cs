using System.Globalization;
using Engine;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using ZUIScripts;
using Text = Engine.UI.Text;

/// <summary>
/// The friend screen's one view: the follow, follower and search tabs, the counts with their caps, the panel switch
/// that moves every cell to the next info panel, and reload, copy and return. It asks the screen for everything
/// through its model's callbacks and turns its touch off while the screen works.
/// </summary>
public class FriendUIView : ModelBasedUIView<Friend>
{
    public TabChanger tabChanger;
    public FriendVirtualScrollView followVirtualScrollView;
    public FriendVirtualScrollView followerVirtualScrollView;
    public FriendPlayerSearchView playerSearchView;
    public XIUIFrame parameterButtonLabelFrame;
    public XIUIFrame paramterButtonDisableLabelFrame;
    public Text textFollowAmount;
    public Text textFollowCapAmount;
    public Text textFollowerAmount;
    public Text textFollowerCapAmount;
    public Button changeButton;
    public Button reloadButton;
    public SceneObject followEmptyCaution;
    public SceneObject followerEmptyCaution;

    // Templates reach no further than a field of a component, so the tab buttons come from the bar's children, in
    // order; the lists' row templates are authored visible beside their rows and are put away until copied.
    protected override void Awake()
    {
        base.Awake();
        if (tabChanger && tabChanger.tabList.Count == 0)
            tabChanger.tabList.AddRange(tabChanger.sceneObject.GetComponentsInChildren<ButtonExtends>(true));
        foreach (var list in new[] { followVirtualScrollView, followerVirtualScrollView })
            if (list && list.item)
                list.item.sceneObject.SetActive(false);
    }

    public FriendVirtualScrollView GetFollowScrollView() => followVirtualScrollView;

    public FriendVirtualScrollView GetFollowerScrollView() => followerVirtualScrollView;

    public override void Initialize()
    {
        Bind(followVirtualScrollView, viewModel.followList);
        Bind(followerVirtualScrollView, viewModel.followerList);
        if (playerSearchView)
        {
            playerSearchView.SetPlayerId(viewModel.playerId);
            playerSearchView.onLongPressChara = OnLongPressChara;
            playerSearchView.onLongPressVek = OnLongPressVek;
            playerSearchView.onLongPressGear = OnLongPressGear;
        }
        OnChangedTabContents();
        SetParameterLabel();
        WriteCounts();
        if (tabChanger)
            tabChanger.Selected = (int)viewModel.tabType;
        ShowEmptyCautions();
        SetContaintsDisabled();
    }

    private void Bind(FriendVirtualScrollView list, System.Collections.Generic.List<Supporter> rows)
    {
        if (!list)
            return;
        list.Initialize(rows);
        list.onUpdate = (item, supporter) => UpdateRow(item.item, supporter);
    }

    // A new cell keeps its template's list type until it is refilled; later fills take the shown tab's.
    private void UpdateRow(FriendSupporterInfo cell, Supporter supporter)
    {
        if (!cell.IsRefresh)
        {
            cell.Init(supporter);
            cell.AddLongPressListeners(OnLongPressChara, OnLongPressVek, OnLongPressGear);
            // The first fill shows the character panel, while the switch names the panel after the model's: left so,
            // the cells would stand one panel out of step with the switch (five presses would not bring them back
            // where they began, and a row made for a list grown by a follow would differ from its neighbours), so a
            // new cell takes the model's panel at once.
            cell.ChangeInfoByParameterType((int)viewModel.paramType);
            return;
        }
        cell.SetSupporter(supporter);
        cell.SetSupporterType((FriendSupporterInfo.SupporterType)viewModel.tabType);
        cell.ChangeInfoByParameterType((int)viewModel.paramType);
        cell.RefreshView();
    }

    /// <summary>The tab bar's event: shows the chosen tab and sets the two buttons by its contents.</summary>
    public void OnChangedTabContents()
    {
        var selected = tabChanger ? tabChanger.Selected : (int)viewModel.tabType;
        Show(followVirtualScrollView, false);
        Show(followerVirtualScrollView, false);
        Show(playerSearchView, false);
        bool enabled;
        switch (selected)
        {
            case (int)Friend.TabType.Search:
                viewModel.tabType = Friend.TabType.Search;
                Show(playerSearchView, true);
                enabled = playerSearchView && playerSearchView.IsExistsResult;
                break;
            case (int)Friend.TabType.Follower:
                viewModel.tabType = Friend.TabType.Follower;
                Show(followerVirtualScrollView, true);
                enabled = viewModel.followerList.Count > 0;
                break;
            case (int)Friend.TabType.Follow:
                viewModel.tabType = Friend.TabType.Follow;
                Show(followVirtualScrollView, true);
                enabled = viewModel.followList.Count > 0;
                break;
            default:
                // With no tab chosen the model keeps the last tab: a tab of no kind would leave nothing to refresh and
                // would give the next refilled cells no list type.
                RefreshContents();
                enabled = true;
                break;
        }
        RefreshContents();
        SetButtons(enabled);
    }

    /// <summary>Every cell moves to the next info panel; the label names the one after it.</summary>
    public void OnChangeParameter()
    {
        viewModel.paramType = Friend.Next(viewModel.paramType);
        RefreshContents();
        SetParameterLabel();
    }

    public void RebuildFollowList() => Rebuild(followVirtualScrollView, viewModel.followList);

    public void RebuildFollowerList() => Rebuild(followerVirtualScrollView, viewModel.followerList);

    private void Rebuild(FriendVirtualScrollView list, System.Collections.Generic.List<Supporter> rows)
    {
        var y = list.scrollPositionY;
        WriteCounts();
        Bind(list, rows);
        // A list shortened by an unfollow or a removed follower cannot stand past its new end.
        list.scrollPositionY = System.MathF.Min(y, list.scrollRange.y);
    }

    /// <summary>Shows the store's search result, when it holds one.</summary>
    public void UpdateSearchResult()
    {
        if (GameData.instance.playerSearchResult is not { isReceived: true } found)
            return;
        var supporter = new Supporter();
        supporter.UpdateForFriend(found);
        SuccessSearchResult(supporter);
    }

    public void SuccessSearchResult(Supporter supporter)
    {
        if (playerSearchView)
            playerSearchView.ShowPlayerInfo(supporter);
        // The two buttons follow the shown tab: a refresh after an action on a list's tab shows the stored search
        // result again, and setting them here would then enable them over that list, also over an empty one.
        if (viewModel.tabType == Friend.TabType.Search)
            SetButtons(true);
    }

    public void FailureSearchResult(string text)
    {
        if (playerSearchView)
            playerSearchView.Error(text);
        // As for a found player: only the search tab's buttons answer to the search.
        if (viewModel.tabType == Friend.TabType.Search)
            SetButtons(false);
    }

    /// <summary>Writes the counts and refreshes both lists and the search cell (the screen itself does not call it).</summary>
    public void UpdateListItems()
    {
        WriteCounts();
        followVirtualScrollView.Refresh();
        followerVirtualScrollView.Refresh();
        if (playerSearchView)
            playerSearchView.Refresh();
    }

    public void OnClickFollow(FriendSupporterInfo cell) => Hand(viewModel.actFollow, cell);

    public void OnClickUnfolow(FriendSupporterInfo cell) => Hand(viewModel.actUnfollow, cell);

    public void OnClickUnfollower(FriendSupporterInfo cell) => Hand(viewModel.actUnfollower, cell);

    // A cell's buttons name the button pressed; the cell is the one around it.
    public void OnClickFollow(ButtonExtends button) => OnClickFollow(CellOf(button));

    public void OnClickUnfolow(ButtonExtends button) => OnClickUnfolow(CellOf(button));

    public void OnClickUnfollower(ButtonExtends button) => OnClickUnfollower(CellOf(button));

    private static FriendSupporterInfo CellOf(ButtonExtends button) =>
        button ? button.GetComponentInParent<FriendSupporterInfo>() : null;

    public void OnLongPressChara(FriendSupporterInfo cell, Character character)
    {
        if (viewModel.actChara is not { } act || cell?.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        act(cell.ViewModel, character);
    }

    public void OnLongPressVek(FriendSupporterInfo cell, VEK vek)
    {
        if (viewModel.actVek is not { } act || cell?.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        act(cell.ViewModel, vek);
    }

    public void OnLongPressGear(FriendSupporterInfo cell, Gear gear)
    {
        if (viewModel.actGear is not { } act || cell?.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        act(cell.ViewModel, gear);
    }

    public void OnClickSearch()
    {
        if (viewModel.actSearch is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act(playerSearchView ? playerSearchView.SearchId : "");
    }

    public void OnClickReload()
    {
        if (viewModel.actReload is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act();
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is not { } act)
            return;
        SetContaintsTouchEnable(false);
        act();
    }

    public void OnClickCopy()
    {
        viewModel.actCopy?.Invoke();
    }

    protected override void RefreshView() => ShowEmptyCautions();

    private void Hand(System.Action<Supporter> act, FriendSupporterInfo cell)
    {
        if (act is null || cell?.ViewModel is null)
            return;
        SetContaintsTouchEnable(false);
        act(cell.ViewModel);
    }

    private void RefreshContents()
    {
        switch (viewModel.tabType)
        {
            case Friend.TabType.Follow:
                followVirtualScrollView.Refresh();
                break;
            case Friend.TabType.Follower:
                followerVirtualScrollView.Refresh();
                break;
            case Friend.TabType.Search when playerSearchView:
                playerSearchView.ParameterNumber = (int)viewModel.paramType;
                playerSearchView.Refresh();
                break;
        }
    }

    private void SetButtons(bool enabled)
    {
        if (changeButton)
            changeButton.interactable = enabled;
        if (reloadButton)
            reloadButton.interactable = enabled;
        Show(parameterButtonLabelFrame, enabled);
        Show(paramterButtonDisableLabelFrame, !enabled);
    }

    private void SetParameterLabel()
    {
        var next = (int)Friend.Next(viewModel.paramType);
        FrameShow.Show(parameterButtonLabelFrame, next);
        FrameShow.Show(paramterButtonDisableLabelFrame, next);
    }

    private void WriteCounts()
    {
        Set(textFollowAmount, viewModel.followUserAmout);
        Set(textFollowCapAmount, viewModel.followCapAmount);
        Set(textFollowerAmount, viewModel.followerUserAmount);
        Set(textFollowerCapAmount, viewModel.followerCapAmount);
    }

    private void ShowEmptyCautions()
    {
        if (followEmptyCaution)
            followEmptyCaution.SetActive(viewModel.followList.Count == 0);
        if (followerEmptyCaution)
            followerEmptyCaution.SetActive(viewModel.followerList.Count == 0);
    }

    private static void Set(Text text, int value)
    {
        if (text)
            text.text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(Behaviour target, bool shown)
    {
        if (target)
            target.sceneObject.SetActive(shown);
    }
}
