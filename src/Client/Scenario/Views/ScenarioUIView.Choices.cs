using System.Collections.Generic;
using Engine;
using Engine.UI;
using ZUIScripts;

public partial class ScenarioUIView
{
    const float ChoiceFadeSeconds = 0.2f;
    const float MarkerBob = 8f;
    const float MarkerPeriod = 0.8f;

    [Stored]
    private int choiceFade;

    [Stored]
    private float choiceElapsed;

    [Stored]
    private float markerElapsed;

    [Stored]
    private Vector2 markerHome;

    [Stored]
    private bool markerHomeKnown;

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
        choiceFade = 1;
        choiceElapsed = 0f;
        isPlayChoiceButtonTweenIn = true;
    }

    public void HideChoiceButton()
    {
        if (!isPlayChoiceButtonTweenIn)
            return;
        choiceFade = -1;
        choiceElapsed = 0f;
        isPlayChoiceButtonTweenIn = false;
        var group = choicesButtonContainer.sceneObject.GetComponent<CanvasGroup>();
        if (group)
            group.blocksRaycasts = false;
    }

    public void OnCompletedChoiceButtonFadeOut()
    {
        choicesButtonContainer.sceneObject.SetActive(false);
        if (talkWindowOverlay)
            talkWindowOverlay.SetActive(false);
    }

    void StepChoices()
    {
        if (choiceFade == 0)
            return;
        choiceElapsed += Time.deltaTime;
        var t = Mathf.Clamp01(choiceElapsed / ChoiceFadeSeconds);
        var alpha = choiceFade > 0 ? t : 1f - t;
        if (choicesButtonContainer.sceneObject.GetComponent<CanvasGroup>() is { } group)
            group.alpha = alpha;
        if (talkWindowOverlay && talkWindowOverlay.GetComponent<CanvasGroup>() is { } overlay)
            overlay.alpha = alpha;
        if (t < 1f)
            return;
        var closing = choiceFade < 0;
        choiceFade = 0;
        if (closing)
            OnCompletedChoiceButtonFadeOut();
    }

    /// <summary>Shows or hides the page marker, which bobs while it shows.</summary>
    public void SetNext(bool on)
    {
        if (!escapementIcon)
            return;
        if (!markerHomeKnown)
        {
            markerHome = escapementIcon.anchoredPosition;
            markerHomeKnown = true;
        }
        if (on && !escapementIcon.sceneObject.activeSelf)
            markerElapsed = 0f;
        escapementIcon.sceneObject.SetActive(on);
    }

    void StepEscapement()
    {
        if (!escapementIcon || !escapementIcon.sceneObject.activeSelf)
            return;
        markerElapsed += Time.deltaTime;
        var phase = markerElapsed % MarkerPeriod / MarkerPeriod;
        var lift = phase < 0.5f ? Easing.InOutSine(phase * 2f, 1f) : 1f - Easing.InOutSine(phase * 2f - 1f, 1f);
        escapementIcon.anchoredPosition = new Vector2(markerHome.x, markerHome.y + lift * MarkerBob);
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

    /// <summary>A choice was tapped; the question command reads which one from its button.</summary>
    public void OnClickChoice() => PlaySe("choice_tap");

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
