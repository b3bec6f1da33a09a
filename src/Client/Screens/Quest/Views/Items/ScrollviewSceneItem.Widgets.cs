// The accessors of the entry's widgets, one pair a widget and a setter a text, named after the layout's names.
using Engine;
using Engine.UI;
using static QuestWidgets;

namespace Nemor;

public partial class ScrollviewSceneItem
{
    /// <summary>
    /// Each pair in this class hands its field and a flag to SetWidgetActive from QuestWidgets.
    /// This one switches the widget that carries the animator, which Fire and the ListItemAnimation
    /// calls need for the entry's transitions.
    /// </summary>
    public void ShowScrollviewSceneItemAnimator() => SetWidgetActive(ScrollviewSceneItemAnimator, true);

    public void HideScrollviewSceneItemAnimator() => SetWidgetActive(ScrollviewSceneItemAnimator, false);

    /// <summary>
    /// PlayUnlock and PlayChangeMode pass this component to ListItemAnimation to hear about key
    /// events, so its state matters to their callbacks and not only to what is drawn.
    /// </summary>
    public void ShowScrollviewSceneItemAnimationKeyEvent() =>
        SetWidgetActive(ScrollviewSceneItemAnimationKeyEvent, true);

    public void HideScrollviewSceneItemAnimationKeyEvent() =>
        SetWidgetActive(ScrollviewSceneItemAnimationKeyEvent, false);

    /// <summary>
    /// Switching the button leaves its listeners alone: they are added and removed by the four
    /// listener methods at the end of this class.
    /// </summary>
    public void ShowBtnSceneLongPressButton() => SetWidgetActive(BtnSceneLongPressButton, true);

    public void HideBtnSceneLongPressButton() => SetWidgetActive(BtnSceneLongPressButton, false);

    /// <summary>
    /// ShowVariant shows this panel for the SCENE category and hides both battle panels beside it.
    /// A direct call does not hide the other two, so code that changes the look by hand has to
    /// switch all three.
    /// </summary>
    public void ShowPanelQuestScene() => SetWidgetActive(PanelQuestScene, true);

    public void HidePanelQuestScene() => SetWidgetActive(PanelQuestScene, false);

    /// <summary>
    /// A refresh switches whole look panels and sets the pictures' material, but does not switch
    /// the seven pictures of a look one by one. A picture hidden here therefore stays hidden after
    /// the next RefreshView.
    /// </summary>
    public void ShowBtnQuestListSceneImage() => SetWidgetActive(BtnQuestListSceneImage, true);

    public void HideBtnQuestListSceneImage() => SetWidgetActive(BtnQuestListSceneImage, false);

    public void ShowImageListSceneBgImage() => SetWidgetActive(ImageListSceneBgImage, true);

    public void HideImageListSceneBgImage() => SetWidgetActive(ImageListSceneBgImage, false);

    public void ShowFrameSceneImage() => SetWidgetActive(FrameSceneImage, true);

    public void HideFrameSceneImage() => SetWidgetActive(FrameSceneImage, false);

    public void ShowListQuestHeaderSceneImage() => SetWidgetActive(ListQuestHeaderSceneImage, true);

    public void HideListQuestHeaderSceneImage() => SetWidgetActive(ListQuestHeaderSceneImage, false);

    public void ShowFrameBrightSceneImage() => SetWidgetActive(FrameBrightSceneImage, true);

    public void HideFrameBrightSceneImage() => SetWidgetActive(FrameBrightSceneImage, false);

    /// <summary>
    /// This is the icon of the scene look. IconBattleNormal and IconBattleHard are separate
    /// widgets, so a change meant for the icon in whichever look is showing has to reach all three.
    /// </summary>
    public void ShowIconScene() => SetWidgetActive(IconScene, true);

    public void HideIconScene() => SetWidgetActive(IconScene, false);

    public void ShowImageTextSceneImage() => SetWidgetActive(ImageTextSceneImage, true);

    public void HideImageTextSceneImage() => SetWidgetActive(ImageTextSceneImage, false);

