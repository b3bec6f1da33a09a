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
public class ModalVekDetailUIView : MenuModalUIView<ModalVekDetail>
{
    public const string SeFavorite = "tap_btn_favorite";
    private const int FavoriteOff = 0;
    private const int FavoriteOn = 1;
    private const int WithSkill = 0;
    private const int WithoutSkill = 1;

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

    public static Handler<ModalVekDetailUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalVekDetailUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalVekDetailUIView> AddView(ModalVekDetailUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    public override void Initialize()
    {
        SetContaintsTouchEnable(false);
        var model = viewModel;
        var vek = model.vek;
        SetText(textVekName, vek.name);
        SetNum(textLevel, vek.level);
        SetNum(textHP, vek.status.HP);
        SetNum(textMP, vek.status.MP);
        SetNum(textATP, vek.status.ATP);
        SetNum(textDFP, vek.status.DFP);
        SetNum(textSOR, vek.status.SOR);
        SetNum(textMGR, vek.status.MGR);
        SetNum(textLCK, vek.status.LCK);
        SetNum(textConsumeMP, vek.needMp);
        if (expGauge != null)
            expGauge.Set(vek.expGaugeValue);
        SetNum(textNextExp, vek.nextExp);
        SetText(textVekType, vek.vekTypeString);
        SetText(textRangeType, vek.rangeString);
        SetText(textSkillName, vek.activeSkillName);
        SetText(textSkillDescription, vek.activeSkillDescription);
        SetText(textOrigin, vek.appearance);
        var rarity = vek.rarity.ToString(CultureInfo.InvariantCulture);
        SetPicture(vekLoadImage, vek.assetString);
        SetPicture(frame, rarity);
        SetPicture(framBg, rarity);
        SetFrame(attributeIcon, (int)vek.attributesType);
        SetFrame(attackTypeIcon, (int)vek.attackType);
        SetFrame(vekTypeIcon, (int)vek.vekType);
        if (rarityIcons != null)
        {
            rarityIcons.SetIconCount(vek.rarity);
            rarityIcons.SetMaxIconCount(vek.rarityMax);
        }
        SetText(textVekDescription, vek.appearanceStory);
        SetFrame(descriptionsLabelFrame, (int)model.descriptionType);
        SetActive(levelMax, vek.levelMax);
        if (vekTypeTweenAlpha != null)
            vekTypeTweenAlpha.Play();
        SetFrame(skillFrame, model.hasActiveSkill ? WithSkill : WithoutSkill);
        SetActive(favoriteIconFrame, model.isEnableFavoriteButton);
        SetActiveFavoriteIcon(model.isFavorite);
    }

    /// <summary>Shows the favourite state and keeps the weapon's lock in step with it.</summary>
    public void SetActiveFavoriteIcon(bool active)
    {
        viewModel.isFavorite = active;
        viewModel.vek.isLocked = active;
        SetFrame(favoriteIconFrame, active ? FavoriteOn : FavoriteOff);
    }

    public void SetFavorite(bool isFavorite)
    {
        SetActiveFavoriteIcon(isFavorite);
        PlaySe(SeFavorite);
    }

    public void OnClickReturn() => Answer(viewModel.actReturn);

    public void OnClickVekThumb() => Answer(viewModel.actClickVekThumb);

    // The favourite request runs behind the screen's loading view, so touch stays on.
    public void OnClickFavorite() => viewModel.actFavorite?.Invoke();

    protected override void RefreshView() { }

    private void Answer(System.Action action)
    {
        if (action is null)
            return;
        SetContaintsTouchEnable(false);
        action();
    }
}
