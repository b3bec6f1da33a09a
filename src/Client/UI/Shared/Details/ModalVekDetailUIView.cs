/*
 * Spreads the weapon held by a ModalVekDetail over texts, pictures, numbered icon frames and a
 * tween. Initialize writes the weapon's own widgets itself and leaves level, stats, experience,
 * skill panel and favourite icon to helpers that receive values only; the IEquipmentDetailModal
 * properties expose the widgets shared with the gear modal. The model must be complete beforehand,
 * since RefreshView does not pick up later changes.
 */
using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The detail of one weapon over the screen that asked for it. It only displays and reports clicks: the screen sends
/// the favourite request and calls <see cref="SetFavorite"/>, opens the whole picture and closes the modal. Drawn once,
/// by <see cref="Initialize"/>.
/// </summary>
public class ModalVekDetailUIView : EquipmentDetailModalUIView<ModalVekDetail>, IEquipmentDetailModal
{
    public static ModalVekDetailUIView original { get; set; }

    public XIUIText textVekName;
    public AlignmentIcon rarityIcons;
    public XIUIText textLevel;
    public SceneObject levelMax;
    public AnimationBar expGauge;
    public XIUIText textNextExp;
    public XIUIFrame favoriteIconFrame;
    public XIUIText textHP;
    public XIUIText textMP;
    public XIUIText textATP;
    public XIUIText textDFP;
    public XIUIText textSOR;
    public XIUIText textMGR;
    public XIUIText textLCK;
    public XIUIText textConsumeMP;
    public LoadImage vekLoadImage;
    public LoadImage frame;
    public LoadImage framBg;
    public XIUIFrame attributeIcon;
    public XIUIFrame attackTypeIcon;
    public XIUIFrame vekTypeIcon;
    public TweenComponentBase vekTypeTweenAlpha;
    public XIUIText textVekType;
    public XIUIText textRangeType;
    public XIUIText textSkillName;
    public XIUIText textSkillDescription;
    public XIUIFrame skillFrame;
    public XIUIText textOrigin;
    public XIUIFrame descriptionsLabelFrame;
    public XIUIText textVekDescription;

    XIUIText IEquipmentDetailModal.textLevel => textLevel;

    AnimationBar IEquipmentDetailModal.expGauge => expGauge;

    XIUIText IEquipmentDetailModal.textNextExp => textNextExp;

    XIUIFrame IEquipmentDetailModal.favoriteIconFrame => favoriteIconFrame;

    XIUIText IEquipmentDetailModal.textHP => textHP;

    XIUIText IEquipmentDetailModal.textMP => textMP;

    XIUIText IEquipmentDetailModal.textATP => textATP;

    XIUIText IEquipmentDetailModal.textDFP => textDFP;

    XIUIText IEquipmentDetailModal.textSOR => textSOR;

    XIUIText IEquipmentDetailModal.textMGR => textMGR;

    XIUIText IEquipmentDetailModal.textLCK => textLCK;

    XIUIFrame IEquipmentDetailModal.skillFrame => skillFrame;

    public static Handler<ModalVekDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalVekDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalVekDetailUIView> AddView(ModalVekDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        // Comes before the drawing and is not undone below, so Initialize returns with touch on
        // the contents still off.
        SetContaintsTouchEnable(false);
        var model = viewModel;
        // The weapon must be set by now. Filling a new model from an id the store does not hold
        // leaves it null, and the reads below would throw.
        var vek = model.vek;
        SetText(textVekName, vek.name);
        ShowLevelAndStats(vek.level, vek.status);
        SetNum(textConsumeMP, vek.needMp);
        ShowExp(vek.expGaugeValue, vek.nextExp);
        SetText(textVekType, vek.vekTypeString);
        SetText(textRangeType, vek.rangeString);
        SetText(textSkillName, vek.activeSkillName);
        SetText(textSkillDescription, vek.activeSkillDescription);
        SetText(textOrigin, vek.appearance);
        // Both frame pictures are chosen by the rarity's digits, so rarity 4 asks for "4"; the
        // invariant culture keeps that key the same on any device.
        var rarity = vek.rarity.ToString(CultureInfo.InvariantCulture);
        SetPicture(vekLoadImage, vek.assetString);
        SetPicture(frame, rarity);
        SetPicture(framBg, rarity);
        // The enum values serve directly as frame numbers here and in the next two calls, so
        // renumbering one of these enums would change the icon picked.
        SetFrame(attributeIcon, (int)vek.attributesType);
        SetFrame(attackTypeIcon, (int)vek.attackType);
        SetFrame(vekTypeIcon, (int)vek.vekType);
        if (rarityIcons != null)
        {
            // A rarity of 3 with a rarityMax of 5 passes 3 and 5, where the gear modal passes the
            // rarity twice.
            rarityIcons.SetIconCount(vek.rarity);
            rarityIcons.SetMaxIconCount(vek.rarityMax);
        }
        SetText(textVekDescription, vek.appearanceStory);
        // Story, CharacterName and Description select frames 0, 1 and 2, so the label's frames and
        // the enum have to keep the same order.
        SetFrame(descriptionsLabelFrame, (int)model.descriptionType);
        SetActive(levelMax, vek.levelMax);
        if (vekTypeTweenAlpha != null)
            vekTypeTweenAlpha.Play();
        ShowSkillPanel(model.hasActiveSkill);
        SetActive(favoriteIconFrame, model.isEnableFavoriteButton);
        SetActiveFavoriteIcon(model.isFavorite);
    }

    /// <summary>
    /// The setter marks both the modal's flag and the weapon's isLocked. ModalVekDetailExtension
    /// gives the model a newly built VEK, so the mark does not reach the weapon object it was
    /// filled from.
    /// </summary>
    bool IEquipmentDetailModal.favorite
    {
        get => viewModel.isFavorite;
        set => viewModel.isFavorite = viewModel.vek.isLocked = value;
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    // The favourite request runs behind the screen's loading view, so touch stays on.
    public void OnClickFavorite() => viewModel.actFavorite?.Invoke();

    public void OnClickVekThumb() => Tap(viewModel.actClickVekThumb);

    /// <summary>
    /// A refresh redraws nothing, so a change made to the model after Initialize needs its own
    /// widget update.
    /// </summary>
    protected override void RefreshView() { }
}
