/*
 * Fills a chapter's title, difficulty buttons and quest list from the view model, and hands taps
 * on rows and buttons back through the view model's actions. Initialize sets everything up with
 * touch off. When the entry animation ends, OnContaintsInFinished leads to
 * OnSceneAnimationFinished, which refreshes the rows so that opening ones play their effect, then
 * marks those quests open and turns touch on. Rows are filled by UpdateRow, which reads
 * isContaintsInFinished to tell whether the effect may start yet.
 */
using System.Globalization;
using Engine;
using Nemor.ViewModel;
using Scene = Nemor.ViewModel.Scene;

/// <summary>
/// One chapter's quests at one difficulty: a scrolling list focused on one row, the difficulty switch, and the switch
/// between the rows' information and their missions. Rows that open play their unlock effect once the page is in.
/// </summary>
public partial class QuestMainStoryUIView : ModelBasedUIView<QuestMainStory>
{
    public const string UnlockSound = "eff_chapter_unlock";

    public QuestMainStorySceneVirtualScrollView virtualScroll;
    public XIUIText textNumChapter;
    public XIUIText textChapterTitle;
    public ZUIScripts.ButtonExtends btnNormal;
    public ZUIScripts.ButtonExtends btnHard;
    public XIUIFrame btnHardState;
    public ZUIScripts.TweenListController listContainer;
    public QuestMainStoryScene sceneTemplate;
    public XIUIFrame btnChange;
    /// <summary>
    /// False from SetSMenu until OnSceneAnimationFinished; while it is false, UpdateRow draws an
    /// opening row still locked and holds its effect back.
    /// </summary>
    public bool isContaintsInFinished;

    protected override void Awake()
    {
        base.Awake();
        // The row template is authored visible so it can be laid out, yet is no row of the list: it rests hidden.
        if (sceneTemplate)
            sceneTemplate.sceneObject.SetActive(false);
        // Templates cannot list references: the list's entry tweens are the ones on its own object.
        if (listContainer && listContainer.tweenList.Count == 0)
            listContainer.tweenList.AddRange(listContainer.GetComponents<TweenComponentBase>());
    }

    public override void Initialize()
    {
        if (textNumChapter)
            textNumChapter.Text = viewModel.numChapter.ToString(CultureInfo.InvariantCulture);
        if (textChapterTitle)
            textChapterTitle.Text = viewModel.textChapterTitle;
        SetSMenu(true);
        if (btnHardState)
            btnHardState.Num = viewModel.isDifficultyEnabled ? 1 : 0;
        // SetDifficulty leaves the hard button alone when hard is not available and normal is
        // shown, so it has to be disabled here.
        if (btnHard && !viewModel.isDifficultyEnabled)
            btnHard.IsEnabled = false;
        SetDifficulty();
        SetContaintsTouchEnable(false);
    }

    public void SetSMenu(bool isInit)
    {
        // Cleared before the list is filled, or rows filled now would start their unlock effect
        // before the page is in.
        isContaintsInFinished = false;
        if (virtualScroll)
            virtualScroll.sceneObject.SetActive(true);
        SetVirtualScrollView();
        virtualScroll.SetFocus(viewModel.indexFocus);
        SetInfoButton();
        if (!isInit && listContainer)
            listContainer.Play();
    }

    /// <summary>
    /// The button of the shown level is selected and disabled, the other one can be pressed. At
    /// Hard, btnNormal is enabled and unselected while btnHard is disabled and selected.
    /// </summary>
    public void SetDifficulty()
    {
        var hard = viewModel.levelType == QuestMainStory.Level.Hard;
        if (btnNormal)
        {
            btnNormal.IsEnabled = hard;
            btnNormal.IsSelected = !hard;
        }
        if (!btnHard)
            return;
        if (hard)
        {
            btnHard.IsEnabled = false;
            btnHard.IsSelected = true;
        }
        else if (viewModel.isDifficultyEnabled)
        {
            btnHard.IsEnabled = true;
            btnHard.IsSelected = false;
        }
    }

