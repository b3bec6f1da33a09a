namespace Nemor.ViewModel;

/// <summary>One piece of gear for display.</summary>
public partial class Gear : ViewModel
{
    /// <summary>Ordinary gear, or gear that is only material for reinforcing.</summary>
    public enum GearCategory
    {
        INVLAID = 0,
        NORMAL = 1,
        REINFORCE = 2,
    }

    /// <summary>What the number on a gear icon shows.</summary>
    public enum GearNumType
    {
        None = 0,
        Lv = 1,
        Get = 2,
    }

    public GearCategory category;
    public uint id;
    public uint masterId;
    public int level;
    public int levelMaxNum;
    public bool levelMax;
    public int rarity;
    public string name;
    public string assetString;
    public Status status = new();
    public int needMp;
    public int numGet;
    public int numSell;
    public int numUse;
    public GearNumType gearNumType;
    public bool isEquipped;
    public string equippedCharacterName;
    public string editedCharacterName;
    public bool isSelected;
    public bool isEdited;
    public bool isUseEnabled = true;
    public bool isNew;
    public bool isPromotion;
    public bool isLocked;
    public bool useProbability;
    public int numProbability;
    public bool usePersonalSkill;
    public int personalSkillLevel;
    public int personalSkillLevelMaxNum;
    public string personalSkillName;
    public string personalSkillInfo;
    public bool personalSkillLevelMax;
    public int additionalPersonalSkillNum;
    public int exp;
    public int currentExp;
    public int nextExp;
    public int selectIndex;

    /// <summary>How far the gauge to the next level is filled, 0 to 1; empty when there is no next level.</summary>
    public float expGaugeValue
    {
        get
        {
            var span = currentExp + nextExp;
            return span == 0 ? 0f : (float)currentExp / span;
        }
    }
}
