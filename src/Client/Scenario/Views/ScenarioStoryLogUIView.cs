using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>The story log: every line and choice of the scene so far, newest at the bottom, with a close button.</summary>
public class ScenarioStoryLogUIView : UIView
{
    const float FadeSeconds = 0.2f;

    public CanvasGroup containtsCanvasGroup;
    public ScenarioStoryLogCell logCellTemplate;
    public ScrollArea scrollRect;
    public Action actClose;
    public List<ScenarioStoryLogCell> cellList;

    [Stored]
    private int fading;

    [Stored]
    private float fadeElapsed;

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

    public void Show()
    {
        containtsCanvasGroup.alpha = 0f;
        sceneObject.SetActive(true);
        scrollRect.verticalNormalizedPosition = 0f;
        fading = 1;
        fadeElapsed = 0f;
    }

    public void Hide()
    {
        fading = -1;
        fadeElapsed = 0f;
    }

    protected override void Update()
    {
        if (fading == 0)
            return;
        fadeElapsed += Time.deltaTime;
        var t = Mathf.Clamp01(fadeElapsed / FadeSeconds);
        containtsCanvasGroup.alpha = fading > 0 ? t : 1f - t;
        if (t < 1f)
            return;
        var opened = fading > 0;
        fading = 0;
        if (opened)
            OnCompletedContaintsIn();
        else
            OnCompletedContaintsOut();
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