    public void SetVirtualScrollView()
    {
        if (!virtualScroll)
            return;
        // Assigned rather than added, so repeated calls leave one handler, and set before
        // Initialize so that rows filled there already pass through UpdateRow.
        virtualScroll.onUpdate = (item, scene) => UpdateRow(item.item, scene);
        virtualScroll.Initialize(viewModel.sceneList);
    }

    private void UpdateRow(QuestMainStoryScene row, Scene scene)
    {
        // Init comes first because it puts the lock panel, its tween and the effect back to their
        // starting state, which would undo an animation already started.
        row.Init(scene, viewModel);
        if (isContaintsInFinished)
            row.StartUnlockAnimation();
        // A focus past the list (an empty chapter) names no row; the first focus object is made when the layout has none.
        var focus = viewModel.indexFocus;
        // In the tutorial, only the row holding the focused quest goes on to hand its focus and
        // cursor transforms to the first tutorial entry.
        if (
            !viewModel.useTutorial
            || focus < 0
            || focus >= viewModel.sceneList.Length
            || viewModel.sceneList[focus] != scene
        )
            return;
        if (tutorialFocusList.Count == 0)
            tutorialFocusList.Add(new TutorialFocusObject());
        tutorialFocusList[0].focusChild = row.focusChild;
        tutorialFocusList[0].cursolChild = row.cursolChild;
    }

    public void SetInfoButton()
    {
        if (btnChange)
            btnChange.Num = viewModel.infoType == QuestMainStory.InfoType.Info ? 1 : 0;
    }

    public override void OnContaintsInFinished()
    {
        base.OnContaintsInFinished();
        OnSceneAnimationFinished();
    }

    public void OnSceneAnimationFinished()
    {
        isContaintsInFinished = true;
        // The refresh has to precede the loop: StartUnlockAnimation does nothing once
        // isUnlockAnimation is false, so clearing the flags first would lose the effect.
        virtualScroll.Refresh();
        var played = false;
        foreach (var scene in viewModel.sceneList)
        {
            if (!scene.isUnlockAnimation)
                continue;
            // With both flags cleared, a later Init draws the quest as open, and the effect does
            // not play again when the row is reused.
            scene.isLocked = false;
            scene.isUnlockAnimation = false;
            played = true;
        }
        // Outside the loop, so three quests opening together give one sound.
        if (played)
            PlaySe(UnlockSound);
        SetContaintsTouchEnable(true);
    }

    protected override void RefreshView() { }

    public void OnClickDifficulty(ZUIScripts.ButtonExtends _)
    {
        viewModel.levelType =
            viewModel.levelType == QuestMainStory.Level.Hard ? QuestMainStory.Level.Normal : QuestMainStory.Level.Hard;
        SetDifficulty();
        if (virtualScroll)
            virtualScroll.sceneObject.SetActive(false);
        if (viewModel.actLevel is not { } action)
            return;
        // Touch goes off before the action runs, so no second tap lands during the change;
        // OnSceneAnimationFinished turns it on again.
        SetContaintsTouchEnable(false);
        action();
    }

    public void OnClickInfo()
    {
        viewModel.infoType =
            viewModel.infoType == QuestMainStory.InfoType.Info
                ? QuestMainStory.InfoType.Mission
                : QuestMainStory.InfoType.Info;
        // Refilled rows take the new page from viewModel.infoType, so the value must change before
        // this call.
        virtualScroll.Refresh();
        SetInfoButton();
    }

    public void OnClickScene(QuestMainStoryScene row) => Raise(viewModel.actMenuSelect, row);

    public void OnLongPressScene(QuestMainStoryScene row)
    {
        // A long press does nothing during the tutorial, while taps still go through.
        if (!viewModel.useTutorial)
            Raise(viewModel.actMenuInfo, row);
    }

    public void OnClickCondition(QuestMainStoryScene row) => Raise(viewModel.actMenuCondition, row);

    // A row that shows no scene is not tapped.
    private void Raise(System.Action<Scene> action, QuestMainStoryScene row)
    {
        if (row.ViewModel is { } scene)
            Tap(action, scene);
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}
