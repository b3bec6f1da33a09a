using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>The story log: every line and choice of the scene so far, newest at the bottom, with a close button.</summary>
public class ScenarioStoryLogUIView : UIView
{
    public CanvasGroup containtsCanvasGroup;
    public ScenarioStoryLogCell logCellTemplate;
    public ScrollArea scrollRect;
    public TweenCanvasGroupAlpha fadeIn;
    public TweenCanvasGroupAlpha fadeOut;
    public Action actClose;
    public List<ScenarioStoryLogCell> cellList;

    // The cell in the layout is the pattern of every entry; it never shows itself.
    protected override void Awake()
    {
        base.Awake();
        if (logCellTemplate)
            logCellTemplate.sceneObject.SetActive(false);
    }

    public void AddLog(string speaker, string text) => Add(speaker, text, false);

    public void AddChoiceLog(string speaker, string text) => Add(speaker, text, true);

    void Add(string speaker, string text, bool choice)
    {
        cellList ??= new List<ScenarioStoryLogCell>();
        var cell = Instantiate(logCellTemplate);
        if (choice)
            cell.SetChoiceText(speaker, text);
        else
            cell.SetLogText(speaker, text);
        cell.transform.SetParent(scrollRect.content, false);
        cell.transform.localScale = Vector3.one;
        cell.transform.localPosition = Vector3.zero;
        cell.sceneObject.SetActive(true);
        cellList.Add(cell);
    }

    /// <summary>Opens on the newest entries and fades in; touches come on when the fade has ended.</summary>
    public void Show()
    {
        containtsCanvasGroup.alpha = 0f;
        sceneObject.SetActive(true);
        // The entries added while the log was closed are laid out first, or the bottom end would be the old one.
        if (scrollRect.content)
            LayoutPass.ForceRebuildLayoutImmediate(scrollRect.content);
        scrollRect.verticalNormalizedPosition = 0f;
        fadeOut.Cancel();
        fadeIn.Play();
    }

    /// <summary>Fades out; the view goes inactive only when the fade has run to its end.</summary>
    public void Hide()
    {
        fadeIn.Cancel();
        fadeOut.Play();
    }

    public void SetActiveLog(bool on) => sceneObject.SetActive(on);

    public void SetContaintsTouchEnable(bool on)
    {
        if (containtsCanvasGroup)
            containtsCanvasGroup.blocksRaycasts = on;
    }

    public void SetCloseButtonListener(Action action) => actClose = action;

    public void RemoveCloseButtonListener() => actClose = null;

    public void OnClickClose() => actClose?.Invoke();

    public void DestoryAllLog()
    {
        if (cellList is null)
            return;
        foreach (var cell in cellList)
            if (cell)
                Destroy(cell.sceneObject);
        cellList.Clear();
    }

    public void OnCompletedContaintsIn() => SetContaintsTouchEnable(true);

    public void OnCompletedContaintsOut()
    {
        SetContaintsTouchEnable(false);
        sceneObject.SetActive(false);
    }
}
