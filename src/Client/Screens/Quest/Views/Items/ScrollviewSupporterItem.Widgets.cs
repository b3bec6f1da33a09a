// The accessors of the entry's widgets, one pair a widget and a setter a text, named after the layout's names.
using Engine;
using Engine.UI;
using static QuestWidgets;

namespace Nemor;

public partial class ScrollviewSupporterItem
{
    /// <summary>
    /// PlayChangeMode hands this component to ListItemAnimation together with the caller's
    /// callback, so it serves the animation and not only the display.
    /// </summary>
    public void ShowScrollviewSupporterItemAnimationKeyEvent() =>
        SetWidgetActive(ScrollviewSupporterItemAnimationKeyEvent, true);

    public void HideScrollviewSupporterItemAnimationKeyEvent() =>
        SetWidgetActive(ScrollviewSupporterItemAnimationKeyEvent, false);

    /// <summary>
    /// Switches the widget that carries the animator used by the appear, mode change and exit
    /// animations.
    /// </summary>
    public void ShowScrollviewSupporterItemAnimator() => SetWidgetActive(ScrollviewSupporterItemAnimator, true);

    public void HideScrollviewSupporterItemAnimator() => SetWidgetActive(ScrollviewSupporterItemAnimator, false);

    public void ShowBtnSupporterButton() => SetWidgetActive(BtnSupporterButton, true);

    public void HideBtnSupporterButton() => SetWidgetActive(BtnSupporterButton, false);

    /// <summary>
    /// RefreshView writes the title text but does not switch this icon, so its state carries over
    /// to the next supporter drawn.
    /// </summary>
    public void ShowIconTitle() => SetWidgetActive(IconTitle, true);

    public void HideIconTitle() => SetWidgetActive(IconTitle, false);

    /// <summary>
    /// RefreshView sets this mark from model.IsFriend each time, so a change made here lasts until
    /// the next refresh.
    /// </summary>
    public void ShowIconFollow() => SetWidgetActive(IconFollow, true);

    public void HideIconFollow() => SetWidgetActive(IconFollow, false);

    /// <summary>
    /// This is the anchor under which Place puts the weapon icon of slot 0. Hiding it hides that
    /// icon too, and a refresh rebinds the icon without showing the anchor again.
    /// </summary>
    public void ShowVek1RectTransform() => SetWidgetActive(Vek1RectTransform, true);

    public void HideVek1RectTransform() => SetWidgetActive(Vek1RectTransform, false);

    public void ShowVek2RectTransform() => SetWidgetActive(Vek2RectTransform, true);

    public void HideVek2RectTransform() => SetWidgetActive(Vek2RectTransform, false);

    public void ShowVek3RectTransform() => SetWidgetActive(Vek3RectTransform, true);

    public void HideVek3RectTransform() => SetWidgetActive(Vek3RectTransform, false);

    /// <summary>
    /// The anchor of the single gear icon, which RefreshView fills from Gears[0] only.
    /// </summary>
    public void ShowEquipment1RectTransform() => SetWidgetActive(Equipment1RectTransform, true);

    public void HideEquipment1RectTransform() => SetWidgetActive(Equipment1RectTransform, false);

    /// <summary>
    /// The anchor of the character icon; the icon is made and destroyed separately, so the anchor
    /// stays when the icon goes.
    /// </summary>
    public void ShowCharacterRectTransform() => SetWidgetActive(CharacterRectTransform, true);

    public void HideCharacterRectTransform() => SetWidgetActive(CharacterRectTransform, false);

    /// <summary>
    /// RefreshView does not switch the status, weapon and comment panels, but it fills their
    /// contents whether or not they show. The caller can therefore change between them without
    /// another refresh.
    /// </summary>
    public void ShowPanelStatus() => SetWidgetActive(PanelStatus, true);

    public void HidePanelStatus() => SetWidgetActive(PanelStatus, false);

    public void ShowPanelVekEquipment() => SetWidgetActive(PanelVekEquipment, true);

    public void HidePanelVekEquipment() => SetWidgetActive(PanelVekEquipment, false);

    public void ShowPanelComment() => SetWidgetActive(PanelComment, true);

    public void HidePanelComment() => SetWidgetActive(PanelComment, false);

    public void ShowTxtUsername() => SetWidgetActive(TxtUsername, true);

    public void HideTxtUsername() => SetWidgetActive(TxtUsername, false);

    public void ShowTxtTitle() => SetWidgetActive(TxtTitle, true);

    public void HideTxtTitle() => SetWidgetActive(TxtTitle, false);

