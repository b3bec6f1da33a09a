/*
 * Lets code drive the weapon page widget by widget: text setters, Show and Hide pairs, and Add and
 * Remove pairs for the clicks of three buttons. Each setter, Show or Hide makes a single helper
 * call on a single field, and no method here reads the model or calls another. Keeping related
 * widgets in step, such as a skill's name and its description, is therefore up to the caller.
 * Listener methods test their button themselves, because they read onClick from it before any
 * helper could.
 */
using static IconMarks;

public partial class VEKDetailUIView
{
    /// <summary>
    /// The string goes on unchanged, with no formatting, trimming or null test, so the caller
    /// prepares exactly what should be shown.
    /// </summary>
    public void TxtNameTextSetter(string text) => SetText(TxtNameText, text);

    /// <summary>
    /// Takes text, not a number, so the caller chooses the format. The gear page formats with the
    /// invariant culture, which turns 1200 into "1200" without a group separator.
    /// </summary>
    public void TxtLevelTextSetter(string text) => SetText(TxtLevelText, text);

    public void TxtNextExpNumTextSetter(string text) => SetText(TxtNextExpNumText, text);

    public void TxtVektypeTextSetter(string text) => SetText(TxtVektypeText, text);

    public void TxtRangetypeTextSetter(string text) => SetText(TxtRangetypeText, text);

    /// <summary>
    /// The eight stats have one setter each and nothing groups them. When the page changes to
    /// another weapon all eight have to be called, or stats of the old weapon stay beside those of
    /// the new one.
    /// </summary>
    public void TxtHpNumNextTextSetter(string text) => SetText(TxtHpNumNextText, text);

    public void TxtMpNumNextTextSetter(string text) => SetText(TxtMpNumNextText, text);

    public void TxtAtpNumNextTextSetter(string text) => SetText(TxtAtpNumNextText, text);

    public void TxtDfpNumNextTextSetter(string text) => SetText(TxtDfpNumNextText, text);

    public void TxtSorNumNextTextSetter(string text) => SetText(TxtSorNumNextText, text);

    public void TxtMgrNumNextTextSetter(string text) => SetText(TxtMgrNumNextText, text);

    public void TxtVitNumNextTextSetter(string text) => SetText(TxtVitNumNextText, text);

    public void TxtLckNumNextTextSetter(string text) => SetText(TxtLckNumNextText, text);

    /// <summary>
    /// Name and description of the skill are two widgets, so a change of skill needs this setter
    /// and TxtInfoActiveskillTextSetter together.
    /// </summary>
    public void TxtNameActiveskillTextSetter(string text) => SetText(TxtNameActiveskillText, text);

    public void TxtInfoActiveskillTextSetter(string text) => SetText(TxtInfoActiveskillText, text);

    public void TxtNameWorkTextSetter(string text) => SetText(TxtNameWorkText, text);

    public void TxtStoryTextSetter(string text) => SetText(TxtStoryText, text);

    /// <summary>
    /// Writes a different widget from TxtMpNumNextTextSetter. The weapon modal keeps the same two
    /// values apart: the MP stat comes from the weapon's status, the cost from needMp.
    /// </summary>
    public void TxtNeedMpNumTextSetter(string text) => SetText(TxtNeedMpNumText, text);

    public void TxtCaution2TextSetter(string text) => SetText(TxtCaution2Text, text);

    public void TxtNameIllustratorTextSetter(string text) => SetText(TxtNameIllustratorText, text);

    /// <summary>
    /// NameRealityAlignmentIcon and RarityAlignmentIcon are separate fields with separate pairs, so
    /// hiding one leaves the other as it was.
    /// </summary>
    public void ShowNameRealityAlignmentIcon() => SetActive(NameRealityAlignmentIcon, true);

    public void HideNameRealityAlignmentIcon() => SetActive(NameRealityAlignmentIcon, false);

    public void ShowRarityAlignmentIcon() => SetActive(RarityAlignmentIcon, true);

    public void HideRarityAlignmentIcon() => SetActive(RarityAlignmentIcon, false);

    public void ShowImageVekButton() => SetActive(ImageVekButton, true);

    public void HideImageVekButton() => SetActive(ImageVekButton, false);

    public void ShowBtnCloseButton() => SetActive(BtnCloseButton, true);

    public void HideBtnCloseButton() => SetActive(BtnCloseButton, false);

    public void ShowBackgroungBlackButton() => SetActive(BackgroungBlackButton, true);

    public void HideBackgroungBlackButton() => SetActive(BackgroungBlackButton, false);

