/*
 * Turns a weapon's view model and the selection position into one icon. SetSelectionIndex stores
 * the position and marks the icon dirty; the drawing itself happens in RefreshView, which hands
 * the badge, the attribute and the marks to DrawBadge, DrawAttribute and DrawMarks. Drawing goes
 * through IconMarks helpers or local null checks, so a template may lack widgets. The model itself
 * has to be bound, since it is read unchecked.
 */
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using ZUIScripts;
using static IconMarks;
using VEK = Nemor.ViewModel.VEK;

/// <summary>
/// The square icon of one weapon: picture, rarity, level or count badge and marks, drawn from its view model.
/// What a screen hides lasts only until the next redraw, which also switches touch back on.
/// </summary>
public partial class VekIconButton : ModelBasedIconButton<VEK>
{
    public CountNum TextNumGetCountNum;
    public LoadImage LoadImageVekLoadImage;
    public RectTransform DisableVekRectTransform;
    public RectTransform IconNewRectTransform;
    public RectTransform IconLockRectTransform;
    public RectTransform IconEquippedRectTransform;
    public RectTransform IconSelectedRectTransform;
    public RectTransform IconChooseRectTransform;
    public RectTransform NumBaseRectTransform;
    public RectTransform FrameSelectedRectTransform;
    public Engine.UI.Text TxtNumText;
    public XIUIFrame IconVekTypeXIUIFrame;
    public XIUIFrame NumFrameXIUIFrame;
    public XIUIFrame BaseRealityXIUIFrame;
    public XIUIFrame IconAttackXIUIFrame;
    public XIUIFrame FrameRealityXIUIFrame;
    public XIUIFrame FrameAttributeXIUIFrame;
    public XIUIFrame IconAttributeXIUIFrame;
    public XIUIText TextNumGetXIUIText;
    public XIUIText TextLvXIUIText;
    public XIUIText TextNumSellXIUIText;
    public XIUIText TextNumUseXIUIText;
    public ZUIRarityStarController rarityStar;
    public ZUIImageChanger rarityBase;
    public ZUIImageChanger rarityFrame;
    public ReflectImage attFrame;
    /// <summary>
    /// Frame colours looked up by the attribute's number, so the order of entries matters.
    /// </summary>
    public List<Color> attColorList = [];
    public ZUIImageChanger iconAtt;
    public ZUIImageChanger iconAttack;
    public XIUIGlyphText textCharaEdit;
    public XIUIGlyphText textCharaEquip;
    public SceneObject attBonus;
    public LayoutElement layoutElement;
    public TweenCanvasGroupAlpha tweenVekType;
    /// <summary>
    /// Counted from 1 in the order of selection; 0 stands for unselected.
    /// </summary>
    public int selectIndex;

    /// <summary>An engine copy of the template; the caller parents, binds and activates it.</summary>
    public static VekIconButton Instantiate(VekIconButton original) => EngineObject.Instantiate(original);

    public override void SetSelectionIndex(int index)
    {
        selectIndex = index;
        SetDirty();
    }

    public void TxtNumTextSetter(string text) => SetText(TxtNumText, text);

    protected override void RefreshView()
    {
        var model = viewModel;
        DrawBadge(model);
        SetPicture(LoadImageVekLoadImage, model.assetString);
        SetImage(iconAttack, (int)model.attackType);
        SetFrame(IconVekTypeXIUIFrame, (int)model.vekType);
        DrawAttribute((int)model.attributesType);
        SetActive(attBonus, model.isAttBonus);
        if (rarityStar != null)
        {
            // The maximum is the weapon's own: rarity 3 with rarityMax 5 passes 5 and then 3,
            // unlike gear, where both are the rarity.
            rarityStar.SetMaxIconCount(model.rarityMax);
            rarityStar.SetIconCount(model.rarity);
        }
        SetImage(rarityBase, model.rarity);
        SetImage(rarityFrame, model.rarity);
        DrawMarks(model);
        SetTouchEnable(true);
        // This only draws the mark; touch stays on from the step before.
        SetActive(DisableVekRectTransform, !model.isUseEnabled);
    }

    /// <summary>
    /// A missing badge frame skips the number base and the texts as well.
    /// </summary>
    private void DrawBadge(VEK model)
    {
        if (NumFrameXIUIFrame == null)
            return;
        NumFrameXIUIFrame.Num = (int)model.vekNumType;
        // Hidden first so that only the Lv case brings it back; a change from Lv to Get would
        // otherwise leave the base showing.
        HideNumBaseRectTransform();
        switch (model.vekNumType)
        {
            case VEK.VekNumType.Get:
                SetNum(TextNumGetXIUIText, model.numGet);
                // numSell 0 hides its text, whereas numGet is written even at 0.
                SetCount(TextNumSellXIUIText, model.numSell);
                SetCount(TextNumUseXIUIText, model.numUse);
                break;
            case VEK.VekNumType.Lv:
                SetNum(TextLvXIUIText, model.level);
                ShowNumBaseRectTransform();
                break;
        }
    }

    private void DrawAttribute(int attribute)
    {
        SetImage(iconAtt, attribute);
        // A number outside the list leaves the frame's colour as it was: with four colours, 4
        // changes nothing, and with an empty list no number does.
        if (attFrame != null && attribute >= 0 && attribute < attColorList.Count)
            attFrame.color = attColorList[attribute];
    }

    private void DrawMarks(VEK model)
    {
        // selectIndex 2 shows the mark with "2"; 0 hides it and clears the text.
        SetActive(IconChooseRectTransform, selectIndex >= 1);
        SetText(TxtNumText, SelectionText(selectIndex));
        SetActive(FrameSelectedRectTransform, model.isSelected);
        // An edited weapon shows the edited mark in place of the equipped one, even when both
        // flags are set.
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
