using static IconMarks;

public partial class GearDetailUIView
{
    public void ShowImageGearButton() => SetActive(ImageGearButton, true);

    public void HideImageGearButton() => SetActive(ImageGearButton, false);

    public void ShowImageGearLoadImage() => SetActive(ImageGearLoadImage, true);

    public void HideImageGearLoadImage() => SetActive(ImageGearLoadImage, false);

    public void ShowTxtInfoPersonalskillText() => SetActive(TxtInfoPersonalskillText, true);

    public void HideTxtInfoPersonalskillText() => SetActive(TxtInfoPersonalskillText, false);

    public void ShowTxtNamePersonalskillText() => SetActive(TxtNamePersonalskillText, true);

    public void HideTxtNamePersonalskillText() => SetActive(TxtNamePersonalskillText, false);

    public void TxtInfoPersonalskillTextSetter(string text) => SetText(TxtInfoPersonalskillText, text);

    public void TxtNamePersonalskillTextSetter(string text) => SetText(TxtNamePersonalskillText, text);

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