    /// <summary>
    /// ShowVariant picks this panel for a BATTLE quest whose level equals Scene.LevelNormal.
    /// </summary>
    public void ShowPanelQuestBattleNormal() => SetWidgetActive(PanelQuestBattleNormal, true);

    public void HidePanelQuestBattleNormal() => SetWidgetActive(PanelQuestBattleNormal, false);

    public void ShowBtnQuestListBattleNormalImage() => SetWidgetActive(BtnQuestListBattleNormalImage, true);

    public void HideBtnQuestListBattleNormalImage() => SetWidgetActive(BtnQuestListBattleNormalImage, false);

    public void ShowImageListBattleNormalBgImage() => SetWidgetActive(ImageListBattleNormalBgImage, true);

    public void HideImageListBattleNormalBgImage() => SetWidgetActive(ImageListBattleNormalBgImage, false);

    public void ShowFrameBattleNormalImage() => SetWidgetActive(FrameBattleNormalImage, true);

    public void HideFrameBattleNormalImage() => SetWidgetActive(FrameBattleNormalImage, false);

    public void ShowListQuestHeaderBattleNormalImage() => SetWidgetActive(ListQuestHeaderBattleNormalImage, true);

    public void HideListQuestHeaderBattleNormalImage() => SetWidgetActive(ListQuestHeaderBattleNormalImage, false);

    public void ShowFrameBrightBattleNormalImage() => SetWidgetActive(FrameBrightBattleNormalImage, true);

    public void HideFrameBrightBattleNormalImage() => SetWidgetActive(FrameBrightBattleNormalImage, false);

    public void ShowIconBattleNormal() => SetWidgetActive(IconBattleNormal, true);

    public void HideIconBattleNormal() => SetWidgetActive(IconBattleNormal, false);

    public void ShowImageTextBattleNormalImage() => SetWidgetActive(ImageTextBattleNormalImage, true);

    public void HideImageTextBattleNormalImage() => SetWidgetActive(ImageTextBattleNormalImage, false);

    /// <summary>
    /// ShowVariant picks this panel for a BATTLE quest of any level other than Scene.LevelNormal,
    /// so a further level value would be drawn in this look too.
    /// </summary>
    public void ShowPanelQuestBattleHard() => SetWidgetActive(PanelQuestBattleHard, true);

    public void HidePanelQuestBattleHard() => SetWidgetActive(PanelQuestBattleHard, false);

    public void ShowBtnQuestListBattleHardImage() => SetWidgetActive(BtnQuestListBattleHardImage, true);

    public void HideBtnQuestListBattleHardImage() => SetWidgetActive(BtnQuestListBattleHardImage, false);

    public void ShowImageListBattleHardBgImage() => SetWidgetActive(ImageListBattleHardBgImage, true);

    public void HideImageListBattleHardBgImage() => SetWidgetActive(ImageListBattleHardBgImage, false);

    public void ShowFrameBattleHardImage() => SetWidgetActive(FrameBattleHardImage, true);

    public void HideFrameBattleHardImage() => SetWidgetActive(FrameBattleHardImage, false);

    public void ShowListQuestHeaderBattleHardImage() => SetWidgetActive(ListQuestHeaderBattleHardImage, true);

    public void HideListQuestHeaderBattleHardImage() => SetWidgetActive(ListQuestHeaderBattleHardImage, false);

    public void ShowFrameBrightBattleHardImage() => SetWidgetActive(FrameBrightBattleHardImage, true);

    public void HideFrameBrightBattleHardImage() => SetWidgetActive(FrameBrightBattleHardImage, false);

    public void ShowIconBattleHard() => SetWidgetActive(IconBattleHard, true);

    public void HideIconBattleHard() => SetWidgetActive(IconBattleHard, false);

    public void ShowImageTextBattleHardImage() => SetWidgetActive(ImageTextBattleHardImage, true);

    public void HideImageTextBattleHardImage() => SetWidgetActive(ImageTextBattleHardImage, false);

