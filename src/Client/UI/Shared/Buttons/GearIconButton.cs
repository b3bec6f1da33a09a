/*
 * Draws one piece of gear as an icon from two sources: the bound view model and selectIndex, the
 * position in a multiple selection. SetSelectionIndex only stores the position and marks the icon
 * dirty; RefreshView then does the drawing, with DrawBadge for the count or level and DrawMarks
 * for the marks. Widgets are optional, and a null one skips its own step.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using ZUIScripts;
using static IconMarks;
using Gear = Nemor.ViewModel.Gear;

/// <summary>
/// The square icon of one piece of gear: picture, rarity, badge, personal-skill count, probability and marks, drawn
/// from its view model. Every shown star is lit.
/// </summary>
public partial class GearIconButton : ModelBasedIconButton<Gear>
{
    public AlignmentIcon RealityStarAlignmentIcon;
    public CanvasGroup GearIconButtonCanvasGroup;
    public CountNum TextNumGetCountNum;
    public LoadImage GearIconLoadImage;
    public RectTransform IconLockRectTransform;
    public RectTransform IconSelectedRectTransform;
    public RectTransform ProbabilityRectTransform;
    public RectTransform IconChooseRectTransform;
    public RectTransform DisableGearRectTransform;
    public RectTransform FrameSelectedRectTransform;
    public RectTransform IconEquippedRectTransform;
    public RectTransform IconNewRectTransform;
    public Engine.UI.Text TxtNumText;
    public XIUIFrame NumFrameXIUIFrame;
    public XIUIFrame BaseRealityXIUIFrame;
    public XIUIText TextNumGetXIUIText;
    public XIUIText TextNumSellXIUIText;
    public XIUIText TextNumUseXIUIText;
    public XIUIText TextProbabilityXIUIText;
    public XIUIText TextLvXIUIText;
    public ZUIRarityStarController rarityStar;
    public ZUIImageChanger rarityBase;
    public XIUIGlyphText textCharaEdit;
    public XIUIGlyphText textCharaEquip;
    public SceneObject personalSkillContainer;
    public XIUIText textSkillNum;
    public LayoutElement layoutElement;
    /// <summary>
    /// Position in the selection counted from 1; 0 means not selected.
    /// </summary>
    public int selectIndex;

    /// <summary>An engine copy of the template; the caller parents, binds and activates it.</summary>
    public static GearIconButton Instantiate(GearIconButton original) => EngineObject.Instantiate(original);

    public override void SetSelectionIndex(int index)
    {
        selectIndex = index;
        SetDirty();
    }

    /// <summary>
    /// Needs a bound viewModel, which is read without a null check.
    /// </summary>
    protected override void RefreshView()
    {
        var model = viewModel;
        DrawBadge(model);
        SetPicture(GearIconLoadImage, model.assetString);
        if (rarityStar != null)
        {
            rarityStar.SetMaxIconCount(model.rarity);
            rarityStar.SetIconCount(model.rarity);
        }
        SetImage(rarityBase, model.rarity);
        if (personalSkillContainer != null)
        {
            // At 0 the container is hidden and the text keeps its old number; at 1 or more both
            // are set.
            var hasSkill = model.additionalPersonalSkillNum >= 1;
            personalSkillContainer.SetActive(hasSkill);
            if (hasSkill)
                SetNum(textSkillNum, model.additionalPersonalSkillNum);
        }
        DrawMarks(model);
        SetActive(ProbabilityRectTransform, model.useProbability);
        if (model.useProbability)
            SetNum(TextProbabilityXIUIText, model.numProbability);
        // Runs on each redraw, so touch that a caller switched off comes back, also for gear that
        // shows the disabled mark.
        SetTouchEnable(true);
        SetActive(DisableGearRectTransform, !model.isUseEnabled);
    }

    public void TxtNumTextSetter(string text) => SetText(TxtNumText, text);

    /// <summary>
    /// Without the badge frame nothing here is drawn, the count and level texts included.
    /// </summary>
    private void DrawBadge(Gear model)
    {
        if (NumFrameXIUIFrame == null)
            return;
        // The enum's number is used as the frame's number, so the values of GearNumType must match
        // the frame's numbering.
        NumFrameXIUIFrame.Num = (int)model.gearNumType;
        switch (model.gearNumType)
        {
            case Gear.GearNumType.Get:
                SetNum(TextNumGetXIUIText, model.numGet);
                // Sell and use counts vanish below 1, while numGet is written even when it is 0.
                SetCount(TextNumSellXIUIText, model.numSell);
                SetCount(TextNumUseXIUIText, model.numUse);
                break;
            case Gear.GearNumType.Lv:
                SetNum(TextLvXIUIText, model.level);
                break;
        }
    }

    private void DrawMarks(Gear model)
    {
        // Index 3 shows the mark with "3"; index 0 hides it and empties the text.
        SetActive(IconChooseRectTransform, selectIndex >= 1);
        SetText(TxtNumText, SelectionText(selectIndex));
        SetActive(FrameSelectedRectTransform, model.isSelected);
        // Edited wins over equipped: with both flags set, only the edited mark and name are drawn.
        var showEquipped = model.isEquipped && !model.isEdited;
        if (showEquipped)
            SetText(textCharaEquip, model.equippedCharacterName);
        SetActive(IconEquippedRectTransform, showEquipped);
        if (model.isEdited)
            SetText(textCharaEdit, model.editedCharacterName);
        SetActive(IconSelectedRectTransform, model.isEdited);
        SetActive(IconNewRectTransform, model.isNew);
        SetActive(IconLockRectTransform, model.isLocked);
    }
}
