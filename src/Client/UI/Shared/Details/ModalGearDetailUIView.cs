/*
 * Copies a filled ModalGearDetail into the widgets of the gear modal and turns taps into the
 * model's actions. Initialize writes names, skill texts and pictures directly and passes level,
 * stats, experience, skill panel and favourite state to helpers that take only values; the
 * IEquipmentDetailModal properties expose the widgets both equipment modals share.
 * ModalGearDetailExtension fills the model, which has to happen before Initialize, as RefreshView
 * draws nothing.
 */
using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The detail of one piece of gear over the screen that asked for it. Like the weapon modal it only displays and
/// reports clicks; it is drawn once, by <see cref="Initialize"/>.
/// </summary>
public class ModalGearDetailUIView : EquipmentDetailModalUIView<ModalGearDetail>, IEquipmentDetailModal
{
    /// <summary>
    /// Template for the AddView overloads that take no asset, so it has to be set before they are
    /// called.
    /// </summary>
    public static ModalGearDetailUIView original { get; set; }

    public XIUIText textName;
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
    public XIUIText textSkillName;
    public XIUIText textSkillNum;
    public SceneObject skillMax;
    public XIUIText textSkillDesc;
    public XIUIFrame skillFrame;
    public LoadImage loadImageThumb;
    public LoadImage frame;

    /// <summary>
    /// A field cannot implement an interface property, so these explicit members return the public
    /// fields of the same names.
    /// </summary>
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

    public static Handler<ModalGearDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalGearDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalGearDetailUIView> AddView(ModalGearDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        var model = viewModel;
        // The gear has to be set by now: its name is read next, and a null gear would throw.
        var gear = model.gear;
        SetText(textName, gear.name);
        ShowLevelAndStats(gear.level, gear.status);
        SetText(textSkillName, gear.personalSkillName);
        SetText(textSkillDesc, gear.personalSkillInfo);
        // A count of at least one goes through the text's format ("+3"); none is written bare, as 0.
        SetSkillLevel(textSkillNum, gear.additionalPersonalSkillNum);
        SetActive(skillMax, gear.personalSkillLevelMax);
        ShowExp(gear.expGaugeValue, gear.nextExp);
        SetPicture(loadImageThumb, gear.assetString);
        SetPicture(frame, gear.rarity.ToString(CultureInfo.InvariantCulture));
        if (rarityIcons != null)
        {
            // Count and maximum are both the rarity, so a rarity of 4 passes 4 and 4; the weapon
            // modal passes a separate rarityMax.
            rarityIcons.SetIconCount(gear.rarity);
            rarityIcons.SetMaxIconCount(gear.rarity);
        }
        SetActive(levelMax, gear.levelMax);
        SetActive(favoriteIconFrame, model.isSelf);
        ShowSkillPanel(model.hasPersonalSkill);
        SetActiveFavoriteIcon(model.isFavorite);
    }

    /// <summary>
    /// The setter changes two places in one step, the modal's flag and the gear's isLocked. When
    /// the model was filled from an existing Gear, that same object is marked, so its other holders
    /// see the change.
    /// </summary>
    bool IEquipmentDetailModal.favorite
    {
        get => viewModel.isFavorite;
        set => viewModel.isFavorite = viewModel.gear.isLocked = value;
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);

    /// <summary>
    /// The tap itself changes neither the flag nor the icon, and a null action makes it do nothing.
    /// </summary>
    public void OnClickFavorite() => viewModel.actFavorite?.Invoke();

    protected override void RefreshView() { }
}
