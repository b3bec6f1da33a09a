/*
 * Gives the gear page one small operation per widget, so that code can set a text, a visibility or
 * a click listener without handling the widget itself. RefreshView calls the text setters with
 * values from the model, so text written from elsewhere lasts only until the next refresh.
 * Visibility is separate from content, and the level maximum mark is the one widget that
 * RefreshView passes to SetActive. Listeners come in Add and Remove pairs; Awake and OnDestroy use
 * the close button's pair for OnBack.
 */
using static IconMarks;

public partial class GearDetailUIView
{
    public void TxtNameTextSetter(string text) => SetText(TxtNameText, text);

    /// <summary>
    /// Expects the number already turned into text. RefreshView uses Number, which formats with the
    /// invariant culture, so level 45 arrives as "45" whatever the device's language.
    /// </summary>
    public void TxtLevelTextSetter(string text) => SetText(TxtLevelText, text);

    public void TxtNextExpNumTextSetter(string text) => SetText(TxtNextExpNumText, text);

    /// <summary>
    /// RefreshView fills the eight stat texts from one model.status, so they change together; a
    /// caller that writes just one mixes its value with seven from the last refresh.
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
    /// RefreshView passes the skill name without testing whether the gear has a personal skill,
    /// while the modal decides by hasPersonalSkill.
    /// </summary>
    public void TxtNamePersonalskillTextSetter(string text) => SetText(TxtNamePersonalskillText, text);

    public void TxtInfoPersonalskillTextSetter(string text) => SetText(TxtInfoPersonalskillText, text);

    public void ShowNameRealityAlignmentIcon() => SetActive(NameRealityAlignmentIcon, true);

    public void HideNameRealityAlignmentIcon() => SetActive(NameRealityAlignmentIcon, false);

    public void ShowImageGearButton() => SetActive(ImageGearButton, true);

    public void HideImageGearButton() => SetActive(ImageGearButton, false);

    public void ShowBtnCloseButton() => SetActive(BtnCloseButton, true);

    public void HideBtnCloseButton() => SetActive(BtnCloseButton, false);

    public void ShowImageGearLoadImage() => SetActive(ImageGearLoadImage, true);

    public void HideImageGearLoadImage() => SetActive(ImageGearLoadImage, false);

    public void ShowImageGaugeProgressGauge() => SetActive(ImageGaugeProgressGauge, true);

    public void HideImageGaugeProgressGauge() => SetActive(ImageGaugeProgressGauge, false);

    /// <summary>
    /// The on and off marks are separate objects and neither pair touches the other, so turning a
    /// favourite on takes two calls: show this one and hide BtnFavoriteOffRectTransform.
    /// </summary>
    public void ShowBtnFavoriteOnRectTransform() => SetActive(BtnFavoriteOnRectTransform, true);

    public void HideBtnFavoriteOnRectTransform() => SetActive(BtnFavoriteOnRectTransform, false);

    public void ShowBtnFavoriteOffRectTransform() => SetActive(BtnFavoriteOffRectTransform, true);

    public void HideBtnFavoriteOffRectTransform() => SetActive(BtnFavoriteOffRectTransform, false);

    public void ShowReinforceVEKSacrificeModalLRectTransform() =>
        SetActive(ReinforceVEKSacrificeModalLRectTransform, true);

    public void HideReinforceVEKSacrificeModalLRectTransform() =>
        SetActive(ReinforceVEKSacrificeModalLRectTransform, false);

    /// <summary>
    /// RefreshView passes model.levelMax to the same object, so a state forced here is replaced at
    /// the next refresh.
    /// </summary>
    public void ShowTxtLevelMaxRectTransform() => SetActive(TxtLevelMaxRectTransform, true);

    public void HideTxtLevelMaxRectTransform() => SetActive(TxtLevelMaxRectTransform, false);

    public void ShowTxtInfoPersonalskillText() => SetActive(TxtInfoPersonalskillText, true);

    public void HideTxtInfoPersonalskillText() => SetActive(TxtInfoPersonalskillText, false);

    public void ShowTxtNamePersonalskillText() => SetActive(TxtNamePersonalskillText, true);

    public void HideTxtNamePersonalskillText() => SetActive(TxtNamePersonalskillText, false);

    public void ShowTxtAtpNumNextText() => SetActive(TxtAtpNumNextText, true);

    public void HideTxtAtpNumNextText() => SetActive(TxtAtpNumNextText, false);

    public void ShowTxtHpNumNextText() => SetActive(TxtHpNumNextText, true);

    public void HideTxtHpNumNextText() => SetActive(TxtHpNumNextText, false);

    public void ShowTxtMpNumNextText() => SetActive(TxtMpNumNextText, true);

    public void HideTxtMpNumNextText() => SetActive(TxtMpNumNextText, false);

    public void ShowTxtNameText() => SetActive(TxtNameText, true);

    public void HideTxtNameText() => SetActive(TxtNameText, false);

    public void ShowTxtVitNumNextText() => SetActive(TxtVitNumNextText, true);

    public void HideTxtVitNumNextText() => SetActive(TxtVitNumNextText, false);

    public void ShowTxtLevelText() => SetActive(TxtLevelText, true);

    public void HideTxtLevelText() => SetActive(TxtLevelText, false);

    public void ShowTxtLckNumNextText() => SetActive(TxtLckNumNextText, true);

    public void HideTxtLckNumNextText() => SetActive(TxtLckNumNextText, false);

    public void ShowTxtNextExpNumText() => SetActive(TxtNextExpNumText, true);

    public void HideTxtNextExpNumText() => SetActive(TxtNextExpNumText, false);

    public void ShowTxtDfpNumNextText() => SetActive(TxtDfpNumNextText, true);

    public void HideTxtDfpNumNextText() => SetActive(TxtDfpNumNextText, false);

    public void ShowTxtSorNumNextText() => SetActive(TxtSorNumNextText, true);

    public void HideTxtSorNumNextText() => SetActive(TxtSorNumNextText, false);

    public void ShowTxtMgrNumNextText() => SetActive(TxtMgrNumNextText, true);

    public void HideTxtMgrNumNextText() => SetActive(TxtMgrNumNextText, false);

    /// <summary>
    /// The button is tested here because onClick is read from it directly; on a template without
    /// the button the action is dropped and the caller gets no sign of it.
    /// </summary>
    public void AddBtnCloseButtonListener(System.Action action)
    {
        if (BtnCloseButton != null)
            BtnCloseButton.onClick.AddListener(action);
    }

    /// <summary>
    /// Pass a delegate equal to the one added. OnDestroy can simply name OnBack again, since two
    /// delegates for the same method and object are equal; a lambda written a second time is not
    /// guaranteed to be.
    /// </summary>
    public void RemoveBtnCloseButtonListener(System.Action action)
    {
        if (BtnCloseButton != null)
            BtnCloseButton.onClick.RemoveListener(action);
    }

    /// <summary>
    /// Awake registers nothing on the picture button and OnDestroy names only the close button, so
    /// a caller that adds an action here should also remove it.
    /// </summary>
    public void AddImageGearButtonListener(System.Action action)
    {
        if (ImageGearButton != null)
            ImageGearButton.onClick.AddListener(action);
    }

    public void RemoveImageGearButtonListener(System.Action action)
    {
        if (ImageGearButton != null)
            ImageGearButton.onClick.RemoveListener(action);
    }
}
