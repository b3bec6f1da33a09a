namespace Nemor.ViewModel;

/// <summary>The view model of one weapon: its fields in their documented order, its kinds and its derived texts.</summary>
public partial class VEK : ViewModel
{
    public VekType vekType;

    public VekCategory category;

    public Range range;

    public uint id;

    public uint masterId;

    public int level;

    public int levelMaxNum;

    public bool levelMax;

    public uint groupId;

    public int rarity;

    public int rarityMax;

    public string name;

    public string assetString;

    public Status status = new();

    public int needMp;

    public string activeSkillName;

    public string activeSkillDescription;

    public string activeSkillDescriptionShort;

    public string appearance;

    public string appearanceStory;

    public string creatorName;

    public int numGet;

    public int numSell;

    public int numUse;

    public VekNumType vekNumType;

    public AttackType attackType;

    public AttributesType attributesType;

    public bool isEquipped;

    public string equippedCharacterName;

    public string editedCharacterName;

    public bool isSelected;

    public bool isEdited;

    public bool isUseEnabled = true;

    public bool isNew;

    public bool isPromotion;

    public bool isLocked;

    public int exp;

    public int currentExp;

    public int nextExp;

    public int selectIndex;

    public bool isAttBonus;

    /// <summary>An ordinary weapon, or one that is only material for reinforcing or evolving.</summary>
    public enum VekCategory
    {
        INVALID = 0,
        NORMAL = 1,
        REINFORCE = 2,
        EVOLUTION = 3,
    }

    /// <summary>What the number on a weapon icon shows.</summary>
    public enum VekNumType
    {
        None = 0,
        Lv = 1,
        Get = 2,
    }

    /// <summary>The reach of a weapon's skill.</summary>
    public enum Range
    {
        INVALID = 0,
        SHORT = 1,
        LONG = 2,
    }

    /// <summary>How far the gauge to the next level is filled, 0 to 1; empty when there is no next level.</summary>
    public float expGaugeValue
    {
        get
        {
            var span = currentExp + nextExp;
            return span == 0 ? 0f : (float)currentExp / span;
        }
    }

    public string vekTypeString =>
        vekType switch
        {
            VekType.MACHINE => "機",
            VekType.MAGIC => "魔",
            VekType.TECHNIQUE => "技",
            VekType.SPIRIT => "心",
            VekType.BODY => "体",
            _ => "",
        };

    public string rangeString =>
        range switch
        {
            Range.SHORT => "近距離",
            Range.LONG => "遠距離",
            _ => "",
        };
}
