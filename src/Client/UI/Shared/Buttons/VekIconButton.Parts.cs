/*
 * Gives screens a show and a hide call for single widgets of the weapon icon, leaving the view
 * model as it is. The calls go through IconMarks.SetActive, which switches the widget's scene
 * object and skips null. RefreshView sets the disabled, new, lock, equipped, selected, choose and
 * selected-frame marks on each pass, so a call on one of them holds until the next redraw. The
 * icon's own DrawBadge also uses the number-base pair.
 */
using static IconMarks;

public partial class VekIconButton
{
    public void ShowTextNumGetCountNum() => SetActive(TextNumGetCountNum, true);

    public void HideTextNumGetCountNum() => SetActive(TextNumGetCountNum, false);

    public void ShowLoadImageVekLoadImage() => SetActive(LoadImageVekLoadImage, true);

    public void HideLoadImageVekLoadImage() => SetActive(LoadImageVekLoadImage, false);

    public void ShowDisableVekRectTransform() => SetActive(DisableVekRectTransform, true);

    public void HideDisableVekRectTransform() => SetActive(DisableVekRectTransform, false);

    public void ShowIconNewRectTransform() => SetActive(IconNewRectTransform, true);

    public void HideIconNewRectTransform() => SetActive(IconNewRectTransform, false);

    public void ShowIconLockRectTransform() => SetActive(IconLockRectTransform, true);

    public void HideIconLockRectTransform() => SetActive(IconLockRectTransform, false);

    public void ShowIconEquippedRectTransform() => SetActive(IconEquippedRectTransform, true);

    public void HideIconEquippedRectTransform() => SetActive(IconEquippedRectTransform, false);

    /// <summary>
    /// The redraw shows this mark for an edited weapon; isSelected drives
    /// FrameSelectedRectTransform instead.
    /// </summary>
    public void ShowIconSelectedRectTransform() => SetActive(IconSelectedRectTransform, true);

    public void HideIconSelectedRectTransform() => SetActive(IconSelectedRectTransform, false);

    public void ShowIconChooseRectTransform() => SetActive(IconChooseRectTransform, true);

    public void HideIconChooseRectTransform() => SetActive(IconChooseRectTransform, false);

    /// <summary>
    /// DrawBadge calls the hide first and this only for the Lv badge, so with a badge frame present
    /// the redraw has the last word.
    /// </summary>
    public void ShowNumBaseRectTransform() => SetActive(NumBaseRectTransform, true);

    public void HideNumBaseRectTransform() => SetActive(NumBaseRectTransform, false);

    public void ShowFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, true);

    public void HideFrameSelectedRectTransform() => SetActive(FrameSelectedRectTransform, false);

    /// <summary>
    /// A redraw writes the selection number into this label without switching it, so a hidden label
    /// stays hidden.
    /// </summary>
    public void ShowTxtNumText() => SetActive(TxtNumText, true);

    public void HideTxtNumText() => SetActive(TxtNumText, false);

    public void ShowIconVekTypeXIUIFrame() => SetActive(IconVekTypeXIUIFrame, true);

    public void HideIconVekTypeXIUIFrame() => SetActive(IconVekTypeXIUIFrame, false);

    public void ShowNumFrameXIUIFrame() => SetActive(NumFrameXIUIFrame, true);

    public void HideNumFrameXIUIFrame() => SetActive(NumFrameXIUIFrame, false);

    public void ShowBaseRealityXIUIFrame() => SetActive(BaseRealityXIUIFrame, true);

    public void HideBaseRealityXIUIFrame() => SetActive(BaseRealityXIUIFrame, false);

    /// <summary>
    /// The redraw puts the attack type into iconAttack, not into this frame, and does not switch
    /// this one.
    /// </summary>
    public void ShowIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, true);

    public void HideIconAttackXIUIFrame() => SetActive(IconAttackXIUIFrame, false);

    public void ShowFrameRealityXIUIFrame() => SetActive(FrameRealityXIUIFrame, true);

    public void HideFrameRealityXIUIFrame() => SetActive(FrameRealityXIUIFrame, false);

    public void ShowFrameAttributeXIUIFrame() => SetActive(FrameAttributeXIUIFrame, true);

    public void HideFrameAttributeXIUIFrame() => SetActive(FrameAttributeXIUIFrame, false);

    /// <summary>
    /// The attribute is drawn through iconAtt and attFrame, so the redraw leaves this frame as it
    /// was set.
    /// </summary>
    public void ShowIconAttributeXIUIFrame() => SetActive(IconAttributeXIUIFrame, true);

    public void HideIconAttributeXIUIFrame() => SetActive(IconAttributeXIUIFrame, false);

    public void ShowTextNumGetXIUIText() => SetActive(TextNumGetXIUIText, true);

    public void HideTextNumGetXIUIText() => SetActive(TextNumGetXIUIText, false);

    public void ShowTextLvXIUIText() => SetActive(TextLvXIUIText, true);

    public void HideTextLvXIUIText() => SetActive(TextLvXIUIText, false);

    /// <summary>
    /// With the Get badge a redraw overrides this: numSell of 1 or more shows the text, 0 hides it.
    /// </summary>
    public void ShowTextNumSellXIUIText() => SetActive(TextNumSellXIUIText, true);

    public void HideTextNumSellXIUIText() => SetActive(TextNumSellXIUIText, false);

    public void ShowTextNumUseXIUIText() => SetActive(TextNumUseXIUIText, true);

    public void HideTextNumUseXIUIText() => SetActive(TextNumUseXIUIText, false);

    /// <summary>The weapon icon's stars are its rarity row.</summary>
    public void ShowRealityStarAlignmentIcon() => SetActive(rarityStar, true);

    /// <summary>
    /// RefreshView passes new star counts to the hidden row but makes no SetActive call on it.
    /// </summary>
    public void HideRealityStarAlignmentIcon() => SetActive(rarityStar, false);
}