    /// <summary>
    /// The number 1 belongs to slot 0 of the model's missions. RefreshView does not switch the row
    /// panel, so hiding the row of a quest that has no mission for it is left to the caller.
    /// </summary>
    public void ShowPanelMission1() => SetWidgetActive(PanelMission1, true);

    public void HidePanelMission1() => SetWidgetActive(PanelMission1, false);

    public void ShowIconMission1() => SetWidgetActive(IconMission1, true);

    public void HideIconMission1() => SetWidgetActive(IconMission1, false);

    /// <summary>
    /// DrawMission sets this mark from mission.isCleared, so a change made here lasts only until
    /// the next refresh that finds a mission in slot 0.
    /// </summary>
    public void ShowIconMissionClear1() => SetWidgetActive(IconMissionClear1, true);

    public void HideIconMissionClear1() => SetWidgetActive(IconMissionClear1, false);

    /// <summary>
    /// DrawMission shows this mark for battle quests and hides it for scene quests, whether or not
    /// the mission is cleared.
    /// </summary>
    public void ShowIconMissionRate1() => SetWidgetActive(IconMissionRate1, true);

    public void HideIconMissionRate1() => SetWidgetActive(IconMissionRate1, false);

    /// <summary>
    /// DrawMission shows this mark only when the quest is a battle and the mission is cleared, so
    /// it appears together with the plain rate mark and not in its place.
    /// </summary>
    public void ShowIconMissionRateClear1() => SetWidgetActive(IconMissionRateClear1, true);

    public void HideIconMissionRateClear1() => SetWidgetActive(IconMissionRateClear1, false);

    /// <summary>
    /// Visibility and picture are separate: DrawMission loads the mission's asset into this image
    /// without switching it on or off.
    /// </summary>
    public void ShowIconMissionReward1LoadImage() => SetWidgetActive(IconMissionReward1LoadImage, true);

    public void HideIconMissionReward1LoadImage() => SetWidgetActive(IconMissionReward1LoadImage, false);

    public void ShowTxtMission1() => SetWidgetActive(TxtMission1, true);

    public void HideTxtMission1() => SetWidgetActive(TxtMission1, false);

    /// <summary>
    /// The amount stays written while the text is hidden, since DrawMission sets the text and
    /// leaves the visibility alone.
    /// </summary>
    public void ShowTxtRewardNum1() => SetWidgetActive(TxtRewardNum1, true);

    public void HideTxtRewardNum1() => SetWidgetActive(TxtRewardNum1, false);

    /// <summary>
    /// This row shows missions[1] and needs at least two missions in the model. With only one,
    /// DrawMission returns early and the row keeps whatever it showed before.
    /// </summary>
    public void ShowPanelMission2() => SetWidgetActive(PanelMission2, true);

    public void HidePanelMission2() => SetWidgetActive(PanelMission2, false);

    public void ShowIconMission2() => SetWidgetActive(IconMission2, true);

    public void HideIconMission2() => SetWidgetActive(IconMission2, false);

    /// <summary>
    /// As in the first row, the clear and rate marks are redrawn from the model, while the panel,
    /// the mission icon, the reward image and the texts keep the visibility given here.
    /// </summary>
    public void ShowIconMissionClear2() => SetWidgetActive(IconMissionClear2, true);

    public void HideIconMissionClear2() => SetWidgetActive(IconMissionClear2, false);

    public void ShowIconMissionRate2() => SetWidgetActive(IconMissionRate2, true);

    public void HideIconMissionRate2() => SetWidgetActive(IconMissionRate2, false);

    public void ShowIconMissionRateClear2() => SetWidgetActive(IconMissionRateClear2, true);

    public void HideIconMissionRateClear2() => SetWidgetActive(IconMissionRateClear2, false);

    public void ShowIconMissionReward2LoadImage() => SetWidgetActive(IconMissionReward2LoadImage, true);

    public void HideIconMissionReward2LoadImage() => SetWidgetActive(IconMissionReward2LoadImage, false);

    public void ShowTxtMission2() => SetWidgetActive(TxtMission2, true);