    /// <summary>
    /// The large picture and ImageVekLoadImage are switched independently. Going from one to the
    /// other takes two calls, a Show and a Hide, since neither pair touches the other's field.
    /// </summary>
    public void ShowImageVekLargeLoadImage() => SetActive(ImageVekLargeLoadImage, true);

    public void HideImageVekLargeLoadImage() => SetActive(ImageVekLargeLoadImage, false);

    public void ShowImageVekLoadImage() => SetActive(ImageVekLoadImage, true);

    public void HideImageVekLoadImage() => SetActive(ImageVekLoadImage, false);

    /// <summary>
    /// The gauge is reachable through two fields, this one and ImageGaugeRectTransform, each with
    /// its own pair; a call here sets only the object this field refers to.
    /// </summary>
    public void ShowImageGaugeProgressGauge() => SetActive(ImageGaugeProgressGauge, true);

    public void HideImageGaugeProgressGauge() => SetActive(ImageGaugeProgressGauge, false);

    public void ShowImageGaugeRectTransform() => SetActive(ImageGaugeRectTransform, true);

    public void HideImageGaugeRectTransform() => SetActive(ImageGaugeRectTransform, false);

    /// <summary>
    /// Only the panel object gets the flag. The texts and icons are not visited, so showing the
    /// panel again does not undo a Hide made on one of them in the meantime.
    /// </summary>
    public void ShowPanelWholeRectTransform() => SetActive(PanelWholeRectTransform, true);

    public void HidePanelWholeRectTransform() => SetActive(PanelWholeRectTransform, false);

    /// <summary>
    /// Nothing ties the on mark to the off mark. A weapon becoming a favourite needs
    /// ShowBtnFavoriteOnRectTransform and HideBtnFavoriteOffRectTransform; with the first call
    /// alone, an off mark already visible would stay beside it.
    /// </summary>
    public void ShowBtnFavoriteOnRectTransform() => SetActive(BtnFavoriteOnRectTransform, true);

    public void HideBtnFavoriteOnRectTransform() => SetActive(BtnFavoriteOnRectTransform, false);

    public void ShowBtnFavoriteOffRectTransform() => SetActive(BtnFavoriteOffRectTransform, true);

    public void HideBtnFavoriteOffRectTransform() => SetActive(BtnFavoriteOffRectTransform, false);

    public void ShowReinforceCharacterConfirmModalSRectTransform() =>
        SetActive(ReinforceCharacterConfirmModalSRectTransform, true);

    public void HideReinforceCharacterConfirmModalSRectTransform() =>
        SetActive(ReinforceCharacterConfirmModalSRectTransform, false);

    public void ShowPanelInfoVekRectTransform() => SetActive(PanelInfoVekRectTransform, true);

    public void HidePanelInfoVekRectTransform() => SetActive(PanelInfoVekRectTransform, false);

    public void ShowReinforceVEKSacrificeModalLRectTransform() =>
        SetActive(ReinforceVEKSacrificeModalLRectTransform, true);

    public void HideReinforceVEKSacrificeModalLRectTransform() =>
        SetActive(ReinforceVEKSacrificeModalLRectTransform, false);

    /// <summary>
    /// No level is compared here, so the caller has to know that the weapon is at its maximum; the
    /// gear page takes that answer from its model's levelMax.
    /// </summary>
    public void ShowTxtLevelMaxRectTransform() => SetActive(TxtLevelMaxRectTransform, true);

    public void HideTxtLevelMaxRectTransform() => SetActive(TxtLevelMaxRectTransform, false);

    /// <summary>
    /// Taking the skill off the page needs this pair's Hide and that of TxtInfoActiveskillText, as
    /// they are separate widgets.
    /// </summary>
    public void ShowTxtNameActiveskillText() => SetActive(TxtNameActiveskillText, true);

    public void HideTxtNameActiveskillText() => SetActive(TxtNameActiveskillText, false);

    public void ShowTxtStoryText() => SetActive(TxtStoryText, true);

    public void HideTxtStoryText() => SetActive(TxtStoryText, false);

    public void ShowTxtNameWorkText() => SetActive(TxtNameWorkText, true);

    public void HideTxtNameWorkText() => SetActive(TxtNameWorkText, false);

    public void ShowTxtInfoActiveskillText() => SetActive(TxtInfoActiveskillText, true);

    public void HideTxtInfoActiveskillText() => SetActive(TxtInfoActiveskillText, false);

    public void ShowTxtCaution2Text() => SetActive(TxtCaution2Text, true);

    public void HideTxtCaution2Text() => SetActive(TxtCaution2Text, false);

    public void ShowTxtNameIllustratorText() => SetActive(TxtNameIllustratorText, true);

    public void HideTxtNameIllustratorText() => SetActive(TxtNameIllustratorText, false);

