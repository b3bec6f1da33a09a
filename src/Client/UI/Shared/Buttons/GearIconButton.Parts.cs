/*
 * Lets screens switch single widgets of the gear icon on and off without changing the view model.
 * Each call hands one field to IconMarks.SetActive, which switches the scene object and skips a
 * null widget. RefreshView sets the lock, selected, probability, choose, disabled, frame, equipped
 * and new marks itself, so for these the call lasts until the next redraw. The other widgets keep
 * what was set here, except the sell and use counts, which a redraw of the Get badge decides.
 */
using static IconMarks;

public partial class GearIconButton
{
    /// <summary>
    /// The redraw feeds its star count to rarityStar, not to this widget, and leaves this one's
    /// active state alone.
    /// </summary>
    public void ShowRealityStarAlignmentIcon() => SetActive(RealityStarAlignmentIcon, true);

    public void HideRealityStarAlignmentIcon() => SetActive(RealityStarAlignmentIcon, false);

    public void ShowGearIconButtonCanvasGroup() => SetActive(GearIconButtonCanvasGroup, true);

    public void HideGearIconButtonCanvasGroup() => SetActive(GearIconButtonCanvasGroup, false);

    public void ShowTextNumGetCountNum() => SetActive(TextNumGetCountNum, true);

    public void HideTextNumGetCountNum() => SetActive(TextNumGetCountNum, false);

    public void ShowGearIconLoadImage() => SetActive(GearIconLoadImage, true);

    public void HideGearIconLoadImage() => SetActive(GearIconLoadImage, false);

    public void ShowIconLockRectTransform() => SetActive(IconLockRectTransform, true);

    public void HideIconLockRectTransform() => SetActive(IconLockRectTransform, false);

    /// <summary>
    /// The redraw ties this mark to isEdited, not to isSelected, which drives the selected frame.
    /// </summary>
    public void ShowIconSelectedRectTransform() => SetActive(IconSelectedRectTransform, true);

    public void HideIconSelectedRectTransform() => SetActive(IconSelectedRectTransform, false);

    /// <summary>
    /// Only the container is switched here; the redraw sets it from useProbability.
    /// </summary>
    public void ShowProbabilityRectTransform() => SetActive(ProbabilityRectTransform, true);

    public void HideProbabilityRectTransform() => SetActive(ProbabilityRectTransform, false);

    public void ShowIconChooseRectTransform() => SetActive(IconChooseRectTransform, true);

    public void HideIconChooseRectTransform() => SetActive(IconChooseRectTransform, false);

    public void ShowDisableGearRectTransform() => SetActive(DisableGearRectTransform, true);

    public void HideDisableGearRectTransform() => SetActive(DisableGearRectTransform, false);

    public void ShowFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, true);

    public void HideFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, false);

    public void ShowIconEquippedRectTransform() => SetActive(IconEquippedRectTransform, true);

    public void HideIconEquippedRectTransform() => SetActive(IconEquippedRectTransform, false);

    public void ShowIconNewRectTransform() => SetActive(IconNewRectTransform, true);

    public void HideIconNewRectTransform() => SetActive(IconNewRectTransform, false);

    /// <summary>
    /// The redraw writes the selection number into this text but does not switch its object, so
    /// hiding it hides later numbers too.
    /// </summary>
    public void ShowTxtNumText() => SetActive(TxtNumText, true);

    public void HideTxtNumText() => SetActive(TxtNumText, false);

    public void ShowNumFrameXIUIFrame() => SetActive(NumFrameXIUIFrame, true);

    public void HideNumFrameXIUIFrame() => SetActive(NumFrameXIUIFrame, false);

    public void ShowBaseRealityXIUIFrame() => SetActive(BaseRealityXIUIFrame, true);

    public void HideBaseRealityXIUIFrame() => SetActive(BaseRealityXIUIFrame, false);

    public void ShowTextNumGetXIUIText() => SetActive(TextNumGetXIUIText, true);

    public void HideTextNumGetXIUIText() => SetActive(TextNumGetXIUIText, false);

    /// <summary>
    /// Under the Get badge the redraw shows this text again when numSell is at least 1 and hides it
    /// below that.
    /// </summary>
    public void ShowTextNumSellXIUIText() => SetActive(TextNumSellXIUIText, true);

    public void HideTextNumSellXIUIText() => SetActive(TextNumSellXIUIText, false);

    public void ShowTextNumUseXIUIText() => SetActive(TextNumUseXIUIText, true);

    public void HideTextNumUseXIUIText() => SetActive(TextNumUseXIUIText, false);

    public void ShowTextProbabilityXIUIText() => SetActive(TextProbabilityXIUIText, true);

    public void HideTextProbabilityXIUIText() => SetActive(TextProbabilityXIUIText, false);

    public void ShowTextLvXIUIText() => SetActive(TextLvXIUIText, true);

    public void HideTextLvXIUIText() => SetActive(TextLvXIUIText, false);
}
