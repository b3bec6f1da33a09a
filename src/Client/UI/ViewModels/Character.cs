namespace Nemor.ViewModel;

/// <summary>
/// The view model of one character. <see cref="status"/> holds either the displayed stats or the level-bonus rates
/// (1/10000 units), depending on which builder filled it; <see cref="statusBase"/> always holds the base stats.
/// </summary>
public partial class Character : ViewModel
{
    public enum Gender
    {
        MALE = 0,
        FEMALE = 1,
    }

    private const int PercentDivisor = 100;
    private const int VekSlotCount = 3;

    public uint id;
    public uint masterId;
    public string modelName;
    public int level;
    public int levelMaxNum;
    public bool levelMax;
    public int forceAbilityLevel;
    public int forceAbilityLevelMaxNum;
    public string forceAbilityName;
    public string forceAbilityInfo;
    public bool forceAbilityLevelMax;
    public int forceAbilityNeedPt;
    public string voiceBankName;
    public bool hasPersonalSkill;
    public string personalSkillName;
    public string personalSkillInfo;
    public int personalSkillNum;
    public int personalSkillNumMax;
    public bool hasSpAttack;
    public string name;
    public string shortName;
    public string subName;
    public bool isUseEnabled = true;
    public string assetString;
    public Status status = new();
    public Status statusBase = new();
    public Gender gender;
    public int exp;
    public int currentExp;
    public int nextExp;
    public string battleStyle;
    public string battleStyleType;
    public int strength;
    public int rarity;
    public AttackType attackType;
    public AttackType chargeAttackType;
    public VekType[] vekTypeList = new VekType[VekSlotCount];
    public ClassType classType;
    public int classNumber;
    public int classNumberGet;
    public int classNumberMax;
    public bool isClassMax;
    public string classOverItemAssetString = "";
    public int classOverItemAmount;
    public int numGetTip;
    public bool isEquipped;
    public bool isNew;
    public bool isPromotion;
    public bool isSelected;
    public float HP;
    public float MP;
    public float ATP;
    public float DFP;
    public float SOR;
    public float MGR;
    public float VIT;
    public float LCK;

    /// <summary>How far the gauge to the next level is filled, 0 to 1; empty when both amounts are 0.</summary>
    public float expGaugeValue
    {
        get
        {
            var span = currentExp + nextExp;
            return span == 0 ? 0f : (float)currentExp / span;
        }
    }

    /// <summary>A new array of the percent parameters in the order HP, MP, ATP, DFP, SOR, MGR, VIT, LCK.</summary>
    public float[] statusList => [HP, MP, ATP, DFP, SOR, MGR, VIT, LCK];

    /// <summary>A new array of the base stats in the same order.</summary>
    public int[] baseStatusList =>
        [
            statusBase.HP,
            statusBase.MP,
            statusBase.ATP,
            statusBase.DFP,
            statusBase.SOR,
            statusBase.MGR,
            statusBase.VIT,
            statusBase.LCK,
        ];

    public int viewHp() => convert(status.HP);

    public int viewMp() => convert(status.MP);

    public int viewAtp() => convert(status.ATP);

    public int viewDfp() => convert(status.DFP);

    public int viewSor() => convert(status.SOR);

    public int viewMgr() => convert(status.MGR);

    public int viewVit() => convert(status.VIT);

    public int viewLck() => convert(status.LCK);

    public string viewHpText() => viewStatusText(viewHp());

    public string viewMpText() => viewStatusText(viewMp());

    public string viewAtpText() => viewStatusText(viewAtp());

    public string viewDfpText() => viewStatusText(viewDfp());

    public string viewSorText() => viewStatusText(viewSor());

    public string viewMgrText() => viewStatusText(viewMgr());

    public string viewVitText() => viewStatusText(viewVit());

    public string viewLckText() => viewStatusText(viewLck());

    /// <summary>A rate in 1/10000 as a whole percent, truncated toward zero.</summary>
    public int convert(int value) => value / PercentDivisor;

    public string viewStatusText(int value) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0}%", value);
}
