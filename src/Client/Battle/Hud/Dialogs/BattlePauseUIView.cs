/*
 * Draws the pause overlay from its BattlePause model and passes button presses on to the model's
 * actions. Initialize does all the drawing in one pass: title by quest kind, clear condition,
 * collected amounts, event block, then mission rows. It reads model.scene without a test, so the
 * scene has to be set first, which is the work of BattlePauseViewModelExtension.Update. Touch
 * blocking and the back key come from BattleDialogUIView.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using BattlePause = Nemor.ViewModel.BattlePause;

/// <summary>
/// The pause overlay: what the quest is, what this battle has collected, the three missions, and buttons to go
/// on, give up, restart, open the settings or the quest details. The pause states decide what each press does.
/// </summary>
public class BattlePauseUIView : BattleDialogUIView<BattlePause>
{
    public BackKeyButtonExtends backkeyButton;
    public XIUIFrame titleFrame;
    public XIUIText chapterNumberText;
    public Text mainQuestTitleText;
    public Text subQuestTitleText;
    public RectTransform modalRectTransform;
    public RectTransform infoRectTransform;
    public XIUIText vekAmount;
    public XIUIText gearAmount;
    public XIUIText itemAmount;
    public XIUIText crennAmount;
    public XIUIText epAmount;
    public XIUIText scoreAmount;
    public SceneObject eventContainer;
    public SceneObject ep;
    public SceneObject score;
    public Text clearConditionText;
    public List<BattlePauseMissionInfo> missionList = [];

    // Templates cannot list the rows as references: the rows under this object are the mission list.
    public SceneObject missionContainer;
    /// <summary>
    /// Height added to both the info and the modal rectangle when the event block is first shown.
    /// </summary>
    public float eventContainerHeight;
    /// <summary>
    /// Set once the rectangles have grown, and kept for the life of the view.
    /// </summary>
    private bool isEventGrown;

    /// <summary>
    /// Draws nothing, so amounts changed after Initialize appear only when Initialize runs again.
    /// </summary>
    protected override void RefreshView() { }

    public void RegisterBackkeyAction() => SetBackKey(backkeyButton, true);

    public void UnregisterBackkeyAction() => SetBackKey(backkeyButton, false);

    public override void Initialize()
    {
        var model = viewModel;
        var scene = model.scene;
        if (scene.isMainStory)
        {
            if (titleFrame)
                titleFrame.Num = 0;
            // Chapter 3, scene 12 gives "3-12"; a quest outside the main story leaves this text
            // untouched.
            if (chapterNumberText)
                chapterNumberText.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}-{1}",
                    scene.chapterNumber,
                    scene.sceneNumber
                );
            SetText(mainQuestTitleText, scene.name);
        }
        else
        {
            if (titleFrame)
                titleFrame.Num = 1;
            SetText(subQuestTitleText, scene.name);
        }
        SetText(clearConditionText, scene.clearConditionText);
        SetNum(vekAmount, model.vekAmount);
        SetNum(gearAmount, model.gearAmount);
        SetNum(itemAmount, model.itemAmount);
        SetNum(crennAmount, model.crenn);
        SetNum(epAmount, model.epAmount);
        SetNum(scoreAmount, model.scoreAmount);
        ShowEventBlock(model.isEP, model.isScore);
        // Rows are gathered once, while the list is empty; true takes in inactive rows too, which
        // the loop below then switches on.
        if (missionList.Count == 0 && missionContainer)
            missionList.AddRange(missionContainer.GetComponentsInChildren<BattlePauseMissionInfo>(true));
        // Stops at the shorter of the two: with three rows and two missions the third row is left
        // as it stands.
        for (var i = 0; i < missionList.Count && i < scene.missions.Length; i++)
        {
            missionList[i].SetData(scene.missions[i]);
            missionList[i].sceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Needs eventContainer assigned, while ep and score may be missing.
    /// </summary>
    private void ShowEventBlock(bool isEP, bool isScore)
    {
        if (!isEP && !isScore)
        {
            eventContainer.SetActive(false);
            return;
        }
        eventContainer.SetActive(true);
        if (ep)
            ep.SetActive(isEP);
        if (score)
            score.SetActive(isScore);
        // Grow adds to the present size, so a second run would add again: 400 with a height of 80
        // becomes 480, then 560.
        if (isEventGrown)
            return;
        isEventGrown = true;
        Grow(infoRectTransform);
        Grow(modalRectTransform);
    }

    private void Grow(RectTransform rect)
    {
        if (rect)
            rect.sizeDelta = new Vector2(rect.sizeDelta.x, rect.sizeDelta.y + eventContainerHeight);
    }

    private static void SetText(Text text, string value)
    {
        if (text)
            text.text = value;
    }

    private static void SetNum(XIUIText text, int value)
    {
        if (text)
            text.Num = value;
    }

    /// <summary>
    /// This press and those below call the action directly rather than through Answer, so the
    /// view's touches stay enabled; an unset action does nothing.
    /// </summary>
    public void OnClosePauseButton() => viewModel.actClosePauseButton?.Invoke();

    public void OnResign() => viewModel.actResign?.Invoke();

    public void OnRestart() => viewModel.actRestart?.Invoke();

    public void OnOpenSystemSetting() => viewModel.actOpenSystemSettingButton?.Invoke();

    public void OnOpenBattleSetting() => viewModel.actOpenBattleSettingButton?.Invoke();

    public void OnQuestDetail() => viewModel.actQuestDetail?.Invoke();
}
