/*
 * Draws one character's icon by copying the fields of its view model into optional widgets.
 * RefreshView does the whole drawing in one pass, through IconMarks helpers that skip a widget
 * that is null. Because a redraw writes the marks from the model again, lasting changes to them
 * belong in the model, not in the widgets.
 */
using Engine;
using Engine.UI;
using ZUIScripts;
using static IconMarks;
using Character = Nemor.ViewModel.Character;

/// <summary>
/// The square icon of one character: portrait, level, rarity, attack and class marks, plus rank, and the
/// formation, selection, new and disabled marks, drawn from its view model.
/// </summary>
public partial class CharacterIconButton : ModelBasedIconButton<Character>
{
    public CanvasGroup CharacterIconButtonCanvasGroup;
    public LoadImage CharaLoaderLoadImage;
    public RectTransform IconNewRectTransform;
    public RectTransform DisableImageRectTransform;
    public RectTransform IconFormationRectTransform;
    public RectTransform FrameRectTransform;
    public RectTransform FrameSelectedRectTransform;
    public Engine.UI.Text TxtLevelNumText;
    public XIUIFrame IconAttackXIUIFrame;
    public RectTransform container;
    public ZUIRarityStarController rarityStar;
    public ZUIImageChanger rarityBase1;
    public ZUIImageChanger rarityBase2;
    public ZUIImageChanger attackType;
    public ZUIImageChanger classType;
    public SceneObject classNumberContainer;
    public XIUIGlyphText textLv;
    public XIUIGlyphText textClassNumber;

    /// <summary>An engine copy of the template; the caller parents, binds and activates it.</summary>
    public static CharacterIconButton Instantiate(CharacterIconButton origin) => EngineObject.Instantiate(origin);

    /// <summary>
    /// RefreshView does not write this label, since the level goes to textLv, so text set here
    /// survives a redraw.
    /// </summary>
    public void TxtLevelNumTextSetter(string text) => SetText(TxtLevelNumText, text);

    /// <summary>
    /// Reads viewModel without a null check, so a model must be bound before a redraw runs.
    /// </summary>
    protected override void RefreshView()
    {
        var model = viewModel;
        SetNum(textLv, model.level);
        SetPicture(CharaLoaderLoadImage, model.assetString);
        if (rarityStar != null)
        {
            rarityStar.SetIconCount(model.rarity);
            rarityStar.SetMaxIconCount(model.rarity);
        }
        SetImage(rarityBase1, model.rarity);
        SetImage(rarityBase2, model.rarity);
        SetImage(attackType, (int)model.attackType);
        SetImage(classType, (int)model.classType);
        // Class number 0 hides the container and skips the text, which keeps its old number; from
        // 1 on both are set.
        var ranked = model.classNumber >= 1;
        SetActive(classNumberContainer, ranked);
        if (ranked)
            SetNum(textClassNumber, model.classNumber);
        SetActive(IconFormationRectTransform, model.isEquipped);
        SetActive(FrameSelectedRectTransform, model.isSelected);
        SetActive(IconNewRectTransform, model.isNew);
        // Touch comes back on even when isUseEnabled is false; that flag only drives the disabled
        // mark below.
        SetTouchEnable(true);
        SetActive(DisableImageRectTransform, !model.isUseEnabled);
    }
}
