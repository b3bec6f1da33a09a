using System.Globalization;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;
using static IconMarks;

/// <summary>The stats a pick-up page shows; VIT only on the pages of the single-kind views.</summary>
public abstract class PickUpStatPage : Behaviour
{
    public RectTransform rectTransform;
    public XIUIText textName;
    public XIUIText textLevel;
    public XIUIText textHP;
    public XIUIText textMP;
    public XIUIText textATP;
    public XIUIText textDFP;
    public XIUIText textSOR;
    public XIUIText textMGR;
    public XIUIText textLCK;
    public LoadImage thumbLoadImage;
    public LoadImage frame;

    public RectTransform GetRectTransorm() => rectTransform;

    protected void SetStatus(Status status)
    {
        SetNum(textHP, status.HP);
        SetNum(textMP, status.MP);
        SetNum(textATP, status.ATP);
        SetNum(textDFP, status.DFP);
        SetNum(textSOR, status.SOR);
        SetNum(textMGR, status.MGR);
        SetVit(status.VIT);
        SetNum(textLCK, status.LCK);
    }

    /// <summary>VIT, in its place among the stats, on the pages that show it.</summary>
    protected virtual void SetVit(int vit) { }

    // The rarity frame pictures are keyed by the rarity as decimal text.
    protected static string RarityKey(int rarity) => rarity.ToString(CultureInfo.InvariantCulture);
}

/// <summary>What every weapon page shows: picture and rarity frame, marks, stars, stats and the active skill.</summary>
public abstract class PickUpVekPage : PickUpStatPage
{
    public XIUIText textVekType;
    public XIUIText textRangeType;
    public XIUIText textActiveSkillName;
    public XIUIText textActiveSkill;
    public XIUIText textConsumeMP;
    public XIUIText textWorkAppaeared;
    public SceneObject labelLevelMax;
    public LoadImage framBg;
    public XIUIFrame attributeIcon;
    public XIUIFrame attackTypeIcon;
    public AlignmentIcon rarityIcons;

    public VEK VekData { get; private set; }

    /// <summary>The weapon type's mark, between the attribute and the attack type, on the pages that show it.</summary>
    protected virtual void SetVekTypeIcon(int vekType) { }

    public virtual void SetData(VEK vek)
    {
        VekData = vek;
        SetText(textName, vek.name);
        SetNum(textLevel, vek.level);
        SetStatus(vek.status);
        SetText(textVekType, vek.vekTypeString);
        SetText(textRangeType, vek.rangeString);
        SetText(textActiveSkillName, vek.activeSkillName);
        SetText(textActiveSkill, vek.activeSkillDescription);
        SetNum(textConsumeMP, vek.needMp);
        SetText(textWorkAppaeared, vek.appearance);
        SetActive(labelLevelMax, vek.levelMax);
        SetPicture(thumbLoadImage, vek.assetString);
        SetPicture(frame, RarityKey(vek.rarity));
        SetPicture(framBg, RarityKey(vek.rarity));
        SetFrame(attributeIcon, (int)vek.attributesType);
        SetVekTypeIcon((int)vek.vekType);
        SetFrame(attackTypeIcon, (int)vek.attackType);
        if (rarityIcons)
        {
            rarityIcons.SetIconCount(vek.rarity);
            rarityIcons.SetMaxIconCount(vek.rarityMax);
        }
    }
}

/// <summary>What every gear page shows: picture and rarity frame, stats and the personal skill.</summary>
public abstract class PickUpGearPage : PickUpStatPage
{
    public XIUIText textSkillName;
    public XIUIText textSkillDesc;

    public Gear GearData { get; private set; }

    public virtual void SetData(Gear gear)
    {
        GearData = gear;
        SetText(textName, gear.name);
        SetNum(textLevel, gear.level);
        SetStatus(gear.status);
        SetText(textSkillName, gear.personalSkillName);
        SetText(textSkillDesc, gear.personalSkillInfo);
        SetPicture(thumbLoadImage, gear.assetString);
        SetPicture(frame, RarityKey(gear.rarity));
    }
}

/// <summary>A featured weapon's page: its picture in the rarity frame (a tap opens it whole), marks, stats and skill,
/// with the weapon type's mark fading in and the try-out.</summary>
public class LotteryPickUpVekDetail : PickUpVekPage
{
    public XIUIFrame vekTypeIcon;
    public TweenComponentBase vekTypeTweenAlpha;

    protected override void SetVekTypeIcon(int vekType) => SetFrame(vekTypeIcon, vekType);

    public override void SetData(VEK vek)
    {
        base.SetData(vek);
        if (vekTypeTweenAlpha)
            vekTypeTweenAlpha.PlayForward();
    }
}

/// <summary>A featured gear's page: its picture in the rarity frame, stars, stats and personal skill.</summary>
public class LotteryPickUpGearDetail : PickUpGearPage
{
    public AlignmentIcon rarityIcons;

    public override void SetData(Gear gear)
    {
        base.SetData(gear);
        if (rarityIcons)
        {
            rarityIcons.SetIconCount(gear.rarity);
            rarityIcons.SetMaxIconCount(gear.rarity);
        }
    }
}

/// <summary>A featured item's page: its picture, name, description and how many the draw gives.</summary>
public class LotteryPickUpItemDetail : Behaviour
{
    public RectTransform rectTransform;
    public XIUIText textName;
    public XIUIText textDescription;
    public LoadImage loadImageThumb;
    public XIUIText textAmount;

    public RectTransform GetRectTransorm() => rectTransform;

    public void SetData(Item item, string amount)
    {
        SetText(textName, item.name);
        SetText(textDescription, item.description);
        SetPicture(loadImageThumb, item.assetString);
        SetText(textAmount, amount);
    }
}

/// <summary>A weapon's page of the weapon-only pick-up: the stats with VIT, no type icon and no tween.</summary>
public class VekPickUpDetail : PickUpVekPage
{
    public XIUIText textVIT;

    protected override void SetVit(int vit) => SetNum(textVIT, vit);
}

/// <summary>A gear's page of the gear-only pick-up: all eight stats and the skill, no stars.</summary>
public class GearPickUpDetail : PickUpGearPage
{
    public XIUIText textVIT;

    protected override void SetVit(int vit) => SetNum(textVIT, vit);
}
