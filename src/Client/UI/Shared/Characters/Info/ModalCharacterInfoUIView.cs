/*
 * Draws one party member's character onto two groups of widgets, the card and the basic
 * information. Initialize runs SetCharaInfo, which also sets the preview and the stat rows, then
 * SetBasicInfo, and shows the wear button only if useChangeWear is set. Awake gathers the stat
 * rows, which SetCharaParam pairs with stats by position. SetWear redraws only the preview, so the
 * new modelName must be on the character before it is called.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Nemor.ViewModel;

/// <summary>
/// One character in depth: level, rarity, class and plus rank, the base stats with their level bonuses and the 3D
/// preview, which turns by drag; then the special art and the personal skill. Its buttons lead to the profile, the
/// dress change and back. Drawn once, by <see cref="Initialize"/>.
/// </summary>
public class ModalCharacterInfoUIView : MenuModalUIView<ModalCharacterInfo>
{
    /// <summary>
    /// Upper limit of the stat rows drawn; any row after the eighth is left untouched.
    /// </summary>
    private const int StatCount = 8;
    /// <summary>
    /// Counted from 0, so this is the seventh row. It shows its base value but no bonus.
    /// </summary>
    private const int VitIndex = 6;

    public static ModalCharacterInfoUIView original { get; set; }

    /// <summary>The character's card: marks, names, level, preview and stat rows.</summary>
    public class CharaInfo : Behaviour
    {
        public ZUIImageChanger classType;
        public ZUIImageChanger attackType;
        public AlignmentIcon rarity;
        public XIUIText textName;
        public XIUIText textSubName;
        public XIUIText textClassNumber;
        public CharacterRenderTexture charaRender;
        public XIUIText textLv;
        public XIUIText lvMax;
        public List<CharaInfoParam> paramList = [];
    }

    /// <summary>The basic information: attacks, the special art with its level, and the personal skill.</summary>
    public class BasicInfo : Behaviour
    {
        public ZUIImageChanger attackTypeNormal;
        public ZUIImageChanger attackTypeCharge;
        public XIUIText textLv;
        public XIUIText lvMax;
        public XIUIText textForceAbilityName;
        public XIUIText textForceAbilityInfo;
        public XIUIText textPsName;
        public XIUIText textPsInfo;
        public XIUIText textPsValue;
        public XIUIText textPsValueMax;
        public SceneObject psValueContainer;
    }

    public CharaInfo charaInfo;
    public BasicInfo basicInfo;

    public SceneObject btnChangeWear;
    public string stringLvMax = "MAX";
    public string stringEmpty = "なし";

    public static Handler<ModalCharacterInfoUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalCharacterInfoUIView> AddView(string canvasName, UIViewPriority priority) =>
        AddView(canvasName, original, priority);

    public static Handler<ModalCharacterInfoUIView> AddView(ModalCharacterInfoUIView asset, UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, asset, priority);

    /// <summary>
    /// Read anew on each use, so a character swapped into the party member appears at the next
    /// draw. It must not be null by then.
    /// </summary>
    private Character chara => viewModel.partyMember.character;

    public override void Initialize()
    {
        SetCharaInfo();
        SetBasicInfo();
        IconMarks.SetActive(btnChangeWear, viewModel.useChangeWear);
        SetContaintsDisabled();
    }

    public void SetCharaInfo()
    {
        var c = chara;
        var card = charaInfo;
        if (!card)
            return;
        SetImage(card.classType, (int)c.classType);
        SetImage(card.attackType, (int)c.attackType);
        if (card.rarity != null)
        {
            // Count and maximum both take the rarity: a rarity of 4 is shown as 4 of 4.
            card.rarity.SetIconCount(c.rarity);
            card.rarity.SetMaxIconCount(c.rarity);
        }
        IconMarks.SetNum(card.textLv, c.level);
        // Below the top level the label is hidden, so its text is written only when it will be
        // seen.
        IconMarks.SetActive(card.lvMax, c.levelMax);
        if (c.levelMax)
            IconMarks.SetText(card.lvMax, stringLvMax);
        IconMarks.SetText(card.textName, c.shortName);
        IconMarks.SetText(card.textSubName, c.subName);
        IconMarks.SetText(card.textClassNumber, PlusRank(c));
        SetChara3D();
        SetCharaParam();
    }

    /// <summary>"+n/Max" at the top plus rank, "+n/max" below it, nothing at plus 0.</summary>
    public static string PlusRank(Character c)
    {
        if (c.classNumber < 1)
            return "";
        var n = c.classNumber.ToString(CultureInfo.InvariantCulture);
        // With a maximum of 5, plus 3 gives "+3/5" and plus 5 gives "+5/Max".
        return c.isClassMax ? $"+{n}/Max" : $"+{n}/{c.classNumberMax.ToString(CultureInfo.InvariantCulture)}";
    }

    public void SetChara3D()
    {
        if (charaInfo && charaInfo.charaRender != null)
            charaInfo.charaRender.ModelName = chara.modelName;
    }

    public void SetCharaParam()
    {
        if (!charaInfo)
            return;
        var c = chara;
        // Base values and percents come from two parallel lists that must follow the order of the
        // rows. A full set of eight rows reads the bases up to index 7 and the rates likewise,
        // except at VitIndex.
        var bases = c.statusBase.statusList;
        var rates = c.statusList;
        var rows = charaInfo.paramList;
        for (var i = 0; i < rows.Count && i < StatCount; i++)
        {
            var row = rows[i];
            // A missing row is skipped without shifting the others, because i still counts it.
            if (row == null)
                continue;
            IconMarks.SetNum(row.textParam, bases[i]);
            // Forced to zero so that this row takes the branch without an arrow frame.
            var v = i == VitIndex ? 0f : rates[i];
            // Only the text for the chosen direction is written. The other may keep the text of an
            // earlier draw, and the frame tells which direction applies.
            if (v > 0f)
            {
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameUp);
                // No plus sign is added, so 2.5 reads "2.5", with the decimal mark of the current
                // culture.
                IconMarks.SetText(row.textUp, BonusText(v));
            }
            else if (v < 0f)
            {
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameDown);
                // The minus sign stays in the text, so -2.5 is shown with both the down frame and
                // its sign.
                IconMarks.SetText(row.textDown, BonusText(v));
            }
            else
                IconMarks.SetFrame(row.upDownFrame, CharaInfoParam.FrameNone);
        }
    }

    /// <summary>A level bonus in percent as the stat rows show it: general format, at most seven digits.</summary>
    public static string BonusText(float percent) => percent.ToString("G7", CultureInfo.CurrentCulture);

    public void SetBasicInfo()
    {
        var c = chara;
        var info = basicInfo;
        if (!info)
            return;
        SetImage(info.attackTypeNormal, (int)c.attackType);
        SetImage(info.attackTypeCharge, (int)c.chargeAttackType);
        IconMarks.SetNum(info.textLv, c.forceAbilityLevel);
        // A maximum of 0 hides the label. Otherwise it reads stringLvMax once the top level is
        // reached and the number before that: level 4 of 10 shows 10.
        IconMarks.SetActive(info.lvMax, c.forceAbilityLevelMaxNum > 0);
        if (c.forceAbilityLevelMaxNum > 0)
        {
            if (c.forceAbilityLevelMax)
                IconMarks.SetText(info.lvMax, stringLvMax);
            else
                IconMarks.SetNum(info.lvMax, c.forceAbilityLevelMaxNum);
        }
        IconMarks.SetText(info.textForceAbilityName, c.forceAbilityName);
        IconMarks.SetText(info.textForceAbilityInfo, c.forceAbilityInfo);
        // Without a skill, both texts show stringEmpty and the value container is hidden, so the
        // return can skip the value texts.
        if (!c.hasPersonalSkill)
        {
            IconMarks.SetText(info.textPsName, stringEmpty);
            IconMarks.SetText(info.textPsInfo, stringEmpty);
            IconMarks.SetActive(info.psValueContainer, false);
            return;
        }
        IconMarks.SetText(info.textPsName, c.personalSkillName);
        IconMarks.SetText(info.textPsInfo, c.personalSkillInfo);
        // Only a value other than zero gets the plus sign: 3 reads "+3", while 0 is drawn as a
        // plain number.
        if (c.personalSkillNum != 0)
            IconMarks.SetText(info.textPsValue, "+" + c.personalSkillNum.ToString(CultureInfo.InvariantCulture));
        else
            IconMarks.SetNum(info.textPsValue, 0);
        // The maximum is replaced by stringLvMax when the value equals it: 5 of 5 shows the label,
        // 3 of 5 shows 5.
        if (c.personalSkillNum == c.personalSkillNumMax)
            IconMarks.SetText(info.textPsValueMax, stringLvMax);
        else
            IconMarks.SetNum(info.textPsValueMax, c.personalSkillNumMax);
        // Switched on explicitly, since an earlier draw of a character without a skill may have
        // hidden it.
        IconMarks.SetActive(info.psValueContainer, true);
    }

    /// <summary>After the dress modal closed: the preview shows the outfit now worn, and touch comes back.</summary>
    public void SetWear()
    {
        SetChara3D();
        SetContaintsTouchEnable(true);
    }

    public void OnClickProfile() => Tap(viewModel.actProfile);

    public void OnClickChangeWear() => Tap(viewModel.actChangeWear);

    public void OnClickReturn() => Tap(viewModel.actReturn);

    /// <summary>
    /// The rows are gathered only while the list is empty, so a list that is already filled is not
    /// doubled. The search includes inactive children; leaving one out would shift every later row
    /// to the wrong stat.
    /// </summary>
    protected override void Awake()
    {
        // Templates cannot list references: the stat rows are the CharaInfoParam objects in their authored order.
        if (charaInfo && charaInfo.paramList.Count == 0)
            charaInfo.paramList.AddRange(charaInfo.GetComponentsInChildren<CharaInfoParam>(true));
        base.Awake();
    }

    /// <summary>
    /// Skips a changer that is not set. The callers pass enum values cast to int, so the enum's
    /// numbering has to agree with the changer's images.
    /// </summary>
    private static void SetImage(ZUIImageChanger changer, int index)
    {
        if (changer != null)
            changer.Num = index;
    }
}