    public void HideTxtMission2() => SetWidgetActive(TxtMission2, false);

    public void ShowTxtRewardNum2() => SetWidgetActive(TxtRewardNum2, true);

    public void HideTxtRewardNum2() => SetWidgetActive(TxtRewardNum2, false);

    /// <summary>
    /// This row shows missions[2], which DrawMission reaches through the default arm of its switch.
    /// </summary>
    public void ShowPanelMission3() => SetWidgetActive(PanelMission3, true);

    public void HidePanelMission3() => SetWidgetActive(PanelMission3, false);

    public void ShowIconMission3() => SetWidgetActive(IconMission3, true);

    public void HideIconMission3() => SetWidgetActive(IconMission3, false);

    /// <summary>
    /// The mark follows missions[2].isCleared on a refresh and is left as it stood when the quest
    /// has fewer than three missions.
    /// </summary>
    public void ShowIconMissionClear3() => SetWidgetActive(IconMissionClear3, true);

    public void HideIconMissionClear3() => SetWidgetActive(IconMissionClear3, false);

    public void ShowIconMissionRate3() => SetWidgetActive(IconMissionRate3, true);

    public void HideIconMissionRate3() => SetWidgetActive(IconMissionRate3, false);

    public void ShowIconMissionRateClear3() => SetWidgetActive(IconMissionRateClear3, true);

    public void HideIconMissionRateClear3() => SetWidgetActive(IconMissionRateClear3, false);

    public void ShowIconMissionReward3LoadImage() => SetWidgetActive(IconMissionReward3LoadImage, true);

    public void HideIconMissionReward3LoadImage() => SetWidgetActive(IconMissionReward3LoadImage, false);

    public void ShowTxtMission3() => SetWidgetActive(TxtMission3, true);

    public void HideTxtMission3() => SetWidgetActive(TxtMission3, false);

    public void ShowTxtRewardNum3() => SetWidgetActive(TxtRewardNum3, true);

    public void HideTxtRewardNum3() => SetWidgetActive(TxtRewardNum3, false);

    /// <summary>
    /// RefreshView hides this panel each time it runs and does not show it again, so a caller that
    /// wants the missions visible calls this after the refresh, not before it.
    /// </summary>
    public void ShowPanelMission() => SetWidgetActive(PanelMission, true);

    public void HidePanelMission() => SetWidgetActive(PanelMission, false);

    /// <summary>
    /// RefreshView does not switch this panel, so the state given here carries over to the next
    /// quest drawn in the same entry.
    /// </summary>
    public void ShowPanelTextInfo() => SetWidgetActive(PanelTextInfo, true);

    public void HidePanelTextInfo() => SetWidgetActive(PanelTextInfo, false);

    /// <summary>
    /// RefreshView shows this panel while the quest is locked or its unlock animation is pending,
    /// and hides it otherwise. A manual change is overwritten by the next refresh.
    /// </summary>
    public void ShowPanelLock() => SetWidgetActive(PanelLock, true);

    public void HidePanelLock() => SetWidgetActive(PanelLock, false);

    /// <summary>
    /// RefreshView passes this mark and IconCompleted together to ListItemAnimation.ShowClearMarks
    /// with the two flags of the model, so the pair is best changed through the model and a
    /// refresh.
    /// </summary>
    public void ShowIconCleared() => SetWidgetActive(IconCleared, true);

    public void HideIconCleared() => SetWidgetActive(IconCleared, false);

    public void ShowIconCompleted() => SetWidgetActive(IconCompleted, true);

    public void HideIconCompleted() => SetWidgetActive(IconCompleted, false);

    /// <summary>
    /// A refresh shows this mark only for a quest that is new and not locked.
    /// </summary>
    public void ShowIconQuestNew() => SetWidgetActive(IconQuestNew, true);

    public void HideIconQuestNew() => SetWidgetActive(IconQuestNew, false);