    public void ShowTxtRankNum() => SetWidgetActive(TxtRankNum, true);

    public void HideTxtRankNum() => SetWidgetActive(TxtRankNum, false);

    public void ShowTxtComment() => SetWidgetActive(TxtComment, true);

    public void HideTxtComment() => SetWidgetActive(TxtComment, false);

    public void ShowTxtLastLogin() => SetWidgetActive(TxtLastLogin, true);

    public void HideTxtLastLogin() => SetWidgetActive(TxtLastLogin, false);

    /// <summary>
    /// DrawStatus writes the stat texts without regard to visibility, so a hidden stat is up to
    /// date when it is shown again.
    /// </summary>
    public void ShowTxtHp() => SetWidgetActive(TxtHp, true);

    public void HideTxtHp() => SetWidgetActive(TxtHp, false);

    public void ShowTxtMp() => SetWidgetActive(TxtMp, true);

    public void HideTxtMp() => SetWidgetActive(TxtMp, false);

    public void ShowTxtAtp() => SetWidgetActive(TxtAtp, true);

    public void HideTxtAtp() => SetWidgetActive(TxtAtp, false);

    public void ShowTxtDfp() => SetWidgetActive(TxtDfp, true);

    public void HideTxtDfp() => SetWidgetActive(TxtDfp, false);

    public void ShowTxtSor() => SetWidgetActive(TxtSor, true);

    public void HideTxtSor() => SetWidgetActive(TxtSor, false);

    public void ShowTxtMgr() => SetWidgetActive(TxtMgr, true);

    public void HideTxtMgr() => SetWidgetActive(TxtMgr, false);

    public void ShowTxtVit() => SetWidgetActive(TxtVit, true);

    public void HideTxtVit() => SetWidgetActive(TxtVit, false);

    public void ShowTxtLck() => SetWidgetActive(TxtLck, true);

    public void HideTxtLck() => SetWidgetActive(TxtLck, false);

    /// <summary>
    /// The stat setters take text, and DrawStatus turns each number into invariant digits first, so
    /// the device's language does not change them.
    /// </summary>
    public void TxtSorSetter(string text) => SetWidgetText(TxtSor, text);

    public void TxtLckSetter(string text) => SetWidgetText(TxtLck, text);

    /// <summary>
    /// Expects the whole line and not just the time. For a login 7200 seconds ago,
    /// GetLastLoggedInText gives 2時間, and RefreshView puts that into LastLoginFormat before calling
    /// this.
    /// </summary>
    public void TxtLastLoginSetter(string text) => SetWidgetText(TxtLastLogin, text);

    public void TxtVitSetter(string text) => SetWidgetText(TxtVit, text);

    public void TxtRankNumSetter(string text) => SetWidgetText(TxtRankNum, text);

    /// <summary>
    /// RefreshView draws the comment, title and user name through UIUtils.SetPlayerText and not
    /// through these setters, so that tags in a player's words stay letters. Use that path for text
    /// another player wrote.
    /// </summary>
    public void TxtCommentSetter(string text) => SetWidgetText(TxtComment, text);

    public void TxtTitleSetter(string text) => SetWidgetText(TxtTitle, text);

    public void TxtUsernameSetter(string text) => SetWidgetText(TxtUsername, text);

    public void TxtHpSetter(string text) => SetWidgetText(TxtHp, text);

    public void TxtMpSetter(string text) => SetWidgetText(TxtMp, text);

    public void TxtDfpSetter(string text) => SetWidgetText(TxtDfp, text);

    public void TxtAtpSetter(string text) => SetWidgetText(TxtAtp, text);

    public void TxtMgrSetter(string text) => SetWidgetText(TxtMgr, text);

    /// <summary>
    /// Does nothing in a layout without the button. The listener gets no argument, so it has to
    /// know by itself which entry it belongs to.
    /// </summary>
    public void AddBtnSupporterButtonListener(System.Action call)
    {
        if (BtnSupporterButton)
            BtnSupporterButton.onClick.AddListener(call);
    }

    /// <summary>
    /// Needs the delegate that was added, so a caller that registers a lambda has to keep it for
    /// this call.
    /// </summary>
    public void RemoveBtnSupporterButtonListener(System.Action call)
    {
        if (BtnSupporterButton)
            BtnSupporterButton.onClick.RemoveListener(call);
    }

    /// <summary>
    /// Hands out the field without a test; it may be unset, as Fire allows for.
    /// </summary>
    public Animator ScrollviewSupporterItemAnimatorAnimatorGetter() => ScrollviewSupporterItemAnimator;
}
