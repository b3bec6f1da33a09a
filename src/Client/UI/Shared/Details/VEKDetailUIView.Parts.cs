using static IconMarks;

public partial class VEKDetailUIView
{
    public void ShowRarityAlignmentIcon() => SetActive(RarityAlignmentIcon, true);

    public void HideRarityAlignmentIcon() => SetActive(RarityAlignmentIcon, false);

    public void ShowImageVekButton() => SetActive(ImageVekButton, true);

    public void HideImageVekButton() => SetActive(ImageVekButton, false);

    public void ShowBackgroungBlackButton() => SetActive(BackgroungBlackButton, true);

    public void HideBackgroungBlackButton() => SetActive(BackgroungBlackButton, false);

    public void ShowImageVekLargeLoadImage() => SetActive(ImageVekLargeLoadImage, true);

    public void HideImageVekLargeLoadImage() => SetActive(ImageVekLargeLoadImage, false);

    public void ShowImageVekLoadImage() => SetActive(ImageVekLoadImage, true);

    public void HideImageVekLoadImage() => SetActive(ImageVekLoadImage, false);

    public void ShowImageGaugeRectTransform() => SetActive(ImageGaugeRectTransform, true);

    public void HideImageGaugeRectTransform() => SetActive(ImageGaugeRectTransform, false);

    public void ShowPanelWholeRectTransform() => SetActive(PanelWholeRectTransform, true);

    public void HidePanelWholeRectTransform() => SetActive(PanelWholeRectTransform, false);

    public void ShowReinforceCharacterConfirmModalSRectTransform() =>
        SetActive(ReinforceCharacterConfirmModalSRectTransform, true);

    public void HideReinforceCharacterConfirmModalSRectTransform() =>
        SetActive(ReinforceCharacterConfirmModalSRectTransform, false);

    public void ShowPanelInfoVekRectTransform() => SetActive(PanelInfoVekRectTransform, true);

    public void HidePanelInfoVekRectTransform() => SetActive(PanelInfoVekRectTransform, false);

    public void ShowIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, true);

    public void HideIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, false);

    public void ShowIconAttributeXIUIFrame() => SetActive(IconAttributeXIUIFrame, true);

    public void HideIconAttributeXIUIFrame() => SetActive(IconAttributeXIUIFrame, false);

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

    public void ShowTxtNeedMpNumText() => SetActive(TxtNeedMpNumText, true);

    public void HideTxtNeedMpNumText() => SetActive(TxtNeedMpNumText, false);

    public void ShowTxtRangetypeText() => SetActive(TxtRangetypeText, true);

    public void HideTxtRangetypeText() => SetActive(TxtRangetypeText, false);

    public void ShowTxtVektypeText() => SetActive(TxtVektypeText, true);

    public void HideTxtVektypeText() => SetActive(TxtVektypeText, false);

    public void TxtNameActiveskillTextSetter(string text) => SetText(TxtNameActiveskillText, text);

    public void TxtStoryTextSetter(string text) => SetText(TxtStoryText, text);

    public void TxtNameWorkTextSetter(string text) => SetText(TxtNameWorkText, text);

    public void TxtInfoActiveskillTextSetter(string text) => SetText(TxtInfoActiveskillText, text);

    public void TxtCaution2TextSetter(string text) => SetText(TxtCaution2Text, text);

    public void TxtNameIllustratorTextSetter(string text) => SetText(TxtNameIllustratorText, text);

    public void TxtNeedMpNumTextSetter(string text) => SetText(TxtNeedMpNumText, text);

    public void TxtRangetypeTextSetter(string text) => SetText(TxtRangetypeText, text);

    public void TxtVektypeTextSetter(string text) => SetText(TxtVektypeText, text);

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

    public void AddBackgroungBlackButtonListener(System.Action action)
    {
        if (BackgroungBlackButton != null)
            BackgroungBlackButton.onClick.AddListener(action);
    }

    public void RemoveBackgroungBlackButtonListener(System.Action action)
    {
        if (BackgroungBlackButton != null)
            BackgroungBlackButton.onClick.RemoveListener(action);
    }
}
