using Corvel.Tessaly.Animation.UI;
using Engine;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// What the weapon and gear detail modals share: the stars, the level with its maximum mark and experience gauge,
/// the stats, the rarity frame, the skill panel and the favourite toggle, which keeps the item's lock in step.
/// </summary>
public abstract class EquipmentDetailModalUIView<T> : MenuModalUIView<T>
    where T : ViewModel, new()
{
    public const string SeFavorite = "tap_btn_favorite";
    protected const int FavoriteOff = 0;
    protected const int FavoriteOn = 1;
    protected const int WithSkill = 0;
    protected const int WithoutSkill = 1;

    // A shared base holds what the two modals share, in the order they share, so each modal's own fields stand apart.
    // The templates bind every field by its name, so where a field is declared changes nothing that a template fills.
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
    public XIUIFrame skillFrame;
    public LoadImage frame;

    /// <summary>The item's favourite flag as the model holds it; setting it also locks or frees the item.</summary>
    protected abstract bool favorite { get; set; }

    /// <summary>The level and the stats.</summary>
    protected void ShowLevelAndStats(int level, Status status)
    {
        SetNum(textLevel, level);
        SetNum(textHP, status.HP);
        SetNum(textMP, status.MP);
        SetNum(textATP, status.ATP);
        SetNum(textDFP, status.DFP);
        SetNum(textSOR, status.SOR);
        SetNum(textMGR, status.MGR);
        SetNum(textLCK, status.LCK);
    }

    /// <summary>The experience gauge and the experience still missing to the next level.</summary>
    protected void ShowExp(float expGaugeValue, int nextExp)
    {
        if (expGauge != null)
            expGauge.Set(expGaugeValue);
        SetNum(textNextExp, nextExp);
    }

    protected void ShowSkillPanel(bool hasSkill) => SetFrame(skillFrame, hasSkill ? WithSkill : WithoutSkill);

    /// <summary>Shows the favourite state and keeps the item's lock in step with it.</summary>
    public void SetActiveFavoriteIcon(bool active)
    {
        favorite = active;
        SetFrame(favoriteIconFrame, active ? FavoriteOn : FavoriteOff);
    }

    public void SetFavorite(bool isFavorite)
    {
        SetActiveFavoriteIcon(isFavorite);
        PlaySe(SeFavorite);
    }
}
