using System.Collections.Generic;
using Engine;
using Engine.UI;
using Character = Nemor.ViewModel.Character;

/// <summary>
/// What a party slot of the cockpit shows for one character, reserve or supporter alike: the thumbnail, its rarity
/// frame and icons, the HP and MP gauges, and whether the slot is blank or its character dead.
/// </summary>
public abstract class CockpitMemberSlot : Behaviour
{
    public static readonly Vector3 SCALE_ZERO = Vector3.zero;
    public static readonly Vector3 SCALE_ONE = Vector3.one;
    protected const string TriggerDamage = "Damage";

    public LoadImage thumb;
    public ProgressGauge hpGauge;
    public ProgressGauge mpGauge;
    public SceneObject memberPartsContainer;
    public SceneObject blankImage;
    public SceneObject deathImage;
    public Animator animationState;
    public Image thumbRarityFrame;
    public Image thumbRarityFrontFrame;
    public Image iconClass;
    public Image iconAttack;
    public BattleCockpitSpriteTable spriteTable;
    public List<Transform> rarityImageList = [];
    public Transform rarityContainer;
    public int currentRarity = -1;
    public bool isBlank;
    public bool isDeath;

    /// <summary>The thumbnail's rarity frames and stars; nothing when the rarity is the one already shown.</summary>
    public void SetRarity(int rarity)
    {
        if (rarity == currentRarity)
            return;
        CockpitThumbs.SetThumbRarity(rarity, spriteTable, thumbRarityFrame, thumbRarityFrontFrame, rarityImageList);
        currentRarity = rarity;
    }

    /// <summary>The attack and class icons of <paramref name="character"/>; a type of 0 hides its icon.</summary>
    public void SetIcons(Character character) => CockpitThumbs.SetIcons(character, iconAttack, iconClass, spriteTable);

    public static void SetVisible(SceneObject target, bool visible)
    {
        if (target)
            CockpitThumbs.SetVisible(target.transform, visible);
    }

    public void SetHP(float value)
    {
        if (hpGauge)
            hpGauge.SetValueImmediate(value);
    }

    public void SetMP(float value)
    {
        if (mpGauge)
            mpGauge.SetValueImmediate(value);
    }

    public void UpdateHP(float value)
    {
        if (hpGauge)
            hpGauge.SetValue(value);
    }

    public void UpdateMP(float value)
    {
        if (mpGauge)
            mpGauge.SetValue(value);
    }

    public void SetThumbImagePath(string assetString)
    {
        if (thumb)
            thumb.assetString = assetString;
    }
}
