/*
 * Lets a screen show or hide single widgets of the character icon from outside, without touching
 * the view model. Each call goes through IconMarks.SetActive, which switches the widget's scene
 * object and does nothing when the widget is null. The new, disabled, formation and selected-frame
 * marks are set again by RefreshView, so a call on those holds only until the next redraw.
 */
using static IconMarks;

public partial class CharacterIconButton
{
    /// <summary>
    /// Switches the scene object that holds the canvas group; the group's alpha is not touched.
    /// </summary>
    public void ShowCharacterIconButtonCanvasGroup() => SetActive(CharacterIconButtonCanvasGroup, true);

    public void HideCharacterIconButtonCanvasGroup() => SetActive(CharacterIconButtonCanvasGroup, false);

    public void ShowCharaLoaderLoadImage() => SetActive(CharaLoaderLoadImage, true);

    public void HideCharaLoaderLoadImage() => SetActive(CharaLoaderLoadImage, false);

    public void ShowIconNewRectTransform() => SetActive(IconNewRectTransform, true);

    public void HideIconNewRectTransform() => SetActive(IconNewRectTransform, false);

    public void ShowDisableImageRectTransform() => SetActive(DisableImageRectTransform, true);

    public void HideDisableImageRectTransform() => SetActive(DisableImageRectTransform, false);

    public void ShowIconFormationRectTransform() => SetActive(IconFormationRectTransform, true);

    public void HideIconFormationRectTransform() => SetActive(IconFormationRectTransform, false);

    public void ShowFrameRectTransform() => SetActive(FrameRectTransform, true);

    public void HideFrameRectTransform() => SetActive(FrameRectTransform, false);

    public void ShowFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, true);

    public void HideFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, false);

    public void ShowTxtLevelNumText() => SetActive(TxtLevelNumText, true);

    public void HideTxtLevelNumText() => SetActive(TxtLevelNumText, false);

    public void ShowIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, true);

    public void HideIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, false);
}
