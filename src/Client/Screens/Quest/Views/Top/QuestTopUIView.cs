/*
 * Fills the quest top from its view model and sends touches back to it. Initialize sets the
 * sub-menu buttons and then, through SetMenu, the one list that questType names; the click
 * handlers write selectedId or questType first and call the model's parameterless actions
 * afterwards. The number behind questType is also the index into subMenuList, subMenuEnable and
 * containtsList and the page number of mainFrame, so a new kind or a reordered button must keep
 * all of these aligned.
 */
using System.Collections.Generic;
using Engine;
using Nemor.ViewModel;

/// <summary>
/// The quest top: sub-menu buttons choose one of its lists (the chapter carousel, the sub-story banners, the event
/// banners); a touched entry's id goes to the model and its action to the state. The page picture follows the list.
/// </summary>
public partial class QuestTopUIView : ModelBasedUIView<QuestTop>
{
    public const string SeChapter = "tap_btn_chapter";
    public const string SeTap = "tap";
    public const string SeLoop = "letter_feed";

    public QuestTopSubStoryVirtualScrollView virtualScrollSubStory;
    public QuestTopEventVirtualScrollView virtualScrollEvent;
    public XIUIFrame mainFrame;
    public SceneObject subMenuRoot;
    public List<ZUIScripts.ButtonExtends> subMenuList = [];
    public QuestTopItemSubStory itemSubStoryTemplate;
    public QuestTopItemEventMenu itemEventTemplate;
    public SceneObject containtsRoot;
    public List<QuestTopContaints> containtsList = [];
    public QuestTopChapterController chapterController;
    /// <summary>
    /// Number of times WaitLoopSe yields before the loop sound may play again; with 3 it yields at
    /// counts 1, 2 and 3, then sets the flag.
    /// </summary>
    public int numLoopSeWait;
    /// <summary>
    /// Gate of the loop sound: OnContaintsInFinished opens it, PlayLoopSe closes it, and WaitLoopSe
    /// opens it again.
    /// </summary>
    public bool isLoopSeEnabled;

    // Templates cannot list references: the sub-menu buttons and the page animations are collected in authored order.
    protected override void Awake()
    {
        base.Awake();
        // Passing true takes in inactive buttons as well; leaving a hidden one out would shift the
        // later indexes away from their QuestType values. A list that already has entries is kept.
        if (subMenuList.Count == 0 && subMenuRoot)
            subMenuList.AddRange(subMenuRoot.GetComponentsInChildren<ZUIScripts.ButtonExtends>(true));
        if (containtsList.Count == 0 && containtsRoot)
            containtsList.AddRange(containtsRoot.GetComponentsInChildren<QuestTopContaints>(true));
        // The banner templates stand in the layout only to be copied by the lists: left shown, each would sit in its
        // list as one more, empty banner.
        if (itemSubStoryTemplate)
            itemSubStoryTemplate.sceneObject.SetActive(false);
        if (itemEventTemplate)
            itemEventTemplate.sceneObject.SetActive(false);
    }

    public override void Initialize()
    {
        SetSubMenu();
        if (mainFrame)
            mainFrame.Num = (int)viewModel.questType;
        SetMenu(true);
        SetContaintsTouchEnable(false);
        if (viewModel.useTutorial)
            SetFocusList();
    }

    protected override void RefreshView() { }

    public void SetSubMenu()
    {
        for (var i = 0; i < subMenuList.Count; i++)
        {
            var button = subMenuList[i];
            // The button of the page on show is disabled, so it can't be chosen again.
            button.IsEnabled = i != (int)viewModel.questType;
            // A button past the end of subMenuEnable is hidden too: with three buttons and flags
            // true, false, only the first shows.
            button.sceneObject.SetActive(i < viewModel.subMenuEnable.Length && viewModel.subMenuEnable[i]);
        }
    }

    /// <summary>
    /// Fills the list of the current questType and moves it to the focused entry. The page's entry
    /// animation plays only when isStart is false, so the call from Initialize skips it.
    /// </summary>
    public void SetMenu(bool isStart)
    {
        if (mainFrame)
            mainFrame.Num = (int)viewModel.questType;
        switch (viewModel.questType)
        {
            case QuestTop.QuestType.Event:
                SetVirtualScrollViewEvent();
                virtualScrollEvent.SetFocus(viewModel.indexFocus);
                break;
            case QuestTop.QuestType.SubStory:
                SetVirtualScrollViewSubStory();
                virtualScrollSubStory.SetFocus(viewModel.indexFocus);
                break;
            case QuestTop.QuestType.MainStory:
                chapterController.Init();
                break;
            default:
                // Any other kind has no list here, so it leaves before the page animation, with
                // the frame number already set.
                return;
        }
        var page = (int)viewModel.questType;
        if (!isStart && page < containtsList.Count)
            containtsList[page].Play();
    }

    public void SetVirtualScrollViewSubStory()
    {
        if (!virtualScrollSubStory)
            return;
        virtualScrollSubStory.Initialize(viewModel.subStoryList);
        virtualScrollSubStory.Rebuild(viewModel.subStoryList);
        // The callback ties the scroll view to SetSubStory, which copies one entry into the banner
        // handed to it.
        virtualScrollSubStory.onUpdate = (item, data) => SetSubStory(item.item, data);
    }

