// The accessors of the entry's widgets, one pair a widget and a setter a text, named after the layout's names.
using Engine;
using Engine.UI;
using static QuestWidgets;

namespace Nemor;

public partial class ScrollviewChapterItem
{
    public void ShowRootAnimationKeyEvent() => SetWidgetActive(RootAnimationKeyEvent, true);

    public void HideRootAnimationKeyEvent() => SetWidgetActive(RootAnimationKeyEvent, false);

    /// <summary>
    /// Init, PlayUnlock and the two exits set their triggers on this same animator.
    /// </summary>
    public void ShowRootAnimator() => SetWidgetActive(RootAnimator, true);

    public void HideRootAnimator() => SetWidgetActive(RootAnimator, false);

    public void ShowBtnChapter() => SetWidgetActive(BtnChapter, true);

    public void HideBtnChapter() => SetWidgetActive(BtnChapter, false);

    /// <summary>
    /// RefreshView sets this mark through ListItemAnimation.ShowClearMarks, so a state set here
    /// lasts only until the next refresh.
    /// </summary>
    public void ShowIconCompleted() => SetWidgetActive(IconCompleted, true);

    public void HideIconCompleted() => SetWidgetActive(IconCompleted, false);

    public void ShowIconCleared() => SetWidgetActive(IconCleared, true);

    public void HideIconCleared() => SetWidgetActive(IconCleared, false);

    /// <summary>
    /// RefreshView calls this for a new chapter that is not locked, even while its unlock animation
    /// is still pending.
    /// </summary>
    public void ShowIconQuestNew() => SetWidgetActive(IconQuestNew, true);

    public void HideIconQuestNew() => SetWidgetActive(IconQuestNew, false);

    public void ShowImageQuestChapterImage() => SetWidgetActive(ImageQuestChapterImage, true);

    public void HideImageQuestChapterImage() => SetWidgetActive(ImageQuestChapterImage, false);

    /// <summary>
    /// RefreshView switches PanelLock and leaves this icon's own active state alone.
    /// </summary>
    public void ShowIconLock() => SetWidgetActive(IconLock, true);

    public void HideIconLock() => SetWidgetActive(IconLock, false);

    public void ShowPanelLock() => SetWidgetActive(PanelLock, true);

    public void HidePanelLock() => SetWidgetActive(PanelLock, false);

    public void ShowTxtUnLock() => SetWidgetActive(TxtUnLock, true);

    public void HideTxtUnLock() => SetWidgetActive(TxtUnLock, false);

    public void ShowTxtChapterNumber() => SetWidgetActive(TxtChapterNumber, true);

    public void HideTxtChapterNumber() => SetWidgetActive(TxtChapterNumber, false);

    public void ShowTxtChapterInfo() => SetWidgetActive(TxtChapterInfo, true);

    public void HideTxtChapterInfo() => SetWidgetActive(TxtChapterInfo, false);

    /// <summary>
    /// RefreshView sets this text only while the chapter is shut; once open, the old text stays on
    /// the hidden panel.
    /// </summary>
    public void TxtUnLockSetter(string text) => SetWidgetText(TxtUnLock, text);

    /// <summary>
    /// Takes the text ready formatted: RefreshView turns chapter 3 into "03" and 12 into "12".
    /// </summary>
    public void TxtChapterNumberSetter(string text) => SetWidgetText(TxtChapterNumber, text);

    public void TxtChapterInfoSetter(string text) => SetWidgetText(TxtChapterInfo, text);

    public void AddBtnChapterListener(System.Action call)
    {
        // An entry laid out without its button drops the listener silently.
        if (BtnChapter)
            BtnChapter.onClick.AddListener(call);
    }

    /// <summary>
    /// Pass the same delegate that was added; a newly written lambda with the same body does not
    /// match it.
    /// </summary>
    public void RemoveBtnChapterListener(System.Action call)
    {
        if (BtnChapter)
            BtnChapter.onClick.RemoveListener(call);
    }

    /// <summary>
    /// Hands out the field as it is, so a caller must test for an unset animator, as Fire does.
    /// </summary>
    public Animator RootAnimatorAnimatorGetter() => RootAnimator;
}
