using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The detail of one piece of gear over the screen that asked for it. Like the weapon modal it only displays and
/// reports clicks; it is drawn once, by <see cref="Initialize"/>.
/// </summary>
public class ModalGearDetailUIView : MenuModalUIView<ModalGearDetail>
{
    private const int FavoriteOff = 0;
    private const int FavoriteOn = 1;
    private const int WithSkill = 0;
    private const int WithoutSkill = 1;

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
        var gear = model.gear;
        SetText(textName, gear.name);
        SetNum(textLevel, gear.level);
        SetNum(textHP, gear.status.HP);
        SetNum(textMP, gear.status.MP);
        SetNum(textATP, gear.status.ATP);
        SetNum(textDFP, gear.status.DFP);
        SetNum(textSOR, gear.status.SOR);
        SetNum(textMGR, gear.status.MGR);
        SetNum(textLCK, gear.status.LCK);
        SetText(textSkillName, gear.personalSkillName);
        SetText(textSkillDesc, gear.personalSkillInfo);
        SetSkillNum(gear.additionalPersonalSkillNum);
        SetActive(skillMax, gear.personalSkillLevelMax);
        if (expGauge != null)
            expGauge.Set(gear.expGaugeValue);
        SetNum(textNextExp, gear.nextExp);
        SetPicture(loadImageThumb, gear.assetString);
        SetPicture(frame, gear.rarity.ToString(CultureInfo.InvariantCulture));
        if (rarityIcons != null)
        {
            rarityIcons.SetIconCount(gear.rarity);
            rarityIcons.SetMaxIconCount(gear.rarity);
        }
        SetActive(levelMax, gear.levelMax);
        SetActive(favoriteIconFrame, model.isSelf);
        SetFrame(skillFrame, model.hasPersonalSkill ? WithSkill : WithoutSkill);
        SetActiveFavoriteIcon(model.isFavorite);
    }

    // A count of at least one goes through the text's format ("+3"); none is written bare, as 0.
    private void SetSkillNum(int count)
    {
        if (textSkillNum == null)
            return;
        if (count >= 1)
        {
            textSkillNum.Num = count;
            return;
        }
        if (textSkillNum.Label)
            textSkillNum.Label.text = count.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Shows the favourite state and keeps the gear's lock in step with it.</summary>
    public void SetActiveFavoriteIcon(bool active)
    {
        viewModel.isFavorite = active;
        viewModel.gear.isLocked = active;
        SetFrame(favoriteIconFrame, active ? FavoriteOn : FavoriteOff);
    }

    public void SetFavorite(bool isFavorite)
    {
        SetActiveFavoriteIcon(isFavorite);
        PlaySe(ModalVekDetailUIView.SeFavorite);
    }

    public void OnClickReturn()
    {
        if (viewModel.actReturn is null)
            return;
        SetContaintsTouchEnable(false);
        viewModel.actReturn();
    }

    public void OnClickFavorite() => viewModel.actFavorite?.Invoke();

    protected override void RefreshView() { }
}