    public void SetVirtualScrollViewEvent()
    {
        if (!virtualScrollEvent)
            return;
        virtualScrollEvent.Initialize(viewModel.eventList);
        virtualScrollEvent.Rebuild(viewModel.eventList);
        virtualScrollEvent.onUpdate = (item, data) => SetEvent(item.item, data);
    }

    public void SetChapter() => chapterController.Init();

    /// <summary>
    /// Every badge is set on or off, so a banner filled a second time keeps no mark of its former
    /// entry. The id stored last is what OnClickSubStory later selects.
    /// </summary>
    public void SetSubStory(QuestTopItemSubStory item, SubStory data)
    {
        if (item.menuImage)
            item.menuImage.assetString = data.assetString;
        Show(item.iconComplete, data.isCompleted);
        Show(item.iconClear, data.isCleared);
        Show(item.iconNew, data.isNew);
        item.id = data.id;
    }

    public void SetEvent(QuestTopItemEventMenu item, EventMenu data)
    {
        if (item.menuImage)
            item.menuImage.assetString = data.assetString;
        if (item.textMenuLabel)
            item.textMenuLabel.Text = data.textMenuLabel;
        if (item.textLimit)
            item.textLimit.Text = data.textLimit;
        Show(item.btnEventInfo, data.useEventInfo);
        Show(item.iconComplete, data.isCompleted);
        Show(item.iconClear, data.isCleared);
        Show(item.iconNew, data.isNew);
        item.id = data.id;
    }

    /// <summary>
    /// Lets a layout leave out a badge or button: a missing target is skipped.
    /// </summary>
    private static void Show(SceneObject target, bool active)
    {
        if (target)
            target.SetActive(active);
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        if (viewModel.questType == QuestTop.QuestType.MainStory)
            chapterController.OnMainStoryAnimationFinished();
        isLoopSeEnabled = true;
    }

    /// <summary>
    /// Plays the sound at most once per waiting period; calls that come while the gate is closed
    /// are dropped, not queued.
    /// </summary>
    public void PlayLoopSe()
    {
        if (!isLoopSeEnabled)
            return;
        PlaySe(SeLoop);
        isLoopSeEnabled = false;
        StartRoutine(WaitLoopSe());
    }

    private IEnumerator<object> WaitLoopSe()
    {
        for (var count = 1; count <= numLoopSeWait; count++)
            yield return null;
        isLoopSeEnabled = true;
    }

    /// <summary>
    /// A touch on an enabled card opens its chapter; a touch on any other card only moves the
    /// carousel to that card.
    /// </summary>
    public void OnClickMainStoryChapter(QuestTopItemMainStory item)
    {
        if (!item)
            return;
        if (item.isActiveEnabled)
        {
            PlaySe(SeChapter);
            // With five chapters, indexes 0 to 4 set selectedId; any other index leaves it
            // unchanged.
            if (item.index >= 0 && item.index < viewModel.mainStoryList.Length)
                viewModel.selectedId = viewModel.mainStoryList[item.index].id;
            if (viewModel.actMainStoryChapter is { } action)
            {
                SetContaintsTouchEnable(false);
                action();
            }
            // A card with no emptyContainer counts as not empty, so its pressed look is shown as
            // well.
            if (item.emptyContainer is not { activeSelf: true } && item.pressContainer)
                item.pressContainer.SetActive(true);
            return;
        }
        PlaySe(SeTap);
        chapterController.scrollView.SetCurentPageIndex(item.index, true);
    }

    public void OnLongPressMainStoryChapter(QuestTopItemMainStory item) => Show(item.pressContainer, true);

    public void OnReleaseMainStoryChapter(QuestTopItemMainStory item) => Show(item.pressContainer, false);

    public void OnClickSubStory(QuestTopItemSubStory item) => Select(item.id, viewModel.actSubStory);

    public void OnClickEventMenu(QuestTopItemEventMenu item) => Select(item.id, viewModel.actEventMenu);

    public void OnClickEventInfo(QuestTopItemEventMenu item) => Select(item.id, viewModel.actEventInfo);

    /// <summary>
    /// The id is stored before the action runs because the action takes no argument and can learn
    /// the choice only from the model. Without an action, touch stays as it was.
    /// </summary>
    private void Select(uint id, System.Action action)
    {
        viewModel.selectedId = id;
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }

    /// <summary>
    /// Turns the touched button's position into the new questType: touching the third sets it to 2,
    /// disables that button and enables the others.
    /// </summary>
    public void OnClickSubMenu(ZUIScripts.ButtonExtends button)
    {
        for (var i = 0; i < subMenuList.Count; i++)
        {
            var touched = subMenuList[i] == button;
            subMenuList[i].IsEnabled = !touched;
            if (touched)
                viewModel.questType = (QuestTop.QuestType)i;
        }
        // No button has index -1, so the frame stands on none of the sub-menu's pages until
        // SetMenu writes the number of the new one.
        if (mainFrame)
            mainFrame.Num = -1;
        viewModel.actSubMenu?.Invoke();
    }

    /// <summary>
    /// Points the tutorial at the chapter card numbered indexFocus. Without a chapter controller
    /// the list is null and nothing is added; with four cards, an index of 4 is refused as well.
    /// </summary>
    public override void SetFocusList()
    {
        var index = viewModel.indexFocus;
        var items = chapterController ? chapterController.chapterMenuList : null;
        // A season with no chapter open yet has no card for the guide to point at.
        if (items is null || index < 0 || index >= items.Count)
            return;
        AddTutorialFocusObject(items[index].focusChild, items[index].cursolChild, null);
    }
}
