using System.Collections.Generic;
using Engine;
using Engine.UI;
using ZUIScripts;

public partial class ScenarioUIView
{
    public void SetChoisesActive(bool on) => choicesButtonContainer.sceneObject.SetActive(on);

    public List<ButtonExtends> GetChoiceButtons() => choiceButtonExtendsList;

    public void ShowChoiceButton()
    {
        if (isPlayChoiceButtonTweenIn)
            return;
        var group = choicesButtonContainer.sceneObject.GetComponent<CanvasGroup>();
        if (group)
            group.blocksRaycasts = true;
        choicesButtonContainer.sceneObject.SetActive(true);
        if (talkWindowOverlay)
            talkWindowOverlay.SetActive(true);
        tweenInChoiceButton?.Play();
        tweenInTalkWindowFilter?.Play();
        isPlayChoiceButtonTweenIn = true;
    }

    public void HideChoiceButton()
    {
        if (!isPlayChoiceButtonTweenIn)
            return;
        tweenOutChoiceButton?.Play();
        tweenOutTalkWindowFilter?.Play();
        isPlayChoiceButtonTweenIn = false;
        var group = choicesButtonContainer.sceneObject.GetComponent<CanvasGroup>();
        if (group)
            group.blocksRaycasts = false;
    }

    /// <summary>The end of the choices' out-tween, bound in the layout.</summary>
    public void OnCompletedChoiceButtonFadeOut()
    {
        choicesButtonContainer.sceneObject.SetActive(false);
        if (talkWindowOverlay)
            talkWindowOverlay.SetActive(false);
    }

    /// <summary>Shows or hides the page marker, which bobs while it shows.</summary>
    public void SetNext(bool on)
    {
        if (!escapementIcon)
            return;
        // The marker's bobbing tweens sit apart from it in the layout and do not start when it shows, so showing it
        // starts the bob and hiding it stops it.
        var shown = escapementIcon.sceneObject.activeSelf;
        escapementIcon.sceneObject.SetActive(on);
        if (on == shown)
            return;
        escapementIconTweenDown?.Cancel();
        if (on)
            escapementIconTweenUp?.Play();
        else
            escapementIconTweenUp?.Cancel();
    }

    /// <summary>The marker has risen: it sinks again while it shows.</summary>
    public void OnCompletedEscalementIconUpAnimation()
    {
        if (escapementIcon && escapementIcon.sceneObject.activeSelf)
            escapementIconTweenDown?.Play();
    }

    /// <summary>The marker has sunk: it rises again while it shows.</summary>
    public void OnCompletedEscapementIconDownAnimation()
    {
        if (escapementIcon && escapementIcon.sceneObject.activeSelf)
            escapementIconTweenUp?.Play();
    }

    // A list controller that the layout gave no list plays the tweens on its own object.
    static void FillTweenList(TweenListController controller)
    {
        if (controller && controller.tweenList.Count == 0)
            controller.sceneObject.GetComponents(controller.tweenList);
    }

    /// <summary>Auto off: level 0 and its look.</summary>
    public void ResetAutoMode()
    {
        AutoSpeedLevel = 0;
        ShowAutoLevel();
    }

    public void ChangeAutoMode()
    {
        AutoSpeedLevel = AutoSpeedLevel >= 2 ? 0 : AutoSpeedLevel + 1;
        ShowAutoLevel();
    }

    void ShowAutoLevel()
    {
        var on = AutoSpeedLevel > 0;
        if (autoButtonDisabledImage)
            autoButtonDisabledImage.SetActive(!on);
        if (autoButtonSelectedImage)
            autoButtonSelectedImage.SetActive(on);
        if (speedLevelFrame)
            speedLevelFrame.Num = AutoSpeedLevel == 2 ? 1 : 0;
    }

    public void SetAutoButtonListener(System.Action action) => actAuto = action;

    public void RemoveAutoButtonListener() => actAuto = null;

    public void SetLogButtonListener(System.Action action) => actShowStoryLog = action;

    public void RemoveLogButtonListener() => actShowStoryLog = null;

    public void SetSkipButtonListener(System.Action action) => actSkipTalk = action;

    public void RemoveSkipButtonListener() => actSkipTalk = null;

    public void OnClickAutoButton()
    {
        if (actAuto is null)
            return;
        ChangeAutoMode();
        actAuto();
    }

    public void OnclickLogButton() => actShowStoryLog?.Invoke();

    public void OnClickSkipButton() => actSkipTalk?.Invoke();

    // The name plate is drawn behind the name and shows only while there is a name to show.
    void RefreshNamePlate()
    {
        if (!textTalkerName || textTalkerName.transform.parent is not { } plate || plate == talkWindow)
            return;
        plate.sceneObject.SetActive(textTalkerName.sceneObject.activeSelf && textTalkerName.text.Length > 0);
    }
}