    public void ShowTxtMpNumNextText() => SetActive(TxtMpNumNextText, true);

    public void HideTxtMpNumNextText() => SetActive(TxtMpNumNextText, false);

    public void ShowTxtHpNumNextText() => SetActive(TxtHpNumNextText, true);

    public void HideTxtHpNumNextText() => SetActive(TxtHpNumNextText, false);

    public void ShowTxtNextExpNumText() => SetActive(TxtNextExpNumText, true);

    public void HideTxtNextExpNumText() => SetActive(TxtNextExpNumText, false);

    public void ShowTxtNeedMpNumText() => SetActive(TxtNeedMpNumText, true);

    public void HideTxtNeedMpNumText() => SetActive(TxtNeedMpNumText, false);

    public void ShowTxtSorNumNextText() => SetActive(TxtSorNumNextText, true);

    public void HideTxtSorNumNextText() => SetActive(TxtSorNumNextText, false);

    public void ShowTxtLevelText() => SetActive(TxtLevelText, true);

    public void HideTxtLevelText() => SetActive(TxtLevelText, false);

    public void ShowTxtMgrNumNextText() => SetActive(TxtMgrNumNextText, true);

    public void HideTxtMgrNumNextText() => SetActive(TxtMgrNumNextText, false);

    public void ShowTxtVitNumNextText() => SetActive(TxtVitNumNextText, true);

    public void HideTxtVitNumNextText() => SetActive(TxtVitNumNextText, false);

    public void ShowTxtLckNumNextText() => SetActive(TxtLckNumNextText, true);

    public void HideTxtLckNumNextText() => SetActive(TxtLckNumNextText, false);

    public void ShowTxtRangetypeText() => SetActive(TxtRangetypeText, true);

    public void HideTxtRangetypeText() => SetActive(TxtRangetypeText, false);

    public void ShowTxtVektypeText() => SetActive(TxtVektypeText, true);

    public void HideTxtVektypeText() => SetActive(TxtVektypeText, false);

    public void ShowTxtNameText() => SetActive(TxtNameText, true);

    public void HideTxtNameText() => SetActive(TxtNameText, false);

    public void ShowTxtDfpNumNextText() => SetActive(TxtDfpNumNextText, true);

    public void HideTxtDfpNumNextText() => SetActive(TxtDfpNumNextText, false);

    public void ShowTxtAtpNumNextText() => SetActive(TxtAtpNumNextText, true);

    public void HideTxtAtpNumNextText() => SetActive(TxtAtpNumNextText, false);

    /// <summary>
    /// Switches visibility only. Which attack icon appears depends on the frame set on the widget,
    /// which this pair does not choose; the same holds for the attribute icon below.
    /// </summary>
    public void ShowIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, true);

    public void HideIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, false);

    public void ShowIconAttributeXIUIFrame() => SetActive(IconAttributeXIUIFrame, true);

    public void HideIconAttributeXIUIFrame() => SetActive(IconAttributeXIUIFrame, false);

    /// <summary>
    /// When the template has no close button the action is not kept for later, so nothing will ever
    /// call it and the caller is not told.
    /// </summary>
    public void AddBtnCloseButtonListener(System.Action action)
    {
        if (BtnCloseButton != null)
            BtnCloseButton.onClick.AddListener(action);
    }

    /// <summary>
    /// The action has to equal the one that was added. Naming the same method on the same object
    /// again gives an equal delegate, but a lambda repeated in the source may not, so keep a lambda
    /// in a field if it must be removed.
    /// </summary>
    public void RemoveBtnCloseButtonListener(System.Action action)
    {
        if (BtnCloseButton != null)
            BtnCloseButton.onClick.RemoveListener(action);
    }

    public void AddImageVekButtonListener(System.Action action)
    {
        if (ImageVekButton != null)
            ImageVekButton.onClick.AddListener(action);
    }

    public void RemoveImageVekButtonListener(System.Action action)
    {
        if (ImageVekButton != null)
            ImageVekButton.onClick.RemoveListener(action);
    }

    /// <summary>
    /// The three buttons have separate listeners. For a tap on the background to act like the close
    /// button, the same action has to be added to both, and later removed from both.
    /// </summary>
    public void AddBackgroungBlackButtonListener(System.Action action)
    {
        if (BackgroungBlackButton != null)
            BackgroungBlackButton.onClick.AddListener(action);
    }

    /// <summary>
    /// Removes the action from this button only; the same action added to the close or picture
    /// button stays registered there.
    /// </summary>
    public void RemoveBackgroungBlackButtonListener(System.Action action)
    {
        if (BackgroungBlackButton != null)
            BackgroungBlackButton.onClick.RemoveListener(action);
    }
}
