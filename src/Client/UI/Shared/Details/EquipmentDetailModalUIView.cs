using Corvel.Tessaly.Animation.UI;
using Engine;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>
/// The widgets of a weapon or gear detail modal that the shared drawing reaches, and the item's favourite flag as the
/// model holds it (setting it also locks or frees the item). Each modal declares these as fields of its own.
/// </summary>
public interface IEquipmentDetailModal
{
    XIUIText textLevel { get; }

    AnimationBar expGauge { get; }

    XIUIText textNextExp { get; }

    XIUIFrame favoriteIconFrame { get; }

    XIUIText textHP { get; }

    XIUIText textMP { get; }

    XIUIText textATP { get; }

    XIUIText textDFP { get; }

    XIUIText textSOR { get; }

    XIUIText textMGR { get; }

    XIUIText textLCK { get; }

    XIUIFrame skillFrame { get; }

    bool favorite { get; set; }
}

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

    private IEquipmentDetailModal widgets => (IEquipmentDetailModal)this;

    /// <summary>The level and the stats.</summary>
    protected void ShowLevelAndStats(int level, Status status)
    {
        SetNum(widgets.textLevel, level);
        SetNum(widgets.textHP, status.HP);
        SetNum(widgets.textMP, status.MP);
        SetNum(widgets.textATP, status.ATP);
        SetNum(widgets.textDFP, status.DFP);
        SetNum(widgets.textSOR, status.SOR);
        SetNum(widgets.textMGR, status.MGR);
        SetNum(widgets.textLCK, status.LCK);
    }

    /// <summary>The experience gauge and the experience still missing to the next level.</summary>
    protected void ShowExp(float expGaugeValue, int nextExp)
    {
        if (widgets.expGauge != null)
            widgets.expGauge.Set(expGaugeValue);
        SetNum(widgets.textNextExp, nextExp);
    }

    protected void ShowSkillPanel(bool hasSkill) => SetFrame(widgets.skillFrame, hasSkill ? WithSkill : WithoutSkill);

    /// <summary>Shows the favourite state and keeps the item's lock in step with it.</summary>
    public void SetActiveFavoriteIcon(bool active)
    {
        widgets.favorite = active;
        SetFrame(widgets.favoriteIconFrame, active ? FavoriteOn : FavoriteOff);
    }

    public void SetFavorite(bool isFavorite)
    {
        SetActiveFavoriteIcon(isFavorite);
        PlaySe(SeFavorite);
    }
}