    /// <summary>
    /// The icon is switched apart from PanelLock: RefreshView changes the panel and does not touch
    /// this widget.
    /// </summary>
    public void ShowIconLock() => SetWidgetActive(IconLock, true);

    public void HideIconLock() => SetWidgetActive(IconLock, false);

    public void ShowTxtQuestNumber() => SetWidgetActive(TxtQuestNumber, true);

    public void HideTxtQuestNumber() => SetWidgetActive(TxtQuestNumber, false);

    public void ShowTxtQuestTitle() => SetWidgetActive(TxtQuestTitle, true);

    public void HideTxtQuestTitle() => SetWidgetActive(TxtQuestTitle, false);

    public void ShowTxtUnLock() => SetWidgetActive(TxtUnLock, true);

    public void HideTxtUnLock() => SetWidgetActive(TxtUnLock, false);

    /// <summary>
    /// RefreshView writes this text only while the entry is drawn shut. After the quest opens, the
    /// old text remains in the widget under the hidden lock panel.
    /// </summary>
    public void TxtUnLockSetter(string text) => SetWidgetText(TxtUnLock, text);

    /// <summary>
    /// RefreshView passes the text already formatted with NumberFormat, such as 03-07 for chapter
    /// 3, scene 7; no formatting happens here.
    /// </summary>
    public void TxtQuestNumberSetter(string text) => SetWidgetText(TxtQuestNumber, text);

    public void TxtQuestTitleSetter(string text) => SetWidgetText(TxtQuestTitle, text);

    /// <summary>
    /// DrawMission writes the mission texts directly to the fields and not through these setters. A
    /// text set here is replaced at the next refresh if the slot has a mission, and kept if it has
    /// none.
    /// </summary>
    public void TxtMission1Setter(string text) => SetWidgetText(TxtMission1, text);

    public void TxtMission2Setter(string text) => SetWidgetText(TxtMission2, text);

    public void TxtMission3Setter(string text) => SetWidgetText(TxtMission3, text);

    /// <summary>
    /// Takes ready text, so the caller formats the number. DrawMission uses the invariant culture
    /// for the same widget.
    /// </summary>
    public void TxtRewardNum1Setter(string text) => SetWidgetText(TxtRewardNum1, text);

    public void TxtRewardNum2Setter(string text) => SetWidgetText(TxtRewardNum2, text);

    public void TxtRewardNum3Setter(string text) => SetWidgetText(TxtRewardNum3, text);

    /// <summary>
    /// The button is tested first, so in a layout without it the call registers nothing and gives
    /// the caller no sign of that.
    /// </summary>
    public void AddClickBtnSceneLongPressButtonListener(System.Action<PointerEvent> call)
    {
        if (BtnSceneLongPressButton)
            BtnSceneLongPressButton.AddClickListener(call);
    }

    /// <summary>
    /// Pass the delegate that was given to the add method. A lambda written out again makes another
    /// delegate, so keep the first one in a field or use a method.
    /// </summary>
    public void RemoveClickBtnSceneLongPressButtonListener(System.Action<PointerEvent> call)
    {
        if (BtnSceneLongPressButton)
            BtnSceneLongPressButton.RemoveClickListener(call);
    }

    /// <summary>
    /// Long presses are registered apart from clicks, so a handler meant for both has to be added,
    /// and later removed, through both pairs.
    /// </summary>
    public void AddLongPressBtnSceneLongPressButtonListener(System.Action<PointerEvent> call)
    {
        if (BtnSceneLongPressButton)
            BtnSceneLongPressButton.AddLongPressListener(call);
    }

    public void RemoveLongPressBtnSceneLongPressButtonListener(System.Action<PointerEvent> call)
    {
        if (BtnSceneLongPressButton)
            BtnSceneLongPressButton.RemoveLongPressListener(call);
    }

    /// <summary>
    /// Returns the field as it is, which may be unset in a layout without an animator. Fire tests
    /// for that, and callers of this getter have to do the same.
    /// </summary>
    public Animator ScrollviewSceneItemAnimatorAnimatorGetter() => ScrollviewSceneItemAnimator;
}
